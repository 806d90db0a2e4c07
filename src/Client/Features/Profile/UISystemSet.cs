namespace Lanternfall.Client;

/// <summary>The switches for music, sounds and push messages. They are kept on the device.</summary>
[Panel(PanelID.UISystemSetPanel, "Team/UiSystemSet")]
public sealed class UISystemSet : PanelBase
{
    /// <summary>The row of each push topic, and its tag.</summary>
    private static readonly (string Row, string Tag)[] Topics =
    [
        ("Pk", "arena"),
        ("TiLi", "vigour"),
        ("Boss", "worldboss"),
        ("HangLu", "seaway"),
        ("Shop", "shop"),
    ];

    private static string[] SubscribedTags => GameData.Ins.m_pushTag.Split(',', StringSplitOptions.RemoveEmptyEntries);

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
        BindSwitch("soundPanel/Music/MusicButton", GameData.Ins.canMusicPlay, OnMusicClick);
        BindSwitch("soundPanel/Sound/SoundButton", GameData.Ins.canSoundPlay, OnSoundClick);
        foreach (var (row, tag) in Topics)
            BindSwitch($"TuiSong/{row}/Switch", SubscribedTags.Contains(tag), isOn => OnJpushClick(tag, isOn));
    }

    private static void OnMusicClick(bool isOn)
    {
        GameData.Ins.canMusicPlay = isOn;
        PlayerPrefabManager.me.SetToLocalBool(PlayerPreName.SoundMusicBool, isOn);
        if (isOn)
            AudioManager.me.PlayRegistPanel(
                Game.CityMusic,
                PanelID.UISystemSetPanel,
                AudioManager.ChannelName.BgMusic,
                loop: true
            );
        else
            AudioManager.me.StopAllMusic();
    }

    private static void OnSoundClick(bool isOn)
    {
        GameData.Ins.canSoundPlay = isOn;
        PlayerPrefabManager.me.SetToLocalBool(PlayerPreName.SoundEffectBool, isOn);
    }

    private static void OnJpushClick(string tag, bool isOn)
    {
        GameData.Ins.m_pushTag = string.Join(',', isOn ? SubscribedTags.Union([tag]) : SubscribedTags.Except([tag]));
        Debuger.Log("GameData.Ins.m_pushTag = " + GameData.Ins.m_pushTag);
        Settings.Set(SDKParams.PUSH_TAG, GameData.Ins.m_pushTag);
        PlatformReports.ReportPushTags();
    }

    private void BindSwitch(string path, bool isOn, Action<bool> changed)
    {
        var toggle = Child<Toggle>(path);
        toggle.Value = isOn;
        toggle.Changed = changed;
    }
}
