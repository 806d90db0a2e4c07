namespace Lanternfall.Client;

/// <summary>The kinds of reward that <see cref="UiRewardReceive"/> gives a row, each with its icon.</summary>
public enum rewardType
{
    gold,
    exp,
    diamond,
    wupin,
    tili,
}

/// <summary>
/// A list of rewards by kind: a row for each, with the kind's icon and the amount. The registry leaves it out: no screen
/// of the game opens it.
/// </summary>
[Panel(PanelID.RewardReceivePanel, "UiRewardReceive", Registered = false)]
public sealed class UiRewardReceive : PanelBase
{
    private const int TitlePrefix = 339;
    private const string RowsPath = "ScrollView_zhangjieSelect/Scroll View2/RewardGrid";

    /// <summary>The frame grows by a row's height for each reward beyond two.</summary>
    private const int RowHeight = 79;
    private const int RewardsBuiltFor = 4;

    private static readonly Dictionary<rewardType, string> Icons = new()
    {
        [rewardType.gold] = "IC0002_UITASK_ME",
        [rewardType.exp] = "ICEXP",
        [rewardType.diamond] = "IC0001_UITASK_ME",
        [rewardType.wupin] = "IC0006_UITASK_ME",
        [rewardType.tili] = "IC0007_UITASK_ME",
    };

    // The rows lie in a grid inside the scroll view, in a frame that grows with them.
    public SceneObject rewardParent => field ??= Child(RowsPath);
    public SceneObject rewardItem => field ??= Child(RowsPath + "/Reward");
    public Grid grid => field ??= Child<Grid>(RowsPath);
    public ScrollView a1 => field ??= Child<ScrollView>("ScrollView_zhangjieSelect/Scroll View2");
    public Sprite sp => field ??= Child<Sprite>("ScrollView_zhangjieSelect");
    public Sprite sp2 => field ??= Child<Sprite>("ScrollView_zhangjieSelect");
    private Label Title => field ??= Child<Label>("ScrollView_zhangjieSelect/Title");

    /// <summary>Fits the frame to this many rewards: two leave it as the template has it.</summary>
    public void dymadicBg(int RewardNum) => sp.Size += new Vector2(0, RowHeight * RewardNum - 2 * RowHeight);

    public override void update()
    {
        base.update();
        a1.RestrictWithinBoundsNow();
    }

    public void setTitle(string title) => Title.Text = StringManager.GetById(TitlePrefix) + title;

    /// <summary>Adds a row: the kind's icon and "X " with the amount.</summary>
    public void SetReward(rewardType rIcon, int num)
    {
        var row = rewardItem.Copy(rewardParent);
        row.Active = true;
        row.GetInChildren<Label>()!.Text = $"X {num}";
        if (Icons.TryGetValue(rIcon, out var icon))
            row.GetInChildren<Sprite>()!.SpriteName = icon;
        grid.Reposition();
    }

    protected override void Initimp()
    {
        rewardItem.Active = false;
        dymadicBg(RewardsBuiltFor);
    }
}
