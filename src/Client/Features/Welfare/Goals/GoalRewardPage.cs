namespace Lanternfall.Client;

/// <summary>
/// A page of the event hub that lists the tiers of one goal event's current reward set, unclaimed first, with a
/// countdown to the event's end.
/// </summary>
public abstract class GoalRewardPage : HubGoalPage
{
    private readonly List<GoalRewardRow> itemList = [];
    private readonly List<GoalTier> listdata = [];
    private readonly List<SceneObject> _ObjList = [];

    protected abstract GoalKind Goals { get; }

    protected override ActivityType Type => Goals.Type;

    protected abstract GoalRewardRow NewRow();

    private SceneObject rewardItem => field ??= Template("UiDiamondCallRewardItem");
    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    protected override void onShow()
    {
        base.onShow();
        ReadRound();
        CreateList();
        // The grand-summoning page lifts its list before it starts the countdown, the others after.
        if (Goals.CountsFromCreation)
            GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        StartCountdown();
        if (!Goals.CountsFromCreation)
            GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        UpdateList();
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
            row.Init(copy, OnItemPress);
            itemList.Add(row);
            listdata.Add(tier);
            _ObjList.Add(copy);
        }
        mScrollView.ResetPosition();
        mGrid.Require<Grid>().Reposition();
    }

    protected override void UpdateActivityTime()
    {
        long start = Goals.CountsFromCreation ? UserData.Player.User.CreateTime : UserData.Player.OpenTime;
        if (Remaining(start) is not { } remaining)
            return;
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
