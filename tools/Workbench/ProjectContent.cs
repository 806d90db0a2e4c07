using Lanternfall.Client;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

internal static class ProjectContent
{
    /// <summary>Readies the game's loaders, behaviours, tables and strings, without starting the game.</summary>
    public static void Connect()
    {
        GameClient.ConnectContent();
        TableCatalogue.LoadAll(ProjectFolders.BuiltContent);
    }
}
