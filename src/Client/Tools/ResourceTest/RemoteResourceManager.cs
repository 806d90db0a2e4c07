using System.Collections;
using System.Security.Cryptography;

namespace Lanternfall.Client;

/// <summary>
/// The developers' downloader: it mirrors a test resource server into the data folder. It picks the reachable one of
/// two base addresses, fetches the scene bundles of the scene list, then each file of the resource list whose sum
/// differs from the local copy, one after another, and keeps a local list of what it holds.
/// </summary>
public sealed partial class RemoteResourceManager : SingletonBehaviour<RemoteResourceManager>
{
    public const string SceneListFile = BundlePacker.SceneListFile;
    public const string ResourceListFile = BundlePacker.ResourceListFile;
    public const string LocalListFile = "reslistLocal.txt";
    public const string ScenesFolder = "Scenes/";

    /// <summary>The folder under the stand-in's root that serves the packed files to this downloader.</summary>
    public const string ServerFolder = "RemoteRes/";

    /// <summary>The cache version of the scene bundles.</summary>
    public const int SceneBundleVersion = 42;

    /// <summary>A file of the resource list: its path under the platform folder and its sum.</summary>
    public readonly record struct Item(string path, string md5);

    public Action<float>? onProcess;
    public Action? onFinished;

    public string resurl_out = "";
    public string resurl_in = "";
    public string resurl = "";

    public readonly Dictionary<string, Bundle> loadedResArray = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Bundle> scenes = new(StringComparer.Ordinal);
    public Dictionary<string, Item> reslistRemote = new(StringComparer.Ordinal);
    public Dictionary<string, Item> reslistLocal = new(StringComparer.Ordinal);
    public List<Item> reslistDownloading = [];
    public string[] scenelist = [];
    public bool canSkip;

