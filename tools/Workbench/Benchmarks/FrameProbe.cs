using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>
/// Times frames and notes what each one met besides the game's own work: collections of the heap, methods the runtime
/// compiled on this thread, bytes this thread allocated. With <see cref="Variable"/> set, a benchmark prints a histogram
/// of its frames and its slowest ones with those causes, so that a slow 99th percentile can be told apart.
/// </summary>
internal sealed class FrameProbe
{
    public const string Variable = "LANTERNFALL_FRAMES";

    private static readonly bool Reports = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 };
    private static readonly double[] Bounds = [0.5, 1, 1.5, 2, 3, 5, 10];

    private readonly List<Sample> _samples = [];
    private readonly List<(DateTime Start, DateTime End)> _spans = [];
    private readonly CompileListener? _compiles = Reports ? new() : null;

    // Its own first call would otherwise be counted in the first frame.
    public FrameProbe()
    {
        Frame(static () => { });
        Times.Clear();
        WallTimes.Clear();
        _samples.Clear();
        _spans.Clear();
    }

    /// <summary>Each frame's processor time on the calling thread, in milliseconds.</summary>
    public List<double> Times { get; } = [];

    /// <summary>Each frame's time as the clock on the wall saw it, waits for a core included, in milliseconds.</summary>
    public List<double> WallTimes { get; } = [];

    /// <summary>
    /// Runs one frame's work and returns the processor time that it took on the calling thread, in milliseconds: what
    /// other threads do meanwhile, and the time spent waiting for them or for a core, is not counted.
    /// </summary>
    public double Frame(Action work)
    {
        FramePacer.Next();
        var before = Take();
        var began = DateTime.UtcNow;
        var start = Stopwatch.GetTimestamp();
        work();
        var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _spans.Add((began, DateTime.UtcNow));
        var after = Take();
        var sample = after.Minus(before, wall);
        Times.Add(sample.Processor);
        WallTimes.Add(wall);
        _samples.Add(sample);
        return sample.Processor;
    }

    /// <summary>
    /// Steps the game for a while untimed and paced, collecting each frame's drawing as a window does. The game's own stepping
    /// draws nothing, so without this the first timed frame is the first to be drawn since the screen opened.
    /// </summary>
    public static void Warm(Playthrough game, DrawList list, float seconds)
    {
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end; )
        {
            FramePacer.Next();
            game.Step();
            if (game.Drawing != list)
                list.Collect();
        }
    }

    /// <summary>
    /// Warms the game as <see cref="Warm"/> does, then times frames of a screen at rest, paced as a window presents them:
    /// each frame's step and the collecting of its drawing.
    /// </summary>
    /// <returns>Each frame's time, in milliseconds.</returns>
    public static List<double> AtRest(Playthrough game, DrawList list, int frames, float frameSeconds)
    {
        Warm(game, list, 0.5f);
        List<double> times = [];
        for (var frame = 0; frame < frames; frame++)
        {
            FramePacer.Next();
            times.Add(
                Timings.MillisecondsOf(() =>
                {
                    Runtime.Step(frameSeconds);
                    list.Collect();
                })
            );
        }
        return times;
    }

    /// <summary>Prints the frames' histogram and the slowest of them to the error stream, if asked to.</summary>
    public void Report(string name, int slowest = 12)
    {
        if (!Reports || _samples.Count == 0)
            return;
        var error = Console.Error;
        List<double> processor = [.. _samples.Select(sample => sample.Processor)];
        var counts = new int[Bounds.Length + 1];
        foreach (var sample in _samples)
            counts[Bounds.Count(bound => sample.Wall >= bound)]++;
        error.WriteLine(
            $"[{name}] {_samples.Count} frames, median {WallTimes.Median():0.00} ms, 99th percentile {WallTimes.Percentile(99):0.00}; "
                + $"the main thread's processor time: median {processor.Median():0.00}, 99th percentile "
                + $"{processor.Percentile(99):0.00}, slowest {string.Join(" ", processor.OrderDescending().Take(8).Select(time => time.ToString("0.00", CultureInfo.InvariantCulture)))}"
        );
        error.WriteLine(
            $"[{name}] frames by time (ms): "
                + string.Join(
                    "  ",
                    counts.Select(
                        (count, i) =>
                            $"{(i == 0 ? "<" : "")}{(i < Bounds.Length ? Bounds[i] : Bounds[^1])}{(i == Bounds.Length ? "+" : "")}: {count}"
                    )
                )
        );
        var slow = WallTimes.Percentile(99);
        var over = _samples.Where(sample => sample.Wall >= slow).ToList();
        error.WriteLine(
            $"[{name}] of the {over.Count} frames at or over the 99th percentile: {over.Count(sample => sample.Collections > 0)} "
                + $"collected the heap, {over.Count(sample => sample.Compiled > 0)} compiled methods; over all frames "
                + $"{_samples.Sum(sample => sample.Collections)} collections ({_samples.Sum(sample => sample.Gen1)} of the "
                + $"older generations), {_samples.Sum(sample => sample.Compiled)} methods compiled, "
                + $"{_samples.Sum(sample => sample.Allocated) / _samples.Count} bytes allocated a frame; "
                + $"collector: {(GCSettings.IsServerGC ? "server" : "workstation")}, {GCSettings.LatencyMode}"
        );
        foreach (
            var (sample, index) in _samples
                .Select((sample, index) => (sample, index))
                .OrderByDescending(pair => pair.sample.Processor)
                .Take(slowest)
        )
            error.WriteLine(
                $"[{name}]   frame {index, 4}: {sample.Wall, 6:0.00} ms, processor {sample.Processor, 6:0.00}, "
                    + $"collections {sample.Collections} (older {sample.Gen1}), paused {sample.Paused:0.00} ms, "
                    + $"compiled {sample.Compiled} in {sample.Compiling:0.00} ms, allocated {sample.Allocated} B"
                    + CompiledIn(index)
            );
        if (_compiles is not null)
            foreach (var (sample, index) in _samples.Select((sample, index) => (sample, index)))
                if (index >= 2 && sample.Compiled > 0)
                    error.WriteLine(
                        $"[{name}]   later compiling, frame {index}: {sample.Compiled} in {sample.Compiling:0.00} ms, {sample.Wall:0.00} ms in all"
                            + CompiledIn(index, wait: false)
                    );
        _compiles?.Dispose();
    }

    private string CompiledIn(int frame, bool wait = true)
    {
        if (_compiles is null)
            return "";
        if (wait)
            Thread.Sleep(1500);
        var (start, end) = _spans[frame];
        var names = _compiles.Between(start, end);
        var elsewhere = _compiles.ElsewhereBetween(start.AddMilliseconds(-50), end);
        return (elsewhere.Length > 0 ? $" [elsewhere {elsewhere}]" : "")
            + (names.Count == 0 ? "" : "\n      " + string.Join("\n      ", names.Take(40)));
    }

    private static Sample Take() =>
        new(
            0,
            ThreadClock.Milliseconds,
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.GetTotalPauseDuration().TotalMilliseconds,
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread()
        );

    private readonly record struct Sample(
        double Wall,
        double Processor,
        int Collections,
        int Gen1,
        double Paused,
        long Compiled,
        double Compiling,
        long Allocated
    )
    {
        public Sample Minus(Sample before, double wall) =>
            new(
                wall,
                Processor - before.Processor,
                Collections - before.Collections,
                Gen1 - before.Gen1,
                Paused - before.Paused,
                Compiled - before.Compiled,
                Compiling - before.Compiling,
                Allocated - before.Allocated
            );
    }
}

