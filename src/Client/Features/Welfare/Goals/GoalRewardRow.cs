namespace Lanternfall.Client;

/// <summary>
/// One tier of a goal event: up to five rewards, what it asks, how far the player has come, and its claim. A tier
/// below its goal shows its progress bar, with the count inside it, and no button. Each kind of row keeps the widgets
/// under its own names; this class draws them.
/// </summary>
public abstract class GoalRewardRow(GoalRewardPage page, GoalKind goals)
{
    private const int Claimed = 858;
    private const int Claim = 859;
    protected const int Cells = 5;

    protected abstract BagItem[] Items { get; }
    protected abstract Label Condition { get; set; }
    protected abstract Label Progress { get; set; }
    protected abstract SceneObject Button { get; set; }
    protected abstract Sprite ButtonWidget { get; set; }
    protected abstract Label Caption { get; set; }
    protected abstract ProgressBar Bar { get; set; }
    protected abstract GoalTier? Tier { get; set; }
    protected abstract int State { get; set; }

    /// <summary>Binds the row's widgets; a press on a reward's cell goes to the page's tip handler.</summary>
    public void Init(SceneObject row, Action<BagItem, bool> press)
    {
        for (int k = 0; k < Cells; k++)
        {
            var cell = Items[k] = row.Require<BagItem>($"Reward/UiBagItem{k + 1}");
            cell.Owner.OnPress((_, isPressed) => press(cell, isPressed));
        }
        Condition = row.Require<Label>("MingCheng");
        Progress = row.Require<Label>("JinDu/Shu");
        Button = row.Require("Button");
        ButtonWidget = row.Require<Sprite>("Button");
        Caption = row.Require<Label>("Button/Label");
        Bar = row.Require<ProgressBar>("JinDu");
        Button.OnClick(OnBtnClick);
    }

    public void UpdateRewardData(GoalTier tier)
    {
        Tier = tier;
        foreach (var (cell, reward) in Items.Zip(tier.Rewards))
            UpdateShow(cell, Utils.RewardItem(reward));
        Condition.Text = goals.Condition(tier.Target);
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
        var tier = Tier!;
        int count = goals.Progress().Count;
        Progress.Text = $"{count}/{tier.Target}";
        State =
            count < tier.Target ? 3
            : goals.IsClaimed(tier) ? 2
            : 1;
        Bar.Owner.Active = Button.Active = false;
        switch (State)
        {
            case 3:
                Bar.Owner.Active = true;
                Bar.Value = count / (float)tier.Target;
                break;
            case 2:
                (Caption.Text, ButtonWidget.SpriteName) = (StringManager.GetById(Claimed), "ButtonHui");
                Button.Active = true;
                break;
            default:
                (Caption.Text, ButtonWidget.SpriteName) = (StringManager.GetById(Claim), "Button14");
                Button.Active = true;
                break;
        }
    }

    private void OnBtnClick()
    {
        if (State != 1)
            return;
        page.SetCallBack();
        HttpMgr.SendMsg(
            goals.ClaimPath,
            [("seqid", Tier!.RId), ("rewardParam", Tier.RewardParam)],
            UiNewActivityData.MsgBack
        );
    }
}

/// <summary>A tier of the coin-spending event.</summary>
public sealed class CoinCallRewardItem(GoalRewardPage page) : GoalRewardRow(page, GoalKind.CoinSpending)
{
    private readonly BagItem[] items = new BagItem[Cells];
    private Label? TiaoJian;
    private Label? program;
    private SceneObject? btn;
    private Sprite? btnState;
    private GoalTier? mData;
    private Label? btnName;
    private ProgressBar? programSlider;
    private int state;

    protected override BagItem[] Items => items;
    protected override Label Condition
    {
        get => TiaoJian!;
        set => TiaoJian = value;
    }
    protected override Label Progress
    {
        get => program!;
        set => program = value;
    }
    protected override SceneObject Button
    {
        get => btn!;
        set => btn = value;
    }
    protected override Sprite ButtonWidget
    {
        get => btnState!;
        set => btnState = value;
    }
    protected override Label Caption
    {
        get => btnName!;
        set => btnName = value;
    }
    protected override ProgressBar Bar
    {
        get => programSlider!;
        set => programSlider = value;
    }
    protected override GoalTier? Tier
    {
        get => mData;
        set => mData = value;
    }
    protected override int State
    {
        get => state;
        set => state = value;
    }
}

