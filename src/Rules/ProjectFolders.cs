namespace Lanternfall.Rules;

/// <summary>The folders of the checkout that the running program was built in.</summary>
public static class ProjectFolders
{
    /// <summary>The nearest folder above the program that holds the content sources, or else the program's own.</summary>
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    /// <summary>What the build makes of the content: the tables and the skill scripts.</summary>
    public static string BuiltContent => Path.Combine(Root, "artifacts", "content");

    public static string Bundles => Path.Combine(Root, "artifacts", "bundles");

    private static string FindRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "text")))
                return folder.FullName;
        return AppContext.BaseDirectory;
    }
}
