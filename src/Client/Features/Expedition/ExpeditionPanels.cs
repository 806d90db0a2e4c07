/*
 * Runs the screens around an expedition: the buttons over the walk-in, the main panel, the choice
 * of mode and the rules. The main panel paints itself from the player's Expd record and, while
 * fights remain, opens the list of enemies along with itself. A restart goes from the confirmation
 * either straight to a normal reset or through the choice of mode, and both end in
 * UiCrusadeData.SendResetMsg, whose reply replaces Expd before its callback closes the panels.
 * These panels share the ExpedBeforeBattle scene, so the back buttons that leave it also clear its
 * role models and turn the main scene off.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The skip and back buttons over the expedition's walk-in.</summary>
[Panel(PanelID.CrusadeSkip, "UiCursade/UiCrusadeSkip")]
public sealed class UiCrusadeSkip : PanelBase
{
    private static ExpedBeforeBattle Scene => ExpedBeforeBattle.me;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("AnchorTopRight/ButtonSkip").OnClick(OnSkip);
    }

    /// <summary>
    /// The scene's isFirst decides which of its two skips runs, and OnCloseBtnClick reads the same
    /// flag, so it must be right before either button is pressed.
    /// </summary>
    private void OnSkip()
    {
        Hide();
        if (Scene.isFirst)
            Scene.FirstSkip();
        else
            Scene.EndSkip();
    }

    /// <summary>
    /// Does not call the base, so the Hide here is what takes the panel down. The scene gets its
    /// Back call before its role models are cleared.
    /// </summary>
    public override void OnCloseBtnClick()
    {
        Hide();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.ActivityMainScenePanel);
        if (Scene.isFirst)
            Scene.FirstBack();
        else
            Scene.EndBack();
        Scene.ClearRoleModels();
        Game.Ins.SetMainSceneShow(false);
    }
}

/// <summary>The expedition's main panel over its scene: points, the current fight, the mode and the day's resets.</summary>
[Panel(PanelID.ExpedPanel, "UiCursade/UiCursadeMain2")]
public sealed class UIExpedMain : PanelBase
{
    private const int ResetsLeft = 61;
    private const int RestartQuestion = 295;
    private const int RunFinished = 705;
    private const int FightOf = 707;
    private const int NormalMode = 713;
    private const int HardMode = 714;
    private const int ModeLine = 993;
    private const int PointsLine = 1123;
    private const int NoPointsLine = 1127;
    /// <summary>
    /// Progress is the zero-based number of the current fight, so 0 to 9 are fights still to come
    /// and 10 means that none is left.
    /// </summary>
    private const int Finished = 10;
    /// <summary>
    /// A mode's rows in ExpdData follow one another from this number, so progress 3 reads row 104
    /// on the normal road and row 204 on the hard one.
    /// </summary>
    private const int NormalRows = 101;
    private const int HardRows = 201;

    private Label lTimeCount => field ??= Child<Label>("AnNiuQu/ShenYuCiShu");
    private Label lScore => field ??= Child<Label>("AnNiuQu/ScoreLabelBg/ScoreLabel");
    private Label lProgress => field ??= Child<Label>("JinDu/Label1");
    private Label ldisplayMode => field ??= Child<Label>("MoShi/ModeLabel");
    private Label lJulongbi => field ??= Child<Label>("JuLongBi/ModeLabel");
    private SceneObject objJuLongbi => field ??= Child("JuLongBi");

    /// <summary>The day's reset allowance before use.</summary>
    public int DaiytTime { get; private set; }

    private static Expd Run => UserData.Player.Expd;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnNiuQu/AnchorTopLeft/ButtonBack");
        Child("AnNiuQu/ChaKanGuiZe").OnClick(OnClickGuiZe);
        Child("AnNiuQu/DuiHuanJiangLi").OnClick(OnClickDuiHuan);
        Child("AnNiuQu/ChongXinKaiShi").OnClick(OnClickChongXing);
    }

    protected override void onShow()
    {
        base.onShow();
        UiInstanceDesc.UpdateExtDrop();
        ExpedBeforeBattle.me.SetSceneCameraShow(true);
        UpdateUI();
        GuideManager.me.ActivityTextTips();
        // The panel comes with the list of enemies over the scene in one frame: its pieces are painted on other threads.
        UiRoot.PrepareArt(Root);
    }

    /// <summary>
    /// Repaints the whole panel from the run as it stands now and, as its last switch, may bring up
    /// the list of enemies, so a call does more than refresh labels.
    /// </summary>
    public void UpdateUI()
    {
        UpdateJiFen();
        int p = Run.Progress;
        var row = Table<ExpdData>.me.GetById((Run.HardMode ? HardRows : NormalRows) + p);
        // Without a row for this mode and progress the whole block is hidden, and its text is left
        // as it was.
        objJuLongbi.Active = row is not null;
        if (row is not null)
            lJulongbi.Text =
                row.Score != 0 && Run.Sign != 0
                    ? StringManager.Format(PointsLine, row.Score)
                    : StringManager.GetById(NoPointsLine);
        // The player sees fights counted from 1: progress 0 reads as 1 and progress 9 as 10.
        // Progress 10 would read as 11, so it gets its own text.
        lProgress.Text = p == Finished ? StringManager.GetById(RunFinished) : StringManager.Format(FightOf, p + 1);
        // The extra times plus the Expd of the VIP rows at the player's level; with no such row
        // the sum adds 0. With 2 extra times and a row worth 1 the allowance is 3, and after one
        // reset the label below shows 2.
        DaiytTime =
            UserData.me.GetRelationExtTimes(5)
            + Table<VipData>.me.GetAllDataList().Where(vip => vip.Level == UserData.Player.Vip).Sum(vip => vip.Expd);
        lTimeCount.Text =
            StringManager.GetById(ResetsLeft)
            + (DaiytTime - UserData.me.GetRelationRefTimes(50000)).ToString(CultureInfo.InvariantCulture);
        // A finished run has no current fight to list, so the list opens only before that.
        if (p != Finished)
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.CrusadeListPanel);
        ldisplayMode.Text =
            StringManager.GetById(ModeLine) + StringManager.GetById(Run.HardMode ? HardMode : NormalMode);
    }

    /// <summary>
    /// Kept apart from UpdateUI so that the shop's callbacks can refresh the score without opening
    /// the list of enemies again.
    /// </summary>
    public void UpdateJiFen() => lScore.Text = UserData.Player.ExpdScore.ToString(CultureInfo.InvariantCulture);

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        // The list is a panel of its own and does not go with this one; Visible gives null when it
        // is not up.
        PanelManage.Visible<UICrusadeList>()?.Hide();
        ExpedBeforeBattle.me.ClearRoleModels();
        Game.Ins.SetMainSceneShow(false);
    }

    private static void OnClickGuiZe() =>
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.CrusadeRulePanel);

    private void OnClickChongXing()
    {
        PanelManage.me.ShowCommonTips_2(StringManager.GetById(RestartQuestion));
        // The answer arrives as an event and not as a return value, so the reset itself waits in
        // OnOkHandle.
        ObserverEvent.AddEventListener(eEventType.PormoptCloseMsg, _ => OnOkHandle());
    }

    /// <summary>
    /// Drops the listener first, because each press of the restart button adds one, and one left
    /// behind would start a reset when a later prompt closes. Before the boss has been beaten there
    /// is no choice to offer, so the normal reset is sent at once; afterwards the mode panel takes
    /// over.
    /// </summary>
    private void OnOkHandle()
    {
        ObserverEvent.RemoveEvent(eEventType.PormoptCloseMsg);
        if (!UserData.Player.OneTime.DefeatExpdBoss)
        {
            DataManager
                .getCrusadeData()
                .SendResetMsg(
                    () =>
                    {
                        // Runs once the reply's new run is in place, so the panels stay up while
                        // the request is on its way.
                        PanelManage.Visible<UICrusadeList>()?.Hide();
                        Hide();
                        Game.Ins.BackJumpInitNull();
                    },
                    isHard: false
                );
            return;
        }
        Hide();
        PanelManage.Visible<UICrusadeList>()?.Hide();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.CrusadeModeSelectPanel);
    }

    private void OnClickDuiHuan()
    {
        // The fight's list goes with the screen: the exchange may lead on to other places, and the list comes back
        // when the Expedition shows again.
        PanelManage.Visible<UICrusadeList>()?.Hide();
        Hide();
        var shops = DataManager.getShopDataManager();
        // The score label belongs to this panel, so the shop is given UpdateJiFen to call after a
        // refresh or a purchase. The callbacks are set before the shop opens.
        shops.AddRefItemBackAction(UpdateJiFen);
        shops.AddBuyItemBackAction(UpdateJiFen);
        DataManager.getCrusadeData().OpenCrusadeSHop();
    }

    public void OnBackHandle()
    {
        Hide();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.ActivityMainScenePanel);
    }
}

/// <summary>The choice of road for a new run: normal, or hard once Umbrage has fallen, from level 50 or VIP 8.</summary>
[Panel(PanelID.CrusadeModeSelectPanel, "UiCursade/UISelectMode")]
public sealed class UICrusadeSelectMode : PanelBase
{
    private const int HardFromLevel = 50;
    private const int HardFromVip = 8;

    /// <summary>
    /// The lock over the hard road: active means closed. onShow sets it from IsHardOpen, and
    /// OnHardClick takes it as the answer, so the click follows what was true when the panel was
    /// shown.
    /// </summary>
    private SceneObject hardModeToggle => field ??= Child("Mode2/Lock");

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("Mode1/Bg/Tu").OnClick(OnNormalClick);
        Child("Mode2/Bg/Tu").OnClick(OnHardClick);
    }

    protected override void onShow()
    {
        base.onShow();
        hardModeToggle.Active = !IsHardOpen(UserData.Player);
    }

    /// <summary>
    /// Either condition is enough: level 50 with VIP 0 passes, and so does level 10 with VIP 8. The
    /// fallen boss is not tested here but in UIExpedMain.OnOkHandle, before it opens this panel.
    /// </summary>
    public static bool IsHardOpen(Player player) => player.TeamLevel >= HardFromLevel || player.Vip >= HardFromVip;

    private void OnNormalClick() => DataManager.getCrusadeData().SendResetMsg(Closed, isHard: false);

    private void OnHardClick()
    {
        if (!hardModeToggle.Active)
            DataManager.getCrusadeData().SendResetMsg(Closed, isHard: true);
    }

    /// <summary>
    /// Called from UiCrusadeData.OnResetAllHandle after the new run is stored, so a reply without a
    /// reset message leaves this panel open.
    /// </summary>
    private void Closed()
    {
        Hide();
        PanelManage.me.BackPrevPanelDel(1);
        Game.Ins.BackJumpInitNull();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, PanelID.ExpedPanel, onlyHide: false);
        // The main panel and the list may each be up or not at this point, so both are looked up
        // and hidden only if visible.
        PanelManage.Visible<UIExpedMain>()?.Hide();
        PanelManage.Visible<UICrusadeList>()?.Hide();
        ExpedBeforeBattle.me.ClearRoleModels();
        Game.Ins.SetMainSceneShow(false);
    }
}

/// <summary>The expedition's rules.</summary>
[Panel(PanelID.CrusadeRulePanel, "UiCursade/UiCrusadeRule")]
public sealed class UiCrusadeRule : PanelBase
{
    /// <summary>
    /// The rules keep the base's OnCloseBtnClick, so closing them adds none of the scene clean-up
    /// that the other panels here do.
    /// </summary>
    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
    }
}
