/*
 * Checks the size a picture takes when ResourceManager.SetTexture gives it a background: some
 * names are stretched over the window, and others leave the size alone. Each test hangs a 300 by
 * 200 picture in a frame under its own world object, which Dispose destroys. Expected sizes are
 * worked out from the UI canvas, not from that frame.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class BackgroundPictureTests : IDisposable
{
    private readonly SceneObject _world = new("World");

    public void Dispose() => _world.DestroyNow();

    [Theory]
    // A full-screen background takes the window's whole width and 1.85 times its height, whatever its frame.
    [InlineData("BgMission", 1, 1.85f)]
    [InlineData("ShopBg1", 1, 1.85f)]
    // Any other keeps its own size.
    [InlineData("Bg1", 0, 0)]
    public void AFullScreenBackgroundIsStretchedOverTheWindowOnlyWithoutBundles(string name, float across, float down)
    {
        var picture = BackdropInAFrame(1138);

        ResourceManager.SetTexture(picture, "UiTexUseCode/Card/" + name, name);

        // An across of 0 marks the row that keeps its own size. For the others a canvas of 1000 by
        // 700 would give 1000 by 1295.
        var expected = across == 0 ? new Vector2(300, 200) : UiRoot.Canvas.Size * new Vector2(across, down);
        Assert.Equal(expected, picture.Size);
    }

    [Fact]
    public void AFullScreenBackgroundCoversTheWholeWindowOverAStretchItAlreadyHad()
    {
        var picture = BackdropInAFrame(1138);
        // The anchor is applied before the texture comes, so the picture has already been fitted
        // once on both axes.
        var stretch = picture.Owner.GetOrAdd<Anchor>();
        stretch.Stretch = Axes.X | Axes.Y;
        stretch.Apply();

        ResourceManager.SetTexture(picture, "UiTexUseCode/Mission/BgMission", "BgMission");

        var window = UiRoot.Canvas;
        var shown = picture.Frame;
        // The picture's frame is relative to its own object, so the object's position is added
        // before the comparison with the window.
        var at = new Vector2(picture.Owner.LocalPosition.X, picture.Owner.LocalPosition.Y);
        // The edges are compared as covering and not as equal, because a picture 1.85 times as
        // high as the window hangs over it.
        Assert.True(shown.Min.X + at.X <= window.Min.X && shown.Max.X + at.X >= window.Max.X, $"{shown} over {window}");
        Assert.True(shown.Min.Y + at.Y <= window.Min.Y && shown.Max.Y + at.Y >= window.Max.Y, $"{shown} over {window}");
    }

    [Fact]
    public void AnObjectTakesThePictureOnItsWidgetAndOneWithoutAWidgetIsLeftAsItWas()
    {
        var picture = BackdropInAFrame(1138);

        ResourceManager.SetTexture(picture.Owner, "UiTexUseCode/Mission/BgMission", "BgMission");
        Assert.Equal(UiRoot.Canvas.Size * new Vector2(1, 1.85f), picture.Size);

        // The call must neither fail on an object without a widget nor give it one.
        var bare = new SceneObject("Bare", _world);
        ResourceManager.SetTexture(bare, "UiTexUseCode/Mission/BgMission", "BgMission");
        Assert.Null(bare.Get<Picture>());
    }

    private Picture BackdropInAFrame(float width)
    {
        var frame = new SceneObject("Frame", _world).Add(new Picture { Size = new(width, 720) });
        return new SceneObject("Bg", frame.Owner).Add(new Picture { Size = new(300, 200) });
    }
}
