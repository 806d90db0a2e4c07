using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

/// <summary>The shell with the game's content, its tables and panels, and a new player who owns nothing.</summary>
public abstract class PanelContentTest : ShellTest
{
    protected PanelContentTest()
    {
        GameClient.ConnectContent();
        Assert.Empty(TableCatalogue.LoadAll(ProjectFolders.BuiltContent));
        PanelInit.RegisterPanels();
        UserData.me.player = new() { TeamLevel = 1 };
    }
}
