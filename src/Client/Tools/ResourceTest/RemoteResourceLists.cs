namespace Lanternfall.Client;

/// <summary>The text forms of the test downloader's lists.</summary>
public static class RemoteResourceLists
{
    private const int ShortestScenePath = 6;
    private const int ShortestResourceLine = 5;

    /// <summary>The scene list's lines, trimmed; those of more than five characters are scene paths.</summary>
    public static string[] ParseSceneList(string text) => [.. text.Split('\n').Select(line => line.Trim())];

    public static bool IsScenePath(string line) => line.Length >= ShortestScenePath;

    /// <summary>
    /// The resource list: a line of more than four characters is a path and a sum parted by a comma, both trimmed; only
    /// paths with a "." count. A path listed twice keeps its first sum, and a line without a sum is left out.
    /// </summary>
    public static Dictionary<string, RemoteResourceManager.Item> ParseResourceList(string text)
    {
        Dictionary<string, RemoteResourceManager.Item> items = new(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
        {
            if (line.Length < ShortestResourceLine)
                continue;
            var fields = line.Split(',');
            if (fields.Length < 2)
                continue;
            var path = fields[0].Trim();
            if (path.Contains('.'))
                items.TryAdd(path, new(path, fields[1].Trim()));
        }
        return items;
    }

    /// <summary>The local list as it is written: a line for each item, its path, a comma and its sum, untrimmed.</summary>
    public static Dictionary<string, RemoteResourceManager.Item> ParseLocalList(string text)
    {
        Dictionary<string, RemoteResourceManager.Item> items = new(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
            if (line.Split(',') is [var path, var md5, ..] && path.Length > 0)
                items[path] = new(path, md5);
        return items;
    }

    public static string WriteLocalList(IEnumerable<RemoteResourceManager.Item> items) =>
        string.Concat(items.Select(item => item.path + "," + item.md5 + "\n"));

    /// <summary>
    /// Whether a listed path stays inside the platform folder: not absolute, no ".." step, no drive or backslash.
    /// </summary>
    public static bool IsInsideFolder(string path) =>
        path.Length > 0
        && !path.StartsWith('/')
        && !path.Contains('\\')
        && !path.Contains(':')
        && !path.Split('/').Any(step => step is ".." or ".")
        && !Path.IsPathRooted(path);
}
