using static Lanternfall.Client.ActivityType;

namespace Lanternfall.Client;

// Every way into an event's page: the city's buttons, the hub's tabs, the VIP page and the announcement.
public sealed partial class UiNewActivityData
{
    /// <summary>How long the power contest's page waits for its ranking when the announcement opens it.</summary>
    private const float RankingWait = 1.2f;

    // csharpier-ignore
    private static readonly Dictionary<ActivityType, PanelID> Pages = new()
    {
        [DailyCheck] = PanelID.SignPanel, [GrowthPlan] = PanelID.GrowthPanel, [SevenBags] = PanelID.Login7Day,
        [FirstGiftBag] = PanelID.FirstRerchargePanel, [PayBack] = PanelID.PayBack,
        [DiamondRewards] = PanelID.DiamondCallReward, [CoinRewards] = PanelID.CoinCallReward,
        [DailyPay] = PanelID.DailyPayPanel, [DiamondCallRewards] = PanelID.DiamondReward,
        [DiscountGift] = PanelID.XianShiPanel, [ActivityType.MonthCard] = PanelID.MonthCardPanel, [OnlineRewards] = PanelID.Null,
        [OpenDressCarnival] = PanelID.CarnivalPanel, [ForcsRewards] = PanelID.ZhanLiBiPin,
        [XianShiZeKou] = PanelID.LimitVipPanel, [RechargeTotal] = PanelID.DiamondRechargeTotal, [Dial] = PanelID.DialMain,
        [ActivityType.LoginVip] = PanelID.LoginVipActivity, [CFExchange] = PanelID.ExchangePanel,
        [CfDiamondUse] = PanelID.CfDiamondRewardPanel, [CfCoinUse] = PanelID.CfCoinRewardPanel,
        [CfRecharge] = PanelID.CfRechargePanel, [CfXiMei] = PanelID.XiMeiFuLi, [CfGwelfareInfo] = PanelID.CfGwelfare,
        [CfDiamondCall] = PanelID.CfDiamondCall, [CfDailyPay] = PanelID.CfDailyPayPanel,
        [CFForcesTo] = PanelID.CfForcesToPanel, [CFForcesUp] = PanelID.CFForcesUpPanel,
        [CFLoginTotal] = PanelID.cfTotalLogin, [CFSingleb] = PanelID.CFSinglPay,
    };

    /// <summary>The page opened last through the model, and its type.</summary>
    public PanelID nowShow { get; set; }

    public int showid { get; private set; }

    /// <summary>The slot machine's record lines and the first of them to show.</summary>
    public string[] logs { get; set; } = [];

    public int firstIndex { get; set; }

    /// <summary>The events with buttons of their own in the city, and no tab in the hub.</summary>
    public static bool IsMainPanelActivity(ActivityType type) =>
        type is FirstGiftBag or OnlineRewards or OpenDressCarnival or ForcsRewards or Dial or CfXiMei;

    public static bool IsHideMainScene(ActivityType type) => type is not (FirstGiftBag or CfXiMei);

    /// <summary>The first open event of the hub, in display order, or <see cref="Null"/>.</summary>
    public ActivityType getFirstId() =>
        acIds.Select(entry => (ActivityType)entry.mData.Type).FirstOrDefault(type => !IsMainPanelActivity(type));

    /// <summary>Opens an event's page; <see cref="Null"/> opens the hub's first. Three ask for their data first.</summary>
    public void OpenSingleActivityPanel(ActivityType id)
    {
        // A page that the client does not have yet says so before its data is asked for.
        if (id is CfXiMei or XianShiZeKou or ForcsRewards && !Game.CanOpen(getPanelId(id)))
            return;
        switch (id)
        {
            case CfXiMei:
                HttpMgr.SendMsg(ReqURL.CFGFINESISTERiNFO, CallBack2);
                break;
            case XianShiZeKou:
                HttpMgr.SendMsg(ReqURL.LIMIT_ITEM_VIP_COUNTS, CallBack1);
                break;
            case ForcsRewards:
                HttpMgr.SendMsg(ReqURL.FP_TOP, CallBack);
                break;
            default:
                OpenSingleActivityPanel1(id);
                break;
        }
    }

