namespace Lanternfall.Client;

// A step is a list of records, each with its time. The player sorts them, and releases them as their times come.
public sealed partial class BattleClient
{
    private const float PauseAfterSkill = 0.5f;
    private const int FirstPursuitSkill = 7;

    /// <summary>Played by their time.</summary>
    private readonly List<OutBase> m_listOutDatas = [];

    /// <summary>Played when the step ends.</summary>
    private readonly List<OutBase> m_listStepOverOutDatas = [];

    /// <summary>What came after a god's entry. It is played as a step of its own.</summary>
    private readonly List<OutBase> m_listReserveOutDatas = [];

    /// <summary>Who enters and leaves the field with a god.</summary>
    private readonly List<OutBase> m_listAnimalRoleInBattleDatas = [];

    private int m_iOutDataIndex;
    private float m_fStepElapseTime;

    public OutStepData? m_curStepData { get; private set; }
    public int step { get; private set; }
    public int round { get; private set; }
    public BattleFlowSwitchType m_eFlowSwitchType { get; private set; }

    // What the step has brought about. The states choose by these.
    public bool m_bIsBanchOver { get; private set; }
    public bool m_bIsBattleOver { get; private set; }
    public bool m_bIsAnimalEnter { get; private set; }
    public bool m_bIsAnimalQuit { get; private set; }

    /// <summary>The god that entered or left last.</summary>
    public ClientRole? m_AnimalRole { get; private set; }

    public bool IsBattleOver() => m_bIsBattleOver;

    public bool IsBanchOver() => m_bIsBanchOver;

    public bool IsBanchWin() => m_BattleResult is { winlose: true };

    public bool IsAnimalEnter() => m_bIsAnimalEnter;

    public bool IsAnimalQuit() => m_bIsAnimalQuit;

    public ClientRole? GetAnimalRole() => m_AnimalRole;

    public BattleResult GetHostBattleResult() => m_BattleResult;

    public Queue<ManualInputData> GetHostPVEManualQueue() => queueManual;

    public bool IsExistReserveOutDatas() => m_listReserveOutDatas.Count > 0;

    /// <summary>Left in for the developers' log; it shows nothing.</summary>
    public void ShowOutDataIndex() { }

    /// <summary>The god that the last step brought on.</summary>
    public ClientRole? GetAnimalToBattle() => m_AnimalRole;

    /// <summary>The god that the last step sent off.</summary>
    public ClientRole? GetAnimalToQuit() => m_AnimalRole;

    /// <summary>Starts on what a god's entry held back, or else on the next step.</summary>
    public void HostProcessStepData()
    {
        if (IsExistReserveOutDatas())
            ProcessReserveOutDatas();
        else if (TakeStep() is { } next)
            ProcessHostStepData(next);
    }

    public void ProcessHostStepData(OutStepData dataStep)
    {
        m_curStepData = dataStep;
        (step, round) = (dataStep.step, dataStep.round);
        m_iTourneyRound = dataStep.tourneyround + 1;
        m_eFlowSwitchType = dataStep.flowSwitchType;
        m_bIsBanchOver |= m_eFlowSwitchType == BattleFlowSwitchType.SwitchBanchOver;

        RewindStep();
        ClearHeldRecords();
        if (m_eFlowSwitchType == BattleFlowSwitchType.SwitchTourneyRound)
            ProcessHostStepDataTourneyRound(dataStep.outqueue);
        else
            ProcessHostStepDataNormal(dataStep.outqueue);
        UpdateProcessOutStepData();

        if (IsTourney)
            PanelManage.Get<UIBattleTourneyClient>().SetStepCount(BattleParameters.TOURNEY_ROUND_COUNT - round);
        else
            Hud.SetBattleRound(round);
    }

    public bool IsProcessDataEnd() => m_iOutDataIndex >= m_listOutDatas.Count;

    public void ProcessStepOverOutDatas() => m_listStepOverOutDatas.ForEach(ProcessOutBaseData);

    public void ProcessAnimalRoleInBattleDatas() => PlayAndClear(m_listAnimalRoleInBattleDatas);

    public void ResetAnimalState() => m_bIsAnimalEnter = m_bIsAnimalQuit = false;

    /// <summary>Makes the step wait for a skill. Pursuits overlap what is playing; other skills queue behind it.</summary>
    public void ResumeStateTimer(Skill skillFire)
    {
        var duration = skillFire.GetTotalDuration();
        var wait = duration + PauseAfterSkill;
        stateTimer = skillFire.index < FirstPursuitSkill ? stateTimer + wait : Math.Max(stateTimer, wait);
        Debuger.Log(
            $"ResumeStateTimer:fTotalDuation({duration}),stateTimer({stateTimer}),skill.index({skillFire.index})"
        );
    }

