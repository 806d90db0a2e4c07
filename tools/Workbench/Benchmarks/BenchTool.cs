using System.CommandLine;
using System.Diagnostics;

namespace Lanternfall.Workbench;

/// <param name="Floor">
/// The same kind of work done bare in the same run, in the figure's own unit, so that <see cref="Ratio"/> holds on a busy
/// machine where the value does not; null for a count, which the machine's load does not move.
/// </param>
internal readonly record struct Figure(string Name, double Value, string Unit, double? Floor = null)
{
    public double? Ratio => Floor is > 0 and var floor ? Value / floor : null;
}

internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}

internal sealed class BenchTool : ITool
{
    private const string HereOption = "--in-this-process";

    public Command Command
    {
        get
        {
            var only = Discovery.FilterOption();
            Option<string?> here = new(HereOption) { Hidden = true };
            Command command = new(
                "bench",
                "Print one 'name value unit' line for each figure, followed by 'floor F ratio R' where it has a floor."
            )
            {
                only,
                here,
            };
            Option<bool> bare = new(BareWindow.Option) { Hidden = true };
            Option<bool> bareFrames = new(BareWindow.FramesOption) { Hidden = true };
            command.Add(bare);
            command.Add(bareFrames);
            command.SetAction(arguments =>
                arguments.GetValue(bare) ? BareWindow.Run(arguments.GetValue(bareFrames))
                : arguments.GetValue(here) is { } name ? RunHere(name)
                : RunEach(arguments.GetValue(only))
            );
            return command;
        }
    }

    // The engine and the client live in static state, so each benchmark gets a process of its own.
    private static int RunEach(string? only)
    {
        var outcome = 0;
        foreach (var benchmark in Discovery.All<IBenchmark>(only))
        {
            using var process = Process.Start(
                "dotnet",
                [typeof(BenchTool).Assembly.Location, "bench", HereOption, benchmark.GetType().Name]
            );
            process.WaitForExit();
            outcome |= process.ExitCode;
        }
        return outcome;
    }

    private static int RunHere(string name)
    {
        var figures = Discovery.All<IBenchmark>(name).Single(found => found.GetType().Name == name).Measure().ToList();
        foreach (var figure in WithFloors(figures))
            Console.WriteLine(
                $"{figure.Name} {figure.Value:0.###} {figure.Unit}"
                    + (figure.Ratio is { } ratio ? $" floor {figure.Floor:0.###} ratio {ratio:0.###}" : "")
            );
        return 0;
    }

    private const int BareRuns = 3;
    private const int BareCommitCount = 200;
    private const int ArithmeticRuns = 11;

    /// <summary>
    /// Gives each timed figure that has no floor of its own the floor of its kind, measured now, after the figure:
    /// a bare window's first frame for start-up, its empty frame (stepped and drawn) for a frame and for a rate of
    /// frames, its memory for memory, a bare durable commit for a request, and a fixed loop of arithmetic for any
    /// other time. A count has none.
    /// </summary>
    private static IEnumerable<Figure> WithFloors(List<Figure> figures)
    {
        Lazy<BareWindow.Floors> bare = new(() =>
        {
            // Empty frames are timed in the last start alone: paced sixty a second, they take a while.
            var runs = Enumerable
                .Range(0, BareRuns)
                .Select(run => BareWindow.Measure(frames: run == BareRuns - 1))
                .ToList();
            var median = runs.OrderBy(run => run.FirstFrameMs).ElementAt(BareRuns / 2);
            return median with { FrameMedianMs = runs[^1].FrameMedianMs, FrameP99Ms = runs[^1].FrameP99Ms };
        });
        Lazy<double[]> commits = new(() =>
        {
            using BareCommits saves = new(SaveBytes);
            return [.. Enumerable.Range(0, BareCommitCount).Select(_ => saves.TimeOne())];
        });
        Lazy<double> arithmetic = new(() =>
            Enumerable.Range(0, ArithmeticRuns).Select(_ => Timings.MillisecondsOf(Floors.Arithmetic)).ToList().Median()
        );
        foreach (var figure in figures)
        {
            yield return figure switch
            {
                { Floor: not null } => figure,
                { Name: var name } when name.StartsWith("start.", StringComparison.Ordinal) => figure with
                {
                    Floor = bare.Value.FirstFrameMs,
                },
                { Name: "memory.rss_mb" } => figure with { Floor = bare.Value.ResidentMb },
                { Name: var name, Unit: "ms" } when name.Contains("frame", StringComparison.Ordinal) => figure with
                {
                    Floor =
                        name.EndsWith("cpu_ms", StringComparison.Ordinal)
                        || name.EndsWith("max", StringComparison.Ordinal)
                            ? bare.Value.FrameP99Ms
                            : bare.Value.FrameMedianMs,
                },
                { Name: "engine.frame_us" } => figure with { Floor = bare.Value.FrameMedianMs * 1000 },
                { Unit: "fps" } => figure with { Floor = 1000 / bare.Value.FrameMedianMs },
                { Name: var name, Unit: "ms" } when name.StartsWith("server.", StringComparison.Ordinal) => figure with
                {
                    Floor = name.Contains("p99", StringComparison.Ordinal)
                        ? commits.Value.Percentile(99)
                        : commits.Value.Median(),
                },
                { Unit: "ms" } => figure with { Floor = arithmetic.Value },
                _ => figure,
            };
        }
    }

    /// <summary>About the size of the late-game player's save that the server benchmarks change: 99,125 bytes when read.</summary>
    private const int SaveBytes = 100_000;
}
