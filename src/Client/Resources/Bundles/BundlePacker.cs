using System.Security.Cryptography;

namespace Lanternfall.Client;

/// <summary>Writes bundles into a folder that a bundle server can serve as it stands, version file included.</summary>
public sealed class BundlePacker(string outputFolder)
{
    private const int VersionLength = 16;

    private readonly SortedDictionary<string, string> _versions = new(StringComparer.Ordinal);

    public int Count => _versions.Count;

    /// <summary>Writes a bundle, unless there is one of that kind and name already. Its version is its digest.</summary>
    public void Add(ResourceLoadType kind, string name, Bundle bundle)
    {
        var fileName = ResourceLoadConfig.GetFileNameContainPrefix(kind, name);
        var content = BundleFile.Write(bundle);
        if (_versions.TryAdd(fileName, Convert.ToHexStringLower(SHA256.HashData(content))[..VersionLength]))
            File.WriteAllBytes(Prepare(fileName), content);
    }

    public void WriteVersionFile() =>
        File.WriteAllText(
            Prepare(
                ResourceLoadConfig.GetFileNameContainPrefix(ResourceLoadType.Text, VersionResourceCtrl.VERSION_FILE)
            ),
            ResourceLoadVerControl.ToVersionFile(_versions)
        );

    private string Prepare(string fileName)
    {
        FileInfo file = new(Path.Combine(outputFolder, fileName));
        file.Directory?.Create();
        return file.FullName;
    }
}
