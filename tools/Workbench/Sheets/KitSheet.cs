/*
 * Pictures the interface art and two page templates. Sprites and backgrounds are listed from their
 * folders and painted by ArtSheet, while the showcase pages are put under the live UiRoot and
 * captured from the screen.
 */
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using Lanternfall.Platform;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>The kit's sprites, the backgrounds, and the showcase page in windows of three shapes.</summary>
internal sealed class KitSheet : ISheet
{
    private static readonly (int Width, int Height)[] Windows = [(1024, 768), (2560, 1080), (1280, 720)];

    public IEnumerable<(string Name, SKBitmap Picture)> Draw()
    {
        yield return ("sprites", ArtSheet.Of(NamesIn(ArtLibrary.SpriteFolder), columns: 16, cell: new(112, 80)));

        var backgrounds = NamesIn("art/Backgrounds").Select(name => $"Backgrounds/{name}");
        yield return ("backgrounds", ArtSheet.Of(backgrounds, columns: 3, cell: new(630, 360)));

        foreach (var (width, height) in Windows)
            yield return ($"showcase-{width}x{height}", Photograph("Showcase", width, height));
        yield return ("showcase-dialog", Photograph("ShowcaseDialog", 1280, 720));
    }

    private static IEnumerable<string> NamesIn(string folder) =>
        Assets.Files.List(folder, ".svg").Select(file => Path.GetFileNameWithoutExtension(file));

    /// <summary>
    /// The order matters: the screen gets its size before the page is added, and a short run of
    /// time comes before the capture. The page is then destroyed, or it would show in the next
    /// picture too. The screen keeps the last size it was given.
    /// </summary>
    private static SKBitmap Photograph(string template, int width, int height)
    {
        Screen.Resize(width, height);
        var page = Assets.Load<SceneObject>(template)!.Copy(UiRoot.Root);
        Studio.Run(0.1f);
        var picture = Offscreen.CaptureFrame();
        page.DestroyNow();
        return picture;
    }
}
