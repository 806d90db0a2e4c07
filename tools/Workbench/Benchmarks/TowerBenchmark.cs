using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using Lanternfall.Platform;

namespace Lanternfall.Workbench;

/// <summary>
/// The trials hall while its strip moves, after as many frames of the same motion untimed, and the tower: the first
/// entry from the hall's go until the floor is drawn, its frames at rest and during the climb, and its draw calls.
/// </summary>
internal sealed class TowerBenchmark : IBenchmark
{
    private const int Level = 24;
    private const int TowerEntry = 7;
    private const int Frames = 600;
    private const float FrameSeconds = 1 / 60f;
    private const float StripSpeed = 9;
    private const int FramesPerDrawing = 5;
    private const int Drawings = 40;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: call => call.Team.RaiseTo(Level));
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        game.Wait(1);
        var view = hall.m_SrollView.Owner.GetInParents<ScrollView>()!;
        void Drag(int step) => view.MoveBy(new(StripSpeed * (step % 200 < 100 ? 1 : -1), 0));
        // The first frames of a motion run code that the runtime has not yet compiled fully; they are not timed.
        TimeFrames(Drag);
        var hallFrames = TimeFrames(Drag);

        hall.onMoveFinish(TowerEntry);
        var enter = Stopwatch.StartNew();
        game.Click(hall.m_GotoBtn);
        var tower = game.Panel<UiQianCengTaPanel>();
        game.Until(() => tower.mSceneCS is not null && tower.mSceneCS.enemy?.Children.Count > 0, "the tower drawn");
        game.Step();
        _list.Collect();
        var entered = enter.Elapsed.TotalMilliseconds;

        var idle = TimeFrames(_ => { });
        tower.PlayAnimation();
        var climbing = TimeFrames(_ => { });
        List<int> calls = [];
        for (var drawing = 0; drawing < Drawings; drawing++)
        {
            game.Wait(FramesPerDrawing * FrameSeconds);
            calls.Add(Offscreen.DrawFrame());
        }
        return
        [
            new("hall.frame_cpu_ms", hallFrames.Percentile(99), "ms"),
            new("tower.enter_ms", entered, "ms"),
            new("tower.frame_cpu_ms", idle.Concat(climbing).ToList().Percentile(99), "ms"),
            new("tower.draw_calls", calls.Max(), "calls"),
        ];
    }

    private List<double> TimeFrames(Action<int> beforeEach)
    {
        List<double> times = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            FramePacer.Next();
            WebCall.Settle();
            beforeEach(frame);
            times.Add(
                Timings.ProcessorMillisecondsOf(() =>
                {
                    Runtime.Step(FrameSeconds);
                    _list.Collect();
                })
            );
        }
        return times;
    }
}
