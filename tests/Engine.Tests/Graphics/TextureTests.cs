/*
 * Checks the life of a texture's pixels: when they are painted, released, painted again, or handed
 * over piece by piece. Reading Pixels paints on demand, PaintAhead does so earlier where the
 * painting allows it, and Uploaded tells the texture that the renderer has its copy. The order of
 * these calls decides the outcome, since a texture that was drawn into or still has changes
 * waiting must keep its pixels. Colours read back from single pixels show which painting took
 * place.
 */
using SkiaSharp;

namespace Lanternfall.Engine.Tests;

public sealed class TextureTests : EngineTest
{
    [Fact]
    public void OnceUploadedAPaintedPictureLetsItsPixelsGoAndPaintsThemAgainWhenAsked()
    {
        Texture painted = new(4, 4, canvas => canvas.Clear(SKColors.Red));
        // Holding the first bitmap lets the test see its native handle drop to zero on Uploaded;
        // asking for Pixels afterwards runs the painting again.
        var first = painted.Pixels;
        painted.Uploaded();

        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.Equal(SKColors.Red, painted.Pixels.GetPixel(3, 3));
    }

    [Fact]
    public void OnlyAPaintingWithoutOneSeeThroughPixelIsOpaque()
    {
        (string Case, Texture Texture, bool Opaque)[] cases =
        [
            ("painted solid", new(4, 4, canvas => canvas.Clear(SKColors.Red)), true),
            ("one pixel clear", new(4, 4, canvas => OneClear(canvas, 3, 3)), false),
            ("all but opaque", new(4, 4, canvas => canvas.Clear(SKColors.Red.WithAlpha(254))), false),
            ("never painted", new(4, 4), false),
        ];
        foreach (var (name, texture, opaque) in cases)
        {
            // Reading Pixels forces the painting, since IsOpaque answers only from what has been
            // painted. The last case has no painting at all and stays see-through.
            _ = texture.Pixels;
            Assert.True(texture.IsOpaque == opaque, name);
        }

        // Not known before it is painted, and asking does not paint it there and then.
        var paints = 0;
        Texture unpainted = new(
            4,
            4,
            canvas =>
            {
                paints++;
                canvas.Clear(SKColors.Red);
            }
        );
        // False here means not known yet. The paint counter shows that the question alone did not
        // run the painting.
        Assert.False(unpainted.IsOpaque);
        Assert.Equal(0, paints);
        _ = unpainted.Pixels;
        Assert.True(unpainted.IsOpaque);

        // Known once painted, also after the card has the pixels and they are let go.
        Texture solid = new(4, 4, canvas => canvas.Clear(SKColors.Red));
        _ = solid.Pixels;
        solid.Uploaded();
        Assert.True(solid.IsOpaque);

        // Pixels drawn into may have let light through since.
        solid.Repaint(new(0, 0, 1, 1), canvas => canvas.Clear(SKColors.Red));
        // Red over red leaves the picture solid, yet Repaint drops the earlier answer, so false
        // means no longer known to be opaque.
        Assert.False(solid.IsOpaque);

        static void OneClear(SKCanvas canvas, int x, int y)
        {
            canvas.Clear(SKColors.Red);
            // The Clear blend mode writes transparency whatever the paint's colour, so one pixel
            // out of sixteen is emptied.
            canvas.DrawRect(x, y, 1, 1, new SKPaint { BlendMode = SKBlendMode.Clear });
        }
    }

    [Fact]
    public async Task APictureAskedWhetherItIsOpaqueIsPaintedAheadAndKnownOnceDone()
    {
        Texture ahead = new(4, 4, canvas => canvas.Clear(SKColors.Red), paintsAnywhere: true);
        // The answer stays false until the painting ahead has finished; only the await makes the
        // next check certain.
        Assert.False(ahead.IsOpaque);
        await ahead.PaintAhead();
        Assert.True(ahead.IsOpaque);
    }

