namespace Lanternfall.Client;

/// <summary>The carnival's great prize: what it is, and how many of the carnival's points are claimed.</summary>
[Panel(PanelID.CarnivalFinalRewardPanel, "UiOperate/UiCarnivalReward")]
public sealed class UICanivalFinalReward : PanelBase
{
    private Label labelJinDu => field ??= Child<Label>("Pill/JinDu");
    private Label labelNum => field ??= Child<Label>("Pill/Num");

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var progress = DataManager.getCarnivalData().GetFinalProgressAndNum();
        labelJinDu.Text = progress[0] + "/" + progress[1];
        labelNum.Text = $"{progress[2]}";
    }
}
