/*
 * Runs the content checks from the command line. The check command finds the IContentCheck
 * classes, narrowed by an optional filter, asks each for its faults and prints them under the name
 * of its class.
 */
using System.CommandLine;

namespace Lanternfall.Workbench;

/// <summary>Loads one kind of content through its real loader.</summary>
internal interface IContentCheck
{
    bool RunsLast => false;

    /// <summary>One line for each fault, saying where it is.</summary>
    IEnumerable<string> FindFaults();
}

internal sealed class CheckTool : ITool
{
    public Command Command
    {
        get
        {
            var only = Discovery.FilterOption();
            Command command = new("check", "Load all content and follow every reference.") { only };
            command.SetAction(arguments => Run(arguments.GetValue(only)));
            return command;
        }
    }

    private static int Run(string? only)
    {
        var total = 0;
        // False sorts before true, so a check that RunsLast comes after those that do not.
        foreach (var check in Discovery.All<IContentCheck>(only).OrderBy(check => check.RunsLast))
        {
            var faults = check.FindFaults().ToList();
            Console.WriteLine($"{check.GetType().Name}: {(faults.Count == 0 ? "ok" : $"{faults.Count} faults")}");
            faults.ForEach(fault => Console.WriteLine($"  {fault}"));
            total += faults.Count;
        }
        // A single fault in any check makes the exit code 1.
        return total == 0 ? 0 : 1;
    }
}
