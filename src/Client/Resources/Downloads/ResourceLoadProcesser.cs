namespace Lanternfall.Client;

/// <summary>One download in flight.</summary>
internal sealed class ResourceLoadProcesser(Resource resource)
{
    /// <summary>Long enough for the largest bundle on a slow line, where every retry would be cut off too.</summary>
    private const float TimeoutSeconds = 600;

    private const int NotFound = 404;
    private const string NoBundles = "The game server has no bundles to download.";
    private const string NoBundlesAdvice =
        "Start the game without --bundles, or pack them where the server runs with \"workbench pack\" and start again. "
        + "With its own local server, ./play --bundles packs them by itself.";

    private readonly WebCall wwwRequest = WebCall.Get(resource.URL, TimeoutSeconds);

    public bool IsCompleted() =>
        wwwRequest.IsDone
        && (
            wwwRequest.Error is not null || !resource.m_bIsEncrypted || resource.IsDecryptedCompleted(wwwRequest.Bytes)
        );

    /// <summary>Hands the outcome to the resource.</summary>
    public void ProcessLoadCompleted()
    {
        if (wwwRequest.Error is null)
        {
            resource.loadCompletedHandler(wwwRequest);
            return;
        }

        Debuger.LogError($"ProcessLoadCompleted:error({wwwRequest.Error}),url({wwwRequest.Url})");
        if (IsWithoutBundles())
        {
            StartFault.Show(NoBundles, NoBundlesAdvice);
            return;
        }
        resource.ResetResource();
    }

    /// <summary>The server has no version file, so it serves no bundles at all, and trying again would wait for ever.</summary>
    private bool IsWithoutBundles() =>
        wwwRequest.Status == NotFound
        && resource is { type: ResourceLoadType.Text, name: VersionResourceCtrl.VERSION_FILE }
        && !StartFault.IsStartOver;
}
