/*
 * Plays one random run from the command line and turns its outcome into an exit code. The options
 * become a MonkeyPlan, Run builds a game over a temporary folder, and Report plays the plan and
 * prints either a pass or the command that repeats the failure. TroopTool starts this command in
 * child processes and searches its printed text, so the wording here and the patterns there must
 * change together.
 */
using System.CommandLine;
using Lanternfall.Driver;

namespace Lanternfall.Workbench;

/// <summary>All that decides a run of the monkey. The same plan makes the same moves.</summary>
internal sealed record MonkeyPlan(int Seed, int Clicks, bool IsLate, bool HasFaults)
{
    /// <summary>
    /// TroopTool splits this text at spaces to start a child, so each part must be an option that
    /// the command accepts. Seed 3 with 5000 clicks and faults gives "monkey --seed 3 --clicks 5000
    /// --faults".
    /// </summary>
    public override string ToString() =>
        $"monkey --seed {Seed} --clicks {Clicks}{(IsLate ? " --late" : "")}{(HasFaults ? " --faults" : "")}";
}

internal sealed class MonkeyTool : ITool
{
    public Command Command
    {
        get
        {
            Option<int> seed = new("--seed") { Description = "Decides every move.", DefaultValueFactory = _ => 1 };
            Option<int> clicks = new("--clicks") { Description = "How many moves.", DefaultValueFactory = _ => 5000 };
            Option<bool> late = new("--late") { Description = "Play a rich account, far into the campaign." };
            Option<bool> faults = new("--faults") { Description = "Spoil one request in ten." };
            Command command = new("monkey", "Play at random, and print how to repeat a failure.")
            {
                seed,
                clicks,
                late,
                faults,
            };
            command.SetAction(given =>
                Run(new(given.GetValue(seed), given.GetValue(clicks), given.GetValue(late), given.GetValue(faults)))
            );
            return command;
        }
    }

    private static int Run(MonkeyPlan plan)
    {
        var data = Directory.CreateTempSubdirectory("lanternfall-");
        try
        {
            Playthrough.Seed = plan.Seed;
            using Playthrough game = new(data.FullName)
            {
                Audits = false,
                KeepsLog = false,
                SkipsStories = false,
            };
            // Report reads the game's state through the monkey, so it has to finish before the
            // game is disposed. The folder goes last, in the finally block.
            return Report(plan, new Monkey(game, plan));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Report(MonkeyPlan plan, Monkey monkey)
    {
        try
        {
            monkey.Play();
            Console.WriteLine($"{plan}: passed. {monkey.Summary}");
            return 0;
        }
        catch (Exception failure)
        {
            // Moves is raised before each move is made, so a failure at move 137 of 5000 prints
            // --clicks 137, which is just enough to reach it again.
            Console.Error.WriteLine(
                $"""
                {plan}: failed at move {monkey.Moves}.
                {(failure is PlaythroughException ? failure.Message : failure)}
                The last moves:
                {string.Join('\n', monkey.Diary)}
                To repeat it: dotnet run -c Release --project tools/Workbench -- {plan with
                {
                    Clicks = monkey.Moves,
                }}
                With {Playthrough.ShotsVariable} set to a folder, that saves the last screen as Monkey.png.
                """
            );
            return 1;
        }
    }
}
