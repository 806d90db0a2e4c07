/*
 * Lists the top keepers from the last reply that UiArenaData stored. Its OnTopBack sets
 * mArenaTopData, opens this panel and then calls UpdateGridList, so onShow only resets the scroll
 * and raises the view. Tapping a row asks for that keeper's details, and the reply opens the info
 * panel.
 */
namespace Lanternfall.Client;

/// <summary>The Arena's top fifty, the first three with medals. A row opens that keeper's lineup.</summary>
[Panel(
    PanelID.ArenaTopPanel,
    "UiArena/UiArenaRanking",
    "UiArena/UiArenaRankingItem",
    "UiArena/UiArenaPaiMingItem",
    "UiArena/UiArenaRankingFirstItem",
    "UiArena/UiArenaRankingSecondItem",
    "UiArena/UiArenaRankingThirdItem"
)]
public sealed class UIArenaTop : PanelBase
{
    private const float RowSpan = 110;

    private SceneObject mGridParent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject mGridItem => field ??= Template("UiArenaRankingItem");
    private SceneObject mGridFirstItem => field ??= Template("UiArenaRankingFirstItem");
    private SceneObject mGridSecondItem => field ??= Template("UiArenaRankingSecondItem");
    private SceneObject mGridThirdItem => field ??= Template("UiArenaRankingThirdItem");
    private SceneObject mNumberItem => field ??= Template("UiArenaPaiMingItem");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    private readonly List<SceneObject> mTopRows = [];

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        mScrollView.ResetPosition();
        Raise(mScrollView.Owner);
    }

    /// <summary>
    /// Rebuilds the rows from mArenaTopData, which must hold the new list before the call. The old
    /// rows are destroyed first, or they would stay under the new ones.
    /// </summary>
    public void UpdateGridList()
    {
        mTopRows.ForEach(row => row.Destroy());
        mTopRows.Clear();
        var top = DataManager.getArenaData().mArenaTopData;
        for (var i = 0; i < top.Top.Length; i++)
        {
            // The medal follows the place in the list, not a rank read from the entry, so the
            // reply's order decides who gets one.
            var template = i switch
            {
                0 => mGridFirstItem,
                1 => mGridSecondItem,
                2 => mGridThirdItem,
                _ => mGridItem,
            };
            var row = PanelTools.AddChild(mGridParent, template);
            row.Name = $"otherItem{i + 1}";
            mTopRows.Add(row);
            // Rows hang downward from the grid's origin: the fourth, at index 3, sits at y = -330.
            row.LocalPosition = new(0, -RowSpan * i, 0);
            // A list shorter in powers than in rows shows no power for the rows past its end.
            var power = i < top.FPs.Length ? top.FPs[i] : 0;
            _ = new RankItem(row, top.Top[i], mNumberItem, power) { OnClickEventHandle = OnClickHandle };
        }
    }

    public void OnClickHandle(TopData data) => DataManager.getArenaData().SendPlayerInfoMsg(data.Pid);
}
