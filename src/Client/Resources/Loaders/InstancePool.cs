namespace Lanternfall.Client;

/// <summary>Retired copies of templates, by path and name, oldest first.</summary>
internal sealed class InstancePool
{
    private readonly Dictionary<string, List<SceneObject>> _retired = [];

    /// <param name="parent">Null leaves a reused copy where it is.</param>
    public SceneObject? Take(string path, string name, SceneObject? parent)
    {
        if (
            name.Length == 0
            || (Reuse(path + name) ?? Assets.Load<SceneObject>(path + name)?.Copy()) is not { } instance
        )
            return null;

        instance.Name = name;
        if (parent is not null)
            instance.SetParent(parent, keepWorldPose: true);
        instance.Active = true;
        return instance;
    }

    public bool Retire(SceneObject? instance, string path)
    {
        if (!instance.Exists())
            return false;

        instance.Active = false;
        var key = path + instance.Name;
        if (!_retired.TryGetValue(key, out var waiting))
            _retired[key] = waiting = [];

        // Listed twice, it would be handed to two users.
        if (!waiting.Contains(instance))
            waiting.Add(instance);
        return true;
    }

    public void Clear() => _retired.Clear();

    /// <summary>Destroys every copy that waits, and forgets them.</summary>
    public void DestroyAll()
    {
        foreach (var waiting in _retired.Values)
            ResourcesPoolMgr.RemoveAllDeadObjects(waiting);
        _retired.Clear();
    }

    private SceneObject? Reuse(string key)
    {
        if (!_retired.TryGetValue(key, out var waiting))
            return null;

        // A copy destroyed elsewhere is passed over and stays listed.
        var oldest = waiting.FindIndex(static instance => !instance.IsGone && !instance.IsDoomed);
        if (oldest < 0)
            return null;

        var taken = waiting[oldest];
        waiting.RemoveAt(oldest);
        return taken;
    }
}
