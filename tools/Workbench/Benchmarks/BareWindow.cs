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
    public const string FramesOption = "--bare-frames";
    private const string FirstFrame = "first-frame";
    private const int Frames = 600;
    private const double WarmSeconds = 1;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public readonly record struct Floors(
        double FirstFrameMs,
        double FrameMedianMs,
        double FrameP99Ms,
        double ResidentMb
    );

    /// <summary>Starts the bare window in a process of its own, as the game is started, and reads what it tells.</summary>
    /// <param name="frames">Also times its empty frames; without, their times read 0.</param>
    public static Floors Measure(bool frames)
    {
        ProcessStartInfo start = new(
            "dotnet",
            [typeof(BareWindow).Assembly.Location, "bench", Option, .. frames ? [FramesOption] : Array.Empty<string>()]
        )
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
        if (firstFrame is not { } first || !told.ContainsKey("resident_mb") || frames && told.Count < 3)
            throw new InvalidOperationException("The bare window did not tell its floors.");
        return new(
            first,
            told.GetValueOrDefault("frame_median_ms"),
            told.GetValueOrDefault("frame_p99_ms"),
            told["resident_mb"]
        );
    }

    /// <summary>The bare window itself.</summary>
    /// <param name="timesFrames">Also times its empty frames.</param>
    public static int Run(bool timesFrames)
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

        Console.WriteLine(FormattableString.Invariant($"resident_mb {resident}"));
        if (!timesFrames)
            return 0;

        // An empty frame is stepped, collected and drawn to the end on the renderer that the benchmarks draw with,
        // sixty a second after a second of such frames untimed, as the figures' frames are.
        for (var warm = Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < WarmSeconds; )
        {
            FramePacer.Next();
            EmptyFrame();
        }
        List<double> times = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            FramePacer.Next();
            times.Add(Timings.MillisecondsOf(EmptyFrame));
        }
        Console.WriteLine(FormattableString.Invariant($"frame_median_ms {times.Median()}"));
        Console.WriteLine(FormattableString.Invariant($"frame_p99_ms {times.Percentile(99)}"));
        return 0;
    }

    private static void EmptyFrame()
    {
        Runtime.Step(1 / 60f);
        Offscreen.DrawFrame();
    }
}
