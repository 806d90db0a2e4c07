namespace Lanternfall.Client;

public delegate void loadCompleteddelegate(ResourceLoadType type, string name);

/// <summary>The front of the download pipeline: ask it for a resource, and it announces the arrival.</summary>
[OutlivesSession]
public sealed class ResourceDownManager : Singleton<ResourceDownManager>
{
    private readonly Dictionary<ResourceLoadType, ResourceStorage> resourceStorage =
        ResourceLoadConfig.s_mapPrefix.Keys.ToDictionary(kind => kind, kind => new ResourceStorage(kind));

    private event loadCompleteddelegate? loadCompletedHandler;

    /// <summary>The resource of this kind and name. The first request starts its download.</summary>
    public Resource? getResource(ResourceLoadType kind, string name)
    {
        if (resourceStorage.TryGetValue(kind, out var storage) && RelativePath.IsSafe(name))
            return storage.getResource(name);

        Debuger.LogError($"Error getResource:eType({kind}),strName({name})");
        return null;
    }

    /// <summary>Forgets a resource. A download in flight still finishes, and is announced.</summary>
    public bool RemoveResource(Resource? resource) =>
        resource is not null && resourceStorage.GetValueOrDefault(resource.type)?.removeResource(resource) is true;

    /// <summary>Listens for the arrival of every resource, of any kind.</summary>
    public void addEvent(loadCompleteddelegate listener) => loadCompletedHandler += listener;

    public void removeEvent(loadCompleteddelegate listener) => loadCompletedHandler -= listener;

    /// <summary>Runs once in every frame. All arrivals are announced from here.</summary>
    public void Update()
    {
        foreach (var storage in resourceStorage.Values)
        {
            while (storage.TakeArrived() is { } resource)
                loadCompletedHandler?.Invoke(resource.type, resource.name);
        }
        ResourceLoadManager.me.update();
    }
}
