/*
 * Adds the pack command, which loads the built tables and then packs the game's bundles into a
 * folder, the packaged folder unless the caller names another.
 */
using System.CommandLine;
using Lanternfall.Client;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

internal sealed class PackTool : ITool
{
    public Command Command
    {
        get
        {
            Argument<string> folder = new("folder") { DefaultValueFactory = _ => ResourceLoadConfig.PackagedFolder };
            Command command = new("pack", "Pack the content into bundles, for the stand-in to serve.") { folder };
            command.SetAction(arguments => Run(arguments.GetRequiredValue(folder)));
            return command;
        }
    }

    private static int Run(string folder)
    {
        // One table that fails to load ends the command with exit code 1 before anything is
        // packed.
        if (TableCatalogue.LoadAll(ProjectFolders.BuiltContent).Count > 0)
            return 1;

        Console.WriteLine($"Packed {GameBundles.Pack(folder)} bundles into {folder}.");
        return 0;
    }
}