    [Fact]
    public void APictureThatWasDrawnIntoKeepsItsPixels()
    {
        Texture drawn = new(4, 4, canvas => canvas.Clear(SKColors.Red));
        drawn.Repaint(new(0, 0, 2, 2), canvas => canvas.Clear(SKColors.Blue));
        // Taking the changed area leaves nothing waiting for upload. The pixels must then be kept
        // for the other reason: running the original painting again would give red and lose the
        // blue square.
        drawn.TakeChangedArea();
        var pixels = drawn.Pixels;
        drawn.Uploaded();

        Assert.Same(pixels, drawn.Pixels);
        Assert.Equal((SKColors.Blue, SKColors.Red), (drawn.Pixels.GetPixel(1, 1), drawn.Pixels.GetPixel(3, 3)));

        // Pixels that the card has not had yet are not let go either.
        Texture waiting = new(4, 4, canvas => canvas.Clear(SKColors.Red));
        // The area marked here is never taken, so Uploaded finds changes still waiting and must
        // not release the bitmap.
        waiting.MarkChanged(new(0, 0, 4, 4));
        var held = waiting.Pixels;
        waiting.Uploaded();
        Assert.Same(held, waiting.Pixels);
    }

    [Fact]
    public void APicturePaintedAheadIsPaintedOnceOnAnotherThreadAndOnlyWhereItsPaintingMayRunThere()
    {
        var main = Environment.CurrentManagedThreadId;
        List<int> painters = [];
        Texture ahead = new(4, 4, Paint, paintsAnywhere: true);
        // A second request returns the task already under way, which is why the painting runs
        // once.
        Assert.Same(ahead.PaintAhead(), ahead.PaintAhead());
        // Waiting without await keeps the test on its first thread, which the last check relies on
        // when it compares the painter with main.
        Assert.True(SpinWait.SpinUntil(() => ahead.PaintAhead().IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.Equal(SKColors.Red, ahead.Pixels.GetPixel(3, 3));
        Assert.NotEqual(main, Assert.Single(painters));

        // Painting that must stay on the game's thread waits until the pixels are asked for.
        painters.Clear();
        Texture here = new(4, 4, Paint);
        // Without paintsAnywhere the task is complete at once although nothing was painted; the
        // painting runs on the thread that reads Pixels.
        Assert.True(here.PaintAhead().IsCompleted);
        Assert.Empty(painters);
        Assert.Equal(SKColors.Red, here.Pixels.GetPixel(3, 3));
        Assert.Equal([main], painters);

        void Paint(SKCanvas canvas)
        {
            // The list is written from the painting thread as well as the test's, so additions are
            // locked.
            lock (painters)
                painters.Add(Environment.CurrentManagedThreadId);
            canvas.Clear(SKColors.Red);
        }
    }

    [Fact]
    public void APictureThatKeepsNoPixelsHandsEachPieceOverOnceAndIsLostToARendererThatComesAfter()
    {
        Texture page = new(8, 8) { KeepsPixels = false };
        page.Repaint(new(0, 0, 2, 2), canvas => canvas.Clear(SKColors.Blue));
        // The canvas starts at the area's own corner: its point (0, 0) is (4, 2) on the page. The
        // piece is 4 by 3, so its pixel (3, 2) is the last one, left empty.
        page.Repaint(new(4, 2, 8, 5), canvas => canvas.DrawPoint(0, 0, SKColors.Red));
        page.MeetRenderer();

        var pieces = page.TakePieces()!;
        Assert.Equal([new(0, 0, 2, 2), new(4, 2, 8, 5)], pieces.Select(piece => piece.Area));
        Assert.Equal(
            (2, 2, SKColors.Blue),
            (pieces[0].Pixels.Width, pieces[0].Pixels.Height, pieces[0].Pixels.GetPixel(1, 1))
        );
        Assert.Equal(
            (SKColors.Red, SKColors.Empty),
            (pieces[1].Pixels.GetPixel(0, 0), pieces[1].Pixels.GetPixel(3, 2))
        );
        // The pieces are gone once taken, and as no whole picture is kept, reading Pixels throws.
        Assert.Null(page.TakePieces());
        Assert.Throws<InvalidOperationException>(() => page.Pixels);
        // The area must lie within the page; this one reaches 9 on a page 8 wide and high.
        Assert.Throws<ArgumentOutOfRangeException>(() => page.Repaint(new(6, 6, 9, 9), _ => { }));
        Assert.False(page.IsLost);

        // A second renderer cannot have the pieces that the first took.
        page.MeetRenderer();
        Assert.True(page.IsLost);
    }
}
