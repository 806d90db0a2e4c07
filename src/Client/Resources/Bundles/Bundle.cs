namespace Lanternfall.Client;

/// <summary>
/// A pack of assets. It carries their source files, which take the place of the built-in ones once it is installed;
/// the usual loaders then make the assets. <see cref="BundleFile"/> reads and writes it.
/// </summary>
/// <param name="folder">The resource folder of the assets, such as "Actor/".</param>
/// <param name="assetNames">The assets' names within the folder. The first is the main one.</param>
/// <param name="files">The source files, by their path in the content.</param>
public sealed class Bundle(string folder, IReadOnlyList<string> assetNames, IReadOnlyDictionary<string, byte[]> files)
{
    public const string Extension = ".bundle";

    private const string InstallFolder = "Unpacked";

    private bool _isInstalled;
    private bool _isUnloaded;

    public string Folder => folder;
    public IReadOnlyList<string> AssetNames => assetNames;
    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>An asset by name; null if there is none of that type, or if the bundle has been unloaded.</summary>
    public T? LoadAsset<T>(string name)
        where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>An asset by name and kind; null if there is none of that kind, or if the bundle has been unloaded.</summary>
    public object? LoadAsset(string name, Type kind)
    {
        if (_isUnloaded)
            return null;
        if (kind == typeof(byte[]))
            return files.GetValueOrDefault(folder + name);

        Install();
        return Assets.Load(kind, folder + name);
    }

    /// <summary>Whether the bundle lists an asset of this name.</summary>
    public bool Contains(string name) => assetNames.Contains(name);

    /// <summary>Lays the bundle's files over the built-in content.</summary>
    public void Install()
    {
        if (_isInstalled)
            return;

        _isInstalled = true;
        foreach (var (file, content) in files.Where(file => !IsInPlace(file.Key, file.Value)))
        {
            var unpacked = Path.Combine(ResourceLoadConfig.GetLocalResDirPath(), InstallFolder, file);
            if (ResourceLoadConfig.TryWrite(unpacked, content))
                Assets.Files.Overlay(file, unpacked);
        }
        ForgetAssets();
    }

    /// <summary>Lets go of the assets. Objects that were already made from them stay.</summary>
    public void Unload()
    {
        _isUnloaded = true;
        ForgetAssets();
    }

    private static bool IsInPlace(string file, byte[] content) =>
        Assets.Files.Locate(file) is { } current && File.ReadAllBytes(current).SequenceEqual(content);

    private void ForgetAssets()
    {
        foreach (var name in assetNames)
            Assets.Forget(folder + name);
    }
}
