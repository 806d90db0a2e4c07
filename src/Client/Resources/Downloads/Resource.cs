namespace Lanternfall.Client;

/// <summary>What the download pipeline asks of everything that it fetches.</summary>
public interface IResource
{
    string URL { get; }

    void loadCompletedHandler(WebCall? request);

    void loadErrorHandler();
}

/// <summary>Something that the download pipeline fetches, and fetches again until it is usable.</summary>
public abstract class Resource : IResource
{
    /// <summary>Raw data; a plain resource counts as ready once it has some.</summary>
    protected byte[]? _data;

    /// <summary>The load failed for good. Such a resource is never announced.</summary>
    public bool assetLoadError { get; private set; }

    public ResourceLoadType type { get; init; }

    /// <summary>The name as it was asked for.</summary>
    public string name { get; init; } = "";

    /// <summary>The file is scrambled.</summary>
    public bool m_bIsEncrypted { get; set; }

    /// <summary>It goes to the front of the queue.</summary>
    public bool m_bIsPrior { get; init; }

    /// <summary>Seconds between a failure and the next attempt.</summary>
    public const float DELAY_TIME = 1;

    private bool m_bDelay;
    private float m_fDelayTime;

    /// <summary>The bytes as they were received; still scrambled for a scrambled resource.</summary>
    protected byte[]? m_aResContent;

    /// <summary>The bytes as they were received, once the resource is ready.</summary>
    public byte[]? TextContent => readyToUse() ? m_aResContent : null;

    public bool error => assetLoadError;

    public virtual bool readyToUse() => _data is not null;

    /// <summary>Ready, or failed for good.</summary>
    public virtual bool update() => readyToUse() || assetLoadError;

    public virtual string URL => ResourceLoadConfig.GetURL(type, name);

    /// <summary>Takes a finished download.</summary>
    public virtual void loadCompletedHandler(WebCall? request) { }

    /// <summary>Gives the load up for good.</summary>
    public virtual void loadErrorHandler() => (_data, assetLoadError) = (null, true);

    public virtual bool IsEncrypted() => m_bIsEncrypted;

    public bool IsPrior() => m_bIsPrior;

    /// <summary>Asked in every frame after a scrambled file has arrived, until the resource has unscrambled it.</summary>
    public virtual bool IsDecryptedCompleted(byte[] data) => true;

    /// <summary>Sets the resource up for another attempt. A plain resource has nothing to set up.</summary>
    public virtual void ResetResource() { }

    /// <summary>Queues the resource again, after a delay.</summary>
    protected void DownloadAgain()
    {
        Debuger.LogWarning($"loadCompletedHandler:Re_download({URL})");
        SetDelay();
        ResourceLoadManager.me.addResource(this);
    }

    public string GetFileNameContainPrefix() => ResourceLoadConfig.GetFileNameContainPrefix(type, name);

    public bool GetDelay() => m_bDelay;

    public void SetDelay() => (m_bDelay, m_fDelayTime) = (true, 0);

    public void UpdateDelayTime(float seconds)
    {
        m_fDelayTime += seconds;
        m_bDelay &= m_fDelayTime < DELAY_TIME;
    }
}
