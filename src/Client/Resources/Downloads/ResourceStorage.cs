namespace Lanternfall.Client;

/// <summary>Every resource of one kind that has been asked for.</summary>
internal sealed class ResourceStorage(ResourceLoadType type)
{
    private readonly Dictionary<string, Resource> storage = [];

    /// <summary>Those not yet announced, in the order of their requests.</summary>
    private readonly List<Resource> updateList = [];

    public Resource getResource(string name)
    {
        if (storage.TryGetValue(name, out var known))
            return known;

        var resource = storage[name] = Create(name);
        updateList.Add(resource);
        ResourceLoadManager.me.addResource(resource);
        return resource;
    }

    public bool removeResource(Resource resource) => storage.Remove(resource.name);

    /// <summary>The next resource that is ready and has not been announced.</summary>
    public Resource? TakeArrived()
    {
        var arrived = updateList.Find(static resource => resource.readyToUse());
        if (arrived is not null)
            updateList.Remove(arrived);
        return arrived;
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
