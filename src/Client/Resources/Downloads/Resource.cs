namespace Lanternfall.Client;

/// <summary>Something that the download pipeline fetches, and fetches again until it is usable.</summary>
public abstract class Resource
{
    /// <summary>Seconds between a failure and the next attempt.</summary>
    public const float DELAY_TIME = 1;

    private bool m_bDelay;
    private float m_fDelayTime;

    public ResourceLoadType type { get; init; }

    /// <summary>The name as it was asked for.</summary>
    public string name { get; init; } = "";

    /// <summary>The file is scrambled.</summary>
    public bool m_bIsEncrypted { get; set; }

    /// <summary>It goes to the front of the queue.</summary>
    public bool m_bIsPrior { get; init; }

    /// <summary>The bytes as they were received, once the resource is ready.</summary>
    public byte[]? TextContent { get; protected set; }

    public virtual string URL => ResourceLoadConfig.GetURL(type, name);

    public abstract bool readyToUse();

    /// <summary>Takes a finished download.</summary>
    public abstract void loadCompletedHandler(WebCall request);

    /// <summary>Asked in every frame after a scrambled file has arrived, until the resource has unscrambled it.</summary>
    public virtual bool IsDecryptedCompleted(byte[] data) => true;

    /// <summary>Queues the resource again, after a delay.</summary>
    public virtual void ResetResource()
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
