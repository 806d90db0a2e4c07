using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Client;

/// <summary>
/// Writes bundles into a folder that a bundle server can serve as it stands, version file included, and the lists of the
/// developers' test downloader.
/// </summary>
public sealed class BundlePacker(string outputFolder)
{
    private const int VersionLength = 16;
    public const string SceneListFile = "scenelist.txt";
    public const string ResourceListFile = "reslist.txt";

    private readonly SortedDictionary<string, string> _versions = new(StringComparer.Ordinal);

    public int Count => _versions.Count;

    /// <summary>Writes a bundle, unless there is one of that kind and name already. Its version is its digest.</summary>
    public void Add(ResourceLoadType kind, string name, Bundle bundle)
    {
        var fileName = ResourceLoadConfig.GetFileNameContainPrefix(kind, name);
        var content = BundleFile.Write(bundle);
        if (_versions.TryAdd(fileName, System.Convert.ToHexStringLower(SHA256.HashData(content))[..VersionLength]))
            File.WriteAllBytes(Prepare(fileName), content);
    }

    /// <summary>
    /// Writes the test downloader's lists: "scenelist.txt", the level bundles' names, and the platform's
    /// "reslist.txt", each packed file with its sum in upper-case hexadecimal. Nothing of an earlier pack is listed.
    /// </summary>
    public void WriteDownloadLists(string platform)
    {
        var levels = ResourceLoadConfig.s_mapPrefix[ResourceLoadType.Level];
        var scenes = _versions
            .Keys.Where(file => file.StartsWith(levels, StringComparison.Ordinal))
            .Select(file => file[levels.Length..^Bundle.Extension.Length]);
        File.WriteAllText(Prepare(SceneListFile), string.Concat(scenes.Select(scene => scene + "\n")));

        var files = _versions.Keys.Append(VersionFileName);
        File.WriteAllText(
            Prepare($"{platform}/{ResourceListFile}"),
            string.Concat(files.Select(file => $"{file},{Sum(file)}\n")),
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)
        );
    }

    public void WriteVersionFile() =>
        File.WriteAllText(Prepare(VersionFileName), ResourceLoadVerControl.ToVersionFile(_versions));

    private static string VersionFileName =>
        ResourceLoadConfig.GetFileNameContainPrefix(ResourceLoadType.Text, VersionResourceCtrl.VERSION_FILE);

    private string Sum(string fileName)
    {
        using var file = File.OpenRead(Prepare(fileName));
        return System.Convert.ToHexString(MD5.HashData(file));
    }

    private string Prepare(string fileName)
    {
        FileInfo file = new(Path.Combine(outputFolder, fileName));
        file.Directory?.Create();
        return file.FullName;
    }
}
