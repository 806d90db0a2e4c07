namespace Lanternfall.Client;

/// <summary>The download queue. It starts one download in a frame, and keeps at most five in flight.</summary>
[OutlivesSession]
public sealed class ResourceLoadManager : Singleton<ResourceLoadManager>
{
    private int allowThreadNum = ResourceLoadConfig.MAX_THREAD_NUM;

    /// <summary>Declared for a share of downloads in each scene; nothing reads it.</summary>
    public const float PER_NUM_RES_SCENE = 10.0f;

    private readonly Queue<ResourceLoadProcesser> idleProcessers;
    private readonly List<ResourceLoadProcesser> runningProcessers = [];
    private readonly List<Resource> waitedResources = [];

    /// <summary>Resources set aside while the line is down; only a reset of the pipeline reads them.</summary>
    private readonly List<Resource> m_listDisconnectResources = [];

    public ResourceLoadManager() =>
        idleProcessers = new(Enumerable.Range(0, allowThreadNum).Select(_ => new ResourceLoadProcesser()));

    public bool addResource(Resource resource)
    {
        Debuger.Log($"ResourceLoadManager.addResource:{resource.URL}");
        if (waitedResources.Contains(resource))
            return true;

        waitedResources.Insert(resource.IsPrior() ? 0 : waitedResources.Count, resource);
        ResourceClientEvent.DoDownloadCountInc(resource.GetFileNameContainPrefix());
        return true;
    }

    /// <summary>Takes a resource out of the queue; false when it was not waiting.</summary>
    public bool removeResource(Resource resource) => waitedResources.Remove(resource);

    /// <summary>Frees the workers that have finished, then starts at most one download.</summary>
    public bool update()
    {
        for (var i = 0; i < runningProcessers.Count; )
        {
            if (!runningProcessers[i].update())
            {
                i++;
                continue;
            }
            idleProcessers.Enqueue(runningProcessers[i]);
            runningProcessers.RemoveAt(i);
        }

        foreach (var resource in waitedResources)
            resource.UpdateDelayTime(Clock.Delta);

        if (
            idleProcessers.Count > 0
            && runningProcessers.Count < allowThreadNum
            && waitedResources.Find(static resource => !resource.GetDelay()) is { } next
        )
        {
            waitedResources.Remove(next);
            var worker = idleProcessers.Dequeue();
            worker.downLoad(next);
            runningProcessers.Add(worker);
        }
        return false;
    }

    public void setThreadNum(int n) => allowThreadNum = Math.Min(n, ResourceLoadConfig.MAX_THREAD_NUM);

    /// <summary>The summed progress of the unfinished downloads in flight whose file names are keys of the map.</summary>
    public float progress(IReadOnlyDictionary<string, bool> files) =>
        runningProcessers
            .Where(worker =>
                !worker.IsCompleted()
                && worker.GetResource() is { } resource
                && files.ContainsKey(resource.GetFileNameContainPrefix())
            )
            .Sum(worker => worker.progress());

    /// <summary>Forgets the queue and the set-aside resources, and frees every worker; a request in flight runs on.</summary>
    public void Reset()
    {
        waitedResources.Clear();
        m_listDisconnectResources.Clear();
        foreach (var worker in runningProcessers)
            idleProcessers.Enqueue(worker);
        runningProcessers.Clear();
    }

    public bool AddDisconnectResource(Resource resource)
    {
        Debuger.Log($"ResourceLoadManager.AddDisconnectResource:{resource.URL}");
        if (!m_listDisconnectResources.Contains(resource))
            m_listDisconnectResources.Add(resource);
        return true;
    }

    /// <summary>Every resource that is waiting, set aside or in flight.</summary>
    internal IEnumerable<Resource> Pending() =>
        waitedResources
            .Concat(m_listDisconnectResources)
            .Concat(runningProcessers.Select(static worker => worker.GetResource()).OfType<Resource>());
}
