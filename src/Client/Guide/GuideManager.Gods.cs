namespace Lanternfall.Client;

// Three lessons on the spirit beasts that no screen starts, and the lineup's one-click button for a lesson; kept ready
// for a screen that wants them.
public sealed partial class GuideManager
{
    private const int FirstBeastTip = 429;
    private const int BeastTaskBackTip = 430;
    private const int BeastTaskTip = 431;
    private const int BeastTaskFromStages = 20;

    /// <summary>
    /// While a beast's red point shows: the hand on the god view's activation button, once. The beasts' red point is never
    /// lit here, so it never points.
    /// </summary>
    /// <returns>Whether it pointed.</returns>
    public bool FirstGodAnimal()
    {
        if (Utils.getGuideValue((int)GuideNotForced.Guide4) || !DataManager.getGodData().CheckRedPoint())
            return false;
        guidePanel.Show();
        var view = UIGod.me;
        var button = view.m_activationBtn;
        Point(button, Text(FirstBeastTip), () => view.OnActivationHandle(button));
        Utils.setGuideValue((int)GuideNotForced.Guide4);
        guidePanel.IsSendSave = true;
        SendToSeverSave();
        return true;
    }

    /// <summary>The hand on the campaign's back button, once: the way back to the hub and its beasts.</summary>
    /// <returns>Whether it pointed.</returns>
    public bool FirstGodAnimalTaskBack()
    {
        if (Utils.getGuideValue((int)GuideNotForced.Guide5))
            return false;
        guidePanel.Show();
        var campaign = PanelManage.Get<UIInstance>();
        Point(campaign.m_backBtn, Text(BeastTaskBackTip), campaign.BackButtonClick);
        DismissableOnce(GuideNotForced.Guide5);
        return true;
    }

    /// <summary>Once twenty stages are cleared: the hand on the hub's beast button, once.</summary>
    /// <returns>Whether it pointed.</returns>
    public bool FirstGodAnimalTask()
    {
        if (
            UserData.Player.Instance.Instances.Count < BeastTaskFromStages
            || Utils.getGuideValue((int)GuideNotForced.Guide6)
        )
            return false;
        guidePanel.Show();
        GotoMainGodBtn(Text(BeastTaskTip));
        DismissableOnce(GuideNotForced.Guide6);
        return true;
    }

    /// <summary>Points at the lineup's one-click button; its click fills the lineup, and the lineup looks for its next step.</summary>
    public bool GoToGrid1InstanceYiJianBtn(string tip)
    {
        var lineup = PanelManage.Get<UIGrid1Instance>();
        return Point(
            lineup.objYiJian,
            tip,
            () =>
            {
                lineup.OnOneNumClickHandle(lineup.objYiJian);
                lineup.updateGuide();
            }
        );
    }
}
