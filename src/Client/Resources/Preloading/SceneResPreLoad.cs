namespace Lanternfall.Client;

/// <summary>With bundles, fetches all that a battle needs. The scene loader waits for <see cref="IsEnd"/>.</summary>
[OutlivesSession]
public sealed class SceneResPreLoad : Singleton<SceneResPreLoad>
{
    /// <summary>The file names of the downloads, anyone's, that were queued during this preload and have not arrived.</summary>
    private readonly HashSet<string> m_mapLoadingResources = [];

    private bool m_bIsEnd;

    public void StartUp(BattleData battleData)
    {
        m_mapLoadingResources.Clear();
        StopCounting();
        m_bIsEnd = false;

        if (ResourceLoadConfig.IsUseBundle())
        {
            ResourceClientEvent.me.DownloadCountInc += OnDownloadCountInc;
            ResourceClientEvent.me.DownloadCountDec += OnDownloadCountDec;
            PreLoadAllResource(battleData);
        }
        CalcDownloadProgress();
    }

    public bool IsEnd() => !ResourceLoadConfig.IsUseBundle() || m_bIsEnd;

    private static void PreLoadAllResource(BattleData battleData)
    {
        Debuger.LogWarning($"PreLoadAllResource:strSceneName({BattleResourceNames.SceneOf(battleData)})");
        var models = BattleResourceNames.Models(battleData);
        Debuger.Log($"m_listActorModelNames({models.Count})");
        Request(ResourceLoadType.Actor, models);

        var sounds = BattleResourceNames.Sounds(battleData);
        Debuger.Log($"listAudioResources({sounds.Count})");
        Request(ResourceLoadType.Audio, sounds);
        Request(ResourceLoadType.Effects, [EffectResMgr.EFFECT_BUNDLE, EffectResMgr.EFFECT_BUFF_BUNDLE]);
    }

    private static void Request(ResourceLoadType kind, List<string> names) =>
        names.ForEach(name => ResourceDownManager.me.getResource(kind, name));

    private void OnDownloadCountInc(string fileName) => m_mapLoadingResources.Add(fileName);

    private void OnDownloadCountDec(string fileName)
    {
        if (m_mapLoadingResources.Remove(fileName))
            CalcDownloadProgress();
    }

    private void CalcDownloadProgress()
    {
        m_bIsEnd = m_mapLoadingResources.Count == 0;
        if (m_bIsEnd)
            StopCounting();
    }

    private void StopCounting()
    {
        ResourceClientEvent.me.DownloadCountInc -= OnDownloadCountInc;
        ResourceClientEvent.me.DownloadCountDec -= OnDownloadCountDec;
    }
}
