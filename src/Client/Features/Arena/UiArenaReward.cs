/*
 * Shows the best-rank notice held in UiArenaData.mHisTopData, which has to be set before the panel
 * opens. Without it onShow returns early and the labels keep the text they had.
 */
namespace Lanternfall.Client;

/// <summary>The notice of a new best rank in the Arena: the new and the old best, the places gained and the diamonds.</summary>
[Panel(PanelID.ArenaRewardPanel, "UiArena/UiArenaReward")]
public sealed class UiArenaReward : PanelBase
{
    private Label mMaxScore => field ??= Child<Label>("ZuiGaoPaiMing");
    private Label mCurScore => field ??= Child<Label>("LiShiPaiMing");
    private Label mAddScore => field ??= Child<Label>("ShangShengMingCi/ShangShengMingCi");
    private Label mDiamond => field ??= Child<Label>("ZuanShiShu");

    public override void OnCloseBtnClick() => Hide();

    protected override void Initimp()
    {
        m_IsCanSetDepth = true;
        m_clostBtn = Child("Button");
    }

    protected override void onShow()
    {
        mDepthCount = 0;
        RaiseOverAll(0);
        if (DataManager.getArenaData().mHisTopData is not { } best)
            return;
        Debuger.Log($"CurPos({best.CurPos}),Diff({best.Diff}),Diamond({best.Diamond})");
        UpdateUi(best.CurPos, best.Diff, best.Diamond);
    }

    /// <summary>
    /// Writes the figures as given, adding only the first: cur 12 and change 5 read 17, 12 and 5,
    /// the last with a leading space.
    /// </summary>
    public void UpdateUi(int cur, int change, int diamond)
    {
        mMaxScore.Text = $"{cur + change}";
        mCurScore.Text = $"{cur}";
        mAddScore.Text = $" {change}";
        mDiamond.Text = $"{diamond}";
    }
}