    /// <summary>The items of this run whose download failed; they stay out of the local list.</summary>
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);

    private Routine? _run;

    /// <summary>The platform's folder on the server and here, as the engine names the platform.</summary>
    public static string PlatformFolder => Runtime.Platform;

    /// <summary>Whether a run is going on.</summary>
    public bool IsDownloading => _run is { IsDone: false };

    /// <summary>Both base addresses are the configured ones, or else the test folder of the game server.</summary>
    public override void Init()
    {
        var settings = DevSettings.Current.Tests;
        var server = WithSlash(Game.Ins.localUrlpath) + ServerFolder;
        resurl_in = string.IsNullOrEmpty(settings.resurl_in) ? server : WithSlash(settings.resurl_in);
        resurl_out = string.IsNullOrEmpty(settings.resurl_out) ? server : WithSlash(settings.resurl_out);
        resurl = resurl_in;
    }

    /// <summary>Starts a run. One asked for while another runs is ignored, so that two never share the lists.</summary>
    public void StartDownload()
    {
        if (IsDownloading)
        {
            Debuger.LogWarning("A download is running already; the new start is ignored.");
            return;
        }
        _run = StartRoutine(Run());
    }

    /// <summary>Stops the run; the local list is then not written.</summary>
    public void StopDownload()
    {
        StopRoutines();
        _run = null;
    }

    public bool CanSkip() => canSkip;

    public bool HasResouce(string path) => true;

    /// <summary>Opens the local bundle of a resource, once, and gives its main asset as a <typeparamref name="T"/>.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        var location = GetFullPath(path);
        if (!loadedResArray.TryGetValue(location, out var bundle) && ReadBundle(location) is { } opened)
            loadedResArray[location] = bundle = opened;
        if (bundle is not { AssetNames: [var main, ..] })
        {
            Debuger.LogWarning("Load Resource(" + path + ") failed. RemoteResourceManager.Load");
            return null;
        }
        return bundle.LoadAsset<T>(main);
    }

    /// <summary>Where a resource lies here: under the data folder's platform folder, its name ending in ".bundle".</summary>
    public static string GetFullPath(string path) =>
        WithSlash(Runtime.DataFolder)
        + PlatformFolder
        + "/"
        + (path.EndsWith(Bundle.Extension, StringComparison.Ordinal) ? path : path + Bundle.Extension);

    /// <summary>The sum of a file's bytes, as 32 upper-case hexadecimal digits.</summary>
    public static string GetMD5ByFile(string fileName)
    {
        using var file = File.OpenRead(fileName);
        return System.Convert.ToHexString(MD5.HashData(file));
    }

    /// <summary>Whether the local file's sum is the item's, letter case included.</summary>
    public static bool VerifyMd5(Item item)
    {
        var location = GetFullPath(item.path);
        var local = GetMD5ByFile(location);
        Debuger.Log("localpath:" + location);
        Debuger.Log("md5_local:" + local + ", md5_remote" + item.md5);
        return string.Equals(local, item.md5, StringComparison.Ordinal);
    }

    private IEnumerator Run()
    {
        yield return StartRoutine(TryInnerNet());
        yield return StartRoutine(DownloadScenes());
        canSkip = true;
        yield return StartRoutine(DownloadRes());
        _run = null;
    }

    /// <summary>Takes the inner base address when its scene list answers, else the outer one.</summary>
    public IEnumerator TryInnerNet() => Probe(resurl_in, resurl_out);

    /// <summary>The mirror image of <see cref="TryInnerNet"/>; the run does not use it.</summary>
    public IEnumerator TryOutNet() => Probe(resurl_out, resurl_in);

    private IEnumerator Probe(string first, string fallback)
    {
        var call = WebCall.Get(first + SceneListFile);
        yield return call;
        resurl = string.IsNullOrEmpty(call.Error) ? first : fallback;
        Debuger.Log("resurl:" + resurl);
    }

    public IEnumerator DownloadScenes()
    {
        yield return StartRoutine(DownloadSceneList());
        foreach (var line in scenelist)
        {
            var scenepath = line.Trim();
            Debuger.Log(scenepath);
            if (RemoteResourceLists.IsScenePath(scenepath))
                yield return StartRoutine(DownloadSingleScene(scenepath));
        }
    }

    public IEnumerator DownloadSceneList()
    {
        var call = WebCall.Get(resurl + SceneListFile);
        yield return call;
        scenelist = RemoteResourceLists.ParseSceneList(call.Text);
        Debuger.Log("scenelist count:" + scenelist.Length);
    }

    public IEnumerator DownloadSingleScene(string scenepath)
    {
        var call = WebCall.Get(resurl + PlatformFolder + "/" + ScenesFolder + scenepath + Bundle.Extension);
        yield return call;
        if (!string.IsNullOrEmpty(call.Error) || BundleFile.Read(call.Bytes) is not { } bundle)
        {
            Debuger.LogError("www is empty. url:" + call.Url);
            yield break;
        }
        scenes[scenepath] = bundle;
    }

    public IEnumerator DownloadRes()
    {
        Debuger.Log("DownloadResList");
        LoadReslistLocal();
        yield return StartRoutine(DownloadResList());
        GenerateDownloadingResList();
        yield return StartRoutine(RealDownloadRes());
        RefreshReslistLocal();
        SaveReslistLocal();
    }

    public IEnumerator DownloadResList()
    {
        var address = resurl + PlatformFolder + "/" + ResourceListFile;
        Debuger.Log(address);
        var call = WebCall.Get(address);
        yield return call;
        reslistRemote = RemoteResourceLists.ParseResourceList(string.IsNullOrEmpty(call.Error) ? call.Text : "");
    }

    public IEnumerator RealDownloadRes()
    {
        var count = reslistDownloading.Count;
        for (var i = 0; i < count; i++)
        {
            yield return StartRoutine(DownloadSingleRes(reslistDownloading[i]));
            onProcess?.Invoke((i + 1) / (float)count);
        }
        onFinished?.Invoke();
    }

    public IEnumerator DownloadSingleRes(Item item)
    {
        if (!File.Exists(GetFullPath(item.path)) || !VerifyMd5(item))
            yield return StartRoutine(RealDownloadSingleRes(item));
    }

    public IEnumerator RealDownloadSingleRes(Item item)
    {
        var address = resurl + PlatformFolder + "/" + item.path;
        Debuger.Log("-" + address);
        var call = WebCall.Get(address);
        yield return call;
        if (!SaveFile(call, item.path))
            _failed.Add(item.path);
    }

    private static Bundle? ReadBundle(string location)
    {
        try
        {
            return File.Exists(location) ? BundleFile.Read(File.ReadAllBytes(location)) : null;
        }
        catch (IOException error)
        {
            Debuger.LogWarning(error.Message);
            return null;
        }
    }

    private static string WithSlash(string address) => address.EndsWith('/') ? address : address + "/";
}
