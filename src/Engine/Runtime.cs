namespace Lanternfall.Engine;

/// <summary>The points of a frame at which a system can run.</summary>
public enum FramePhase
{
    /// <summary>After input is read, before the frame steps: where widgets turn it into clicks.</summary>
    Input,

    /// <summary>After frame steps, routines and tweens, before the late frame: clips and particles.</summary>
    Animate,

    /// <summary>Last, after destruction, just before the frame is drawn.</summary>
    Layout,
}

/// <summary>The frame loop. A host calls <see cref="Step"/>: a window with real time, a test with any time it likes.</summary>
public static class Runtime
{
    private static readonly List<Action>[] Systems =
    [
        [],
        [],
        [],
    ];
    private static readonly Queue<Action> FrameEndWork = [];

    /// <summary>The frames per second that a window aims at.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether a window waits for the display's refresh before it shows a frame.</summary>
    public static bool VSync { get; set; } = true;

    /// <summary>Keeps the display from dimming or locking while the game runs.</summary>
    public static bool ScreenNeverSleeps { get; set; }

    /// <summary>Whether the game runs on a phone, where some desktop conveniences are left out.</summary>
    public static bool IsPhone { get; set; } = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Where the game may write: settings, logs and caches.</summary>
    public static string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "Lanternfall");

    /// <summary>The name of the platform that runs the game, as a folder of files made for it is named.</summary>
    public static string Platform { get; } =
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : OperatingSystem.IsAndroid() ? "Android"
        : "Linux";

    /// <summary>Has a system run in every frame from now on.</summary>
    public static void Every(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    public static void AtFrameEnd(Action work) => FrameEndWork.Enqueue(work);

    /// <summary>
    /// Asked when the player closes the window. True if the game takes it over, and asks the player first; otherwise the
    /// host ends.
    /// </summary>
    public static Func<bool>? CloseAsked { get; set; }

    /// <summary>Asks the host to end after this frame.</summary>
    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the last.</summary>
    public static void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        WebCall.Poll();
        Scheduler.RunStarts();
        RunSystems(FramePhase.Input);
        Scheduler.RunStarts();
        Scheduler.RunFrame();
        Routine.ResumeAll(atFrameEnd: false);
        Tween.AdvanceAll();
        Scheduler.RunStarts();
        RunSystems(FramePhase.Animate);
        Scheduler.RunLateFrame();
        Routine.ResumeAll(atFrameEnd: true);
        while (FrameEndWork.TryDequeue(out var work))
            Guarded(work);
        RunSystems(FramePhase.Layout);
        Audio.Advance();
        Settings.SaveIfChanged();
    }

    /// <summary>Gives every behaviour its quit step and saves the settings.</summary>
    public static void Quit()
    {
        foreach (var behaviour in Scenes.Roots.SelectMany(root => root.GetAllInChildren<Behaviour>(true)).ToArray())
            behaviour.RunQuit();
        Settings.SaveIfChanged();
    }

    /// <summary>Empties the world and winds the clocks back, so that tests can share a process.</summary>
    public static void Reset()
    {
        Scenes.Clear();
        FrameEndWork.Clear();
        Routine.Clear();
        Tween.Clear();
        Audio.Clear();
        Input.Clear();
        Clock.Reset();
        DrawList.ForgetShownLayers();
        IsQuitRequested = false;
    }

    /// <summary>Runs a callback. Its exception is logged, and the frame goes on.</summary>
    public static void Guarded(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void RunSystems(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
            Guarded(systems[i]);
    }
}
