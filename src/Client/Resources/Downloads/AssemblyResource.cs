namespace Lanternfall.Client;

/// <summary>A downloaded bundle.</summary>
public class AssemblyResource : Resource
{
    public Bundle? bundle { get; private set; }

    /// <summary>Declared; nothing sets it.</summary>
    public bool isDone;

    /// <summary>The unscrambled bundle's load has been started.</summary>
    private bool m_bDecryptedReady;

    private Task<Bundle?>? m_acrBundle;

    public override bool readyToUse() => bundle is not null;

    public override void loadErrorHandler()
    {
        base.loadErrorHandler();
        bundle = null;
    }

    /// <summary>A new copy of the first asset, or none until it has arrived.</summary>
    public SceneObject? createPrefab() => mainData<SceneObject>()?.Copy();

    /// <summary>The bundle's first asset, or null until it has arrived.</summary>
    public T? mainData<T>()
        where T : class => bundle?.AssetNames is [var first, ..] ? bundle.LoadAsset<T>(first) : null;

    public override void loadCompletedHandler(WebCall? request)
    {
        if (request is null)
        {
            bundle = null;
            Debuger.LogWarning($"loadCompletedHandler:no request for ({name})");
            ResetResource();
            return;
        }
        if (request.Error is { } error)
        {
            Debuger.LogError($"{error}_url({request.Url})");
            ResetResource();
            return;
        }

        bundle = m_bIsEncrypted ? m_acrBundle?.Result : BundleFile.Read(request.Bytes);
        if (bundle is null)
        {
            Debuger.LogWarning(
                m_bIsEncrypted
                    ? $"loadCompletedHandler:no bundle from memory in ({request.Url})"
                    : $"loadCompletedHandler:no bundle in ({request.Url})"
            );
            ResetResource();
            return;
        }
        // A bundle unscrambled in memory makes all of its assets at once.
        if (m_bIsEncrypted)
            bundle.Install();

        m_aResContent = request.Bytes;
        ResourceClientEvent.DoDownloadCountDec(GetFileNameContainPrefix());
        ResourceLoadConfig.SaveDownloadToLocal(type, name, m_aResContent);
    }

    public override bool IsDecryptedCompleted(byte[] data)
    {
        if (!m_bDecryptedReady)
            (m_acrBundle, m_bDecryptedReady) = (Task.Run(() => BundleFile.Read(Decryption(data))), true);
        if (m_acrBundle is null)
        {
            Debuger.LogWarning("IsDecryptedCompleted:m_acrBundle == null!");
            return true;
        }
        return m_acrBundle.IsCompleted;
    }

    /// <summary>Queues the resource again, and makes sure that the next attempt goes to the server.</summary>
    public override void ResetResource()
    {
        ResourceLoadConfig.ResetResource(type, name);
        ResourceLoadConfig.SetResourceVersionRand(GetFileNameContainPrefix());
        DownloadAgain();
        (m_bDecryptedReady, m_acrBundle) = (false, null);
    }

    /// <summary>Unloads the bundle and forgets the resource, so that the next request fetches it afresh.</summary>
    public void Release()
    {
        ResourceDownManager.me.RemoveResource(this);
        bundle?.Unload();
    }

    private static byte[] Decryption(byte[] data) =>
        data.Length < FileScrambler.MarkerLength ? [] : FileScrambler.DecryptionDataBytes(data);
}

public sealed class TableResource : AssemblyResource;

public sealed class ActorResource : AssemblyResource;

public sealed class LevelResource : AssemblyResource;

public sealed class SimpleResource : AssemblyResource;

public sealed class ImagesResource : AssemblyResource;

public sealed class EffectsResource : AssemblyResource;

public sealed class AudioResource : AssemblyResource
{
    public Sound? GetClip() => mainData<Sound>();
}
