namespace Lanternfall.Client;

// With bundles on, a sound is silent until it has been downloaded. Music then starts late if its panel still shows.
public sealed partial class AudioManager
{
    private readonly Dictionary<string, Dictionary<PanelID, AudioRegeditPanel>> m_mapRegistPanels = [];

    /// <summary>Plays a panel's music, now or when it has been downloaded.</summary>
    public void PlayRegistPanel(string strName, PanelID eID, ChannelName eChannel, bool loop)
    {
        Debuger.Log($"PlayRegistPanel:eID({eID})");
        m_mapRegistPanels.TryAdd(strName, []);
        m_mapRegistPanels[strName].TryAdd(eID, new(eID, eChannel, loop));
        Play(strName, eChannel, loop);
    }

    /// <summary>Whether the sound comes from a bundle, and from which.</summary>
    public bool IsDownLoadAudioName(string strAudioName, out string strAudioBundleName)
    {
        strAudioBundleName = "";
        if (!ResourceLoadConfig.IsUseBundle())
            return false;

        foreach (var folder in ResourceLoadConfig.AUDIO_SUB_DIR_ARRAY)
        {
            var start = AudioFolder + folder;
            if (!strAudioName.StartsWith(start, StringComparison.Ordinal) || strAudioName.Length == start.Length)
                continue;
            var rest = strAudioName[(start.Length + 1)..];
            if (rest.Contains('/'))
                continue;
            strAudioBundleName = $"{folder}/{rest}";
            return true;
        }
        return false;
    }

    private static string AudioFolder => ResourceLoadConfig.s_mapPrefix[ResourceLoadType.Audio];

    /// <summary>The first request starts the download.</summary>
    private static Sound? DownloadedClip(string bundleName) =>
        ResourceDownManager.me.getResource(ResourceLoadType.Audio, bundleName) is AudioResource audio
        && audio.readyToUse()
            ? audio.GetClip()
            : null;

    private void dataLoaded(ResourceLoadType type, string strName)
    {
        if (type != ResourceLoadType.Audio)
            return;
        if (DownloadedClip(strName) is not { } clip)
        {
            Debuger.LogWarning("Error AudioManager.dataLoaded:" + strName);
            return;
        }
        AudioClipsAdd(strName, clip);
        ProcessDownLoadClip(clip, strName);
    }

    /// <summary>Starts the music that a panel asked for before its download came, if the panel is still shown.</summary>
    /// <param name="clip">Already cached under <paramref name="strName"/>, where the replay finds it.</param>
    private void ProcessDownLoadClip(Sound clip, string strName)
    {
        var key = AudioFolder + strName;
        var waiting = m_mapRegistPanels
            .GetValueOrDefault(key)
            ?.Values.FirstOrDefault(registration =>
                PanelManage.me.getPanelById(registration.m_ePanelID)?.IsVisible() == true
            );
        if (waiting is not null)
            Play(key, waiting.m_eChannel, waiting.m_bLoop);
    }

    private sealed record AudioRegeditPanel(PanelID m_ePanelID, ChannelName m_eChannel, bool m_bLoop);
}
