using System.Diagnostics;
using System.Globalization;
using Lanternfall.Engine;
using Lanternfall.Platform;

namespace Lanternfall.Workbench;

/// <summary>
/// The floors that need a window of their own: a process that opens the game's kind of window with nothing in it,
/// draws its first frame, then steps and draws empty frames, and tells its resident memory.
/// </summary>
internal static class BareWindow
{
    public const string Option = "--bare-window";
    private const string FirstFrame = "first-frame";
    private const int Frames = 600;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public readonly record struct Floors(
        double FirstFrameMs,
        double FrameMedianMs,
        double FrameP99Ms,
        double ResidentMb
    );

    /// <summary>Starts the bare window in a process of its own, as the game is started, and reads what it tells.</summary>
    public static Floors Measure()
    {
        ProcessStartInfo start = new("dotnet", [typeof(BareWindow).Assembly.Location, "bench", Option])
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var clock = Stopwatch.StartNew();
        using var bare = Process.Start(start)!;
        double? firstFrame = null;
        Dictionary<string, double> told = [];
        while (bare.StandardOutput.ReadLine() is { } line)
        {
            if (line == FirstFrame)
                firstFrame = clock.Elapsed.TotalMilliseconds;
            else if (line.Split(' ') is [var name, var value])
                told[name] = double.Parse(value, CultureInfo.InvariantCulture);
            if (clock.Elapsed > Patience)
                break;
        }
        bare.WaitForExit();
        if (firstFrame is not { } first || told.Count < 3)
            throw new InvalidOperationException("The bare window did not tell its floors.");
        return new(first, told["frame_median_ms"], told["frame_p99_ms"], told["resident_mb"]);
    }

    /// <summary>The bare window itself.</summary>
    public static int Run()
    {
        using GameWindow window = new(new("Bare", 1280, 720, Fullscreen: false, Samples: 0));
        var frames = 0;
        Runtime.Every(
            FramePhase.Input,
            () =>
            {
                // The first frame has been drawn once the second begins.
                if (++frames == 2)
                {
                    Console.WriteLine(FirstFrame);
                    Runtime.RequestQuit();
                }
            }
        );
        window.Run();
        // What the bare window holds, before the renderer of the empty frames below adds its own.
        var resident = Environment.WorkingSet / 1e6;

        // An empty frame is stepped, collected and drawn to the end on the renderer that the benchmarks draw with.
        List<double> times = [];
        for (var frame = 0; frame < Frames; frame++)
            times.Add(
                Timings.MillisecondsOf(() =>
                {
                    Runtime.Step(1 / 60f);
                    Offscreen.DrawFrame();
                })
            );
        Console.WriteLine(FormattableString.Invariant($"frame_median_ms {times.Median()}"));
        Console.WriteLine(FormattableString.Invariant($"frame_p99_ms {times.Percentile(99)}"));
        Console.WriteLine(FormattableString.Invariant($"resident_mb {resident}"));
        return 0;
    }
}
