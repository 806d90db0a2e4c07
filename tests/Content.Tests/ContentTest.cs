namespace Lanternfall.Content.Tests;

/// <summary>Starts with the game's own tables loaded. The stores are shared, so these tests run one at a time.</summary>
[Collection("Tables")]
public abstract class ContentTest
{
    private static readonly string Root = FindRoot(AppContext.BaseDirectory);

    protected ContentTest() => Assert.Empty(TableCatalogue.LoadAll(Built));

    protected static string Source => Path.Combine(Root, "content");
    protected static string Built => Path.Combine(Root, "artifacts", "content");

    private static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Lanternfall.slnx")) ? folder : FindRoot(Path.GetDirectoryName(folder)!);
}
