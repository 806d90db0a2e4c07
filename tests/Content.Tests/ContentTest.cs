namespace Lanternfall.Content.Tests;

/// <summary>Starts with the game's own tables loaded. The stores are shared, so these tests run one at a time.</summary>
[Collection("Tables")]
public abstract class ContentTest
{
    protected ContentTest() => Assert.Empty(TableCatalogue.LoadAll(Built));

    protected static string Source => ProjectFolders.Content;
    protected static string Built => ProjectFolders.BuiltContent;
}
