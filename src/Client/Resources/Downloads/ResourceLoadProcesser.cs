namespace Lanternfall.Client;

/// <summary>One download in flight.</summary>
internal sealed class ResourceLoadProcesser(Resource resource)
{
    /// <summary>Long enough for the largest bundle on a slow line, where every retry would be cut off too.</summary>
    private const float TimeoutSeconds = 600;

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
        resource.ResetResource();
    }
}
