using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using Lanternfall.Platform;

namespace Lanternfall.Workbench;

/// <summary>
/// The opening titles of a new player, each painted page easing in and slowly growing: whole frames, the game's step
/// and the drawing together, off screen at the window's size.
/// </summary>
internal sealed class TitlesBenchmark : IBenchmark
{
    private const int Frames = 1200;

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
        game.Launch();
        game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
        var titles = game.Panel<UiTitles>();

        var painting = UiRoot.PrepareArt(titles.Root, hidden: true);
        painting.Wait();

        var clock = Stopwatch.StartNew();
        var drawn = 0;
        for (; drawn < Frames && PanelManage.Visible<UiTitles>() is not null; drawn++)
        {
            game.Step(1 / 60f);
            Offscreen.DrawFrame();
        }
        var fps = drawn / clock.Elapsed.TotalSeconds;
        Console.Error.WriteLine(
            $"{drawn} frames of the titles, {titles.CurrentPage + 1} pages, at {Screen.Width}x{Screen.Height}."
        );
        return [new("titles.fps", fps, "fps")];
    }
}
