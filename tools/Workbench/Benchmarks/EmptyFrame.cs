using System.Diagnostics;
using System.Globalization;
using Lanternfall.Engine;
using Lanternfall.Platform;

namespace Lanternfall.Workbench;

/// <summary>
/// The main thread's processor time in an empty frame of the game's own window, stepped and drawn, that the frame
/// figures are printed beside: a process of its own opens the window with nothing in it and times its empty frames.
/// </summary>
internal static class EmptyFrame
{
    public const string Option = "--empty-frames";
    private const int Frames = 600;
    private const double WarmSeconds = 1;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public readonly record struct Times(double MedianMs, double P99Ms);

    /// <summary>Starts the empty window in a process of its own, as the game is started, and reads what it tells.</summary>
    public static Times Measure()
    {
        ProcessStartInfo start = new("dotnet", [typeof(EmptyFrame).Assembly.Location, "bench", Option])
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var clock = Stopwatch.StartNew();
        using var window = Process.Start(start)!;
        Dictionary<string, double> told = [];
        while (window.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(' ') is [var name, var value])
                told[name] = double.Parse(value, CultureInfo.InvariantCulture);
            if (clock.Elapsed > Patience)
                break;
        }
        window.WaitForExit();
        return told.TryGetValue("frame_median_ms", out var median) && told.TryGetValue("frame_p99_ms", out var p99)
            ? new(median, p99)
            : throw new InvalidOperationException("The empty window did not tell its frames' times.");
    }

    /// <summary>The empty window itself.</summary>
    public static int Run()
    {
        using GameWindow window = new(new("Empty", 1280, 720, Fullscreen: false, Samples: 0));
        var frames = 0;
        Runtime.Every(
            FramePhase.Input,
            () =>
            {
                // The first frame has been drawn once the second begins.
                if (++frames == 2)
                    Runtime.RequestQuit();
            }
        );
        window.Run();

        // An empty frame is stepped, collected and drawn to the end on the renderer that the benchmarks draw with,
        // sixty a second after a second of such frames untimed, as the figures' frames are.
        for (var warm = Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < WarmSeconds; )
        {
            FramePacer.Next();
            Draw();
        }
        List<double> times = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            FramePacer.Next();
            times.Add(Timings.ProcessorMillisecondsOf(Draw));
        }
        Console.WriteLine(FormattableString.Invariant($"frame_median_ms {times.Median()}"));
        Console.WriteLine(FormattableString.Invariant($"frame_p99_ms {times.Percentile(99)}"));
        return 0;
    }

    private static void Draw()
    {
        Runtime.Step(1 / 60f);
        Offscreen.DrawFrame();
    }
}
