using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>
/// The hub under the tutorial's overlay: first the guide speaking from the talk box with her model turning, then the
/// hand pointing at the summon button with its ring; the game's work in each frame.
/// </summary>
internal sealed class GuideBenchmark : IBenchmark
{
    private const int FramesEach = 300;

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey);
        game.Server.Edit(
            Playthrough.DefaultName,
            call =>
            {
                // Named already: the hub's guide speaks at once, with no naming before it.
                call.Player.User.Nick = "Keeper Wren";
                call.Player.Guide.Sequeue = (ulong)GuideType.MainCallCard;
            }
        );
        game.Launch();
        // A window has drawn the login screen before the hub and its overlay are built: the first drawing at the
        // window's density starts the art afresh, and would drop what the overlay prepares for its hand.
        DrawList list = new();
        FrameProbe.Warm(game, list, 0.1f);
        game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
        game.Panel<UiMain>();
        var overlay = PanelManage.Get<UIGuidePanel>();
        game.Until(() => overlay.IsVisible() && overlay.TipsGo.Active, "the guide to speak on the hub");
        FrameProbe.Warm(game, list, 1);
        FrameProbe probe = new();
        var times = probe.Times;
        Frames(game, list, probe);
        game.ClickAt(Playthrough.CentreOf(overlay.Bg));
        game.Until(() => overlay.IsPointing, "the hand to point");
        Frames(game, list, probe);
        probe.Report("guide");
        Console.Error.WriteLine(
            $"A frame under the overlay takes {times.Percentile(50):0.00} ms in the middle, of {times.Count}."
        );
        return [new("guide.frame_cpu_ms", times.Percentile(99), "ms")];
    }

    private static void Frames(Playthrough game, DrawList list, FrameProbe probe)
    {
        for (var frame = 0; frame < FramesEach; frame++)
            probe.Frame(() =>
            {
                game.Step(1 / 60f);
                list.Collect();
            });
    }
}
