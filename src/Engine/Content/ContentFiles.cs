namespace Lanternfall.Engine;

/// <summary>
/// An index of the files under some folders, by relative path in any case. Only indexed files can be found, so no path
/// leads out of the folders. An earlier folder hides a later one's file of the same path.
/// </summary>
public sealed class ContentFiles
{
    private SortedDictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);

    public ContentFiles(params string[] folders)
    {
        Folders = folders;
        foreach (var folder in folders.Where(Directory.Exists))
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            _files.TryAdd(Path.GetRelativePath(folder, file).Replace('\\', '/'), file);
    }

    public IReadOnlyList<string> Folders { get; }

    /// <summary>Rises with each overlay, so that a loader can tell when what it has read is out of date.</summary>
    public int Revision { get; private set; }

    /// <summary>The nearest folder above the running program that holds the content sources.</summary>
    internal static string ProjectFolder => field ??= FindProjectFolder();

    public static ContentFiles OfProject() =>
        new(Path.Combine(ProjectFolder, "content"), Path.Combine(ProjectFolder, "artifacts", "content"));

    /// <summary>The full path on disk of a file such as "ui/Kit/Dialog.xml", or null.</summary>
    public string? Locate(string file) => _files.GetValueOrDefault(file.Replace('\\', '/').TrimStart('/'));

    /// <summary>Has a file from elsewhere take the place of a content file, or adds it.</summary>
    public void Overlay(string file, string fullPath)
    {
        // A new index, because other threads may be reading this one.
        _files = new(_files, _files.Comparer) { [file] = fullPath };
        Revision++;
    }

    /// <summary>The relative paths of the files with an extension at any depth under a folder, in order.</summary>
    public IEnumerable<string> List(string folder, string extension) =>
        _files.Keys.Where(file =>
            file.StartsWith(folder.TrimEnd('/') + "/", StringComparison.OrdinalIgnoreCase)
            && file.EndsWith(extension, StringComparison.OrdinalIgnoreCase)
        );

    private static string FindProjectFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "text")))
                return folder.FullName;
        throw new DirectoryNotFoundException($"There is no content folder above {AppContext.BaseDirectory}.");
    }
}
