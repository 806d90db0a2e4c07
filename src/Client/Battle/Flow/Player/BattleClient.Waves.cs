namespace Lanternfall.Client;

// The two changes of cast: the next wave of monsters ("banch"), and the next duel of a tourney.
public sealed partial class BattleClient
{
    private const float DuelCheerSeconds = 2;

    /// <summary>What the first step of a wave holds back until its monsters show.</summary>
    private readonly List<OutBase> m_listBanchReserveOutDatas = [];

    /// <summary>What the last step of a duel holds back until the next duel begins.</summary>
    private readonly List<OutBase> m_listTourneyReserveOutDatas = [];

    /// <summary>The current wave, from 1.</summary>
    public int banch { get; private set; }

    public int totalWaveCount { get; private set; }

    /// <summary>The current duel, from 1.</summary>
    public int m_iTourneyRound { get; private set; } = 1;

    public bool IsLastWave() => banch >= totalWaveCount;

    /// <summary>Takes no more input for this wave, and forgets the big skills that were asked for.</summary>
    public void ClearWhenQuitSmallBattle()
    {
        foreach (var role in AllRoles)
            role.ClearMask(RoleMask.BigSkillInQueue);
        isValidOnInput = false;
    }

    public void LeaveBattleShutDown() => ClearWhenQuitSmallBattle();

    /// <summary>Sets up the next wave.</summary>
    public void InitForBattleWhenLoadSceneOver()
    {
        HostBanchSwitch(ref m_mapRoleGroup);
        if (isExitBattle)
            return;
        isValidOnInput = true;
        round = 0;
        _InitMonsteDatas(currentBattleData.monsterDatas[banch - 1]);
        ResetMonsterModel();
        InitCamps();
        BattlePreloading.InitSkillEffects(AllRoles);
        DropItemsWaveInit(banch - 1);
        InitHostLogic();
    }

    public void ProcessBanchReserveOutDatas() => PlayAndClear(m_listBanchReserveOutDatas);

    /// <summary>When only one side sends in a new fighter, the other has won the duel, and cheers.</summary>
    public void KOBack(bool isCanLeftAdd, bool isCanRightAdd)
    {
        if (isCanLeftAdd == isCanRightAdd)
            return;
        foreach (var winner in RolesAt(isCanLeftAdd ? FirstEnemy : 0, CampSize).Where(role => role.isInBattle))
        {
            winner.ClearMask(RoleMask.ShowBuffEffect);
            winner.AddPlayAnim(ParameterDef.ANIM_WIN, DuelCheerSeconds, 0);
        }
    }

    /// <summary>Begins the next duel.</summary>
    public void ProcessTourneyRoundDatas()
    {
        foreach (var role in AllRoles.Where(role => role.isInBattle))
            role.SetMask(RoleMask.ShowBuffEffect);
        PlayAndClear(m_listTourneyReserveOutDatas);
    }

    /// <summary>Takes the first step of a wave: who is in battle goes into <paramref name="infos"/>, the rest waits.</summary>
    private void HostBanchSwitch(ref Dictionary<int, bool> infos)
    {
        infos = [];
        m_listBanchReserveOutDatas.Clear();
        if (TakeStep() is not { } opening)
            return;
        if (opening.flowSwitchType != BattleFlowSwitchType.SwitchBanchStart)
        {
            Debuger.LogError($"Error HostBanchSwitch:flowSwitchType({opening.flowSwitchType})");
            return;
        }

        m_listBanchReserveOutDatas.AddRange(opening.outqueue.Where(record => !IsEnterOrLeave(record)));
        foreach (var record in opening.outqueue.Where(IsEnterOrLeave))
        {
            infos[record.roleIndex] = record is OutRoleEnterBattle;
            if (IsFakeBattle() && record.roleIndex < FirstEnemy)
                ProcessOutBaseData(record);
        }
        banch = opening.banch + 1;
    }

    private void ProcessHostStepDataTourneyRound(List<OutBase> outqueue)
    {
        if (!IsTourney)
            return;
        var isHolding = false;
        bool leftAdd = false,
            rightAdd = false,
            leftSub = false,
            rightSub = false;
        foreach (var record in outqueue)
        {
            isHolding |= IsEnterOrLeave(record);
            (isHolding && !ChangesSurvivor(record) ? m_listTourneyReserveOutDatas : m_listOutDatas).Add(record);
            var isLeft = record.roleIndex < FirstEnemy;
            if (record is OutRoleEnterBattle)
                (leftAdd, rightAdd) = (leftAdd || isLeft, rightAdd || !isLeft);
            else if (record is OutRoleLeaveBattle)
                (leftSub, rightSub) = (leftSub || isLeft, rightSub || !isLeft);
        }
        stateTimer += PanelManage
            .Get<UIBattleTourneyClient>()
            .OnEventTourneyRoundOverStart(leftAdd, rightAdd, leftSub, rightSub);
    }

    private bool ChangesSurvivor(OutBase record) =>
        record is OutRolePropertityChanged && GetRoleFromIndex(record.roleIndex) is { isInBattle: true, isAlive: true };
}
