using System.CommandLine;
using Lanternfall.ContentBuilder;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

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

    private static void Run(bool practiceOnly)
    {
        TableCatalogue.LoadAll(ProjectFolders.BuiltContent);
        new Tuner(ProjectFolders.Content, ProjectFolders.BuiltContent).Run(practiceOnly);
        new ContentBuild(ProjectFolders.Content, ProjectFolders.BuiltContent).BuildAll();
    }
}
