/*
 * Connects the battle client to the widgets of the HUD. Initimp wires the buttons,
 * InitBattleDataWhenBattleStart clears what the last battle left, and onShow redraws from the
 * current state of the client. From then on onEvent turns each battle event into updates of icons,
 * rounds, boss HP and warnings. A combo is parked in fields by ShowCombo, and OnStepOver plays it
 * after the lessons. The god's part is delegated to animalBattleUI, while the round counter here
 * also works out how long the god stays.
 */
using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

/// <summary>
/// The HUD of every battle but the tourney. The battle flow sets it up for each wave and hands it events. A request
/// made in the middle of a step (a skip, a combo banner, a lesson) waits until the step is over.
/// </summary>
[Panel(
    PanelID.BattlePanelClient,
    "UIBattleClient",
    "UiHPClient",
    "UiBuff",
    "UiCutting",
    "ItemBattleDrop",
    "UiComboInBattle",
    "NewSystem3"
)]
public sealed partial class UIBattleXClient : PanelBase
{
    /// <summary>A god holds the stage for this many rounds.</summary>
    private const int GodRounds = 2;

    private const float DangerFlashSeconds = 3;
    /// <summary>
    /// Counted from the same moment as the flash, so the warning stands still for its last second.
    /// </summary>
    private const float DangerSeconds = 4;

    public UICardAnimalBattleClient animalBattleUI =>
        field ??= Child<UICardAnimalBattleClient>("AnchorBottom/AnimalContent");
    private SceneObject pContent => field ??= Child("Content");
    private SceneObject spAnimalIconForGuide => field ??= Child("Content/AnimalLockForGuide");
    private Label lbBattleWave => field ??= Child<Label>("Content/Waves/Label");
    private Label lbBattleRounds => field ??= Child<Label>("Content/Rounds/Content/RoundsCount");
    private Label lbBattleAnimalRound =>
        field ??= Child<Label>("AnchorBottom/AnimalContent/BottomRight/AnimalHead/Count");
    private SceneObject objDanger => field ??= Child("Danger");
    private Label labelDanger => field ??= Child<Label>("Danger/text");
    private UiComboContentNew comboContent => field ??= Child<UiComboContentNew>("ComboContent");
    private SceneObject m_TeamBuff => field ??= Child("TeamBuff");
    private Label m_TeamBuffLbl => field ??= Child<Label>("TeamBuff/Label");
    private SceneObject mHp => field ??= PanelTools.Template("UiHPClient");
    private SceneObject mTipItem => field ??= PanelTools.Template("NewSystem3");

    /// <summary>
    /// The last round set while the god's counter was out of sight; SetBattleRound counts the god's
    /// stay from it.
    /// </summary>
    private int nAnimalStartRound = 1;

    // The combo banner waits for the end of the step.
    private bool isCanPlayCombo;
    /// <summary>
    /// This and the three fields below are replaced together by ShowCombo, and are read only while
    /// isCanPlayCombo is up.
    /// </summary>
    private ClientRole? roleForCombo;
    private int comboId1;
    private int comboId2;
    private bool isFirstCombo;

    private static BattleClient Client => BattleClient.me;
    private static SceneObject? DynamicRoot => BattleClientSystem.GetInstance?.battleDynamicPanelRoot;

    protected override void Initimp()
    {
        m_TeamBuff.OnPress(onTipsHandler);
        // The handler holds the icon and not a hero: the station is read at the tap, so the wiring
        // stays good when the strip is filled anew.
        foreach (var icon in roleIcons)
            icon.Owner.OnClick(() => OnButtonRoleIcon(icon));
        BindControls();
    }

    protected override void onShow()
    {
        base.onShow();
        RefreshIcons();
        ShowCoinIcon();
        // Shows the full stay until SetBattleRound next works out the rounds left.
        lbBattleAnimalRound.Text = $"{GodRounds}";
        animalBattleUI.OnUIBattlePanelRefresh();
        ShowControls();
        UpdateAllRolesHpMp();
        CheckIsShowBossHp();
        UpdateGuideBegin();
        ShowDefeatBonus();
    }

    public override void update()
    {
        KeepStorySkipOverStory();
        KeepAutoTipClearOfLessons();
    }

