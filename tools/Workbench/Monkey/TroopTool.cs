/*
 * Runs a batch of monkey plans in child processes, several at once, and lists the failures at the
 * end. Plans turns seeds into plans, Run plays them in parallel, and Play starts this same program
 * with the monkey command and reads its exit code and text back into an Outcome. Play relies on
 * what MonkeyTool prints: the failure on the first line, its reason on the second, and the command
 * that repeats it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lanternfall.Workbench;

/// <summary>
/// Many monkeys side by side, each in a process of its own, since a game is one per process. Seed after seed takes
/// the four ways in turn (plain, with faults, late, late with faults), so that a quarter of the runs goes each way.
/// </summary>
internal sealed partial class TroopTool : ITool
{
    private const int MostProcesses = 6;

    /// <summary>A run that takes longer than this is a hang, and counts as a failure.</summary>
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(15);

    public Command Command
    {
        get
        {
            Option<int> first = new("--first") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
            Option<int> count = new("--count") { Description = "How many seeds.", DefaultValueFactory = _ => 40 };
            Option<int> clicks = new("--clicks")
            {
                Description = "Moves in each run.",
                DefaultValueFactory = _ => 5000,
            };
            Option<int> jobs = new("--jobs")
            {
                Description = $"Runs at once, at most {MostProcesses}.",
                DefaultValueFactory = _ => MostProcesses,
            };
            Command command = new("monkeys", "Run many monkeys side by side, and print how to repeat each failure.")
            {
                first,
                count,
                clicks,
                jobs,
            };
            // Clamping makes --jobs 0 run one at a time and --jobs 20 run six. A count of zero or
            // less gives no plans, and the command then succeeds with 0 runs.
            command.SetAction(given =>
                Run(
                    Plans(given.GetValue(first), given.GetValue(count), given.GetValue(clicks)),
                    Math.Clamp(given.GetValue(jobs), 1, MostProcesses)
                )
            );
            return command;
        }
    }

    /// <summary>Seed n goes the way n mod 4 picks, so that any run of four seeds covers the four ways.</summary>
    internal static IEnumerable<MonkeyPlan> Plans(int first, int count, int clicks) =>
        Enumerable
            .Range(0, Math.Max(0, count))
            .Select(i => first + i)
            .Select(seed => new MonkeyPlan(seed, clicks, IsLate: (seed & 2) != 0, HasFaults: (seed & 1) != 0));

    private static int Run(IEnumerable<MonkeyPlan> plans, int jobs)
    {
        var started = Stopwatch.StartNew();
        var plansToRun = plans.ToList();
        // Each run writes only the slot of its own index, so the array needs no lock, and the
        // failures are listed in seed order whatever order the runs end in.
        var outcomes = new Outcome[plansToRun.Count];
        object console = new();
        Parallel.For(
            0,
            plansToRun.Count,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            i =>
            {
                var outcome = outcomes[i] = Play(plansToRun[i]);
                lock (console)
                    Console.WriteLine(outcome.Line);
            }
        );

        var failures = outcomes.Where(outcome => !outcome.Passed).ToList();
        // The moves are summed as long because a big batch can pass the range of int: 1000 runs of
        // 3 million moves make 3 billion. A run that was stopped for its length adds 0.
        Console.WriteLine(
            $"{plansToRun.Count} runs, {outcomes.Sum(outcome => (long)outcome.Moves)} moves, {failures.Count} failed, "
                + $"in {started.Elapsed.TotalMinutes:0} minutes."
        );
        foreach (var failure in failures)
            Console.WriteLine($"{failure.Line}\n  {failure.Repeat}");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The exit code alone decides whether a run passed; the text only supplies the details.
    /// </summary>
    private static Outcome Play(MonkeyPlan plan)
    {
        var (program, leading) = Self();
        ProcessStartInfo start = new(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Seed 5 goes with faults but not late, so with 5000 clicks it becomes monkey, --seed, 5,
        // --clicks, 5000, --faults, each an argument of its own.
        foreach (var argument in leading.Concat(plan.ToString().Split(' ')))
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Both streams are read from before the wait. A child blocks once a redirected pipe that
        // nobody reads is full, and would then be taken for a hang.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(LongestRun))
        {
            // Killing the tree also ends whatever the child started. The failing move is unknown
            // here, so the command to repeat keeps the full number of clicks.
            process.Kill(entireProcessTree: true);
            return new(plan, false, 0, $"{plan}: stopped after {LongestRun.TotalMinutes:0} minutes.", Repeat(plan));
        }
        // Result waits until each stream is read to its end. Standard output comes first, so
        // anything that a failing run writes there takes the place of the failure as the first
        // line.
        var text = output.Result + errors.Result;
        if (process.ExitCode == 0)
            return new(plan, true, plan.Clicks, FirstLine(text), "");
        // A run that dies before Report can print its failure matches nothing, and counts as 0
        // moves.
        var moves = FailedAt().Match(text) is { Success: true } at
            ? int.Parse(at.Groups[1].Value, CultureInfo.InvariantCulture)
            : 0;
        // The printed command is preferred because its clicks end at the failing move; the plan's
        // own is the fallback.
        var repeat = RepeatLine().Match(text) is { Success: true } line ? line.Value.Trim() : Repeat(plan);
        return new(plan, false, moves, $"{FirstLine(text)} {Reason(text)}", repeat);
    }

    private static string Repeat(MonkeyPlan plan) =>
        $"To repeat it: dotnet run -c Release --project tools/Workbench -- {plan}";

    private static string FirstLine(string text) => text.Split('\n', 2)[0].Trim();

    /// <summary>The line after the first: what went wrong.</summary>
    private static string Reason(string text) => text.Split('\n') is [_, var reason, ..] ? reason.Trim() : "";

    /// <summary>This tool's own program, and the arguments that come before a command.</summary>
    private static (string Program, string[] Leading) Self()
    {
        // Under the dotnet host the process path is the host itself, which needs this assembly's
        // path before the command. The program's own executable takes the command directly.
        var program = Environment.ProcessPath!;
        return Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? (program, [typeof(TroopTool).Assembly.Location])
            : (program, []);
    }

    [GeneratedRegex(@"failed at move (\d+)")]
    private static partial Regex FailedAt();

    [GeneratedRegex(@"To repeat it: .*")]
    private static partial Regex RepeatLine();

    /// <summary>
    /// Line is printed as the run ends. For a failure it is printed again after the totals, with
    /// Repeat below it; a pass leaves Repeat empty.
    /// </summary>
    private sealed record Outcome(MonkeyPlan Plan, bool Passed, int Moves, string Line, string Repeat);
}
