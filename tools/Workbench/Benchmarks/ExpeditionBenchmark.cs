using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Workbench;

/// <summary>The Expedition's first walk-in: five heroes out of the gate and six enemies up the road, frame by frame.</summary>
internal class ExpeditionBenchmark : IBenchmark
{
    /// <summary>Whether the walk-in is timed at 2560 x 1440. It comes once an account, so each size has a process of its own.</summary>
    protected virtual bool Large => false;

    private const int ExpeditionEntry = 1;
    private const float FrameSeconds = 1 / 60f;
    private const int MostFrames = 1200;
    private const int EndFrames = 60;
    private static readonly int[] Five = [1031, 1001, 1010, 1002, 1003];

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(28);
            foreach (var card in Five)
                call.Player.Cards[card] = NewCards.Raised(card, 60, star: 6, quality: 12);
            call.Player.Embattle = Server.Lineups.Of(Five);
        });
        Playthrough.OpenHeroPlaces();
        // Every frame is drawn, as a window draws it, so that the walk-in's first frame pays only for what is new in it.
        game.Drawing = _list;
        FrameProbe.Warm(game, _list, 0.5f);
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(ExpeditionEntry);
        game.Click(hall.m_GotoBtn);
        game.Panel<UiCrusadeSkip>(patience: 20);

        var scene = ExpedBeforeBattle.me;
        int walking = scene.selfModels.Count + scene.targetModels.Count;
        if (walking < 11)
            throw new InvalidDataException($"Only {walking} models walk in, where eleven should.");
        game.Drawing = null;
        var (walkIn, end) = Large ? ScreenSizes.AtLarge(WalkIn) : WalkIn();
        string Sized(string name) => Large ? ScreenSizes.Large(name) : name;
        return
        [
            new(Sized("expedition.walkin_frame_cpu_ms"), walkIn.Percentile(99), "ms"),
            new(Sized("expedition.end_frame_cpu_ms"), end.Max(), "ms"),
        ];
    }

    /// <returns>
    /// The frames of the walk-in, the last being the one in which the main panel opens; and that frame with the second
    /// of frames after it, in which the main panel and the list of enemies come to rest.
    /// </returns>
    private (List<double> WalkIn, List<double> End) WalkIn()
    {
        FrameProbe probe = new();
        var painted = 0;
        while (PanelManage.Visible<UIExpedMain>() is null && probe.Times.Count < MostFrames)
        {
            painted = UiRoot.ArtPaintedWhereDrawn;
            Frame(probe);
        }
        if (PanelManage.Visible<UIExpedMain>() is null)
            throw new InvalidDataException("The walk-in did not end.");
        var walkIn = probe.Times.Count;
        for (var frame = 0; frame < EndFrames; frame++)
            Frame(probe);
        probe.Report(Large ? "expedition 1440" : "expedition");
        List<double> end = [.. probe.Times.Skip(walkIn - 1)];
        Console.Error.WriteLine(
            $"The walk-in took {walkIn} frames; its last, where the main panel opens, {end[0]:0.0} ms of the main "
                + $"thread's processor time ({probe.WallTimes[walkIn - 1]:0.0} by the clock), and the slowest of the second "
                + $"after it {end.Skip(1).Max():0.0}; {UiRoot.ArtPaintedWhereDrawn - painted} pictures were painted in the "
                + "frames that drew them, from the last on."
        );
        return ([.. probe.Times.Take(walkIn)], end);
    }

    private void Frame(FrameProbe probe)
    {
        WebCall.Settle();
        probe.Frame(() =>
        {
            Runtime.Step(FrameSeconds);
            _list.Collect();
        });
    }
}

/// <summary>The Expedition's first walk-in at 2560 x 1440.</summary>
internal sealed class ExpeditionLargeBenchmark : ExpeditionBenchmark
{
    protected override bool Large => true;
}
