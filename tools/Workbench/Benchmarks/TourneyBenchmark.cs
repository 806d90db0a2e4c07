using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

/// <summary>The tourney's ready stage, with its six models, counting down: the frames before the fight starts.</summary>
internal sealed class TourneyBenchmark : IBenchmark
{
    private const int Level = 35;
    private const int TourneyInHall = 6;
    private const int LastInHall = 9;
    private const int MostDrags = 8;
    private const int Frames = 600;
    private const float FrameSeconds = 1 / 60f;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(Level);
            var entered = call.Player.OwnedHeroes().OrderByDescending(card => card.Fp).Take(3);
            call.Player.Tourney.ReadyCards = [.. entered.Select(card => card.Id)];
        });
        // Entered from the trials hall, as a player does: the city and the hall give way to the Tourney's own pages.
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        TurnTo(game, hall, TourneyInHall);
        game.Click(hall.m_GotoBtn);
        game.Panel<UITourneyMain>();
        game.UntilAnswered();
        game.Click<UITourneyMain>("PiPeiButton");
        game.Panel<UITourneyMatching>();
        var ready = game.Panel<UITourneyReady>(patience: 20);
        FrameProbe.Warm(game, _list, 1);

        // Less than the fifteen seconds of the countdown, so that the fight never starts.
        FrameProbe probe = new();
        for (var frame = 0; frame < Frames && !ready.m_bIsCanIntobattle; frame++)
        {
            WebCall.Settle();
            probe.Frame(() =>
            {
                Runtime.Step(FrameSeconds);
                _list.Collect();
            });
        }
        probe.Report("tourney");
        return [new("tourney.ready_frame_cpu_ms", probe.Times.Percentile(99), "ms")];
    }

    /// <summary>Drags the hall's strip an entry at a time until the Tourney stands in the middle, ready to enter.</summary>
    private static void TurnTo(Playthrough game, UiActivityMainScene hall, int entry)
    {
        for (var turn = 0; turn < MostDrags && hall.m_curActivityId != entry; turn++)
        {
            game.Drag(
                Playthrough.CentreOf(hall.m_SrollView.Items[Math.Min(hall.m_curActivityId + 1, LastInHall)]),
                Playthrough.CentreOf(hall.m_SrollView.Items[hall.m_curActivityId])
            );
            game.Wait(1);
        }
        game.Until(() => hall.m_curActivityId == entry && hall.m_GotoBtn.Active, "the Tourney centred");
    }
}
