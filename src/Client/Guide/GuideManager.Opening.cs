using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

// A new player's way in: the prologue hands over to the scripted opening battle, and that to the city, where the guide
// asks for the keeper's name.
public sealed partial class GuideManager
{
    private const int LampOutText = 618;
    private const int NameAskText = 619;
    private const int NamedText = 620;

    private static UiDialogCommon Dialogue => PanelManage.Get<UiDialogCommon>();

    /// <summary>The prologue is over: the opening battle begins.</summary>
    public void OnStory0Finish()
    {
        Dialogue.passBtn.Active = false;
        BattleManageController.Instance.StartBattle(
            new() { battleType = BattleType_FakeBattle },
            OnFalseBattleBackClient
        );
    }

    public void OnFalseBattleBackClient(BattleResultData result) => OnFakeBattleSubtitleOver();

    /// <summary>The opening battle is over, or skipped: on to the city, and the progress is saved.</summary>
    public void OnFakeBattleSubtitleOver()
    {
        PanelManage.me.HideAll();
        Game.Ins.m_SceneLoadCompleteAct = onLoadComplete;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
        SendToSeverSave();
    }

    /// <summary>The city has loaded: the guide tells what became of the lamp.</summary>
    public void onLoadComplete()
    {
        Game.Ins.m_SceneLoadCompleteAct = null;
        guidePanel.Show();
        guidePanel.updatePosAlphaGuid(uiPositionTranslate(null), null, onMainBefore, false, false, Text(LampOutText));
    }

    /// <summary>The guide asks for the keeper's name, over the naming panel.</summary>
    public void onMainBefore()
    {
        Dialogue.passBtn.Active = false;
        guidePanel.updatePosAlphaGuid(uiPositionTranslate(null), null, null, false, false, Text(NameAskText));
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.LoginSelectRolePanel);
    }

    /// <summary>
    /// The keeper is named. The guide's question stays for the tutorial's next step to take its place; where the
    /// tutorial was switched off meanwhile no step follows, and the question goes with the naming dialog.
    /// </summary>
    public void OnNamed()
    {
        if (
            stepCount >= (ulong)GuideType.Max
            && guidePanel.IsVisible()
            && guidePanel.Continuation is null
            && guidePanel.TipsLabel.Text == Text(NameAskText)
        )
            guidePanel.Hide();
    }

    /// <summary>The guide's word once the keeper is named; its click runs <paramref name="mbackAction"/>. No screen asks for it.</summary>
    public void NickChangeFinish(Action mbackAction) =>
        guidePanel.updatePosAlphaGuid(uiPositionTranslate(null), null, mbackAction, false, false, Text(NamedText));

    /// <summary>Hides every panel. No screen asks for it.</summary>
    public void LoadBattleSceneOver() => PanelManage.me.HideAll();
}