/// <summary>A tier of the diamond-spending event.</summary>
public sealed class CallRewardItem(GoalRewardPage page) : GoalRewardRow(page, GoalKind.DiamondSpending)
{
    private readonly BagItem[] items = new BagItem[Cells];
    private Label? TiaoJian;
    private Label? program;
    private SceneObject? btn;
    private Sprite? btnShow;
    private Label? btnName;
    private GoalTier? mData;
    private int state;
    private ProgressBar? programSlider;

    protected override BagItem[] Items => items;
    protected override Label Condition
    {
        get => TiaoJian!;
        set => TiaoJian = value;
    }
    protected override Label Progress
    {
        get => program!;
        set => program = value;
    }
    protected override SceneObject Button
    {
        get => btn!;
        set => btn = value;
    }
    protected override Sprite ButtonWidget
    {
        get => btnShow!;
        set => btnShow = value;
    }
    protected override Label Caption
    {
        get => btnName!;
        set => btnName = value;
    }
    protected override ProgressBar Bar
    {
        get => programSlider!;
        set => programSlider = value;
    }
    protected override GoalTier? Tier
    {
        get => mData;
        set => mData = value;
    }
    protected override int State
    {
        get => state;
        set => state = value;
    }
}

/// <summary>A tier of the grand-summoning event.</summary>
public sealed class DiamondRewardItem(GoalRewardPage page) : GoalRewardRow(page, GoalKind.GrandSummoning)
{
    private readonly BagItem[] items = new BagItem[Cells];
    private Label? TiaoJian;
    private Label? program;
    private SceneObject? btn;
    private Sprite? btnState;
    private Label? btnName;
    private ProgressBar? programSlider;
    private int state;
    private GoalTier? mData;

    protected override BagItem[] Items => items;
    protected override Label Condition
    {
        get => TiaoJian!;
        set => TiaoJian = value;
    }
    protected override Label Progress
    {
        get => program!;
        set => program = value;
    }
    protected override SceneObject Button
    {
        get => btn!;
        set => btn = value;
    }
    protected override Sprite ButtonWidget
    {
        get => btnState!;
        set => btnState = value;
    }
    protected override Label Caption
    {
        get => btnName!;
        set => btnName = value;
    }
    protected override ProgressBar Bar
    {
        get => programSlider!;
        set => programSlider = value;
    }
    protected override GoalTier? Tier
    {
        get => mData;
        set => mData = value;
    }
    protected override int State
    {
        get => state;
        set => state = value;
    }

    /// <summary>Notes the tier's claim flag beside the whole claim word, for a tier that lights wrongly.</summary>
    protected override void AfterUpdate(GoalTier tier) =>
        Debuger.LogWarning($"{Goals.IsClaimed(tier)}/{Goals.Progress().Bit}/{tier.RId}");
}

/// <summary>A tier of the recharge-total event.</summary>
public sealed class CallChargeDiamondRewardItem(GoalRewardPage page) : GoalRewardRow(page, GoalKind.RechargeTotal)
{
    private readonly BagItem[] items = new BagItem[Cells];
    private Label? tiaoJian;
    private Label? program;
    private SceneObject? showBtn;
    private Sprite? btnShow;
    private Label? btnName;
    private GoalTier? mData;
    private int state;
    private ProgressBar? programSlider;

    protected override BagItem[] Items => items;
    protected override Label Condition
    {
        get => tiaoJian!;
        set => tiaoJian = value;
    }
    protected override Label Progress
    {
        get => program!;
        set => program = value;
    }
    protected override SceneObject Button
    {
        get => showBtn!;
        set => showBtn = value;
    }
    protected override Sprite ButtonWidget
    {
        get => btnShow!;
        set => btnShow = value;
    }
    protected override Label Caption
    {
        get => btnName!;
        set => btnName = value;
    }
    protected override ProgressBar Bar
    {
        get => programSlider!;
        set => programSlider = value;
    }
    protected override GoalTier? Tier
    {
        get => mData;
        set => mData = value;
    }
    protected override int State
    {
        get => state;
        set => state = value;
    }
}
