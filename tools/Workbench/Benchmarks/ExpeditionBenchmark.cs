using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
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
        game.ClickText("Trials");
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(ExpeditionEntry);
        game.Click(hall.m_GotoBtn);
        game.Panel<UiCrusadeSkip>(patience: 20);

        var scene = ExpedBeforeBattle.me;
        int walking = scene.selfModels.Count + scene.targetModels.Count;
        if (walking < 11)
            throw new InvalidDataException($"Only {walking} models walk in, where eleven should.");
        var times = Large ? ScreenSizes.AtLarge(WalkIn) : WalkIn();
        var name = "expedition.walkin_frame_cpu_ms";
        return [new(Large ? ScreenSizes.Large(name) : name, times.Percentile(99), "ms")];
    }

    private List<double> WalkIn()
    {
        FrameProbe probe = new();
        while (PanelManage.Visible<UIExpedMain>() is null && probe.Times.Count < MostFrames)
        {
            WebCall.Settle();
            probe.Frame(() =>
            {
                Runtime.Step(FrameSeconds);
                _list.Collect();
            });
        }
        if (PanelManage.Visible<UIExpedMain>() is null)
            throw new InvalidDataException("The walk-in did not end.");
        probe.Report(Large ? "expedition 1440" : "expedition");
        return probe.Times;
    }
}

/// <summary>The Expedition's first walk-in at 2560 x 1440.</summary>
internal sealed class ExpeditionLargeBenchmark : ExpeditionBenchmark
{
    protected override bool Large => true;
}
