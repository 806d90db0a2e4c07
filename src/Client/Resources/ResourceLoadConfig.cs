namespace Lanternfall.Client;

/// <summary>Names resource files and decides where each is read from: the server, the cache or the packaged copy.</summary>
public static partial class ResourceLoadConfig
{
    public const int MAX_THREAD_NUM = 5;

    /// <summary>Where a bundle server keeps its files.</summary>
    public const string ServerPath = "/BundleResources/android";

    private const string SEPARATOR = "?";

    public static IReadOnlyDictionary<ResourceLoadType, string> s_mapPrefix { get; } =
        new Dictionary<ResourceLoadType, string>
        {
            [ResourceLoadType.Table] = "CsvData/",
            [ResourceLoadType.Text] = "Text/",
            [ResourceLoadType.Audio] = "Audios/",
            [ResourceLoadType.Actor] = "Actor/",
            [ResourceLoadType.Level] = "Level/",
            [ResourceLoadType.Simple] = "SimplePreb/",
            [ResourceLoadType.Images] = "Images/",
            [ResourceLoadType.Effects] = "Effects/",
        };

    public static IReadOnlyDictionary<ResourceLoadType, string> s_mapPostfix { get; } =
        s_mapPrefix.Keys.ToDictionary(kind => kind, kind => kind == ResourceLoadType.Text ? ".txt" : Bundle.Extension);

    /// <summary>The folders whose sounds come from bundles.</summary>
    public static IReadOnlyList<string> AUDIO_SUB_DIR_ARRAY { get; } =
    ["battle", "bgm/uibgm", "skill", "cutin", "duibai/choukaduibai"];

    public static bool m_sbIsForceLocal { get; private set; }
    public static bool m_sbIsDownloadToLocal { get; set; } = true;

    /// <summary>Takes resources from bundles in place of the built-in content. Set it before the game starts.</summary>
    public static bool m_sbIsUseBundle { get; set; }

    /// <summary>The bundle server unless the start-up configuration names another.</summary>
    public static string HTTP_RESOURCE_PATH { get; set; } = "localhost" + ServerPath;

    private static string? m_ResourcesURLPath;

    /// <summary>The host, port and path of the bundle server, with no scheme and no closing slash.</summary>
    public static string ResourcesURLPath
    {
        get => string.IsNullOrEmpty(m_ResourcesURLPath) ? HTTP_RESOURCE_PATH : m_ResourcesURLPath;
        set => m_ResourcesURLPath = value;
    }

    /// <summary>The folder of the bundles that come with the game, which is where the Workbench packs them.</summary>
    public static string PackagedFolder
    {
        get => field ??= ProjectFolders.Bundles;
        set;
    }

    public static bool IsUseBundle() => m_sbIsUseBundle;

    public static void SetIsForceLocal(bool isForceLocal) => m_sbIsForceLocal = isForceLocal;

    public static bool IsDownloadToLocal() => m_sbIsDownloadToLocal && !m_sbIsForceLocal;

    /// <summary>The path of a resource below the server's base and below the cache, and its key in version files.</summary>
    public static string GetFileNameContainPrefix(ResourceLoadType kind, string name) =>
        s_mapPrefix[kind] + name.ToLowerInvariant() + s_mapPostfix[kind];

    public static string GetURL(ResourceLoadType kind, string name) =>
        m_sbIsForceLocal ? GetForceLocalResPath(kind, name)
        : IsFitLocalResExist(kind, name) ? GetLocalDownloadResFilePath(kind, name)
        : ServerUrl(kind, name);

    /// <summary>An address that no cache on the way has seen before.</summary>
    public static string GetURLWithRandomVer(ResourceLoadType kind, string name) =>
        m_sbIsForceLocal
            ? GetForceLocalResPath(kind, name)
            : ServerUrl(kind, name) + SEPARATOR + ResourceLoadVerControl.RandomMark();

    public static string GetForceLocalResPath(ResourceLoadType kind, string name) =>
        FileUrl(Path.Combine(PackagedFolder, GetFileNameContainPrefix(kind, name)));

    private static string ServerUrl(ResourceLoadType kind, string name) =>
        $"http://{ResourcesURLPath}/{GetFileNameContainPrefix(kind, name)}";

    private static string FileUrl(string path) => new Uri(Path.GetFullPath(path)).AbsoluteUri;
}
