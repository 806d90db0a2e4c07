/*
 * Offers three commands: one rebuilds the content, one tunes difficulty by simulation and
 * rebuilds, and one fights the campaign and prints the odds as Markdown tables. Each Command
 * getter only describes its command and sets an action; the work starts when that action is
 * invoked. The tuning and the odds read the built tables, so their Run methods load these before
 * anything else.
 */
using System.CommandLine;
using Lanternfall.ContentBuilder;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>
/// Discovery creates each tool through a constructor without parameters, so a tool takes what it
/// needs from ProjectFolders and its options.
/// </summary>
internal sealed class ContentTool : ITool
{
    public Command Command
    {
        get
        {
            Command command = new("content", "Build the tables and skill scripts again, changed or not.");
            command.SetAction(_ => new ContentBuild(ProjectFolders.Content, ProjectFolders.BuiltContent).BuildAll());
            return command;
        }
    }
}

internal sealed class TuneTool : ITool
{
    public Command Command
    {
        get
        {
            Option<bool> practice = new("--practice")
            {
                Description = "Tune only the practice bouts and the guild's bosses.",
            };
            Command command = new(
                "tune",
                "Set the difficulty of every campaign stage, practice bout and guild boss by simulation."
            )
            {
                practice,
            };
            command.SetAction(result => Run(result.GetValue(practice)));
            return command;
        }
    }

    /// <summary>
    /// The order matters: the tables are loaded for the tuner, and the build comes last so that it
    /// works from the content folder as the tuner leaves it.
    /// </summary>
    private static void Run(bool practiceOnly)
    {
        TableCatalogue.LoadAll(ProjectFolders.BuiltContent);
        new Tuner(ProjectFolders.Content, ProjectFolders.BuiltContent).Run(practiceOnly);
        new ContentBuild(ProjectFolders.Content, ProjectFolders.BuiltContent).BuildAll();
    }
}

internal sealed class RoadTool : ITool
{
    public Command Command
    {
        get
        {
            Option<int> battles = new("--battles")
            {
                Description = "Battles of each stage, at each of the two powers.",
                DefaultValueFactory = _ => 100,
            };
            Command command = new(
                "road",
                "Fight every campaign stage with the team that the road gives at its first try, and print each chapter's odds as a table."
            )
            {
                battles,
            };
            command.SetAction(result => Run(result.GetValue(battles)));
            return command;
        }
    }

    /// <summary>
    /// Prints two tables, the campaign by chapter and then the other modes, with the same number of
    /// battles handed to both measurements.
    /// </summary>
    private static void Run(int battles)
    {
        TableCatalogue.LoadAll(ProjectFolders.BuiltContent);
        var stages = new Road(ProjectFolders.Content, ProjectFolders.BuiltContent).Measure(battles);
        Console.WriteLine(
            "| campaign | chapter | team level | heroes | road's power | recommended power | first try won | its last stage | weakest stage | at recommended power |"
        );
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        // The key holds both parts, so normal chapter 1 and elite chapter 1 get separate rows.
        // Groups keep the order of the measured stages, which therefore must come in playing order
        // for First and Last to give the ends of each range.
        foreach (var chapter in stages.GroupBy(stage => (stage.IsElite, stage.Chapter)))
        {
            var first = chapter.First();
            var last = chapter.Last();
            // The last stage is left out here and in the average of first tries, as it has a
            // column of its own. A chapter thus needs at least one other stage, since Average
            // throws on an empty sequence.
            var weakest = chapter.Where(stage => !stage.IsLast).MinBy(stage => stage.FirstTry)!;
            // The remainder by 100 keeps the last two digits of the weakest stage's id, so an id
            // of 1203 is shown as 3.
            Console.WriteLine(
                $"| {(first.IsElite ? "elite" : "normal")} | {first.Chapter} | {first.Level}-{last.Level} | {first.Heroes}-{last.Heroes} "
                    + $"| {first.Power}-{last.Power} | {first.Recommended}-{last.Recommended} "
                    + $"| {Percent(chapter.Where(stage => !stage.IsLast).Average(stage => stage.FirstTry))} "
                    + $"| {Percent(last.FirstTry)} | {Percent(weakest.FirstTry)} ({weakest.Id % 100}) "
                    + $"| {Percent(chapter.Average(stage => stage.AtRecommended))} |"
            );
        }
        Console.WriteLine();
        Console.WriteLine("| mode | foe | foe's power | road team's level | road's power | won, or health taken |");
        Console.WriteLine("|---|---|---:|---:|---:|---:|");
        foreach (var line in new ModeOdds(ProjectFolders.Content, ProjectFolders.BuiltContent, battles).Measure())
        {
            // A foe power of zero is printed as an empty cell.
            var foePower = line.FoePower == 0 ? "" : $"{line.FoePower}";
            Console.WriteLine(
                $"| {line.Mode} | {line.Foe} | {foePower} | {line.Level} | {line.Power} | {Percent(line.Share)} |"
            );
        }
    }

    private static string Percent(double share) => ModeOdds.Percent(share);
}
