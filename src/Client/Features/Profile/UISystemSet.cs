/*
 * Turns the settings switches and carries their state to the running game and to storage. Initimp
 * wires the knobs and page toggles, then initPanel flips the switches whose stored choice is off.
 * The knob's side and its tracks are the only record of a switch within the panel, so a click
 * first turns the switch and then reads the new state back from it. Music and sounds are stored as
 * separate flags, and the push topics together as one comma-separated string of tags.
 */
namespace Lanternfall.Client;

/// <summary>
/// The switches for music, sounds and push messages, on two pages. They are kept on the device. A switch is a knob
/// whose side tells its state: right of its centre is on, and turning it mirrors it and swaps its "Guan" and "Kai"
/// tracks.
/// </summary>
[Panel(PanelID.UISystemSetPanel, "Team/UiSystemSet")]
public sealed class UISystemSet : PanelBase
{
    /// <summary>The switch of each push topic, and its tag.</summary>
    private static readonly (string Parent, string Tag)[] Topics =
    [
        ("Pk", "arena"),
        ("TiLi", "vigour"),
        ("Boss", "worldboss"),
        ("HangLu", "seaway"),
        ("Shop", "shop"),
    ];

    private SceneObject MusicGuan => field ??= Child("soundPanel/Music/Guan");
    private SceneObject MusicKai => field ??= Child("soundPanel/Music/Kai");
    private SceneObject SoundGuan => field ??= Child("soundPanel/Sound/Guan");
    private SceneObject SoundKai => field ??= Child("soundPanel/Sound/Kai");

    /// <summary>The tracks of the topic switch last used.</summary>
    private SceneObject? JpushGuan;
    private SceneObject? JpushKai;

    private SceneObject musicButton => field ??= Child("soundPanel/Music/MusicButton");
    private SceneObject soundButton => field ??= Child("soundPanel/Sound/SoundButton");
    private SceneObject _pushPanel => field ??= Child("TuiSong");
    private SceneObject _soundPanel => field ??= Child("soundPanel");

