using System.CommandLine;
using Lanternfall.ContentBuilder;
using Lanternfall.Engine;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

internal static class ContentFolders
{
    public static string Source => Path.Combine(ContentFiles.ProjectFolder, "content");
    public static string Built => Path.Combine(ContentFiles.ProjectFolder, "artifacts", "content");
}

internal sealed class ContentTool : ITool
{
    public Command Command
    {
        get
        {
            Command command = new("content", "Build the tables and skill scripts again, changed or not.");
            command.SetAction(_ => new ContentBuild(ContentFolders.Source, ContentFolders.Built).BuildAll());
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
            Command command = new("tune", "Set the difficulty of every campaign stage by simulation.");
            command.SetAction(_ => Run());
            return command;
        }
    }

    private static void Run()
    {
        TableCatalogue.LoadAll(ContentFolders.Built);
        new Tuner(ContentFolders.Source, ContentFolders.Built).Run();
        new ContentBuild(ContentFolders.Source, ContentFolders.Built).BuildAll();
    }
}
