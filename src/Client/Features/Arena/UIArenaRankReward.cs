/*
 * Makes one card for each row of the reward table at setup, then reorders those same cards on
 * later refreshes. Showing the panel runs UpdateUI, which writes the best rank and leaves the
 * totals and the order to UpdatePos. After a claim, UiArenaData.OnRewardFinish stores the reply
 * and calls UpdatePos directly on the visible panel.
 */
namespace Lanternfall.Client;

/// <summary>
/// The Arena's once-only rewards for a best rank reached: a strip of cards, the claimable first, with the best rank and
/// what the rewards have paid so far.
/// </summary>
[Panel(PanelID.ArenaRankRewardPanel, "UiArena/UiArenaRankAward", "UiArena/ArenaRewardTaskItem")]
public sealed class UIArenaRankReward : PanelBase
{
    private const int scrollIndex = 280;
    private const float FirstX = 20;
    private const int CardsInView = 3;
    private const float SpringStrength = 8;

    private SceneObject cardTemplate => field ??= Template("ArenaRewardTaskItem");
    private SceneObject m_listPanelObj => field ??= Child("ScrollViewList");
    private ScrollView scrollview => field ??= Child<ScrollView>("ScrollViewList");
    private SceneObject listParent => field ??= Child("ScrollViewList/Grid");
    private Label labelCoin => field ??= Child<Label>("ZongShouYi/Coin/Label");
    private Label labelDiamond => field ??= Child<Label>("ZongShouYi/Diamond/Label");
    private Label labelTopRank => field ??= Child<Label>("ZuiGaoPaiMing");
    private Picture m_tex => field ??= Child<Picture>("Bg/BgPic");

    private readonly List<RankRewardItem> pItemList = [];
    private int countIndex;

    private static Net.Arena Arena => UserData.Player.Arena;

    protected override void Initimp()
    {
        m_tex.Texture = ResourceManager.Load<Texture>("UiTexUseCode/Mission/BgMission");
        m_clostBtn = Child("CloseButton");
        Child("AnchorRight/ButtonYou").OnClick(OnRightCick);
        Child("AnchorLeft/ButtonZuo").OnClick(OnLeftCick);
        // The furthest card that can stand first: 10 rows with 3 in view give 7. It stops at 0 for
        // a short table, because Math.Clamp in MoveScroll throws when its upper bound is below its
        // lower one.
        countIndex = Math.Max(Table<ArenaPosRewardData>.me.count - CardsInView, 0);
        InitTaskItems();
    }

    private void OnRightCick() => MoveScroll(2);

    private void OnLeftCick() => MoveScroll(-2);

    protected override void onShow()
    {
        base.onShow();
        Raise(m_listPanelObj);
        UpdateUI();
        scrollview.ResetPosition();
    }

    public void UpdateUI()
    {
        labelTopRank.Text = $"{(Arena.TopData?.HistoryTop ?? 0) + 1}";
        UpdatePos();
    }

    /// <summary>The totals, and the cards in their order: claimable, not yet earned, claimed; the higher ids first.</summary>
    public void UpdatePos()
    {
        labelCoin.Text = $"{Arena.Reward.CoinCount}";
        labelDiamond.Text = $"{Arena.Reward.DiamondCount}";
        pItemList.StableSort(CompareForRankReward);
        for (var i = 0; i < pItemList.Count; i++)
            pItemList[i].SetZhuangTaiAndPos(i);
    }

    /// <summary>
    /// Compares by state, then by id with the operands swapped, so ids 3 and 7 in the same state
    /// come out as 7, 3.
    /// </summary>
    public static int CompareForRankReward(RankRewardItem x, RankRewardItem y)
    {
        var byState = x.State.CompareTo(y.State);
        return byState != 0 ? byState : y.Row.Id.CompareTo(x.Row.Id);
    }

    private void InitTaskItems()
    {
        pItemList.Clear();
        foreach (var row in Table<ArenaPosRewardData>.me.GetAllDataList())
        {
            var card = PanelTools.AddChild(listParent, cardTemplate).Require<RankRewardItem>();
            // The row must be in place before the list is sorted, since the comparison reads
            // Row.Id.
            card.Row = row;
            card.InitItemUI();
            pItemList.Add(card);
        }
    }

    /// <summary>Pages two cards at a time, within the strip.</summary>
    private void MoveScroll(int moveIndex)
    {
        var x = scrollview.Owner.LocalPosition.X;
        // Rounds the strip's offset to the nearest card, adds the step and clamps. At x = -540 the
        // offset is 560 and (560 + 140) / 280 is 2, so a step of 2 gives card 4 and a target of 20
        // - 1120 = -1100, if countIndex reaches that far.
        var k = Math.Clamp(moveIndex + ((int)(FirstX - x) + scrollIndex / 2) / scrollIndex, 0, countIndex);
        scrollview.SpringTo(new(FirstX - scrollIndex * k, scrollview.Owner.LocalPosition.Y), SpringStrength);
    }
}