    /// <summary>The parent of the topic switch last used.</summary>
    private SceneObject? _btnParent;
    private string[] _arrPushTags = [];
    private string _curTag = "";

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
        musicButton.OnClick(OnMusicClick);
        soundButton.OnClick(OnSoundClick);
        foreach (var (parent, _) in Topics)
        {
            var knob = Child($"TuiSong/{parent}/Switch");
            // The knob is declared inside the loop, so each handler keeps its own.
            knob.OnClick(() => OnJpushClick(knob));
        }
        Child<Toggle>("TuiSongSheZhi").Changed = isOn =>
        {
            // Only the toggle going on swaps the pages; one going off does nothing.
            if (isOn)
                OnOpenpushClick();
        };
        Child<Toggle>("JiBenSheZhi").Changed = isOn =>
        {
            if (isOn)
                OnOpenSoundClick();
        };
        initPanel();
    }

    /// <summary>Sets the switches once, from the stored choices; later showings keep what the player left.</summary>
    private void initPanel()
    {
        // With no tags stored, the split gives a single empty entry that matches no topic, so
        // every topic's switch is turned off.
        var tags = GameData.Ins.m_pushTag.Split(',');
        foreach (var (parent, tag) in Topics)
            if (!toolFindPushid(tags, tag))
                setOpenStatus(Child($"TuiSong/{parent}/Switch"));
        GameData.Ins.canMusicPlay = PlayerPrefabManager.me.GetFromLocalBool(PlayerPreName.SoundMusicBool, true);
        GameData.Ins.canSoundPlay = PlayerPrefabManager.me.GetFromLocalBool(PlayerPreName.SoundEffectBool, true);
        if (!GameData.Ins.canMusicPlay)
            Turn(musicButton, MusicGuan, MusicKai);
        if (!GameData.Ins.canSoundPlay)
            Turn(soundButton, SoundGuan, SoundKai);
    }

    /// <summary>
    /// A knob exactly at the centre does not count as off.
    /// </summary>
    private static bool IsOff(SceneObject knob) => knob.LocalPosition.X < 0;

    /// <summary>Mirrors a knob to its other side and swaps its tracks.</summary>
    private static void Turn(SceneObject knob, SceneObject guan, SceneObject kai)
    {
        var at = knob.LocalPosition;
        // A knob at X 30 goes to -30, and the next turn brings it back. The tracks are flipped in
        // the same way, so one must start shown and the other hidden for them to keep taking
        // turns.
        knob.LocalPosition = at with { X = -at.X };
        guan.Active = !guan.Active;
        kai.Active = !kai.Active;
    }

    private void setOpenStatus(SceneObject knob)
    {
        // OnJpushClick finds the topic by this parent's name, so the names in Topics must match
        // the scene objects.
        _btnParent = knob.Parent!;
        (JpushGuan, JpushKai) = (_btnParent.Require("Guan"), _btnParent.Require("Kai"));
        Turn(knob, JpushGuan, JpushKai);
    }

    private void OnMusicClick()
    {
        Turn(musicButton, MusicGuan, MusicKai);
        // Read after the turn: a visible "Guan" track now means that music is off.
        GameData.Ins.canMusicPlay = !MusicGuan.Active;
        if (GameData.Ins.canMusicPlay)
            AudioManager.me.PlayRegistPanel(
                Game.CityMusic,
                PanelID.UISystemSetPanel,
                AudioManager.ChannelName.BgMusic,
                loop: true
            );
        else
            AudioManager.me.StopAllMusic();
        PlayerPrefabManager.me.SetToLocalBool(PlayerPreName.SoundMusicBool, GameData.Ins.canMusicPlay);
    }

    private void OnSoundClick()
    {
        Turn(soundButton, SoundGuan, SoundKai);
        // As with the music, the track is read after the turn and so gives the new state.
        GameData.Ins.canSoundPlay = !SoundGuan.Active;
        PlayerPrefabManager.me.SetToLocalBool(PlayerPreName.SoundEffectBool, GameData.Ins.canSoundPlay);
    }

    private void OnJpushClick(SceneObject knob)
    {
        // Comes first, because the lines below need both the knob's new side and the parent that
        // it records.
        setOpenStatus(knob);
        _arrPushTags = GameData.Ins.m_pushTag.Split(',');
        _curTag = Topics.First(topic => topic.Parent == _btnParent!.Name).Tag;
        var tags = GameData.Ins.m_pushTag;
        // From "arena,shop", turning arena off leaves "shop", and turning vigour on gives
        // "arena,shop,vigour". When the string is empty the tag is stored alone, so that no
        // leading comma appears.
        GameData.Ins.m_pushTag =
            IsOff(knob) ? toolSelectPushid(_arrPushTags, _curTag)
            : tags.Length == 0 ? _curTag
            : tags + "," + _curTag;
        Debuger.Log("GameData.Ins.m_pushTag = " + GameData.Ins.m_pushTag);
        // The new string is stored before the report is made, and the report is made only when
        // mMultiplatform is set.
        Settings.Set(SDKParams.PUSH_TAG, GameData.Ins.m_pushTag);
        if (Game.Ins.mMultiplatform)
            PlatformReports.ReportPushTags();
    }

    private void OnOpenpushClick() => (_pushPanel.Active, _soundPanel.Active) = (true, false);

    private void OnOpenSoundClick() => (_pushPanel.Active, _soundPanel.Active) = (false, true);

    /// <summary>
    /// Compares whole entries, so a tag that is merely part of another does not match.
    /// </summary>
    private static bool toolFindPushid(string[] list, string tag) => list.Contains(tag);

    /// <summary>
    /// Drops every entry equal to the tag and keeps the order of the rest; removing the last one
    /// gives an empty string.
    /// </summary>
    private static string toolSelectPushid(string[] list, string tag) =>
        string.Join(",", list.Where(entry => entry != tag));
}
