namespace Lanternfall.Client;

/// <summary>
/// One tier of a goal event: up to five rewards, what it asks, how far the player has come, and its claim. A tier
/// below its goal shows its progress bar, with the count inside it, and no button. The kinds of row share their widgets
/// here, and this class draws them.
/// </summary>
public abstract class GoalRewardRow(GoalRewardPage page, GoalKind goals)
{
    private const int Claimed = 858;
    private const int Claim = 859;
    protected const int Cells = 5;

    // The widgets and state of a row, under the names the kinds of row share; a kind that spells one otherwise keeps its
    // own name for it too.
    protected readonly BagItem[] items = new BagItem[Cells];
    protected Label? TiaoJian;
    protected Label? program;
    protected SceneObject? btn;
    protected Sprite? btnState;
    protected GoalTier? mData;
    protected Label? btnName;
    protected ProgressBar? programSlider;
    protected int state;

    /// <summary>Binds the row's widgets; a press on a reward's cell goes to the page's tip handler.</summary>
    public void Init(SceneObject row, Action<BagItem, bool> press)
    {
        for (int k = 0; k < Cells; k++)
        {
            var cell = items[k] = row.Require<BagItem>($"Reward/UiBagItem{k + 1}");
            cell.Owner.OnPress((_, isPressed) => press(cell, isPressed));
        }
        TiaoJian = row.Require<Label>("MingCheng");
        program = row.Require<Label>("JinDu/Shu");
        btn = row.Require("Button");
        btnState = row.Require<Sprite>("Button");
        btnName = row.Require<Label>("Button/Label");
        programSlider = row.Require<ProgressBar>("JinDu");
        btn!.OnClick(OnBtnClick);
    }

    public void UpdateRewardData(GoalTier tier)
    {
        mData = tier;
        foreach (var (cell, reward) in items.Zip(tier.Rewards))
            UpdateShow(cell, Utils.RewardItem(reward));
        TiaoJian!.Text = goals.Condition(tier.Target);
        UpdateState();
        AfterUpdate(tier);
    }

    /// <summary>What a kind of row does once its state is drawn.</summary>
    protected virtual void AfterUpdate(GoalTier tier) { }

    protected GoalKind Goals => goals;

    /// <summary>An empty reward hides its cell.</summary>
    private static void UpdateShow(BagItem cell, Item? item)
    {
        cell.Owner.Active = item is not null;
        if (item is not null)
            cell.InitShow(item);
    }

    public void UpdateState()
    {
        var tier = mData!;
        int count = goals.Progress().Count;
        program!.Text = $"{count}/{tier.Target}";
        state =
            count < tier.Target ? 3
            : goals.IsClaimed(tier) ? 2
            : 1;
        programSlider!.Owner.Active = btn!.Active = false;
        switch (state)
        {
            case 3:
                programSlider!.Owner.Active = true;
                programSlider!.Value = count / (float)tier.Target;
                break;
            case 2:
                (btnName!.Text, btnState!.SpriteName) = (StringManager.GetById(Claimed), "ButtonHui");
                btn!.Active = true;
                break;
            default:
                (btnName!.Text, btnState!.SpriteName) = (StringManager.GetById(Claim), "Button14");
                btn!.Active = true;
                break;
        }
    }

    private void OnBtnClick()
    {
        if (state != 1)
            return;
        page.SetCallBack();
        HttpMgr.SendMsg(
            goals.ClaimPath,
            [("seqid", mData!.RId), ("rewardParam", mData.RewardParam)],
            UiNewActivityData.MsgBack
        );
    }
}

/// <summary>A tier of the coin-spending event.</summary>
public sealed class CoinCallRewardItem(GoalRewardPage page) : GoalRewardRow(page, GoalKind.CoinSpending) { }

/// <summary>A tier of the diamond-spending event.</summary>
public sealed class CallRewardItem(GoalRewardPage page) : GoalRewardRow(page, GoalKind.DiamondSpending)
{
    /// <summary>The button's sprite, as this row names it.</summary>
    private Sprite? btnShow => btnState;
}

/// <summary>A tier of the grand-summoning event.</summary>
public sealed class DiamondRewardItem(GoalRewardPage page) : GoalRewardRow(page, GoalKind.GrandSummoning)
{
    /// <summary>Notes the tier's claim flag beside the whole claim word, for a tier that lights wrongly.</summary>
    protected override void AfterUpdate(GoalTier tier) =>
        Debuger.LogWarning($"{Goals.IsClaimed(tier)}/{Goals.Progress().Bit}/{tier.RId}");
}

/// <summary>A tier of the recharge-total event.</summary>
public sealed class CallChargeDiamondRewardItem(GoalRewardPage page) : GoalRewardRow(page, GoalKind.RechargeTotal)
{
    /// <summary>The condition, the button and its sprite, as this row names them.</summary>
    private Label? tiaoJian => TiaoJian;
    private SceneObject? showBtn => btn;
    private Sprite? btnShow => btnState;
}
