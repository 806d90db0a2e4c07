/*
 * Launches the game as a separate process and learns its progress only by polling the log it
 * writes in a scratch data folder. Both times count from just before the process starts. Direct
 * launches give the window and login figures, and the play script then gives the warm one.
 */
using System.Diagnostics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Rules;

namespace Lanternfall.Workbench;

/// <summary>Starts the real program on a new data folder, and times its window and its login panel: the median run.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Runs = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>The game as built beside the Workbench, in the same configuration.</summary>
    private static string Program
    {
        get
        {
            // From bin/Workbench/release, two parents up is bin, which gives
            // bin/Desktop/release/Lanternfall.Desktop.dll.
            DirectoryInfo own = new(AppContext.BaseDirectory);
            return Path.Combine(own.Parent!.Parent!.FullName, "Desktop", own.Name, "Lanternfall.Desktop.dll");
        }
    }

    public IEnumerable<Figure> Measure()
    {
        // Sorted by login time, index 3 / 2 = 1 is the middle run; its window time comes along and
        // need not be the median window.
        var (window, login) = Enumerable
            .Range(0, Runs)
            .Select(_ => Run())
            .OrderBy(run => run.Login)
            .ElementAt(Runs / 2);
        // The script that a player starts: the first run may build, the second finds nothing to do.
        var script = Path.Combine(ProjectFolders.Root, "play");
        Run("bash", script);
        var (_, warmPlay) = Run("bash", script);
        return
        [
            new("start.window_ms", window, "ms"),
            new("start.login_ms", login, "ms"),
            new("start.warm_play_login_ms", warmPlay, "ms"),
        ];
    }

    private static (double Window, double Login) Run() => Run("dotnet", Program);

    private static (double Window, double Login) Run(string host, string program)
    {
        using ScratchFolder data = new();
        var log = Path.Combine(data.FullName, "game.log");
        ProcessStartInfo start = new(host, [program, "--data", data.FullName, "--port", "0"])
        {
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            // The window is awaited first, and both waits share the one minute of patience.
            return (TimeOf("Window open"), TimeOf(UILogin.ReadyLine));
        }
        finally
        {
            game.Kill();
            // Waits for the process to end before the scratch folder is disposed.
            game.WaitForExit();
        }

        double TimeOf(string line)
        {
            // The 5 ms wait both paces the polling and notices a game that exits early.
            while (!Holds(log, line))
                if (game.WaitForExit(5) || clock.Elapsed > Patience)
                    throw new InvalidOperationException($"The game never logged \"{line}\".");
            return clock.Elapsed.TotalMilliseconds;
        }
    }

    private static bool Holds(string log, string line)
    {
        // Until the game creates its log, the line counts as not yet written.
        if (!File.Exists(log))
            return false;
        using StreamReader reader = new(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(line);
    }
}
