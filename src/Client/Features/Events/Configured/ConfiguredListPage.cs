namespace Lanternfall.Client;

/// <summary>
/// The page of a configured event of goals: its name, text and countdown, and a row for each tier, the tiers still to
/// be claimed first. The rows are made once, on the first show, and redrawn in place.
/// </summary>
public abstract class ConfiguredListPage<TRow> : ConfiguredEventPage
    where TRow : ConfiguredRewardRow, new()
{
    private readonly List<TRow> itemList = [];
    private readonly List<ConsumGift> conData = [];

    protected abstract Comparison<ConsumGift> Order { get; }

    /// <summary>The name row's name, unless the page has a title of its own.</summary>
    protected virtual string? Title => Entry?.mData.Name;

    /// <summary>Whether the page redraws its tab's red point after a redraw.</summary>
    protected virtual bool RefreshesRedPoint => true;

    protected SceneObject rewardItem => field ??= Template(RowTemplate);

    /// <summary>The row's template: most pages show the goal rows of the spending events.</summary>
    protected virtual string RowTemplate => "UiDiamondCallRewardItem";
    protected Grid mGrid => field ??= Child<Grid>("ScrollViewBody/ScrollView/Grid");
    protected ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    protected override Label Countdown => field ??= Child<Label>("Info/TimePill/Time");
    private Label TitleLabel => field ??= Child<Label>("Title");
    private Label DescLabel => field ??= Child<Label>("Info/Desc");

    protected override void Initimp()
    {
        base.Initimp();
        TitleLabel.Text = Title ?? "";
        DescLabel.Text = Entry?.mData.Desc ?? "";
    }

    protected override void onShow()
    {
        base.onShow();
        StartCountdown();
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        if (itemList.Count == 0)
            CreateList();
        else
            UpdateList();
    }

    /// <summary>The page redraws itself once after the reply of the claim that is about to be sent.</summary>
    public void SetCallBack() => Events.SetCallBack(UpdateList);

    /// <summary>Sorts the tiers, claimed ones last, and redraws every row.</summary>
    public void UpdateList()
    {
        conData.StableSort(Order);
        for (var i = 0; i < conData.Count; i++)
            itemList[i].UpdateRewardData(conData[i]);
        AfterRedraw(conData.Count);
        if (RefreshesRedPoint)
            PanelManage.Get<UiActionPanel>().UpdateSingleRedPoint((int)Type);
    }

    /// <summary>What a page does besides, once its rows are drawn.</summary>
    protected virtual void AfterRedraw(int tiers) { }

    private void CreateList()
    {
        foreach (var tier in Events.Configured(Type)?.Reward.Values.ToList() ?? [])
        {
            var row = new TRow();
            row.Init(PanelTools.AddChild(mGrid.Owner, rewardItem), OnItemPress);
            itemList.Add(row);
            conData.Add(tier);
        }
        UpdateList();
        mScrollView.ResetPosition();
        mGrid.Reposition();
    }
}
