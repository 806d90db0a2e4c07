using System.Collections.Concurrent;

namespace Lanternfall.Engine;

/// <summary>
/// Loads content by resource path: no extension, slashes, any case. Each kind of asset has loaders, which are asked in
/// turn; what they return is cached. A missing asset is null, with its path logged.
/// </summary>
public static class Assets
{
    private static readonly List<(Type Kind, Func<string, object?> Load)> Loaders = [];
    private static readonly ConcurrentDictionary<(Type Kind, string Path), object> Cache = [];

    /// <summary>The files behind the assets: by default the project's content, then what the build made of it.</summary>
    public static ContentFiles Files
    {
        get => field ??= ContentFiles.OfProject();
        set
        {
            field = value;
            Cache.Clear();
        }
    }

    /// <summary>Raised with the path of each asset that was asked for and does not exist.</summary>
    public static event Action<string>? Missed;

    /// <summary>Adds a loader. It returns null for a path that is not its own.</summary>
    public static void Register<T>(Func<string, T?> loader)
        where T : class => Loaders.Add((typeof(T), loader));

    public static T? Load<T>(string path)
        where T : class => TryLoad<T>(path) ?? Miss<T>(path);

    /// <summary>Like <see cref="Load"/>, for an asset that may well not exist: nothing is logged.</summary>
    public static T? TryLoad<T>(string path)
        where T : class => (T?)TryLoad(typeof(T), path);

    /// <summary>Like <see cref="Load{T}"/>, for a kind known only when the game runs.</summary>
    public static object? Load(Type kind, string path) => TryLoad(kind, path) ?? Miss<object>(path);

    /// <summary>Like <see cref="TryLoad{T}"/>, for a kind known only when the game runs.</summary>
    public static object? TryLoad(Type kind, string path)
    {
        var key = (kind, path.ToLowerInvariant());
        if (Cache.TryGetValue(key, out var cached) && !Liveness.IsGone(cached))
            return cached;

        foreach (var (loaded, load) in Loaders)
        {
            if (loaded != kind || load(path) is not { } asset || !kind.IsInstanceOfType(asset))
                continue;
            if (asset is SceneObject template)
                template.TemplatePath ??= path;
            Cache[key] = asset;
            return asset;
        }
        return null;
    }

    /// <summary>Whether a load of the path would be served from the cache.</summary>
    public static bool IsCached<T>(string path)
        where T : class =>
        Cache.TryGetValue((typeof(T), path.ToLowerInvariant()), out var cached) && !Liveness.IsGone(cached);

    /// <summary>Drops what is cached for a path, so that the next load makes it afresh.</summary>
    public static void Forget(string path)
    {
        foreach (var (kind, _) in Loaders)
            Cache.TryRemove((kind, path.ToLowerInvariant()), out _);
    }

    /// <summary>The text of a content file, named with its extension.</summary>
    public static string? ReadText(string file) =>
        Files.Locate(file) is { } found ? File.ReadAllText(found) : Miss<string>(file);

    /// <summary>The bytes of a content file, named with its extension.</summary>
    public static byte[]? ReadBytes(string file) =>
        Files.Locate(file) is { } found ? File.ReadAllBytes(found) : Miss<byte[]>(file);

    /// <summary>Reports something that the content lacks, for loaders that keep a namespace of their own.</summary>
    public static void ReportMissing(string path)
    {
        Log.Warning($"Missing asset: {path}");
        Missed?.Invoke(path);
    }

    /// <summary>Raised for a content file that is there but cannot be read: its path, and what is wrong with it.</summary>
    /// <remarks>It may be raised on any thread, since art is read ahead on others.</remarks>
    public static event Action<string, string>? Damaged;

    /// <summary>Reports a content file that a loader could not read, for loaders that carry on without it.</summary>
    public static void ReportDamaged(string file, Exception fault)
    {
        Log.Warning($"Damaged content: {file}: {fault.Message}");
        Damaged?.Invoke(file, fault.Message);
    }

    private static T? Miss<T>(string path)
        where T : class
    {
        ReportMissing(path);
        return null;
    }
}