/// <summary>Names the methods that the runtime compiles, with when and on which thread, from its own events.</summary>
internal sealed class CompileListener : EventListener
{
    private const EventKeywords Compiling = (EventKeywords)0x10;
    private readonly List<(DateTime Time, string Name)> _compiled = [];
    private readonly List<(DateTime Time, int Tier)> _elsewhere = [];

    /// <summary>Methods that other threads compiled meanwhile, by the runtime's tier of each.</summary>
    public string ElsewhereBetween(DateTime start, DateTime end)
    {
        lock (_elsewhere)
            return string.Join(
                ",",
                _elsewhere
                    .Where(entry => entry.Time >= start && entry.Time <= end)
                    .GroupBy(entry => entry.Tier)
                    .OrderBy(group => group.Key)
                    .Select(group => $"{group.Count()} at tier {group.Key}")
            );
    }

    private readonly long _mainThread = ThreadIds.Current;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Compiling);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventName is not "MethodLoadVerbose_V2" and not "MethodLoadVerbose_V1" and not "MethodLoadVerbose")
            return;
        if (data.Payload is null || data.PayloadNames is null)
            return;
        var flags = Convert.ToInt64(data.Payload[data.PayloadNames.IndexOf("MethodFlags")]);
        if (data.OSThreadId != _mainThread)
        {
            lock (_elsewhere)
                _elsewhere.Add((data.TimeStamp.ToUniversalTime(), (int)((flags >> 7) & 7)));
            return;
        }
        string Field(string name) => data.Payload[data.PayloadNames.IndexOf(name)]?.ToString() ?? "";
        lock (_compiled)
            _compiled.Add(
                (
                    data.TimeStamp.ToUniversalTime(),
                    $"{Field("MethodNamespace")}::{Field("MethodName")} tier {(flags >> 7) & 7}"
                )
            );
    }

    public List<string> Between(DateTime start, DateTime end)
    {
        lock (_compiled)
            return [.. _compiled.Where(entry => entry.Time >= start && entry.Time <= end).Select(entry => entry.Name)];
    }
}

internal static partial class ThreadIds
{
    public static long Current => OperatingSystem.IsLinux() ? GetThreadId() : Environment.CurrentManagedThreadId;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
