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
            Option<bool> emptyFrames = new(EmptyFrame.Option) { Hidden = true };
            command.Add(emptyFrames);
            command.SetAction(arguments =>
                arguments.GetValue(emptyFrames) ? EmptyFrame.Run()
                : arguments.GetValue(here) is { } name ? RunHere(name)
                : RunEach(arguments.GetValue(only))
            );
            return command;
        }
    }

    // The engine and the client live in static state, so each benchmark gets a process of its own.
    private static int RunEach(string? only) =>
        RunEach(
            [.. Discovery.All<IBenchmark>(only).Select(benchmark => benchmark.GetType().Name)],
            name =>
            {
                using var process = Process.Start(
                    "dotnet",
                    [typeof(BenchTool).Assembly.Location, "bench", HereOption, name]
                );
                process.WaitForExit();
                return process.ExitCode;
            },
            Console.Out
        );

    /// <summary>
    /// Runs every benchmark, whatever the others did, and ends with a line that names those that failed: the figures
    /// of the others stand.
    /// </summary>
    /// <param name="run">Runs one benchmark, which prints its own figures, and gives its exit code.</param>
    /// <returns>0 if every benchmark measured, 1 if any failed.</returns>
    internal static int RunEach(IReadOnlyList<string> names, Func<string, int> run, TextWriter output)
    {
        List<string> failed = [.. names.Where(name => run(name) != 0)];
        if (failed.Count == 0)
            return 0;
        output.WriteLine(
            $"{failed.Count} of {names.Count} benchmarks failed, the figures above are the others': {string.Join(", ", failed)}"
        );
        return 1;
    }

    private static int RunHere(string name) =>
        RunHere(
            Discovery.All<IBenchmark>(name).Single(found => found.GetType().Name == name),
            WithFloors,
            Console.Out,
            Console.Error
        );

    /// <summary>
    /// Prints the benchmark's figures with their floors. One that fails still prints the figures it gave before it
    /// failed, then a line that names it and tells why; the whole failure goes to <paramref name="errors"/>.
    /// </summary>
    /// <returns>0, or 1 if the benchmark failed.</returns>
    internal static int RunHere(
        IBenchmark benchmark,
        Func<List<Figure>, IEnumerable<Figure>> floors,
        TextWriter output,
        TextWriter errors
    )
    {
        List<Figure> figures = [];
        Exception? failure = null;
        try
        {
            foreach (var figure in benchmark.Measure())
                figures.Add(figure);
        }
        catch (Exception exception)
        {
            failure = exception;
        }
        foreach (var figure in floors(figures))
            output.WriteLine(
                $"{figure.Name} {figure.Value:0.###} {figure.Unit}"
                    + (figure.Ratio is { } ratio ? $" floor {figure.Floor:0.###} ratio {ratio:0.###}" : "")
            );
        if (failure is null)
            return 0;
        var reason = failure.Message.Split('\n', 2)[0].Trim();
        output.WriteLine($"failed {benchmark.GetType().Name}: {reason}");
        errors.WriteLine(failure);
        return 1;
    }

    private const int BareRuns = 3;
    private const int BareRequestCount = 200;
    private const int ArithmeticRuns = 11;

    /// <summary>
    /// Gives each timed figure that has no floor of its own the floor of its kind, measured now, after the figure:
    /// the bare window's first frame for start-up and its memory for memory, a request to a bare host that commits a
    /// part of a save for a request, and a fixed loop of arithmetic for any other time. A frame's time and a rate of
    /// frames have no floor: they are read as they are, and the CPU time of the game's empty frame follows them. A
    /// count has none.
    /// </summary>
    private static IEnumerable<Figure> WithFloors(List<Figure> figures)
    {
        Lazy<BareWindow.Floors> bare = new(() =>
            Enumerable
                .Range(0, BareRuns)
                .Select(_ => BareWindow.Measure())
                .OrderBy(run => run.FirstFrameMs)
                .ElementAt(BareRuns / 2)
        );
        Lazy<double[]> requests = new(() =>
        {
            using BareHost host = new(PartBytes);
            Dictionary<string, string> form = new()
            {
                ["sid"] = "0",
                ["action"] = "coin",
                ["value"] = "1",
            };
            return [.. Enumerable.Range(0, BareRequestCount).Select(_ => host.TimeOne(form))];
        });
        Lazy<double> arithmetic = new(() =>
            Enumerable.Range(0, ArithmeticRuns).Select(_ => Timings.MillisecondsOf(Floors.Arithmetic)).ToList().Median()
        );
        var framed = false;
        foreach (var figure in figures)
        {
            var frame = IsFrame(figure);
            framed |= frame;
            yield return figure switch
            {
                { Floor: not null } => figure,
                _ when frame => figure,
                { Name: var name } when name.StartsWith("start.", StringComparison.Ordinal) => figure with
                {
                    Floor = bare.Value.FirstFrameMs,
                },
                { Name: var name } when name.StartsWith("memory.", StringComparison.Ordinal) => figure with
                {
                    Floor = bare.Value.ResidentMb,
                },
                { Name: var name, Unit: "ms" } when name.StartsWith("server.", StringComparison.Ordinal) => figure with
                {
                    Floor = name.Contains("p99", StringComparison.Ordinal)
                        ? requests.Value.Percentile(99)
                        : requests.Value.Median(),
                },
                { Unit: "ms" } => figure with { Floor = arithmetic.Value },
                _ => figure,
            };
        }
        if (framed)
        {
            var empty = EmptyFrame.Measure();
            yield return new("frame.empty_cpu_ms", empty.MedianMs, "ms");
            yield return new("frame.empty_cpu_p99_ms", empty.P99Ms, "ms");
        }
    }

    /// <summary>A frame's time or a rate of frames, which is read as it is.</summary>
    private static bool IsFrame(Figure figure) =>
        figure.Unit == "fps"
        || figure.Name == "engine.frame_us"
        || figure.Unit == "ms" && figure.Name.Contains("frame", StringComparison.Ordinal);

    /// <summary>About the size of the parts of a late-game player's save that a small request rewrites: 379 bytes.</summary>
    private const int PartBytes = 400;
}
