namespace Lanternfall.Client;

public delegate void loadCompleteddelegate(ResourceLoadType type, string name);

public delegate bool loadErrorEvent(ResourceLoadType type, string name);

/// <summary>Declared for a hand-over once the versions are settled; nothing uses it.</summary>
public delegate void versionsFixedDelegate();

/// <summary>The front of the download pipeline: ask it for a resource, and it announces the arrival.</summary>
[OutlivesSession]
public sealed class ResourceDownManager : Singleton<ResourceDownManager>
{
    private event loadCompleteddelegate? loadCompletedHandler;

    /// <summary>Declared; nothing reads or sets it.</summary>
    public bool versionsFixed;

    /// <summary>For subscribers to failures. The pipeline never raises it: a failed download is tried again.</summary>
    public event loadErrorEvent? loadErrorHandler;

    private readonly Dictionary<ResourceLoadType, ResourceStorage> resourceStorage = [];

    public ResourceDownManager()
    {
        for (var kind = ResourceLoadType.Table; kind < ResourceLoadType.Max; kind++)
            createResourceStorage(kind);
    }

    /// <summary>Called before the first frame; there is nothing to prepare.</summary>
    public void Init() { }

    public void Destroy() { }

    /// <summary>The resource of this kind and name. The first request starts its download.</summary>
    public Resource? getResource(ResourceLoadType kind, string name)
    {
        if (resourceStorage.TryGetValue(kind, out var storage) && RelativePath.IsSafe(name))
            return storage.getResource(name);

        Debuger.LogError($"Error getResource:eType({kind}),strName({name})");
        return null;
    }

    /// <summary>Whether the resource has been asked for; it need not have arrived.</summary>
    public bool isResourceLoaded(ResourceLoadType kind, string name) =>
        resourceStorage.GetValueOrDefault(kind)?.isResourceLoaded(name) is true;

    /// <summary>Forgets a resource. A download in flight still finishes, and is announced.</summary>
    public bool RemoveResource(Resource? resource) =>
        resource is { name.Length: > 0 }
        && resourceStorage.GetValueOrDefault(resource.type)?.removeResource(resource) is true;

    /// <summary>Listens for the arrival of every resource, of any kind.</summary>
    public void addEvent(loadCompleteddelegate listener) => loadCompletedHandler += listener;

    public void removeEvent(loadCompleteddelegate listener) => loadCompletedHandler -= listener;

    public void loadCompleted(ResourceLoadType type, string name) => loadCompletedHandler?.Invoke(type, name);

    public void loadError(ResourceLoadType type, string name) => loadErrorHandler?.Invoke(type, name);

    public bool completedHandler() => false;

    /// <summary>Runs once in every frame. All arrivals are announced from here.</summary>
    public void Update()
    {
        foreach (var storage in resourceStorage.Values)
            storage.update();
        ResourceLoadManager.me.update();
    }

    /// <summary>Forgets every resource that waits, is set aside or is in flight, and frees the workers.</summary>
    public void Reset()
    {
        foreach (var resource in ResourceLoadManager.me.Pending().ToList())
            RemoveResource(resource);
        ResourceLoadManager.me.Reset();
    }

    private void createResourceStorage(ResourceLoadType kind) => resourceStorage[kind] = new(kind, loadCompleted);
}
