using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class BackgroundPictureTests : IDisposable
{
    private readonly SceneObject _world = new("World");

    public void Dispose() => _world.DestroyNow();

    [Theory]
    // A full-screen background takes the frame's whole width and 1.85 times its height.
    [InlineData("BgMission", 1280, 1332)]
    [InlineData("ShopBg1", 1280, 1332)]
    // Any other keeps its own size.
    [InlineData("Bg1", 300, 200)]
    public void AFullScreenBackgroundIsStretchedOverItsFrameOnlyWithoutBundles(string name, float width, float height)
    {
        var frame = new SceneObject("Frame", _world).Add(new Picture { Size = new(1280, 720) });
        var picture = new SceneObject("Bg", frame.Owner).Add(new Picture { Size = new(300, 200) });

        ResourceManager.SetTexture(picture, "UiTexUseCode/Card/" + name, name);

        Assert.Equal(new Vector2(width, height), picture.Size);
    }
}
