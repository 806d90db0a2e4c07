/*
 * Fills the rules page afresh on each show from the player's own Arena standing, without sending a
 * request. The purse comes from the bracket that UiArenaData.GetPointReward finds for the present
 * rank, which is also written as text. The best rank is drawn as a row of digit objects, kept in
 * mNumberList so that the next show can remove them.
 */
namespace Lanternfall.Client;

/// <summary>How the Arena works, with the keeper's rank, best rank and the evening purse of the rank held now.</summary>
[Panel(PanelID.ArenaRulePanel, "UiArena/UiArenaRule", "UiArena/UiArenaPaiMingItem")]
public sealed class UIArenaRule : PanelBase
{
    private const int RankLead = 87;
    private const int RankTail = 88;
    private const float DigitSpan = 31;
    private const float FirstDigitX = -90;
    private const float DigitY = -6;

    private SceneObject mNumberParent => field ??= Child("ScrollViewBody/ScrollView/PaiMingXinXi");
    private SceneObject mNumberItem => field ??= Template("UiArenaPaiMingItem");
    private Label mRankRewardDesc => field ??= Child<Label>("ScrollViewBody/ScrollView/PaiMingJiangLi");
    private Label mDiamondLbl => field ??= Child<Label>("ScrollViewBody/ScrollView/ZuanShiShu");
    private Label mpointLbl => field ??= Child<Label>("ScrollViewBody/ScrollView/JiFenShu");
    private Label mCoinLbl => field ??= Child<Label>("ScrollViewBody/ScrollView/coin");

    /// <summary>Declared with the panel's fields; the template has no object for it, and the panel neither sets nor shows it.</summary>
    public Label? mTxt;

    /// <inheritdoc cref="mTxt"/>
    public Label? mTxt1;

    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    private readonly List<SceneObject> mNumberList = [];

    public override void OnCloseBtnClick() => Hide();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(mScrollView.Owner);
        var arena = UserData.Player.Arena;
        // Outside every bracket the purse reads nothing.
        var bracket = DataManager.getArenaData().GetPointReward();
        mDiamondLbl.Text = $"x{bracket?.DailyDiamond ?? 0}";
        mpointLbl.Text = $"x{bracket?.DailyPoint ?? 0}";
        mCoinLbl.Text = $"x{bracket?.DailyCoin ?? 0}";
        // Position counts from 0, so a stored 41 reads 42 between the two strings.
        mRankRewardDesc.Text =
            StringManager.GetById(RankLead) + ((arena.TopData?.Position ?? 0) + 1) + StringManager.GetById(RankTail);

        // The digits of the last show are destroyed before the list is cleared; clearing alone
        // would leave them in the scene under the new ones, with nothing here left to reach them.
        mNumberList.ForEach(digit => digit.Destroy());
        mNumberList.Clear();
        var best = $"{(arena.TopData?.HistoryTop ?? 0) + 1}";
        // Each character of the number becomes one sprite, 31 further right than the one before. A
        // best rank of 125 puts num_1 at -90, num_2 at -59 and num_5 at -28.
        for (var i = 0; i < best.Length; i++)
        {
            var digit = PanelTools.AddChild(mNumberParent, mNumberItem);
            mNumberList.Add(digit);
            digit.LocalPosition = new(DigitSpan * i + FirstDigitX, DigitY, 0);
            digit.Require<Sprite>("ShuZi").SpriteName = $"num/num_{best[i]}";
        }
    }
}
