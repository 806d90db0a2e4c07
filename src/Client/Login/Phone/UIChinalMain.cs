namespace Lanternfall.Client;

/// <summary>The start of the phone-account login: a guest, or a phone account. A stored account passes straight on.</summary>
[Panel(PanelID.ChinaMainPanel, "UiChinalogin/UiChinaLoginSelect")]
[OutlivesSession]
public sealed class UIChinalMain : PanelBase
{
    private const string Music = "Audios/bgm/uibgm/denglu";

    private bool _isFirtstIn;

    protected override void Initimp()
    {
        Child("GuestLogin").OnClick(OnGuestLogin);
        Child("Accountlogin").OnClick(OnAccountLogin);
    }

    protected override void onShow()
    {
        base.onShow();
        Clock.Scale = 1;
        GameData.Ins.IsStartGame = false;
        AudioManager.me.PlayRegistPanel(Music, PanelID.ChinaMainPanel, AudioManager.ChannelName.BgMusic, loop: true);
        _isFirtstIn = PhoneAccount.StoredKind is null;
        if (!_isFirtstIn)
            switchPanel();
    }

    /// <summary>On to the stored account: the guest's panel, or the phone login.</summary>
    public void switchPanel() =>
        LeaveFor(PhoneAccount.StoredKind == PhoneAccount.GuestKind ? PanelID.ChinaGuestPanel : PanelID.ChinaLoginPanel);

    private void OnGuestLogin()
    {
        GuideManager.me.DataeyeStep(GuideTypeData.V1);
        PhoneAccount.Send(
            SDKParams.CN_LOGIN_GUEST_URL,
            [("device", PhoneAccount.Device), ("os", PhoneAccount.Os)],
            OnGuestReply
        );
    }

    private void OnGuestReply(string text)
    {
        Debuger.Log("UIChinalMain guest reply: " + Secrets.Mask(text));
        // The name and password that the service made let the guest be bound later.
        if (
            PhoneAccount.Read(text) is not { } reply
            || !PhoneAccount.Keep(
                text,
                PhoneAccount.GuestKind,
                PhoneAccount.GuestKind,
                PhoneAccount.Member(reply, "Phone"),
                PhoneAccount.Member(reply, "Pass")
            )
        )
            return;
        if (_isFirtstIn)
            LeaveFor(PanelID.ChinaSelectServerPanel);
        else
            switchPanel();
    }

    /// <summary>The reply hook of the registration statistics, which this edition does not send.</summary>
    public void cnRegDataStatisticsHandle(string result) { }

    private void OnAccountLogin()
    {
        GuideManager.me.DataeyeStep(GuideTypeData.V2);
        if (PhoneAccount.StoredKind is not null)
            LeaveFor(PanelID.ChinaLoginPanel);
        else
        {
            GameData.Ins.m_cnAccountType = 1;
            LeaveFor(PanelID.ChinaRegisterPanel);
        }
    }
}
