namespace Lanternfall.Client;

/// <summary>
/// The god view that the first-beast hint points into. This game shows its beasts on one screen, the spirit beasts'
/// screen, so the view is that screen's level page: its upgrade button is the activation button.
/// </summary>
public sealed class UIGod
{
    private const int ActivationClickBit = 7;

    public static UIGod me { get; } = new();

    private static UiGodUpLevelAndStarPanel LevelPage => PanelManage.Get<UiNewGodPanel>().mUpStarLevelPanel;

    /// <summary>The activation button: the level page's upgrade button.</summary>
    public SceneObject m_activationBtn => LevelPage.getGuideUpStarBtn();

    /// <summary>
    /// The activation button's click: the upgrade effect hides, and the button's new-feature hint is cleared: its click
    /// bit is set in the guide record and saved, the first time.
    /// </summary>
    public void OnActivationHandle(SceneObject? widget)
    {
        LevelPage.EffectUpLevel.Active = false;
        var guide = UserData.Player.Guide;
        if (Utils.getGuideCommonValue(ActivationClickBit, guide.ClickFunc))
            return;
        guide.ClickFunc = Utils.setGuideCommonValue(ActivationClickBit, guide.ClickFunc);
        GuideManager.me.SendToSeverSave();
    }
}
