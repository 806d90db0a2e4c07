namespace Lanternfall.Client;

public static partial class ResourceLoadConfig
{
    public static ResourceLoadVerControl s_ResLoadVerControl { get; } = new();

    public static string GetLocalResDirPath() => Path.TrimEndingDirectorySeparator(Runtime.DataFolder) + "/";

    /// <summary>The folder of the local version file, which is the text folder whatever the kind.</summary>
    public static string GetLocalResDirPath(ResourceLoadType kind) =>
        GetLocalResDirPath() + s_mapPrefix[ResourceLoadType.Text];

    /// <exception cref="ArgumentException">The name would lead out of the cache folder.</exception>
    public static string GetLocalResFilePath(ResourceLoadType kind, string name) =>
        RelativePath.IsSafe(name)
            ? GetLocalResDirPath() + GetFileNameContainPrefix(kind, name)
            : throw new ArgumentException($"\"{name}\" is not the name of a resource.", nameof(name));

    public static string GetLocalDownloadResFilePath(ResourceLoadType kind, string name) =>
        FileUrl(GetLocalResFilePath(kind, name));

    public static bool IsLocalResFileExist(ResourceLoadType kind, string name) =>
        RelativePath.IsSafe(name) && File.Exists(GetLocalResFilePath(kind, name));

    /// <summary>Whether the cache is in use and holds the current version.</summary>
    public static bool IsFitLocalResExist(ResourceLoadType kind, string name) =>
        IsDownloadToLocal() && IsCachedCopyCurrent(kind, name);

    /// <summary>Whether the current version is on this device already, cached or packaged.</summary>
    public static bool IsFitLocalVersionResFile(ResourceLoadType kind, string name) =>
        m_sbIsForceLocal || IsCachedCopyCurrent(kind, name);

    public static string GetResFileString(ResourceLoadType kind, string name) =>
        File.ReadAllText(GetLocalResFilePath(kind, name));

    public static void SaveDownloadToLocal(ResourceLoadType kind, string name, byte[] content)
    {
        if (!IsDownloadToLocal() || IsCachedCopyCurrent(kind, name))
            return;

        var path = GetLocalResFilePath(kind, name);
        Debuger.Log($"SaveDownloadToLocal:strFileName({path}),aTextContent({content.Length})");
        if (TryWrite(path, content))
            s_ResLoadVerControl.ProcessDownloadFile(GetFileNameContainPrefix(kind, name));
    }

    public static void ProcessCurVerInfo(string? text)
    {
        if (IsDownloadToLocal())
            s_ResLoadVerControl.ProcessCurVerInfo(text);
    }

    public static void LoadVerFile()
    {
        if (IsDownloadToLocal())
            s_ResLoadVerControl.LoadVerFile();
    }

    public static void SaveVerFile()
    {
        if (IsDownloadToLocal())
            s_ResLoadVerControl.SaveVerFile();
    }

    /// <summary>Stops trusting the cached copy of a resource.</summary>
    public static void ResetResource(ResourceLoadType kind, string name)
    {
        if (IsDownloadToLocal())
            s_ResLoadVerControl.RemoveVerInfo(GetFileNameContainPrefix(kind, name));
    }

    public static void SetResourceVersionRand(string fileName) => s_ResLoadVerControl.SetResourceVersionRand(fileName);

    /// <summary>Writes into the cache. A full or read-only disk costs a download next time, and nothing more.</summary>
    internal static bool TryWrite(string path, byte[] content)
    {
        try
        {
            new FileInfo(path).Directory?.Create();
            File.WriteAllBytes(path, content);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be cached: {error.Message}");
            return false;
        }
    }

    private static bool IsCachedCopyCurrent(ResourceLoadType kind, string name) =>
        s_ResLoadVerControl.IsLocalVerExist(kind, name) && IsLocalResFileExist(kind, name);
}
