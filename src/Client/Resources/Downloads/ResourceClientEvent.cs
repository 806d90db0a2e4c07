namespace Lanternfall.Client;

/// <summary>Lets a preloader count downloads. Both events carry the resource's file name.</summary>
[OutlivesSession]
public sealed class ResourceClientEvent : Singleton<ResourceClientEvent>
{
    /// <summary>A resource has joined the queue, for the first time or after a failure.</summary>
    public event Action<string>? DownloadCountInc;

    /// <summary>A bundle is ready.</summary>
    public event Action<string>? DownloadCountDec;

    public static void DoDownloadCountInc(string fileName) => me.DownloadCountInc?.Invoke(fileName);

    public static void DoDownloadCountDec(string fileName) => me.DownloadCountDec?.Invoke(fileName);
}