    /// <summary>Opens an event's page at once, with the hub under it when the event is one of the hub's.</summary>
    public void OpenSingleActivityPanel1(ActivityType id)
    {
        if (!PrepareToOpen(ref id))
            return;
        if (!IsMainPanelActivity(id))
            ShowHub();
        if (IsHideMainScene(id))
            PanelManage.Visible<UiMain>()?.Hide();
        ShowPage(id);
    }

    /// <summary>The announcement's way in: the page opens at once, and its data follows while it shows.</summary>
    public void OpenNewSingleActivity(ActivityType id)
    {
        if (!PrepareToOpen(ref id))
            return;
        if (!IsMainPanelActivity(id))
            ShowHub();
        switch (id)
        {
            case CfXiMei:
                HttpMgr.SendMsg(ReqURL.CFGFINESISTERiNFO, NewCallBack2);
                break;
            case XianShiZeKou:
                HttpMgr.SendMsg(ReqURL.LIMIT_ITEM_VIP_COUNTS, NewCallBack3);
                break;
            case ForcsRewards:
                HttpMgr.SendMsg(ReqURL.FP_TOP, NewCallBack);
                Game.Ins.InvokeFun(OpenSingleAc, RankingWait);
                return;
        }
        ShowPage(id);
    }

    /// <summary>Opens the power contest's page, which draws the ranking that has come in meanwhile.</summary>
    public void OpenSingleAc()
    {
        if (!activityPanels.ContainsKey(ForcsRewards))
            return;
        ShowPage(ForcsRewards);
        if (PanelManage.Visible<ZhanLiBiPinPanel>() is { } page)
        {
            page.paiMing.UpdateUi();
            page.myPaiMing.UpdateUi();
        }
    }

    /// <summary>Shows the page, under the hub's strip when the hub is up.</summary>
    private void ShowPage(ActivityType id)
    {
        Game.Open(activityPanels[id]);
        if (!IsMainPanelActivity(id))
            PanelManage.Visible<UiActionPanel>()?.StayOnTop();
    }

    /// <summary>
    /// Rebuilds an empty register, hides the page shown before, and says whether the event has a page to open. It then
    /// names the page and the type to open.
    /// </summary>
    private bool PrepareToOpen(ref ActivityType id)
    {
        if (activityIds.Count == 0 || activityPanels.Count == 0)
            UpdateData();
        else if (id == Null)
            CheckOpenData();
        if (id == Null)
            id = getFirstId();
        if (nowShow != PanelID.Null && !IsMainPanelActivity(id))
        {
            Game.Ins.RestPanel();
            PanelManage.me.getPanelById(nowShow)?.Hide();
        }
        if (!activityPanels.ContainsKey(id) || !Game.CanOpen(getPanelId(id)))
            return false;
        (nowShow, showid) = (getPanelId(id), (int)id);
        return true;
    }

    private static void ShowHub()
    {
        var hub = PanelManage.Get<UiActionPanel>();
        if (!hub.IsVisible())
            Game.Open(PanelID.ActionPanel);
        hub.UpdateTabState();
    }

    /// <summary>The power contest's ranking has come: its page opens.</summary>
    private void CallBack(List<MsgData> reply) => OpenSingleActivityPanel1(ForcsRewards);

    /// <summary>The limited VIP sale's counts have come: its page opens.</summary>
    private void CallBack1(List<MsgData> reply) => OpenSingleActivityPanel1(XianShiZeKou);

    private void CallBack2(List<MsgData> reply)
    {
        NewCallBack2(reply);
        OpenSingleActivityPanel1(CfXiMei);
    }

    /// <summary>Nothing to do: the ranking's global handler keeps it, and the page opens on its own timer.</summary>
    private void NewCallBack(List<MsgData> reply) { }

    /// <summary>Keeps the slot machine's record lines and start index.</summary>
    private void NewCallBack2(List<MsgData> reply)
    {
        foreach (var info in reply.ReadAll<DialInfo>(MsgId.ACK_EVENT_FINESISTERINFO))
            (logs, firstIndex) = (info.Info, info.First);
    }

    /// <summary>Nothing to do: the counts' global handler keeps them.</summary>
    private void NewCallBack3(List<MsgData> reply) { }
}
