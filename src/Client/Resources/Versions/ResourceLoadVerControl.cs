using System.Globalization;
using System.Text;

namespace Lanternfall.Client;

/// <summary>
/// The versions that the server publishes and those of the cached copies. A copy is current when the two agree.
/// A version file has one "file = version" on each line, and comments that begin with "#".
/// </summary>
public sealed class ResourceLoadVerControl
{
    private const string RAND_SIGN = "_rand_";

    private readonly Dictionary<string, string> m_mapLocalFiles = [];
    private readonly Dictionary<string, string> m_mapCurVerFiles = [];

    private const string VER_FILENAME = "lastVer";
    private const string Unpublished = "None";

    public ResourceLoadVerControl() => Init();

    /// <summary>Replaces the map's entries with those of a version file. Of a repeated name, the last one counts.</summary>
    public static bool AnalyzeData(string? text, Dictionary<string, string> map)
    {
        if (text is null)
            return false;

        map.Clear();
        foreach (var line in text.Split('\r', '\n').Where(line => !line.StartsWith('#')))
        {
            if (line.Split([' ', '='], StringSplitOptions.RemoveEmptyEntries) is [var file, var version])
                map[file] = version;
        }
        return true;
    }

    public static string ToVersionFile(IEnumerable<KeyValuePair<string, string>> versions) =>
        string.Concat(versions.Select(entry => $"{entry.Key} = {entry.Value}{Environment.NewLine}"));

    public void Init()
    {
        m_mapLocalFiles.Clear();
        m_mapCurVerFiles.Clear();
    }

    public void ProcessCurVerInfo(string? text) => AnalyzeData(text, m_mapCurVerFiles);

    public void LoadVerFile()
    {
        Debuger.Log("LoadVerFile:");
        if (ResourceLoadConfig.IsLocalResFileExist(ResourceLoadType.Text, VER_FILENAME))
            AnalyzeData(ResourceLoadConfig.GetResFileString(ResourceLoadType.Text, VER_FILENAME), m_mapLocalFiles);
    }

    public void SaveVerFile()
    {
        if (m_mapLocalFiles.Count == 0)
            return;

        var path = ResourceLoadConfig.GetLocalResFilePath(ResourceLoadType.Text, VER_FILENAME);
        Debuger.Log($"SaveVerFile:{path}");
        var folder = ResourceLoadConfig.GetLocalResDirPath(ResourceLoadType.Text);
        Debuger.Log($"SaveVerFile:{folder}");
        ResourceLoadConfig.TryWrite(path, Encoding.UTF8.GetBytes(ToVersionFile(m_mapLocalFiles)));
    }

    public void AddLocalFile(string fileName, string version) => m_mapLocalFiles[fileName] = version;

    /// <summary>Records that the cache now holds the current version of a file.</summary>
    public void ProcessDownloadFile(string fileName) =>
        AddLocalFile(fileName, m_mapCurVerFiles.GetValueOrDefault(fileName, Unpublished));

    public bool IsLocalVerExist(ResourceLoadType kind, string name)
    {
        var fileName = ResourceLoadConfig.GetFileNameContainPrefix(kind, name);
        return m_mapCurVerFiles.TryGetValue(fileName, out var current) && IsLastVerResFile(fileName, current);
    }

    public bool IsLastVerResFile(string fileName, string version) =>
        m_mapLocalFiles.GetValueOrDefault(fileName) == version;

    public void RemoveVerInfo(string fileName)
    {
        Debuger.Log($"RemoveVerInfo:strFileName({fileName})");
        m_mapLocalFiles.Remove(fileName);
    }

    /// <summary>Alters the current version of a file, so that no cached copy matches it.</summary>
    public void SetResourceVersionRand(string fileName)
    {
        if (m_mapCurVerFiles.TryGetValue(fileName, out var version))
            m_mapCurVerFiles[fileName] = version.Split(RAND_SIGN)[0] + RAND_SIGN + RandomMark();
    }

    internal static string RandomMark() => new Random().NextSingle().ToString("G7", CultureInfo.InvariantCulture);
}
