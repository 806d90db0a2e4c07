/*
 * Draws one of two arena rankings as a scrolling list, with the keeper's own row fixed below it. A
 * tab press stores the chosen ranking in the shared arena model and sends a request. The rows
 * change when UpdateGridList is called, which copies the model's players and hands them to the
 * list, and the list calls ItemSet for each row it fills. Showing the panel sets the model's
 * isCanMove to false and hiding it sets it back to true, so the two must stay paired.
 */
namespace Lanternfall.Client;

/// <summary>The Grand Arena's two rankings, each row with its week's purse, and the keeper's own row below.</summary>
[Panel(PanelID.ArenaOnlineRanking, "UiGloryPeak/UiGloryPeakRanking", "UiGloryPeak/UiGloryPeakRankingItem")]
public sealed class UiArenaOnlineRankingPanel : PanelBase
{
    private SceneObject mGridItem => field ??= Template("UiGloryPeakRankingItem");
    private SceneObject mGridParent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private OptimizeScroll opView => field ??= mGridParent.Require<OptimizeScroll>();
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private Sprite allTab => field ??= Child<Sprite>("Class/QuanFu");
    private Sprite ownTab => field ??= Child<Sprite>("Class/BenFu");
    /// <summary>
    /// Built from the same template as the list's rows, on first use in Initimp, and kept outside
    /// the scroll view.
    /// </summary>
    private OnlineRankItem myRankItem =>
        field ??= PanelTools.AddChild(Child("MyRank"), mGridItem).Require<OnlineRankItem>();

    /// <summary>The rows shown.</summary>
    private List<TopData> topDatas = [];

    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    public override void OnCloseBtnClick() => Hide();

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        myRankItem.Init(OnClickHandle);
        allTab.Owner.OnClick(() => OnTagClick(RankType.AllSever));
        ownTab.Owner.OnClick(() => OnTagClick(RankType.MySever));
    }

    protected override void onShow()
    {
        base.onShow();
        mScrollView.ResetPosition();
        Raise(mScrollView.Owner);
        Model.isCanMove = false;
        UpdateTagShow(Model.rankShowType);
    }

    protected override void onHide()
    {
        base.onHide();
        Model.isCanMove = true;
        // A new list is assigned rather than the old one cleared, so the list object handed to
        // opView is not emptied here.
        topDatas = [];
    }

    /// <summary>Shows the ranking that the last reply brought. The list makes only the rows in view and refills them.</summary>
    public void UpdateGridList()
    {
        topDatas = [.. Model.mArenaTopData.Players];
        opView.SetData<TopData>(ItemSet, topDatas, mGridItem);
        myRankItem.UpdateMyRank();
    }

    private void ItemSet(SceneObject go, int index, TopData row)
    {
        var item = go.Require<OnlineRankItem>();
        // Rows are reused for other players, so Init runs only on one that has no click handler
        // yet.
        if (!item.HasClick)
            item.Init(OnClickHandle);
        item.UpdateShow(row, row.Fp, index);
    }

    private void OnTagClick(RankType type)
    {
        // Pressing the tab already shown sends no request.
        if (type == Model.rankShowType)
            return;
        Model.rankShowType = type;
        Model.SendAllTopMsg(type);
        UpdateTagShow(type);
    }

    /// <summary>The tab of the list shown takes the lit face, the other the plain one.</summary>
    private void UpdateTagShow(RankType isbenfu)
    {
        allTab.SpriteName = isbenfu == RankType.AllSever ? "BasicNew038" : "BasicNew039";
        ownTab.SpriteName = isbenfu == RankType.AllSever ? "BasicNew039" : "BasicNew038";
    }

    /// <summary>
    /// A row without data sends nothing.
    /// </summary>
    private static void OnClickHandle(TopData? data, int index)
    {
        if (data is not null)
            Model.SendPlayerInfoMsg(data.Pid, index);
    }
}
