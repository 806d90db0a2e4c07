namespace Lanternfall.Client;

/// <summary>
/// A page of the event hub that lists the tiers of one goal event's current reward set, unclaimed first, with a
/// countdown to the event's end.
/// </summary>
public abstract class GoalRewardPage : PanelBase
{
    private const int SecondsPerHour = 3600;

    private readonly List<GoalRewardRow> itemList = [];
    private readonly List<GoalTier> listdata = [];
    private readonly List<SceneObject> _ObjList = [];
    private int eventId;
    private int rewardLunCount;

    protected abstract GoalKind Goals { get; }

    protected abstract GoalRewardRow NewRow();

    private SceneObject rewardItem => field ??= Template("UiDiamondCallRewardItem");
    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private Label cdTime => field ??= Child<Label>("Info/TimePill/Time");
    private Label title => field ??= Child<Label>("Title");
    private Label desc => field ??= Child<Label>("Info/Desc");

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        if (Events.activityIds.GetValueOrDefault((int)Goals.Type)?.mData is { } running)
            (title.Text, desc.Text) = (running.Name, running.Desc);
    }

    protected override void onShow()
    {
        base.onShow();
        eventId = UserData.Player.Event.EventIds.GetValueOrDefault((int)Goals.Type);
        rewardLunCount = Table<EventData>.me.GetById(eventId)?.RewardParam ?? 0;
        CreateList();
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
        UpdateActivityTime();
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        UpdateList();
    }

    protected override void onHide()
    {
        base.onHide();
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        HoldTips.Hide();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    /// <summary>Has the next claim reply redraw the rows.</summary>
    public void SetCallBack() => Events.SetCallBack(UpdateList);

    /// <summary>Sorts the tiers and hands them to the rows in their new order. The rows keep their places.</summary>
    public void UpdateList()
    {
        listdata.StableSort(Goals.Compare);
        foreach (var (row, tier) in itemList.Zip(listdata))
            row.UpdateRewardData(tier);
        PanelManage.Visible<UiActionPanel>()?.UpdateSingleRedPoint((int)Goals.Type);
    }

    /// <summary>Gives up this page and the hub, for the VIP panel or another screen.</summary>
    public void ClosePanel()
    {
        Game.Ins.RestPanel();
        Hide();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    private void CreateList()
    {
        _ObjList.ForEach(row => row.Destroy());
        _ObjList.Clear();
        itemList.Clear();
        listdata.Clear();
        foreach (var tier in Goals.AllTiers().Where(tier => tier.RewardParam == rewardLunCount))
        {
            var copy = rewardItem.Copy(mGrid);
            copy.Active = true;
            var row = NewRow();
            row.Init(copy);
            itemList.Add(row);
            listdata.Add(tier);
            _ObjList.Add(copy);
        }
        mScrollView.ResetPosition();
        mGrid.Require<Grid>().Reposition();
    }

    private void UpdateActivityTime()
    {
        if (Table<EventData>.me.GetById(eventId) is not { EndTime: [var hours, ..] })
            return;
        long start = Goals.CountsFromCreation ? UserData.Player.User.CreateTime : UserData.Player.OpenTime;
        long remaining = start + (long)hours * SecondsPerHour - ServerTime.Now;
        cdTime.Text = Utils.GetTimeActivity(remaining);
        if (remaining <= 0)
            Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }
}

/// <summary>The diamond-spending page.</summary>
[Panel(PanelID.DiamondCallReward, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UiDiamondCallRewardPanel : GoalRewardPage
{
    protected override GoalKind Goals => GoalKind.DiamondSpending;

    protected override GoalRewardRow NewRow() => new CallRewardItem(this);
}

/// <summary>The coin-spending page.</summary>
[Panel(PanelID.CoinCallReward, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UiCoinCallReward : GoalRewardPage
{
    protected override GoalKind Goals => GoalKind.CoinSpending;

    protected override GoalRewardRow NewRow() => new CoinCallRewardItem(this);
}

/// <summary>The grand-summoning page, which counts from the account's creation.</summary>
[Panel(PanelID.DiamondReward, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UiDiamondReward : GoalRewardPage
{
    protected override GoalKind Goals => GoalKind.GrandSummoning;

    protected override GoalRewardRow NewRow() => new DiamondRewardItem(this);
}

/// <summary>The recharge-total page.</summary>
[Panel(PanelID.DiamondRechargeTotal, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UIDiamondRewardTotal : GoalRewardPage
{
    protected override GoalKind Goals => GoalKind.RechargeTotal;

    protected override GoalRewardRow NewRow() => new CallChargeDiamondRewardItem(this);
}
