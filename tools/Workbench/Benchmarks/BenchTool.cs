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
            command.SetAction(arguments =>
                arguments.GetValue(here) is { } name ? RunHere(name) : RunEach(arguments.GetValue(only))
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
        foreach (var figure in Discovery.All<IBenchmark>(name).Single(found => found.GetType().Name == name).Measure())
            Console.WriteLine(
                $"{figure.Name} {figure.Value:0.###} {figure.Unit}"
                    + (figure.Ratio is { } ratio ? $" floor {figure.Floor:0.###} ratio {ratio:0.###}" : "")
            );
        return 0;
    }
}
