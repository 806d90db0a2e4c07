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
    private const int NewerClient = 967;

    private SceneObject listPanel => field ??= Child("List");
    private SceneObject mLastLogin => field ??= Child("List/ZuiJinDengLu");
    private ScrollView mScrollview => field ??= Child<ScrollView>("List/SeverList");
    private ScrollView mRecommendScrollview => field ??= Child<ScrollView>("List/SeverContentList");
    private ScrollView mLoginedScrollview => field ??= Child<ScrollView>("List/SeverLoginedList");
    private OptimizeScroll Pages => field ??= Child<OptimizeScroll>("List/SeverList/Grid");
    private OptimizeScroll Zones => field ??= Child<OptimizeScroll>("List/SeverContentList/Grid");
    private Label ZoneLabel => field ??= Child<Label>("XinXi/Label");
    private SceneObject PageRow => field ??= Template("UiServerListItem");
    private SceneObject ZoneRow => field ??= Template("UiServerItem");

    private SceneObject? lastSelectObj;

    /// <summary>The zones of the last list, its pages and the selection.</summary>
    public ServerList List { get; } = new();

    private string ListAddress =>
        SDKParams.CN_HOST + PhoneAccount.PhoneServicePath + SDKParams.CN_CHANNEL_SERVERLIST_ID;

    protected override void Initimp()
    {
        Child("XinXi/Sprite").OnClick(OpenList);
        Child("LoginBtn").OnClick(OnLogin);
        Child("List/HeiDi").OnClick(() => listPanel.Active = false);
        Child("List/Frame/Close").OnClick(() => listPanel.Active = false);
    }

    protected override void onShow()
    {
        base.onShow();
        foreach (var list in (ScrollView[])[mScrollview, mRecommendScrollview, mLoginedScrollview])
            Raise(list.Owner);
        listPanel.Active = false;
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
            Select(List.Preselected());
    }

    private void AskForStore() =>
        HttpMgr.SendMsgStr(ListAddress + "market.lst", "get", [], OnStoreReply, holdsAddress: true);

    private void OnStoreReply(string text)
    {
        if (
            PhoneAccount.Read(text) is not { } stores
            || PhoneAccount.Member(stores, SDKParams.CN_CHANNEL_ID) is not { Length: > 0 } address
        )
            return;
        List.mOpenNewAppUrl = address;
        PanelManage.me.ShowCommonTipsNew(
            StringManager.GetById(NewerClient),
            ErrorID.Def,
            () => AddressOpener.Open(List.mOpenNewAppUrl)
        );
    }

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
        if (GameData.m_HostServerURL is null || !List.HasArrived)
            return;
        listPanel.Active = true;
        mLastLogin.Active = List.lastLogin is not null;
        if (List.lastLogin is { } recent)
            mLastLogin.Require<Label>("Qu").Text = List.RecentText(recent);
        Pages.SetData(SetPageRow, List.serverdatas, PageRow);
        mScrollview.ResetPosition();
    }

    private void SetPageRow(SceneObject row, int index, List<ChannelInfo> page)
    {
        row.Require<Label>("Qu").Text = ServerList.PageText(page);
        var mark = row.Require("XuanZhong");
        mark.Active = index == List.LastLoginIndex;
        if (mark.Active)
            lastSelectObj = mark;
        row.OnClick(() => OpenPage(index, mark));
        if (index == 0 && List.LastLoginIndex < List.serverdatas.Count)
            OpenPage(List.LastLoginIndex, null);
    }

    private void OpenPage(int index, SceneObject? mark)
    {
        List.LastLoginIndex = index;
        if (mark is not null)
        {
            lastSelectObj?.Active = false;
            (mark.Active, lastSelectObj) = (true, mark);
        }
        mLoginedScrollview.Owner.Active = false;
        mRecommendScrollview.Owner.Active = true;
        Zones.SetData(SetZoneRow, List.serverdatas[index], ZoneRow);
        mRecommendScrollview.ResetPosition();
        mRecommendScrollview.Enabled = false;
    }

    private void SetZoneRow(SceneObject row, int index, ChannelInfo zone)
    {
        row.Require<Label>("Qu").Text = ServerList.Numbered(zone.ID) + zone.Name + "    " + List.Tag(zone);
        row.Require("XuanZhong").Active = zone.ID == List.mChannelInfoData?.ID;
        row.OnClick(() =>
        {
            listPanel.Active = false;
            Select(zone);
        });
    }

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
        HttpMgr.SendMsg(
            ReqURL.LOGIN,
            [
                ("uid", PhoneAccount.Guid),
                ("keysum", PhoneAccount.Key),
                ("sex", 1),
                ("nick", PhoneAccount.Guid),
                ("fid", SDKParams.CN_FROME_ID),
                ("cid", SDKParams.CN_CHANNEL_ID),
                ("timestamp", PhoneAccount.LoginTime),
            ],
            LoginBack
        );
    }

    private void LoginBack(List<MsgData> reply)
    {
        if (!LoginFlow.IsWelcome(reply))
            return;
        PanelManage.me.HideAll();
        LoginFlow.Complete();
    }
}
