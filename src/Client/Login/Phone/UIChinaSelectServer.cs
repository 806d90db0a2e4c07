namespace Lanternfall.Client;

/// <summary>
/// The phone-account editions' zone selection: the zone last used, or the newest, is chosen at once; the list opens in
/// pages of ten; entering logs in to the zone with the stored account.
/// </summary>
[Panel(
    PanelID.ChinaSelectServerPanel,
    "UiTaiWan/UiLogin/UILoginMain",
    "UiLoadingRes/UiServerListItem",
    "UiLoadingRes/UiServerItem"
)]
[OutlivesSession]
public sealed class UIChinaSelectServer : PanelBase
{
    private Label ZoneLabel => field ??= Child<Label>("XinXi/Label");

    private ZoneListView ListView =>
        field ??= new(
            Child("List"),
            List,
            Template("UiServerListItem"),
            Template("UiServerItem"),
            zone => ServerList.Numbered(zone.ID) + zone.Name + "    " + List.Tag(zone),
            Select,
            zonesAt: ZonesAt
        );

    /// <summary>Where an opened page's zones stand in the list.</summary>
    private static readonly Vector3 ZonesAt = new(131, -43, 0);

    /// <summary>The zones of the last list, its pages and the selection.</summary>
    public ServerList List { get; } = new();

    private string ListAddress =>
        SDKParams.CN_HOST + PhoneAccount.PhoneServicePath + SDKParams.CN_CHANNEL_SERVERLIST_ID;

    protected override void Initimp()
    {
        Child("XinXi/Sprite").OnClick(OpenList);
        Child("LoginBtn").OnClick(OnLogin);
        ListView.Bind();
    }

    protected override void onShow()
    {
        base.onShow();
        foreach (var list in ListView.Lists)
            Raise(list);
        ListView.OnCloseListHandle();
        AskForList();
    }

    private void AskForList() =>
        HttpMgr.SendMsgStr(
            ListAddress + "server.lst",
            "get",
            [("fid", SDKParams.CN_FROME_ID), ("cid", SDKParams.CN_CHANNEL_ID)],
            OnListReply
        );

    private void OnListReply(string text)
    {
        if (!List.Take(text))
            return;
        if (List.IsTipsUpdate())
            AskForStore();
        if (List.BuildPages(byKeyOrder: true))
            Select(List.Preselected(logsStored: true));
    }

    private void AskForStore() =>
        HttpMgr.SendMsgStr(ListAddress + "market.lst", "get", [], OnStoreReply, holdsAddress: true);

    private void OnStoreReply(string text) => List.TakeStoreList(text);

    /// <summary>Chooses a zone, which is remembered at once, and whose host takes every later request.</summary>
    public void Select(ChannelInfo zone)
    {
        List.mChannelInfoData = zone;
        Settings.Set(ServerList.PrevLoginServerKey, zone.ID);
        ServerList.Apply(zone);
        ZoneLabel.Text = ServerList.Numbered(List.Tag(zone) + "    " + zone.ID) + " - " + zone.Name;
    }

    private void OpenList()
    {
        Debuger.Log("hasLogined() " + (GameData.m_HostServerURL is not null));
        if (GameData.m_HostServerURL is not null && List.HasArrived)
            ListView.Open(List.lastLogin is { } recent ? List.RecentText(recent) : "", scrollToPage: false);
    }

    /// <summary>Opens the account manager; no button of this screen leads there.</summary>
    public void OnOpenAccountManagerHandle() => Game.Open(PanelID.TwAccountManager);

    private void OnLogin()
    {
        // Without a list there is no zone to send the account to: ask for the list again instead.
        if (!List.HasArrived || List.mChannelInfoData is null)
        {
            if (List.HasArrived && List.IsTipsUpdate())
                AskForStore();
            else
                AskForList();
            return;
        }
        if (List.IsTipsUpdate())
        {
            AskForStore();
            return;
        }
        GuideManager.me.DataeyeStep(GuideTypeData.V4);
        LoginFlow.SendLogin(
            PhoneAccount.Guid,
            PhoneAccount.Key,
            SDKParams.CN_FROME_ID,
            SDKParams.CN_CHANNEL_ID,
            PhoneAccount.LoginTime,
            LoginBack
        );
    }

    private void LoginBack(List<MsgData> reply)
    {
        if (!LoginFlow.IsWelcome(reply))
            return;
        PanelManage.me.HideAll();
        LoginFlow.Complete(onLoadComplete);
    }

    /// <summary>The city has loaded for a keeper still to be named: the guide asks for the name.</summary>
    public void onLoadComplete() => GuideManager.me.onLoadComplete();
}
