using System.Text;

namespace Lanternfall.Client;

public sealed partial class RemoteResourceManager
{
    private static string LocalListPath => Path.Combine(Runtime.DataFolder, LocalListFile);

    /// <summary>Reads the local list, when there is one.</summary>
    public void LoadReslistLocal()
    {
        Debuger.Log("LoadReslistLocal path:" + LocalListPath);
        reslistLocal = File.Exists(LocalListPath)
            ? RemoteResourceLists.ParseLocalList(File.ReadAllText(LocalListPath, Encoding.UTF8))
            : new(StringComparer.Ordinal);
        Debuger.Log("reslistLocal count in LoadReslistLocal" + reslistLocal.Count);
    }

    /// <summary>
    /// This run's items: every remote one that the local list lacks or holds with another sum. A path that would lead
    /// outside the platform folder is skipped.
    /// </summary>
    public void GenerateDownloadingResList()
    {
        reslistDownloading = [];
        _failed.Clear();
        foreach (var item in reslistRemote.Values)
        {
            if (!RemoteResourceLists.IsInsideFolder(item.path))
            {
                Debuger.LogWarning("A listed path leads outside the resource folder, and is skipped: " + item.path);
                continue;
            }
            if (reslistLocal.TryGetValue(item.path, out var local) && local.md5 == item.md5)
                continue;
            reslistDownloading.Add(item);
        }
    }

    /// <summary>
    /// The new local list: the old items that the server still lists, then this run's items with their new sums. An item
    /// whose download failed is left out, so that the next run fetches it again.
    /// </summary>
    public void RefreshReslistLocal()
    {
        Debuger.Log("RefreshReslistLocal");
        Debuger.Log("reslistLocal coun pre:" + reslistLocal.Count);
        Dictionary<string, Item> refreshed = new(StringComparer.Ordinal);
        foreach (var (path, item) in reslistLocal)
            if (reslistRemote.ContainsKey(path))
                refreshed[path] = item;
        foreach (var item in reslistDownloading)
        {
            if (_failed.Contains(item.path))
                refreshed.Remove(item.path);
            else
                refreshed[item.path] = item;
        }
        reslistLocal = refreshed;
        Debuger.Log("reslistLocal count:" + reslistLocal.Count);
    }

    /// <summary>Writes the local list, replacing the old one in one step.</summary>
    public void SaveReslistLocal()
    {
        Debuger.Log("SaveReslistLocal");
        WriteInOneStep(LocalListPath, Encoding.UTF8.GetBytes(RemoteResourceLists.WriteLocalList(reslistLocal.Values)));
    }

    /// <summary>Makes the download's folder, then writes a finished download to its place; a failed one writes nothing.</summary>
    /// <returns>Whether the file was written.</returns>
    public static bool SaveFile(WebCall download, string path)
    {
        var location = GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(location)!);
        if (!string.IsNullOrEmpty(download.Error))
        {
            Debuger.LogError("www is empty. url:" + download.Url);
            return false;
        }
        Debuger.Log(location);
        WriteInOneStep(location, download.Bytes);
        return true;
    }

    /// <summary>Replaces a file in one step, so that a crash leaves the old one or the new one, never neither.</summary>
    private static void WriteInOneStep(string path, byte[] content)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        File.WriteAllBytes(temporary, content);
        File.Move(temporary, path, overwrite: true);
    }
}
