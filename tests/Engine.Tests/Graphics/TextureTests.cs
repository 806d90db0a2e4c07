using SkiaSharp;

namespace Lanternfall.Engine.Tests;

public sealed class TextureTests : EngineTest
{
    [Fact]
    public void OnceUploadedAPaintedPictureLetsItsPixelsGoAndPaintsThemAgainWhenAsked()
    {
        Texture painted = new(4, 4, canvas => canvas.Clear(SKColors.Red));
        var first = painted.Pixels;
        painted.Uploaded();

        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.Equal(SKColors.Red, painted.Pixels.GetPixel(3, 3));
    }

    [Fact]
    public void APictureThatWasDrawnIntoKeepsItsPixels()
    {
        Texture drawn = new(4, 4, canvas => canvas.Clear(SKColors.Red));
        drawn.Repaint(new(0, 0, 2, 2), canvas => canvas.Clear(SKColors.Blue));
        drawn.TakeChangedArea();
        var pixels = drawn.Pixels;
        drawn.Uploaded();

        Assert.Same(pixels, drawn.Pixels);
        Assert.Equal((SKColors.Blue, SKColors.Red), (drawn.Pixels.GetPixel(1, 1), drawn.Pixels.GetPixel(3, 3)));

        // Pixels that the card has not had yet are not let go either.
        Texture waiting = new(4, 4, canvas => canvas.Clear(SKColors.Red));
        waiting.MarkChanged(new(0, 0, 4, 4));
        var held = waiting.Pixels;
        waiting.Uploaded();
        Assert.Same(held, waiting.Pixels);
    }
}
