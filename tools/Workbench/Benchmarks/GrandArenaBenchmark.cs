using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Platform;
using Lanternfall.Rules;

namespace Lanternfall.Workbench;

/// <summary>
/// The Grand Arena's hall with a rival on each of its fifteen plinths while the row glides: the game's work in a frame,
/// its rows following their models, after as many frames of the same motion untimed, at both sizes of <see cref="ScreenSizes"/>; and the most draw calls of a frame.
/// </summary>
internal sealed class GrandArenaBenchmark : IBenchmark
{
    private const int Level = 45;
    private const int GrandArenaEntry = 8;
    private const int Frames = 600;
    private const int FramesPerPush = 75;
    private const float PushPixels = 40;
    private const float FrameSeconds = 1 / 60f;
    private const int FramesPerDrawing = 5;
    private const int Drawings = 40;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(Level);
            foreach (var id in call.Player.Cards.Keys.ToList())
                call.Player.Cards[id] = NewCards.Raised(id, 80, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
        });
        game.ClickText("Trials Hall");
        var trials = game.Panel<UiActivityMainScene>();
        trials.onMoveFinish(GrandArenaEntry);
        game.Click(trials.m_GotoBtn);
        var hall = game.Panel<UiArenaOnlinePanel>();
        game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
        game.UntilAnswered();
        game.Wait(1);
        var scene = ArenaScreenManager.Ins!;
        FillEveryPlinth(scene);
        game.Wait(1);

        // A push every so often, each way in turn, so that the row is always gliding or just come to rest. The first
        // frames of the motion run code that the runtime has not yet compiled fully; they are not timed.
        var pushes = 0;
        void Push(int frame)
        {
            if (frame % FramesPerPush == 0)
                scene.ProcessChange(PushPixels * (pushes++ % 2 == 0 ? 1 : -1));
        }
        TimeFrames(Push, null);
        var gliding = TimeFrames(Push, "arenaonline");
        var largeGliding = ScreenSizes.AtLarge(() =>
        {
            TimeFrames(Push, null);
            return TimeFrames(Push, "arenaonline 1440");
        });
        List<int> calls = [];
        for (var drawing = 0; drawing < Drawings; drawing++)
        {
            if (drawing % 10 == 0)
                scene.ProcessChange(PushPixels * (drawing % 20 == 0 ? 1 : -1));
            game.Wait(FramesPerDrawing * FrameSeconds);
            calls.Add(Offscreen.DrawFrame());
        }
        return
        [
            new("arenaonline.frame_cpu_ms", gliding.Percentile(99), "ms"),
            new(ScreenSizes.Large("arenaonline.frame_cpu_ms"), largeGliding.Percentile(99), "ms"),
            new("arenaonline.draw_calls", calls.Max(), "calls"),
        ];
    }

    /// <summary>Puts a model on each plinth that the offer left empty, the offered models in turn.</summary>
    private static void FillEveryPlinth(ArenaScreenManager scene)
    {
        bool Holds(SceneObject plinth) => plinth.Children.Any(child => child.Name is not ("Effect" or "Plinth"));
        var shown = scene
            .roles.Where(Holds)
            .Select(plinth => plinth.Children.First(child => child.Name is not ("Effect" or "Plinth")).Name)
            .ToList();
        if (shown.Count == 0)
            throw new InvalidDataException("The hall shows no rival to measure.");
        foreach (
            var (plinth, i) in scene
                .roles.Select((plinth, i) => (plinth, i))
                .Where(pair => !Holds(pair.plinth))
                .ToList()
        )
            scene.InitRoleModel(i, shown[i % shown.Count]);
        if (scene.roles.Count(Holds) != ArenaScreenManager.Roles)
            throw new InvalidDataException("Not every plinth holds a model.");
    }

    /// <param name="reported">The name under which the frames are reported, or null for frames untimed.</param>
    private List<double> TimeFrames(Action<int> beforeEach, string? reported)
    {
        FrameProbe probe = new();
        for (var frame = 0; frame < Frames; frame++)
        {
            WebCall.Settle();
            beforeEach(frame);
            probe.Frame(() =>
            {
                Runtime.Step(FrameSeconds);
                _list.Collect();
            });
        }
        if (reported is not null)
            probe.Report(reported);
        return probe.Times;
    }
}
