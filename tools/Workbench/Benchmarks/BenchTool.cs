using System.CommandLine;

namespace Lanternfall.Workbench;

internal readonly record struct Figure(string Name, double Value, string Unit);

internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}

internal sealed class BenchTool : ITool
{
    public Command Command
    {
        get
        {
            var only = Discovery.FilterOption();
            Command command = new("bench", "Print one 'name value unit' line for each figure.") { only };
            command.SetAction(arguments => Run(arguments.GetValue(only)));
            return command;
        }
    }

    private static void Run(string? only)
    {
        foreach (var figure in Discovery.All<IBenchmark>(only).SelectMany(benchmark => benchmark.Measure()))
            Console.WriteLine($"{figure.Name} {figure.Value:0.###} {figure.Unit}");
    }
}
