/*
 * Supplies the parts in which the goal rows differ, while ConfiguredRewardRow runs them. Its
 * UpdateRewardData stores the tier through Gift, writes GoalText, and has UpdateState turn Record,
 * Progress and Reached into NotMet, Claimable or Claimed. A click on a claimable row first
 * registers the page's redraw through SetCallBack, then sends the tier's Id to ClaimPath. The two
 * power rows also replace the progress source, make the goal a strict limit and light a red point.
 */
namespace Lanternfall.Client;

// The goal rows of the configured events, each measuring its own record.

public sealed class CfCoinRewardItem : ConfiguredRewardRow
{
    private Sprite btnState = null!;
    private ConsumGift mData = new();

    protected override Sprite ButtonWidget
    {
        get => btnState;
        set => btnState = value;
    }
    protected override ConsumGift Gift
    {
        get => mData;
        set => mData = value;
    }

    /// <summary>
    /// Count gives the progress and Bit the claimed tiers. With a goal of 100, a Count of 60 shows
    /// 60/100 and a bar at 0.6; at 100 the tier is Claimable, or Claimed if the bit numbered by its
    /// Id is set.
    /// </summary>
    protected override RewardRecord? Record => Records.CnfUseCoin;
    protected override string GoalText => StringManager.Format(873, $"{mData.Count}");
    protected override string ClaimPath => ReqURL.CFGUSE_COIN;

    protected override void SetCallBack() => PanelManage.Get<UiCfCoinPanel>().SetCallBack();
}

public sealed class CfDiamondRewardItem : ConfiguredRewardRow
{
    private Sprite btnState = null!;
    private ConsumGift mData = new();

    protected override Sprite ButtonWidget
    {
        get => btnState;
        set => btnState = value;
    }
    protected override ConsumGift Gift
    {
        get => mData;
        set => mData = value;
    }

    protected override RewardRecord? Record => Records.CnfUseDiamond;
    protected override string GoalText => StringManager.Format(865, $"{mData.Count}");
    protected override string ClaimPath => ReqURL.CFGUSE_DIAMOND;

    /// <summary>
    /// Has to name the page that holds these rows, because that page's UpdateList does the redraw
    /// after the reply.
    /// </summary>
    protected override void SetCallBack() => PanelManage.Get<UiCfDiamondPanel>().SetCallBack();
}

public sealed class CFCallChargeDiamondRewardItem : ConfiguredRewardRow
{
    private Sprite btnState = null!;
    private ConsumGift mData = new();

    protected override Sprite ButtonWidget
    {
        get => btnState;
        set => btnState = value;
    }
    protected override ConsumGift Gift
    {
        get => mData;
        set => mData = value;
    }

    protected override RewardRecord? Record => Records.CnfRecharge;
    /// <summary>
    /// The number is appended to the text, so the text needs no placeholder, unlike in the rows
    /// that use Format.
    /// </summary>
    protected override string GoalText => StringManager.GetById(960) + mData.Count;
    protected override string ClaimPath => ReqURL.CFGUSE_RECHARGE;

    protected override void SetCallBack() => PanelManage.Get<UiCfRechargePanel>().SetCallBack();
}

public sealed class CfCallRewardItem : ConfiguredRewardRow
{
    private Sprite btnShow = null!;
    /// <summary>
    /// The page makes these rows before it fills them. Until the first show this is an empty tier,
    /// and state 0 keeps a click from sending anything.
    /// </summary>
    private ConsumGift mData = new();

    protected override Sprite ButtonWidget
    {
        get => btnShow;
        set => btnShow = value;
    }
    protected override ConsumGift Gift
    {
        get => mData;
        set => mData = value;
    }

    protected override RewardRecord? Record => Records.CnfDiamondRoll;
    protected override string GoalText => StringManager.Format(868, $"{mData.Count}");
    protected override string ClaimPath => ReqURL.CF_GDIAMONDROLL;

    protected override void SetCallBack() => PanelManage.Get<UiCfDiamondCallPanel>().SetCallBack();
}

public sealed class CFTotalLoginAcItem : ConfiguredRewardRow
{
    private Sprite btnState = null!;
    private ConsumGift mData = new();

