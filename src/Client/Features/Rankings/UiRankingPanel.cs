/*
 * Shows one leaderboard at a time, fetched from the server when its tab is chosen. Initimp makes
 * the player's own row and the first tabs; onShow adds tabs that have become due and calls
 * UpdateTagShow, which leads to GetNetData directly or through the tab. The reply goes to
 * UpdateUi, which stores it in UiRankingPanelData and then draws the list, the own row and the
 * heading from there.
 */
namespace Lanternfall.Client;

/// <summary>The leaderboards: a tab for each, and the player's own row pinned over the list.</summary>
[Panel(
    PanelID.RankingPanel,
    "Ranking/UiMainRanking",
    "Ranking/UiMainRankingClassItem",
    "Ranking/UiMainRankingListItem"
)]
public sealed class UiRankingPanel : PanelBase
{
    private const int RowsThatFit = 3;
    private static readonly Vector3 OwnRowAt = new(110, 160, 0);

    private SceneObject leftTagList => field ??= Child("Class/Scroll View/Grid");
    private SceneObject tagPrefab => field ??= Template("UiMainRankingClassItem");
    private readonly List<UiRankingTag> tagsList = [];
    private OptimizeScroll optimizeScroll => field ??= Child<OptimizeScroll>("List/Scroll View/Grid");
    private SceneObject itemPrefabl => field ??= Template("UiMainRankingListItem");
    private ScrollView view => field ??= Child<ScrollView>("List/Scroll View");
    private UiRankingItem? mRank;
    private Label powerLbl => field ??= Child<Label>("HengTiao/Class/ZhanDouLi");
    private SceneObject lblobj => field ??= Child("HengTiao/YingXiong");

    private static UiRankingPanelData Data => DataManager.getRankingData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/Button_Back");
        // The own row uses the same template as the listed ones but hangs under the panel's root,
        // so it stays put while the list scrolls.
        var own = PanelTools.AddChild(Root, itemPrefabl);
        own.LocalPosition = OwnRowAt;
        mRank = own.Require<UiRankingItem>();
        mRank.Init(own, ismain: true);
        // This comes before CreatTagList, which builds the tabs from the same object's tagData.
        Data.SetData();
        CreatTagList();
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateTagNum();
        GameUIManager.me.SetUIPanelDepth(leftTagList.Parent!);
        GameUIManager.me.SetUIPanelDepth(view.Owner);
        Data.getMyItemData();
        Data.ResetTag();
        UpdateTagShow();
    }

    public void CreatTagList()
    {
        foreach (var (type, title) in Data.tagData)
            AddTag(type, title);
        leftTagList.Get<Grid>()?.Reposition();
    }

    /// <summary>Makes the tabs of the titles that have none yet: the arena's joins once the arena opens.</summary>
    public void UpdateTagNum()
    {
        Data.CheckArenaOpen();
        // Tabs are only added to tagsList, never removed, so equal counts are taken to mean that
        // none is missing. With four titles and three tabs, the loop adds just the title whose
        // type has no tab.
        if (Data.tagData.Count == tagsList.Count)
            return;
        foreach (var (type, title) in Data.tagData)
            if (!tagsList.Exists(tag => tag.tagType == type))
                AddTag(type, title);
        leftTagList.Get<Grid>()?.Reposition();
    }

    /// <summary>Switches the chosen ranking's tab on, which fetches it; a tab already on fetches at once.</summary>
    public void UpdateTagShow()
    {
        // If the chosen ranking has no tab, nothing is fetched and the list stays as it is.
        if (tagsList.Find(tag => tag.tagType == Data.showType) is not { } tab)
            return;
        if (tab.IsOn)
            GetNetData();
        else
            tab.SetTag(true);
    }

    public void UpdateLabel()
    {
        // This heading goes with the hero block of the rows, which UiRankingItem shows for the
        // same ranking.
        lblobj.Active = Data.showType == RankingType.BsetestCardRank;
        powerLbl.Text = Data.ValueTitle;
    }

    public void ClearItem() { }

    private void AddTag(RankingType type, string title)
    {
        var tab = PanelTools.AddChild(leftTagList, tagPrefab).Require<UiRankingTag>();
        tab.Init(title, GetNetData, type);
        tagsList.Add(tab);
    }

    /// <summary>
    /// The type is read from showType when the request is sent, so showType must be up to date
    /// before a tab runs this callback.
    /// </summary>
    private void GetNetData() => HttpMgr.SendMsg(ReqURL.RANKING_MSG, [("type", (int)Data.showType)], UpdateUi);

    private void UpdateUi(List<MsgData> reply)
    {
        foreach (var message in reply)
        {
            // These three rankings share one payload type, while the arena's has its own and needs
            // a separate conversion.
            if (message.MsgId is MsgId.ACK_RANK_LEVEL or MsgId.ACK_RANK_CARDGRID or MsgId.ACK_RANK_BESTCARD)
                Data.InitItemData(message.Read<NetRankDataBack>().RankData);
            else if (message.MsgId == MsgId.ACK_RANK_AREAN)
                Data.InitArenaItemData(message.Read<ArenaTop>());
        }

        // Drawing waits until the whole reply is stored, because the list, the own row and the
        // heading all read from Data.
        optimizeScroll.SetData<RankIngItemData>(InitItem, Data.rankItemsData, itemPrefabl);
        // Initimp sets mRank, so it must have run before a reply is drawn.
        mRank!.UpdateUi(Data.mItemData);
        UpdateLabel();
    }

    private void InitItem(SceneObject row, int index, RankIngItemData entry)
    {
        var item = row.Require<UiRankingItem>();
        item.Init(row, ismain: false);
        // The list's own drag stands for the rows' drag-scroll: it scrolls only past three rows.
        view.Enabled = Data.rankItemsData.Count > RowsThatFit;
        // The index counts into rankItemsData, the list that UpdateUi gave to SetData.
        item.UpdateUi(Data.rankItemsData[index]);
    }
}
