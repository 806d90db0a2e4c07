/*
 * Checks which sounds the audio manager starts, on which channel and at what pitch, and which
 * names come from a bundle. The manager and the music and sound switches are shared by the whole
 * run, so the constructor silences the manager and resets its pitch, and Dispose does so again and
 * restores the switches. Voices are collected through Audio.Started, which lets a test count
 * starts as well as ask what is playing.
 */
using Lanternfall.Art;
using Channel = Lanternfall.Client.AudioManager.ChannelName;

namespace Lanternfall.Client.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private const string Music = "Audios/bgm/uibgm/main";
    private const string Click = "Audios/ui/U_0011";

    /// <summary>
    /// Read before any test sets the switches, so Dispose can restore them.
    /// </summary>
    private readonly (bool Music, bool Sound) _switches = (GameData.Ins.canMusicPlay, GameData.Ins.canSoundPlay);
    private readonly List<Voice> _started = [];
    private readonly SceneObject _world = new("World");

    public AudioManagerTests()
    {
        GeneratedArt.Install();
        Audio.Started += _started.Add;
        AudioManager.me.StopAll();
        AudioManager.me.SetPitch(1);
    }

    public void Dispose()
    {
        // The static event would otherwise keep this list and go on filling it after the test.
        // Removal works because two delegates to the same method of the same list are equal.
        Audio.Started -= _started.Add;
        AudioManager.me.StopAll();
        AudioManager.me.SetPitch(1);
        (GameData.Ins.canMusicPlay, GameData.Ins.canSoundPlay) = _switches;
        _world.DestroyNow();
    }

    private static AudioManager Manager => AudioManager.me;

    /// <summary>
    /// The columns are the music switch, the sound switch, the debug scene, and then what is heard.
    /// In the last row both switches are off and both sounds still play.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, true)]
    [InlineData(false, true, false, false, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, false, true, true, true)]
    public void The_switches_silence_music_and_sounds_apart_except_in_the_developers_battle_scene(
        bool music,
        bool sound,
        bool debugScene,
        bool musicPlays,
        bool soundPlays
    )
    {
        (GameData.Ins.canMusicPlay, GameData.Ins.canSoundPlay) = (music, sound);
        // The object hangs under the test's world, so Dispose removes it and the next case does
        // not find it.
        if (debugScene)
            new SceneObject(BattleClientDebug.ObjectName, _world).Add<BattleClientDebug>();

        Manager.Play(Music, Channel.BgMusic, loop: true);
        Manager.Play(Click, Channel.Sound);

        Assert.Equal(
            (musicPlays, soundPlays),
            (Manager.IsPlaying(Channel.BgMusic, Music), Manager.IsPlaying(Channel.Sound, Click))
        );
    }

    [Fact]
    public void The_music_playing_is_not_started_again_on_any_channel()
    {
        (GameData.Ins.canMusicPlay, GameData.Ins.canSoundPlay) = (true, true);

        Manager.Play(Music, Channel.BgMusic, loop: true);
        Manager.Play(Music, Channel.BgMusic, loop: true);
        // Asking for another channel makes no difference: three requests leave one voice, and the
        // sound channel stays empty.
        Manager.Play(Music, Channel.Sound);

        Assert.Single(_started);
        Assert.False(Manager.IsPlaying(Channel.Sound, Music));
    }

    [Fact]
    public void A_stored_pitch_reaches_the_next_skill_sound_and_a_paused_channel_plays_its_next_sound()
    {
        (GameData.Ins.canMusicPlay, GameData.Ins.canSoundPlay) = (true, true);

        // The pitch is set before anything plays, and it reaches only the skill channel here; the
        // plain sound starts at 1.
        Manager.SetPitch(1.5f);
        Manager.Play(Click, Channel.SkillSound);
        Manager.Play(Click, Channel.Sound);
        Assert.Equal([1.5f, 1], _started.Select(voice => voice.Channel.Pitch));

        Manager.Play(Music, Channel.BgMusic, loop: true);
        // This silences the click as well as the music. The next Play wakes only its own channel,
        // so the music stays silent.
        Manager.StopAllMusic();
        Assert.False(Manager.IsPlaying(Channel.BgMusic, Music));
        Assert.False(Manager.IsPlaying(Channel.Sound, Click));

        Manager.Play(Click, Channel.Sound);
        Assert.True(Manager.IsPlaying(Channel.Sound, Click));
        Assert.False(Manager.IsPlaying(Channel.BgMusic, Music));
    }

    /// <summary>
    /// The bundle's name is the path without its leading Audios/. A file in battle is found and one
    /// a folder deeper is not; the click under ui is refused, and with bundles off so is the music
    /// that is otherwise found.
    /// </summary>
    [Theory]
    [InlineData(false, Music, false, "")]
    [InlineData(true, Music, true, "bgm/uibgm/main")]
    [InlineData(true, "Audios/battle/storm", true, "battle/storm")]
    [InlineData(true, "Audios/battle/deep/storm", false, "")]
    [InlineData(true, "Audios/duibai/choukaduibai/1001_0", true, "duibai/choukaduibai/1001_0")]
    [InlineData(true, Click, false, "")]
    public void Only_a_sound_straight_under_an_audio_folder_comes_from_a_bundle(
        bool bundles,
        string name,
        bool fromBundle,
        string bundle
    )
    {
        var before = ResourceLoadConfig.m_sbIsUseBundle;
        // The switch is static, so it is put back even when the assertion fails.
        ResourceLoadConfig.m_sbIsUseBundle = bundles;
        try
        {
            Assert.Equal((fromBundle, bundle), (Manager.IsDownLoadAudioName(name, out var found), found));
        }
        finally
        {
            ResourceLoadConfig.m_sbIsUseBundle = before;
        }
    }
}
