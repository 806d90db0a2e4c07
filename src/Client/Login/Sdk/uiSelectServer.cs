namespace Lanternfall.Client;

/// <summary>
/// The zone selection of the builds that log in through the platform: the platform's sign-in names the host of the
/// zone list; the zone last used, or the newest, is chosen; entering logs in to it with the platform's account.
/// </summary>
[Panel(
    PanelID.SelectServer,
    "UiLoadingRes/UiSelectServer",
    "UiLoadingRes/UiServerListItem",
    "UiLoadingRes/UiServerRecommendItem",
    "UiLoadingRes/UiServerItem"
)]
[OutlivesSession]
public sealed class uiSelectServer : PanelBase
{
    private const string Music = "Audios/bgm/uibgm/denglu";

    private SceneObject m_backBtn => field ??= Child("back");
    private SceneObject m_goIntoBtn => field ??= Child("Button");
    private SceneObject objFullIcon => field ??= Child("XuanQu/FullIcon");
    private SceneObject objQuBg => field ??= Child("XuanQu/Bg");
    private Label labelQu => field ??= Child<Label>("XuanQu/Qu");
    private Label labelVersion => field ??= Child<Label>("Version");
    private SceneObject listPanel => field ??= Child("List");

    /// <summary>The selected-zone box: tapping it opens the list.</summary>
    private SceneObject m_objSelChannel => field ??= Child("XuanQu");

    private ZoneListView ListView =>
        field ??= new(
            listPanel,
            List,
            Template("UiServerListItem"),
            Template("UiServerItem"),
            zone => ServerList.Numbered(zone.ID) + "：" + zone.Name,
            OnSubClickHandle,
            opensOnItsOwnRow: true
        );

    /// <summary>The zones of the last list, its pages and the selection.</summary>
    public ServerList List { get; } = new();

    public static bool hasLogined() => GameData.m_HostServerURL is not null;

    protected override void Initimp()
    {
        m_objSelChannel.OnClick(OnXuanQuClick);
        m_goIntoBtn.OnClick(InToGame);
        m_backBtn.OnClick(OnBackHandle);
        ListView.Bind();
    }

    protected override void onShow()
    {
        base.onShow();
        Clock.Scale = 1;
        SetIntoBtnState(false);
        AudioManager.me.PlayRegistPanel(Music, PanelID.SelectServer, AudioManager.ChannelName.BgMusic, loop: true);
        GameData.Ins.isServerInit = true;
        labelVersion.Text = $"version:{SDKParams.version}";
        SdkPluginUser.TryCall("ReLogin");
        m_backBtn.Active = SdkPluginUser.getInstance().getUserChannelID() == SdkPluginUser.WeixinChannel;
        foreach (var list in ListView.Lists)
            Raise(list);
        ListView.OnCloseListHandle();
        GetAndRefreshServerData();
    }

    public void SetIntoBtnState(bool shown) => m_goIntoBtn.Active = shown;

    /// <summary>Asks the platform's host for the zone list, once the platform has said where that is.</summary>
    public void GetAndRefreshServerData()
    {
        var isIn = hasLogined();
        (objQuBg.Active, objFullIcon.Active) = (isIn, isIn);
        if (!isIn)
        {
            labelQu.Text = "";
            return;
        }
        HttpMgr.SendMsgStr(GameData.m_HostServerURL + "server.lst", "get", [], ServerListHandle);
    }

    private void ServerListHandle(string text)
    {
        if (!List.Take(text))
            return;
        if (List.IsTipsUpdate())
            getMarketLst();
        Debuger.Log("msgChannelList.Count===" + List.msgChannelList.Count);
        if (List.BuildPages(byKeyOrder: false))
        {
            GameData.Ins.m_msgChannelList = new(List.msgChannelList);
            OnSubClickHandle(List.Preselected());
        }
        SetIntoBtnState(true);
    }

    /// <summary>Asks the platform's host where a newer client is, once no zone takes this one.</summary>
    private void getMarketLst() =>
        HttpMgr.SendMsgStr(GameData.m_HostServerURL + "market.lst", "get", [], onMarketHandle, holdsAddress: true);

    private void onMarketHandle(string text) => List.TakeStoreList(text);

    private void OnXuanQuClick()
    {
        if (hasLogined() && List.HasArrived)
            ListView.Open(List.lastLogin is { } recent ? List.RecentText(recent) : "", scrollToPage: true);
    }

    private void OnSubClickHandle(ChannelInfo zone)
    {
        List.mChannelInfoData = zone;
        GameData.Ins.channelInfo = zone;
        labelQu.Text = ServerList.Numbered(zone.ID) + zone.Name;
    }

    private void InToGame()
    {
        if (!hasLogined())
        {
            if (!SdkPluginUser.TryCall("ReLogin"))
                SdkPluginUserBridge.callFunction("InitSdk");
            return;
        }
        if (List.mChannelInfoData is not { } zone || List.msgChannelList.Count == 0)
        {
            Debuger.LogWarning("InToGame:infoChannel==null!");
            return;
        }
        GameData.Ins.hostURL = zone.Address;
        GameData.m_Ext = zone.Address;
        GameData.m_serverId = zone.ID;
        GameData.m_serverName = zone.Name;
        LoginFlow.SendLogin(
            GameData.m_loginUid,
            GameData.m_Keysum,
            GameData.m_frameId,
            GameData.m_channelId,
            timestamp: null,
            LoginBack
        );
    }

    private void LoginBack(List<MsgData> reply)
    {
        if (!LoginFlow.IsWelcome(reply))
            return;
        if (List.mChannelInfoData is { } zone)
            Settings.Set(ServerList.PrevLoginServerKey, zone.ID);
        Hide();
        LoginFlow.Complete(onLoadComplete);
    }

    /// <summary>The city has loaded for a keeper still to be named: the guide asks for the name.</summary>
    public void onLoadComplete() => GuideManager.me.onLoadComplete();

    private void OnBackHandle()
    {
        Hide();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchPanelAndClearScene, PanelID.LoginSelectPanel, GameData.DefSceneName);
    }
}