    protected override void onHide()
    {
        NoteControlsGoing();
        base.onHide();
        HideLabelTips();
        // The flag must fall along with the tip, or KeepAutoTipClearOfLessons would switch the tip
        // on again at a later update.
        mAutoBattleTip?.Active = isAutoTipOffered = false;
    }

    /// <summary>Forgets the last battle. The same HUD serves them all.</summary>
    public void InitBattleDataWhenBattleStart()
    {
        animalBattleUI.InitCardAnimalBattle();
        // The last battle may have ended with the god on stage, which leaves the hero strip
        // hidden; this brings it back and hides the god's controls.
        ExitCardAnimalBattle();
        ShowCounts(boxes: 0, coins: 0);
        ForgetLessons();
        // Lowering the flag is enough: PlayCombo does not look at the old role and ids without it.
        isCanPlayCombo = false;
        comboContent.Cancel();
        objDanger.Active = false;
        ShowContent(true);
    }

    public void onEvent(BattleEvent evt)
    {
        // The first case that fits takes the event, and an event that fits none is ignored.
        switch (evt)
        {
            case { type: BattleEventType.StepOver }:
                OnStepOver();
                break;
            case { type: BattleEventType.RoundOver }:
                SetBattleRound(Client.round + 1);
                break;
            case { type: BattleEventType.BattleStart }:
                // Heroes who have yet to join the opening battle are left out until an event of
                // their own updates them.
                foreach (var hero in Client.Heroes.Where(IsOnShow))
                    UpdateOneRole(hero);
                isSkipBattle = false;
                break;
            case { type: BattleEventType.BattleOver }:
                RefreshIcons();
                break;
            case BattleEvent_RolePropertyChanged change:
                UpdateGuide(change.role);
                UpdateOneRole(change.role);
                // Other properties do not move the boss bar, so only an HP change is passed on,
                // with its difference.
                if (change.property == RoleProperty.Hp)
                    FollowBossHp(change.role, change.deita);
                break;
            case BattleEvent_Role { type: BattleEventType.RoleDeath, role: var fallen }:
                RefreshIcons();
                UpdateOneRole(fallen);
                // Comes after the ordinary redraw, so the look of death is the last thing put on
                // the icon.
                RoleDeath(fallen.roleIndex, fallen.data.MaxHp, fallen.data.MaxMp);
                break;
            case BattleEvent_RoleBuffAttached { buff.type: BuffStatusType.Silent }:
            case BattleEvent_RoleBuffRemoved { buff.type: BuffStatusType.Silent }:
                // Silence bears on whether a skill can be used, which the redraw asks the role
                // afresh. Two patterns sharing one body cannot bind a variable, hence the cast.
                UpdateOneRole(((BattleEvent_Role)evt).role);
                break;
            case BattleEvent_ShowDanger danger:
                ShowDanger(danger.strTip);
                break;
        }
    }

    /// <summary>The developers' battle scene has no lessons and keeps no battle settings.</summary>
    public static bool IsBattleDebugMode() => BattleClient.IsDebugScene;

    public void ShowContent(bool show) => pContent.Active = show;

    public void SetBattleWave(string text) => lbBattleWave.Text = text;

    public void SetBattleRound(int round)
    {
        // The cap is both the limit of the clamp and the number after the slash: round 12 reads
        // 10/10 against a world boss and 12/20 in an ordinary battle.
        var cap = Client.battleType switch
        {
            BattleType_LabourIns => 6,
            BattleType_Trian or BattleType_WorldBoss => 10,
            _ => 20,
        };
        round = Math.Clamp(round, 0, cap);
        lbBattleRounds.Text = $"{round}/{cap}";

        // The counter sits inside the god's head, so its being visible is the sign that the god is
        // on stage.
        if (lbBattleAnimalRound.Owner.IsActiveInScene)
        {
            // With a start at round 5, round 5 gives 5 - 5 + 2 = 2 and round 6 gives 1; round 7
            // would give 0 and is held at 1. The result is also written back to the client.
            Client.nAnimalRound = Math.Clamp(nAnimalStartRound - round + GodRounds, 1, GodRounds);
            lbBattleAnimalRound.Text = $"{Client.nAnimalRound}";
        }
        else
            nAnimalStartRound = round;
    }