    /// <summary>The next step. A battle that runs out of steps before its result can never end, so it is broken off.</summary>
    private OutStepData? TakeStep()
    {
        var next = IsFakeBattle() ? NextRecordedStep() : GetHostNextOutStep();
        if (next is not null || m_bIsBattleOver)
            return next;
        // A recording that stops short in the developers' battle scene leads back to its menu.
        if (BattleClientDebug.GetInstance() is { } debug)
        {
            QuitBattle();
            debug.BackToBattleDebug();
        }
        else
            BattleManageController.Instance.EndBattle(BattleResultType.BattleBreak);
        return next;
    }

    private OutStepData? NextRecordedStep()
    {
        var next = m_BattleFakeManage.GetNextStepData();
        if (next is null)
            Debuger.LogWarning("Warning ProcessFakeBattleData:stepData is null!");
        return next;
    }

    private OutStepData? GetHostNextOutStep()
    {
        if (Host.GetNextOutStep() is not { } next)
        {
            Debuger.LogError("Error GetHostNextOutStep:dataOut == null!");
            return null;
        }
        Debuger.LogWarning(
            $"GetHostNextOutStep:step({next.step}),round({next.round}),outqueue({next.outqueue.Count}),"
                + $"flowSwitchType({next.flowSwitchType}),banch({next.banch})_{Clock.Time}"
        );
        if (m_BattleFakeManage.IsRecording)
            m_BattleFakeManage.AddOutStepData(next);
        return next;
    }

    /// <summary>1 when a god enters in the queue, 2 when one leaves, 0 for neither; the index of that first record.</summary>
    private static int HostStepDataIsAnimalEnterOrLeave(List<OutBase> outqueue, out int index)
    {
        index = outqueue.FindIndex(record => record is OutAnimalEnter or OutAnimalLeave);
        return index < 0 ? 0
            : outqueue[index] is OutAnimalEnter ? 1
            : 2;
    }

    private void ProcessHostStepDataNormal(List<OutBase> outqueue)
    {
        var godRecord = HostStepDataIsAnimalEnterOrLeave(outqueue, out var godAt);
        if (godRecord == 0)
        {
            outqueue.ForEach(Schedule);
            return;
        }

        var playedNow = godRecord == 1 ? godAt + 1 : outqueue.Count;
        foreach (var record in outqueue[..playedNow])
            (IsEnterOrLeave(record) ? m_listAnimalRoleInBattleDatas : m_listOutDatas).Add(record);
        m_listReserveOutDatas.AddRange(outqueue[playedNow..]);
    }

    private void ProcessReserveOutDatas()
    {
        RewindStep();
        m_listReserveOutDatas.ForEach(Schedule);
        m_listReserveOutDatas.Clear();
        UpdateProcessOutStepData();
    }

    private void Schedule(OutBase record)
    {
        if (record.matchingTime == MatchingTime.OutTime)
            m_listOutDatas.Add(record);
        else if (record.matchingTime == MatchingTime.StepOver)
            m_listStepOverOutDatas.Add(record);
    }

    /// <summary>Records keep their order: an early one behind a later one waits for it.</summary>
    private void UpdateProcessOutStepData()
    {
        if (IsProcessDataEnd())
            return;
        m_fStepElapseTime += Clock.Delta;
        while (!IsProcessDataEnd() && SecondsOf(m_listOutDatas[m_iOutDataIndex]) <= m_fStepElapseTime)
            ProcessOutBaseData(m_listOutDatas[m_iOutDataIndex++]);
    }

    private static float SecondsOf(OutBase record) => (float)record.time / Battle.BattleParameters.TimeUnitsPerSecond;

    private static bool IsEnterOrLeave(OutBase record) => record is OutRoleEnterBattle or OutRoleLeaveBattle;

    private void PlayAndClear(List<OutBase> records)
    {
        records.ForEach(ProcessOutBaseData);
        records.Clear();
    }

    private void RewindStep()
    {
        (stateTimer, m_fStepElapseTime, m_iOutDataIndex) = (0, 0, 0);
        m_listOutDatas.Clear();
        m_listStepOverOutDatas.Clear();
    }

    private void ClearHeldRecords()
    {
        m_listReserveOutDatas.Clear();
        m_listAnimalRoleInBattleDatas.Clear();
        m_listTourneyReserveOutDatas.Clear();
    }

    /// <summary>Forgets all that the last wave left.</summary>
    private void InitHostLogic()
    {
        RewindStep();
        ClearHeldRecords();
        ResetAnimalState();
        m_AnimalRole = null;
        m_bIsBanchOver = m_bIsBattleOver = false;
        (m_JeeringBuffSelf, m_JeeringBuffEnemy) = (null, null);
    }
}
