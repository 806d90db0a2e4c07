/*
 * Plays the simulation's records one at a time, as the step code releases them. ProcessOutBaseData
 * handles battle-wide records here and passes the others to the role at their station. A god's
 * entry or exit and the battle's result also raise flags by which the battle's flow is chosen. The
 * last result stays here, with the player's manual input in the modes that need it, until the
 * battle's manager asks for it.
 */
namespace Lanternfall.Client;

public sealed partial class BattleClient
{
    private const float FatiguePromptSeconds = 0.5f;

    /// <summary>The result of the battle that ended last.</summary>
    public BattleResult m_BattleResult { get; private set; } = new();

    /// <summary>What the player asked for by hand, in the modes whose battles the server replays.</summary>
    public Queue<ManualInputData> queueManual { get; private set; } = [];

    /// <summary>The step in which the player's god was called, in those same modes.</summary>
    public int callAnimalStep { get; private set; }

    /// <summary>Plays one record. Most belong to the role at their station.</summary>
    public void ProcessOutBaseData(OutBase baseOut)
    {
        var station = baseOut.roleIndex;
        // A station outside the array gives null here instead of throwing, so the cases below that
        // need an occupant test for one.
        var occupant = roles.ElementAtOrDefault(station);
        switch (baseOut)
        {
            case OutBattleResult end:
                ProcessOutBattleResult(end);
                break;
            case OutAddRole added:
                // AddRole would overwrite the occupant without unloading its model, so a summon
                // onto a filled station is skipped.
                if (occupant is not null)
                    break;
                LogRecord(added, $",roleIndex({station}),Id({added.roleData.Id})");
                AddRole((Stations)station, NewRole(added.roleData, station, isInBattle: false));
                break;
            case OutRemoveRole:
                LogRecord(baseOut, $",roleIndex({station})");
                RemoveRole((Stations)station);
                break;
            case OutAddSkill:
                LogRecord(baseOut, $",roleIndex({station})");
                break;
            case OutShowDanger:
                LogRecord(baseOut);
                ShowDanger();
                break;
            case OutBattleMessage message:
                // The float effect needs a role to hang on; the record is logged with or without
                // one.
                if (message.messageType == SpecialMessageType.MianKongTrigger && occupant is not null)
                    UiFloatEffect.Begin(occupant, FloatEffectType.MianKong, 0, false);
                LogRecord(baseOut, $",roleIndex({station})");
                break;
            case OutBattleTired tired:
                LogRecord(baseOut);
                ShowFatigue(tired.tiredlevel);
                break;
            default:
                PlayOnRole(baseOut);
                break;
        }
    }

    private static void LogRecord(OutBase record, string details = "") =>
        Debuger.Log($"ProcessOutBaseData:outType({record.outType}){details}");

    private void PlayOnRole(OutBase record)
    {
        // GetRoleFromIndex has already logged why there is no role. The record is dropped and the
        // step plays on.
        if (GetRoleFromIndex(record.roleIndex) is not { } role)
        {
            Debuger.LogWarning(
                $"Error ProcessOutBaseData:roleCur == null ! outType({record.outType}),roleIndex({record.roleIndex})"
            );
            return;
        }

        // Entry and exit share m_AnimalRole, so the later record wins. The flags stay up until
        // ResetAnimalState, which leaves the role in place.
        if (record is OutAnimalLeave)
            (m_bIsAnimalQuit, m_AnimalRole) = (true, role);
        if (record is OutAnimalEnter)
        {
            (m_bIsAnimalEnter, m_AnimalRole) = (true, role);
            if (!IsDebugScene)
                GuideManager.me.CheckBattleGuide3();
        }
        role.ProcessOutBaseData(record);
    }

    private void ShowDanger()
    {
        // Camp 1 is the enemy's. Without a special boss the HUD still gets the event, with an
        // empty tip.
        var tip = camps[1].GetSpecialBoss() is { } boss ? Utils.GetShowDangerString(boss.data.Id) : "";
        Hud.onEvent(new BattleEvent_ShowDanger(tip));
    }

    private void ShowFatigue(BattleTiredLevel level)
    {
        var text = IsTourney ? Utils.GetBattleTiredStringForTourney(level) : Utils.GetBattleTiredString(level);
        AudioManager.PlayPrompt();
        var prompt = PanelManage.Get<UiPromoptTired>();
        prompt.Show();
        // The battle stays paused until the prompt calls back, so the callback must keep setting
        // Play.
        SetPlayPause(BattlePlayPause.Pause);
        prompt.SetPromopt(text, () => SetPlayPause(BattlePlayPause.Play), FatiguePromptSeconds);
    }

    private void ProcessOutBattleResult(OutBattleResult outResult)
    {
        // The queue may be the one that the simulation replays from, so it is let go rather than emptied.
        m_BattleResult.roles.Clear();
        queueManual = [];
        m_BattleResult = outResult.result;
        if (!IsDebugScene)
            DataManager.getDamagePaiHangData().GetDamageData(m_BattleResult.battlestats);
        // Once this is set, TakeStep accepts a missing step; before that, running out of steps
        // breaks the battle off.
        m_bIsBattleOver = true;
        BattleResults.ShowHostResult(m_BattleResult);

        // Other modes keep the empty queue set above. In these two, a null queue from the
        // simulation also becomes an empty one.
        if (battleType is not (BattleType.BattleType_LabourIns or BattleType.BattleType_WorldBoss))
            return;
        (queueManual, callAnimalStep) = (Host.GetManualQueue() ?? [], Host.GetCallAnimalStep());
        if (IsDebugScene)
            NewBattleDebug.me.BattleOverBack(queueManual, callAnimalStep);
    }
}