    protected override Sprite ButtonWidget
    {
        get => btnState;
        set => btnState = value;
    }
    protected override ConsumGift Gift
    {
        get => mData;
        set => mData = value;
    }

    /// <summary>
    /// Uses the inherited test, so the goal is met on reaching it: for a goal of 7, a Count of 7 is
    /// enough.
    /// </summary>
    protected override RewardRecord? Record => Records.CnfTotalLogin;
    protected override string GoalText => StringManager.Format(1389, $"{mData.Count}");
    protected override string ClaimPath => ReqURL.CFLOGIN_TOTAL;

    protected override void SetCallBack() => PanelManage.Get<UiCfLoginTotal>().SetCallBack();
}

/// <summary>Reaching a power: the goal is met only above the power, which shows in the short form of large powers.</summary>
public sealed class CFForcesToRewardItem : ConfiguredRewardRow
{
    private Sprite btnState = null!;
    private ConsumGift mData = new();

    protected override Sprite ButtonWidget
    {
        get => btnState;
        set => btnState = value;
    }
    protected override ConsumGift Gift
    {
        get => mData;
        set => mData = value;
    }

    /// <summary>
    /// Supplies only the claimed bits; the progress comes from HistoryFp, not from Count.
    /// </summary>
    protected override RewardRecord? Record => Records.CnfFight;
    protected override int Progress => UserData.Player.HistoryFp;
    protected override string GoalText => StringManager.GetById(1130) + mData.Count;

    /// <summary>
    /// With a goal of 5000, a power of 5000 fills the bar but stays NotMet, and 5001 makes the tier
    /// Claimable.
    /// </summary>
    protected override bool Reached(int progress) => progress > mData.Count;

    private SceneObject redPoint = null!;

    protected override void InitRedPoint()
    {
        // Init calls this after it has set btn and before any update, so redPoint is there when
        // UpdateState calls ShowRedPoint.
        redPoint = btn.Require("RedPoint");
        redPoint.Active = false;
    }

    protected override void ShowRedPoint(bool lit) => redPoint.Active = lit;

    protected override string ClaimPath => ReqURL.CFFORCE_TO;

    protected override string ProgressText(int progress) =>
        $"{UserData.me.getPowerStr(progress)}/{UserData.me.getPowerStr(mData.Count)}";

    protected override void SetCallBack() => PanelManage.Get<UICfForcesToPanel>().SetCallBack();
}

/// <summary>The power gained since the round began, which may be below nothing; met only above the goal.</summary>
public sealed class CFForcesUpRewardItem : ConfiguredRewardRow
{
    private Sprite btnState = null!;
    private ConsumGift mData = new();

    protected override Sprite ButtonWidget
    {
        get => btnState;
        set => btnState = value;
    }
    protected override ConsumGift Gift
    {
        get => mData;
        set => mData = value;
    }

    protected override RewardRecord? Record => Records.CnfFightUp;
    /// <summary>
    /// Count is the power to subtract here, not the progress. HistoryFp 12000 with Count 10000
    /// gives 2000; with Count 12500 it gives -500, and for a goal of 2000 the label reads
    /// -500/2000.
    /// </summary>
    protected override int Progress => UserData.Player.HistoryFp - (Records.CnfFightUp?.Count ?? 0);
    protected override string GoalText => StringManager.GetById(1131) + mData.Count;

    /// <summary>
    /// A gain equal to the goal is not enough: for 2000, the first gain that counts is 2001.
    /// </summary>
    protected override bool Reached(int progress) => progress > mData.Count;

    private SceneObject redPoint = null!;

    protected override void InitRedPoint()
    {
        redPoint = btn.Require("RedPoint");
        redPoint.Active = false;
    }

    /// <summary>
    /// UpdateState calls this on each redraw, so the point goes out once the tier is claimed.
    /// </summary>
    protected override void ShowRedPoint(bool lit) => redPoint.Active = lit;

    protected override string ClaimPath => ReqURL.CFFORCE_UP;

    protected override void SetCallBack() => PanelManage.Get<UiCfForcesUp>().SetCallBack();
}
