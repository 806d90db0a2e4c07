namespace Lanternfall.Client;

// The small guides around summoning and the hero screens that the screens start themselves, and the continuations
// that the lessons hand to the overlay.
public sealed partial class GuideManager
{
    private const int SummonBackHint = 644;

    /// <summary>After the guided grand draw: the hand on the result's OK button.</summary>
    public void callCardFinish2()
    {
        Debuger.Log("--------------------------------- callCardFinish2");
        guidePanel.Show();
        var reward = PanelManage.Get<UiCallReward>();
        Point(reward.m_okBtn, NoTip, reward.OnButtonQueDing);
    }

    /// <summary>Once both draws are made: the hand on the summon screen's back button.</summary>
    public void callCardBack()
    {
        Debuger.Log("--------------------------------- callCardBack");
        if (stepCount != (ulong)GuideType.MainInstance)
            return;
        guidePanel.Show();
        var summon = PanelManage.Get<UiCallHero>();
        Point(summon.m_backBtn, Text(SummonBackHint), summon.onCloseBack);
    }

    /// <summary>Hides the overlay, and lets the team check look for its next step.</summary>
    public void backFun()
    {
        guidePanel.Hide();
        PanelManage.Get<UiCheckTeam>().GuideUpdate();
    }

    public void backFunHide() => guidePanel.Hide();

    /// <summary>Hides the overlay, and lets the hero screen look for its next step.</summary>
    public void backCardFun()
    {
        guidePanel.Hide();
        PanelManage.Get<UiCard>().updateGuide();
    }

    /// <summary>Presses the level-up button for the player, and lets the hero screen look for its next step.</summary>
    public void BackUpCardLevel(UiCardMain panel)
    {
        panel.OnButtonUpgradeLevelClick();
        PanelManage.Get<UiCard>().updateGuide();
    }
}
