/*
 * Declares list pages of configured goal events as settings on ConfiguredListPage, which does the
 * work: on show it writes the texts, starts the countdown, rebuilds rows that are missing or
 * belong to another round, and redraws them through UpdateList. Type picks the event's entry,
 * round and red point, and Order sorts the tiers before each redraw. A row finds its page by panel
 * class to register the redraw after a claim, so page and row class must name each other.
 */
namespace Lanternfall.Client;

// The pages of the configured events of goals. The power pages scroll only with more than three tiers.

[Panel(PanelID.CfCoinRewardPanel, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UiCfCoinPanel : ConfiguredListPage<CfCoinRewardItem>
{
    protected override ActivityType Type => ActivityType.CfCoinUse;
    protected override Comparison<ConsumGift> Order => Utils.CompareByCFUseCoin;
}

/// <summary>
/// The page's own template has to come first, as GetResPath takes the file name from the first
/// entry; the row's template follows.
/// </summary>
[Panel(PanelID.CfDiamondRewardPanel, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UiCfDiamondPanel : ConfiguredListPage<CfDiamondRewardItem>
{
    protected override ActivityType Type => ActivityType.CfDiamondUse;
    protected override Comparison<ConsumGift> Order => Utils.CompareByCFUseDiam;
    protected override bool DeepensTwice => true;
}

[Panel(PanelID.CfRechargePanel, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UiCfRechargePanel : ConfiguredListPage<CFCallChargeDiamondRewardItem>
{
    protected override ActivityType Type => ActivityType.CfRecharge;
    protected override Comparison<ConsumGift> Order => Utils.CompareByCFRechargeDia;
}

[Panel(PanelID.cfTotalLogin, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UiCfLoginTotal : ConfiguredListPage<CFTotalLoginAcItem>
{
    private const int OwnTitle = 1390;

    protected override ActivityType Type => ActivityType.CFLoginTotal;
    protected override Comparison<ConsumGift> Order => Utils.CompareByCFLoginTitalData;
    /// <summary>
    /// Replaces the name from the event's entry, so the title does not depend on there being one.
    /// </summary>
    protected override string? Title => StringManager.GetById(OwnTitle);
}

[Panel(PanelID.CfDiamondCall, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UiCfDiamondCallPanel : ConfiguredListPage<CfCallRewardItem>
{
    protected override ActivityType Type => ActivityType.CfDiamondCall;
    protected override Comparison<ConsumGift> Order => Utils.CompareByCFDiamond;
    /// <summary>
    /// The rows are made in Initimp without data, so each show runs UpdateList, after a rebuild if
    /// the round has changed.
    /// </summary>
    protected override bool BuildsAtCreation => true;
}

[Panel(PanelID.CfForcesToPanel, "UiOperate/UiZhanLiJiangLi", "UiOperate/UiZhanLiJiangLiItem")]
public sealed class UICfForcesToPanel : ConfiguredListPage<CFForcesToRewardItem>
{
    /// <summary>The page keeps the title of its template.</summary>
    protected override string? Title => null;

    private const int ScrollsFrom = 4;

    protected override ActivityType Type => ActivityType.CFForcesTo;
    protected override Comparison<ConsumGift> Order => Utils.CompareByCFForcesTo;
    /// <summary>
    /// Has to match the file name of the row template in the Panel attribute.
    /// </summary>
    protected override string RowTemplate => "UiZhanLiJiangLiItem";

    /// <summary>
    /// Runs after each redraw with the number of tiers: 3 leaves the scroll view disabled, 4
    /// enables it.
    /// </summary>
    protected override void AfterRedraw(int tiers) => mScrollView.Enabled = tiers >= ScrollsFrom;
}

[Panel(PanelID.CFForcesUpPanel, "UiOperate/UiTiShengZhanLiJiangLi", "UiOperate/UiTiShengZhanLiJiangLiItem")]
public sealed class UiCfForcesUp : ConfiguredListPage<CFForcesUpRewardItem>
{
    /// <summary>The page keeps the title of its template.</summary>
    protected override string? Title => null;

    private const int ScrollsFrom = 4;

    protected override ActivityType Type => ActivityType.CFForcesUp;
    protected override Comparison<ConsumGift> Order => Utils.CompareByCFForcesUp;
    protected override string RowTemplate => "UiTiShengZhanLiJiangLiItem";
    /// <summary>
    /// UpdateList then skips UpdateSingleRedPoint for this event, after a claim as well as on show.
    /// </summary>
    protected override bool RefreshesRedPoint => false;

    protected override void AfterRedraw(int tiers) => mScrollView.Enabled = tiers >= ScrollsFrom;
}

[Panel(PanelID.CFSinglPay, "UiOperate/UiDiamondCallReward", "UiOperate/UiDiamondCallRewardItem")]
public sealed class UiCfSingleRecharge : ConfiguredListPage<CFSignRechargeItem>
{
    protected override ActivityType Type => ActivityType.CFSingleb;
    protected override Comparison<ConsumGift> Order => Utils.CompareByCFSinglePay;
    /// <summary>
    /// Hiding leaves UpdateActivityTime on the tick until the end time is reached. Showing the page
    /// again adds no second one, since StartCountdown removes it before adding it.
    /// </summary>
    protected override bool HasOwnLeaving => false;
    protected override bool ClosesHub => false;

    protected override void Initimp()
    {
        base.Initimp();
        var templates = PanelAttribute.Of(GetType()).Templates;
        Debuger.Log($"{templates.Count} {templates[0]}");
    }

    protected override void AfterRedraw(int tiers)
    {
        // The base page resets the scroll only when it builds rows; here a redraw after a claim
        // does so too.
        mScrollView.ResetPosition();
        mGrid.Reposition();
    }
}
