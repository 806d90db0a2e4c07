namespace Lanternfall.Client;

/// <summary>Plays all music, effects and voices, on channels that each hold one sound at a time.</summary>
[OutlivesSession]
public sealed partial class AudioManager : SingletonBehaviour<AudioManager>
{
    private const string PromptSound = "Audios/ui/U_0003";

    private static readonly float[] volumns = [0.4f, 10, 1, 10, 1, 1, 0.5f, 0.5f];

    /// <summary>The manager has been readied by its first use.</summary>
    private bool init;

    // The engine's channels are made with the manager, so that asking one before the first use finds it silent.
    private readonly AudioChannel[] channels = [.. volumns.Select(CreateChannel)];
    private readonly string?[] names = new string[volumns.Length];

    /// <summary>A name that loaded nothing keeps an empty entry, and is looked for again.</summary>
    private readonly Dictionary<string, Sound?> m_mapAudioClips = [];
    private float pitch = 1;

    public enum ChannelName
    {
        BgMusic,
        Dialogue,
        Sound,

        /// <summary>The voice of a big skill's cut-in.</summary>
        Cutin,
        SkillSound,

        /// <summary>Prompts.</summary>
        TiShi,
        Tourney,
    }

    /// <summary>Plays an interface sound once.</summary>
    public static void PlaySound(string name) => me.Play(name, ChannelName.Sound);

    /// <summary>Plays the chime of a tip or a prompt.</summary>
    public static void PlayPrompt() => me.Play(PromptSound, ChannelName.TiShi);

    /// <summary>Plays a sound, unless the player has switched its kind off or it is the music that is playing.</summary>
    public void Play(string name, ChannelName channel, bool loop = false, bool bIsUsePool = false)
    {
        if (!init)
            Initialize();
        // The developers' battle scene plays whatever the stored switches say.
        var isAllowed =
            BattleClient.IsDebugScene
            || (channel == ChannelName.BgMusic ? GameData.Ins.canMusicPlay : GameData.Ins.canSoundPlay);
        if (!isAllowed || IsPlaying(ChannelName.BgMusic, name))
            return;

        var clip =
            IsDownLoadAudioName(name, out var bundleName) ? GetClip(bundleName, true)
            : bIsUsePool ? GetClip(name, false)
            : Assets.Load<Sound>(name);
        if (clip is not null)
            PlayAudioClip(clip, name, channel, loop);
    }

    public bool IsPlaying(ChannelName channel, string name) =>
        channels[(int)channel].IsPlaying && names[(int)channel] == name;

    public void StopChannel(ChannelName channel)
    {
        if (!init)
            Initialize();
        channels[(int)channel].Stop();
    }

    public void StopAll()
    {
        if (!init)
            Initialize();
        Array.ForEach(channels, channel => channel.Stop());
    }

    /// <summary>Pauses every channel until it is given a new sound.</summary>
    public void StopAllMusic()
    {
        if (!init)
            Initialize();
        Array.ForEach(channels, channel => channel.Paused = true);
    }

    /// <summary>Makes the sounds of skills, and the tourney's next call, follow the battle's speed.</summary>
    public void SetPitch(float pitch)
    {
        this.pitch = pitch;
        if (channels[(int)ChannelName.SkillSound] is { IsPlaying: true } skills)
            skills.Pitch = pitch;
    }

    public Sound? GetClip(string? strName, bool bIsDownLoad)
    {
        if (string.IsNullOrEmpty(strName))
        {
            Log.Warning($"getClip:strName({strName})");
            return null;
        }
        if (m_mapAudioClips.GetValueOrDefault(strName) is { } cached)
            return cached;
        if (bIsDownLoad)
            return DownloadedClip(strName);
        return AudioClipsAdd(strName, Assets.Load<Sound>(strName));
    }

    /// <summary>
    /// Readies the manager on its first use: empties the cache and the panels' music, and listens for downloads.
    /// This engine mixes its channels without a listener object.
    /// </summary>
    private void Initialize()
    {
        init = true;
        m_mapAudioClips.Clear();
        m_mapRegistPanels.Clear();
        ResourceDownManager.me.addEvent(dataLoaded);
    }

    /// <summary>A channel at its default volume.</summary>
    private static AudioChannel CreateChannel(float volume) => new() { Volume = volume };

    /// <summary>Keeps a sound in the cache, in place of any kept under its name.</summary>
    private Sound? AudioClipsAdd(string strName, Sound? clip) => m_mapAudioClips[strName] = clip;

    /// <summary>Empties the cache of sounds.</summary>
    public void RemoveAll() => m_mapAudioClips.Clear();

    private void PlayAudioClip(Sound clip, string name, ChannelName channelName, bool loop)
    {
        var channel = channels[(int)channelName];
        channel.Loop = loop;
        if (channelName is ChannelName.SkillSound or ChannelName.Tourney)
            channel.Pitch = pitch;
        channel.Play(clip);
        names[(int)channelName] = name;
    }
}
