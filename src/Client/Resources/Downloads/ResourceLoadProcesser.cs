namespace Lanternfall.Client;

/// <summary>A download worker. The queue keeps five of them, and hands each one resource at a time.</summary>
public sealed class ResourceLoadProcesser
{
    /// <summary>Long enough for the largest bundle on a slow line, where every retry would be cut off too.</summary>
    private const float TimeoutSeconds = 600;

    private const int NotFound = 404;
    private const string NoBundles = "The game server has no bundles to download.";
    private const string NoBundlesAdvice =
        "Start the game without --bundles, or pack them where the server runs with \"workbench pack\" and start again. "
        + "With its own local server, ./play --bundles packs them by itself.";

    private Resource? resource;
    private WebCall? wwwRequest;
    private bool completed;

    /// <summary>The address being fetched, or none.</summary>
    public string? url => wwwRequest?.Url;

    /// <summary>Starts fetching a resource, and forgets whatever came before.</summary>
    public void downLoad(Resource next)
    {
        resource = next;
        wwwRequest = WebCall.Get(next.URL, TimeoutSeconds);
        completed = false;
    }

    /// <summary>True once the download has ended and been handed over; the worker is then free.</summary>
    public bool update()
    {
        if (completed || resource is null || string.IsNullOrEmpty(url) || wwwRequest is not { IsDone: true } request)
            return false;
        if (request.Error is null && resource.IsEncrypted() && !resource.IsDecryptedCompleted(request.Bytes))
            return false;

        ProcessLoadCompleted();
        return true;
    }

    /// <summary>Hands the outcome to the resource.</summary>
    public void ProcessLoadCompleted()
    {
        completed = true;
        if ((resource, wwwRequest) is not ({ } done, { } request))
            return;
        (resource, wwwRequest) = (null, null);

        if (request.Error is null)
        {
            done.loadCompletedHandler(request);
            return;
        }

        Debuger.LogError($"ProcessLoadCompleted:error({request.Error}),url({request.Url})");
        if (IsWithoutBundles(done, request))
        {
            StartFault.Show(NoBundles, NoBundlesAdvice);
            return;
        }
        done.ResetResource();
    }

    public bool IsCompleted() => completed;

    /// <summary>From 0 to 1. A request tells only whether it is done, so a download in flight counts 0.</summary>
    public float progress() => string.IsNullOrEmpty(url) || wwwRequest is not { IsDone: true } ? 0 : 1;

    public Resource? GetResource() => resource;

    /// <summary>The server has no version file, so it serves no bundles at all, and trying again would wait for ever.</summary>
    private static bool IsWithoutBundles(Resource resource, WebCall request) =>
        request.Status == NotFound
        && resource is { type: ResourceLoadType.Text, name: VersionResourceCtrl.VERSION_FILE }
        && !StartFault.IsStartOver;
}