    public void ReadyToShowNoAnimal(bool show) => animalBattleUI.ReadyToCollectingNo(show);

    public void ReadyToCollecting(bool show) => animalBattleUI.ReadyToCollecting(show);

    public void EnterCardAnimalBattle()
    {
        animalBattleUI.EnterCardAnimalBattle();
        roleIconsObj.Active = false;
    }

    public void ExitCardAnimalBattle()
    {
        animalBattleUI.ExitCardAnimalBattle();
        roleIconsObj.Active = true;
    }

    /// <summary>A new HP bar, or null outside a battle.</summary>
    public UIHpBar? GetUIHp() => DynamicRoot is { } root ? PanelTools.AddChild(root, mHp).Require<UIHpBar>() : null;

    /// <summary>Queues a banner for the end of the step, in place of any queued before. An id of 0 is no combo.</summary>
    public void ShowCombo(ClientRole role, int comboId1, int comboId2, bool isHaveFirst)
    {
        // A role that is out of the battle or is a special boss queues nothing, and a banner
        // already waiting stays.
        if (role is not { isInBattle: true, isSpecialBoss: false })
            return;
        (roleForCombo, this.comboId1, this.comboId2, isFirstCombo) = (role, comboId1, comboId2, isHaveFirst);
        isCanPlayCombo = true;
    }

    public void ShowDanger(string text)
    {
        var flash = labelDanger.Owner.Require<ColorTween>();
        // The warning may still be switched off here, so inactive children have to be included for
        // their fades to start over.
        objDanger.GetAllInChildren<AlphaTween>(includeInactive: true).ForEach(fade => fade.Restart());
        flash.Play();
        labelDanger.Text = text;
        objDanger.Active = true;

        // Timers of an earlier warning would cut this one short: one shown two seconds after
        // another would vanish after two seconds instead of four.
        Routine.StopAll(objDanger);
        if (BattleClientDebug.GetInstance() is { } debug)
        {
            debug.InvokeFun(() => flash.Enabled = false, DangerFlashSeconds);
            debug.InvokeFun(() => objDanger.Active = false, DangerSeconds);
            return;
        }
        Routine.After(objDanger, DangerFlashSeconds, () => flash.Enabled = false);
        Routine.After(objDanger, DangerSeconds, () => objDanger.Active = false);
    }

    private void ShowDefeatBonus()
    {
        var bonus = GameData.Ins.mBuffDefeat;
        m_TeamBuff.Active = bonus != 0;
        // The bonus is in hundredths of a percent, and halves round to the even number: 1250 is
        // 12.5 and shows 12%, 1350 is 13.5 and shows 14%.
        m_TeamBuffLbl.Text = $"{Math.Round(bonus / 100.0)}%";
    }

    private void OnStepOver()
    {
        PlayGodLesson();
        if (isSkipBattle)
        {
            // Lowered before the battle is ended, so one request ends it once.
            isSkipBattle = false;
            BattleManageController.Instance.EndBattle(BattleResultType.BattleSkip);
        }
        PlayWaitingHeroLessons();
        PlayCombo();
    }

    private void PlayCombo()
    {
        if (!isCanPlayCombo || roleForCombo is null)
            return;
        isCanPlayCombo = false;
        comboContent.ShowEffect(RowOf(comboId1), RowOf(comboId2), roleForCombo, isFirstCombo);

        // Id 0 becomes null without a search of the table.
        static ComboData? RowOf(int id) => id == 0 ? null : Table<ComboData>.me.GetById(id);
    }

    private void onTipsHandler(SceneObject _, bool isPressed)
    {
        if (!isPressed)
        {
            HideLabelTips();
            return;
        }
        // Game.Open is given just the panel's id, so the place for the tip is left in GameData
        // beforehand.
        GameData.Ins.mMousePressPos = m_TeamBuff.Position;
        Game.Open(PanelID.LabelTips);
    }

    private static void HideLabelTips()
    {
        // Also called when the HUD hides, when no tip may be open; the check keeps Require from
        // being asked for a panel that is not showing.
        if (PanelManage.me.IsVisiblePanelById(PanelID.LabelTips))
            PanelManage.me.Require(PanelID.LabelTips).Hide();
    }
}
