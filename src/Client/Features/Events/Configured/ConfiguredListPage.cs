namespace Lanternfall.Client;

/// <summary>
/// The page of a configured event of goals: its name, text and countdown, and a row for each tier, the tiers still to
/// be claimed first. The rows are made on the first show and redrawn in place; a round that replaces the event while
/// the game runs has them made again from its own tiers.
/// </summary>
public abstract class ConfiguredListPage<TRow> : ConfiguredEventPage
    where TRow : ConfiguredRewardRow, new()
{
    private readonly List<TRow> itemList = [];
    private readonly List<ConsumGift> conData = [];
    private readonly List<SceneObject> rowObjects = [];

    /// <summary>The configured round whose tiers the rows show.</summary>
    private ConfEvent? shownRound;

    protected abstract Comparison<ConsumGift> Order { get; }

    /// <summary>The name row's name, unless the page has a title of its own; null leaves the template's.</summary>
    protected virtual string? Title => Entry?.mData.Name ?? "";

    /// <summary>Whether the page redraws its tab's red point after a redraw.</summary>
    protected virtual bool RefreshesRedPoint => true;

    /// <summary>Whether the page also takes a panel depth for its list before its countdown starts.</summary>
    protected virtual bool DeepensTwice => false;

    /// <summary>Whether the rows are made, unfilled, with the page; its every show then fills them.</summary>
    protected virtual bool BuildsAtCreation => false;

    protected SceneObject rewardItem => field ??= Template(RowTemplate);

    /// <summary>The row's template: most pages show the goal rows of the spending events.</summary>
    protected virtual string RowTemplate => "UiDiamondCallRewardItem";
    protected Grid mGrid => field ??= Child<Grid>("ScrollViewBody/ScrollView/Grid");
    protected ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private Label cdTime => field ??= Child<Label>("Info/TimePill/Time");
    protected override Label Countdown => cdTime;
    private Label TitleLabel => field ??= Child<Label>("Title");
    private Label DescLabel => field ??= Child<Label>("Info/Desc");

    /// <summary>The rows on show, for a scenario.</summary>
    public IReadOnlyList<SceneObject> Rows => rowObjects;

    protected override void Initimp()
    {
        base.Initimp();
        if (BuildsAtCreation)
            CreateList(fill: false);
    }

    protected override void onShow()
    {
        base.onShow();
        if (Title is { } title)
            TitleLabel.Text = title;
        DescLabel.Text = Entry?.mData.Desc ?? "";
        if (DeepensTwice)
            GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        StartCountdown();
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        var isStale = itemList.Count == 0 || !ReferenceEquals(shownRound, Events.Configured(Type));
        if (BuildsAtCreation)
        {
            if (isStale)
                CreateList(fill: false);
            UpdateList();
        }
        else if (isStale)
            CreateList(fill: true);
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

    private void CreateList(bool fill)
    {
        rowObjects.ForEach(row => row.Destroy());
        rowObjects.Clear();
        itemList.Clear();
        conData.Clear();
        shownRound = Events.Configured(Type);
        foreach (var tier in shownRound?.Reward.Values.ToList() ?? [])
        {
            var row = new TRow();
            var copy = PanelTools.AddChild(mGrid.Owner, rewardItem);
            row.Init(copy, OnItemPress);
            rowObjects.Add(copy);
            itemList.Add(row);
            conData.Add(tier);
        }
        if (fill)
            UpdateList();
        mScrollView.ResetPosition();
        mGrid.Reposition();
    }
}
