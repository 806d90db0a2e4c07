namespace Lanternfall.Client;

/// <summary>Templates and reusable copies of them, for the panels. The sea route has a pool of its own.</summary>
[OutlivesSession]
public sealed class ResourcesPoolMgr : Singleton<ResourcesPoolMgr>
{
    private readonly Dictionary<string, SceneObject?> m_mapResourcesPool = [];
    private readonly InstancePool m_mapPrebObjectsPool = new();
    private readonly InstancePool m_SeawayObjectsPool = new();

    /// <summary>Scratch list of the copies made ahead of use.</summary>
    private readonly List<SceneObject> m_listPreCreate = [];

    public void Init()
    {
        m_mapResourcesPool.Clear();
        m_mapPrebObjectsPool.Clear();
    }

    /// <summary>The template at a path. A missing one is looked for only once.</summary>
    public SceneObject? GetResource(string path)
    {
        if (!m_mapResourcesPool.TryGetValue(path, out var template))
            m_mapResourcesPool[path] = template = Assets.Load<SceneObject>(path);
        return template;
    }

    /// <summary>An active copy of the template at path + name, reused if one has been retired.</summary>
    /// <param name="bNeedPool">Puts it under the pool's parent, where it outlives the scene.</param>
    public SceneObject? InstantiateObjectFromPathName(string path, string name, bool bNeedPool) =>
        m_mapPrebObjectsPool.Take(path, name, bNeedPool ? ObjectsPoolMgr.me.GetPoolContainObject() : null);

    public SceneObject? InstantiateSeaObjectFromPathName(string path, string name) =>
        m_SeawayObjectsPool.Take(path, name, ObjectsPoolMgr.me.GetSeawayPoolContainObject());

    /// <summary>Hides a copy and keeps it for reuse, under the path that it was taken with.</summary>
    public bool ProcessInstantiateObjectDead(SceneObject? instance, string path) =>
        m_mapPrebObjectsPool.Retire(instance, path);

    public bool SeawayProcessInstantiateObjectDead(SceneObject? instance, string path) =>
        m_SeawayObjectsPool.Retire(instance, path);

    /// <summary>Makes sure that at least <paramref name="count"/> copies are waiting.</summary>
    public void PreInstantiateObjects(int count, string path, string name, bool bNeedPool)
    {
        m_listPreCreate.Clear();
        while (m_listPreCreate.Count < count && InstantiateObjectFromPathName(path, name, bNeedPool) is { } instance)
        {
            instance.Active = false;
            m_listPreCreate.Add(instance);
        }
        foreach (var instance in m_listPreCreate)
            ProcessInstantiateObjectDead(instance, path);
    }

    /// <summary>
    /// Destroys every cached template and every copy waiting in the panels' pool; the sea route's pool stays. A
    /// template's next load makes it afresh.
    /// </summary>
    public void RemoveAll()
    {
        foreach (var template in m_mapResourcesPool.Values)
            template?.Destroy();
        m_mapResourcesPool.Clear();
        m_mapPrebObjectsPool.DestroyAll();
    }

    public static void RemoveAllDeadObjects(List<SceneObject> list)
    {
        foreach (var dead in list)
            dead.Destroy();
        list.Clear();
    }
}
