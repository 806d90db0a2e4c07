namespace Lanternfall.Client;

/// <summary>Every resource of one kind that has been asked for.</summary>
public sealed class ResourceStorage(ResourceLoadType type, loadCompleteddelegate announce)
{
    public ResourceLoadType type { get; } = type;

    /// <summary>By the name exactly as it was asked for.</summary>
    private readonly Dictionary<string, Resource> storage = [];

    /// <summary>Those not yet announced, in the order of their requests.</summary>
    private readonly List<Resource> updateList = [];

    /// <summary>The resource of this name; the first request queues its download.</summary>
    public Resource getResource(string name)
    {
        if (storage.TryGetValue(name, out var known))
            return known;

        var resource = Create(name);
        ResourceLoadManager.me.addResource(resource);
        storage[name] = resource;
        updateList.Add(resource);
        return resource;
    }

    /// <summary>Keeps a resource under its name, unless the name is taken.</summary>
    public bool addResource(Resource resource) => storage.TryAdd(resource.name, resource);

    public bool removeResource(Resource resource) => storage.Remove(resource.name);

    /// <summary>True from the request on, not only once the resource is ready.</summary>
    public bool isResourceLoaded(string name) => storage.ContainsKey(name);

    /// <summary>Announces, in request order, every resource that has become ready since the last frame.</summary>
    public void update()
    {
        for (var i = 0; i < updateList.Count; )
        {
            var resource = updateList[i];
            if (!resource.readyToUse())
            {
                i++;
                continue;
            }
            updateList.RemoveAt(i);
            completedHandler(resource);
        }
    }

    /// <summary>Announces a resource that is ready; one whose load failed for good is only logged.</summary>
    public bool completedHandler(Resource resource)
    {
        if (resource.assetLoadError)
        {
            Debuger.LogError($"download error: {resource.name}");
            return false;
        }
        announce(resource.type, resource.name);
        return true;
    }

    private Resource Create(string name) =>
        type switch
        {
            ResourceLoadType.Table => Create<TableResource>(name),
            ResourceLoadType.Text => Create<TextResource>(name),
            ResourceLoadType.Audio => Create<AudioResource>(name),
            ResourceLoadType.Actor => Create<ActorResource>(name),
            ResourceLoadType.Level => Create<LevelResource>(name),
            ResourceLoadType.Simple => Create<SimpleResource>(name),
            ResourceLoadType.Images => Create<ImagesResource>(name),
            ResourceLoadType.Effects => Create<EffectsResource>(name),
            _ => Create<AssemblyResource>(name),
        };

    private T Create<T>(string name)
        where T : Resource, new() => new() { type = type, name = name };
}
