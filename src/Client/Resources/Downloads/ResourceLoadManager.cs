namespace Lanternfall.Client;

/// <summary>The download queue. It starts one download in a frame, and keeps at most five in flight.</summary>
[OutlivesSession]
public sealed class ResourceLoadManager : Singleton<ResourceLoadManager>
{
    private readonly List<ResourceLoadProcesser> runningProcessers = [];
    private readonly List<Resource> waitedResources = [];

    public void addResource(Resource resource)
    {
        Debuger.Log($"ResourceLoadManager.addResource:{resource.URL}");
        if (waitedResources.Contains(resource))
            return;

        waitedResources.Insert(resource.m_bIsPrior ? 0 : waitedResources.Count, resource);
        ResourceClientEvent.DoDownloadCountInc(resource.GetFileNameContainPrefix());
    }

    public void update()
    {
        while (runningProcessers.Find(static download => download.IsCompleted()) is { } finished)
        {
            runningProcessers.Remove(finished);
            finished.ProcessLoadCompleted();
        }

        foreach (var resource in waitedResources)
            resource.UpdateDelayTime(Clock.Delta);

        if (runningProcessers.Count >= ResourceLoadConfig.MAX_THREAD_NUM)
            return;
        if (waitedResources.Find(static resource => !resource.GetDelay()) is not { } next)
            return;

        waitedResources.Remove(next);
        runningProcessers.Add(new ResourceLoadProcesser(next));
    }
}
