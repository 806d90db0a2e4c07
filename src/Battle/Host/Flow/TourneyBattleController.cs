namespace Lanternfall.Battle.Host;

/// <summary>Up to three duellists a side fight one pair at a time. The winner stays on; the loser hands on its energy.</summary>
internal sealed class TourneyBattleController : PvpBattleController
{
    private const int Duellists = 3;
    private const int VictorHealDivisor = 10;

    /// <summary>The energy that a fallen duellist hands on to the next of its side.</summary>
    private long selfMp;
    private long targetMp;

    /// <summary>Set, and never read.</summary>
    private int TourneyStep;

    /// <summary>The number of finished duels.</summary>
    private int TourneyRound;
    private int selfIndex;
    private int targetIndex;

    /// <summary>Back to the first pair, with no duel finished.</summary>
    public override void Reset() =>
        (selfMp, targetMp, TourneyStep, TourneyRound, selfIndex, targetIndex) = (
            0,
            0,
            10,
            0,
            (int)Stations.PlayerIndex0,
            (int)Stations.MonsterIndex0
        );

    private Role? selfRole => battle.roles[selfIndex];
    private Role? targetRole => battle.roles[targetIndex];
    private bool IsDuelOutOfRounds => battle.round >= TOURNEY_MAX_ROUND;
    private bool HasLastDuelTimedOut => IsDuelOutOfRounds && IsLast(selfIndex) && IsLast(targetIndex);

    public override BattleResult GetBattleResult()
    {
        var result = FinalResult();
        result.winlose = DuellistAt(selfIndex) is { isAlive: true } && !HasLastDuelTimedOut;
        return result;
    }

    protected override void StartStep()
    {
        ResultQueue.me.StartStep();
        OpenStep.tourneyround = TourneyRound;
        DealDebugerOper();
    }

    protected override void OurCampEnterBattle()
    {
        selfRole?.EnterBattle();
        battle.hasOurCampInBattle = true;
    }

    protected override void AnimyCampEnterBattle()
    {
        targetRole?.EnterBattle();
        battle.hasAnimyCampInBattle = true;
    }

    protected override void ReleaseOurCampsPassive() => InitPassiveBuff(selfRole);

    protected override void ReleasAnimyCampPassive() => InitPassiveBuff(targetRole);

    /// <summary>Places every duellist at once, with the first pair on the field. No flow calls it.</summary>
    public override void InitRoles(InputData input)
    {
        battle.InitRoles(input);
        selfRole?.EnterBattle();
        targetRole?.EnterBattle();
    }

    protected override void ProcessFight()
    {
        if (selfRole is { } self && targetRole is { } target && CanTourneyRoundOver(self, target))
            ProcessTourneyRoundOver(self, target);
        else if (CanRoundOver())
            ProcessRoundOver();
        else
            ProcessShot();
    }

    protected override bool CanBattleOver()
    {
        if (battle.HasOverflowed || DuellistAt(selfIndex) is not { } self || DuellistAt(targetIndex) is not { } target)
            return true;

        // When both fall and only one side has a successor, that one still steps up, and wins.
        return (self.isDeath, target.isDeath) switch
        {
            (true, true) => IsLast(selfIndex) && IsLast(targetIndex),
            (true, false) => IsLast(selfIndex),
            (false, true) => IsLast(targetIndex),
            (false, false) => HasLastDuelTimedOut,
        };
    }

    protected override BattleTiredLevel? FatigueAfter(int round) =>
        round switch
        {
            TIRED_TWO_ROUND_IN_BATTLE_TOURNEY => BattleTiredLevel.TiredLevelTwo,
            TIRED_THREE_ROUND_IN_BATTLE_TOURNEY => BattleTiredLevel.TiredLevelThree,
            _ => null,
        };

    /// <summary>Null when that side has run out of duellists.</summary>
    private Role? DuellistAt(int station) => station % Camp.HelpCount < Duellists ? battle.roles[station] : null;

    private bool IsLast(int station) => DuellistAt(station) is not null && DuellistAt(station + 1) is null;

    private bool CanTourneyRoundOver(Role self, Role target) => IsDuelOutOfRounds || self.isDeath || target.isDeath;

    private void ProcessTourneyRoundOver(Role self, Role target)
    {
        if (IsDuelOutOfRounds || (self.isDeath && target.isDeath))
            ReplaceBoth(self, target);
        else if (self.isDeath)
        {
            selfMp = self.data.Mp;
            Replace(self, ++selfIndex, selfMp, victor: target);
        }
        else
        {
            targetMp = target.data.Mp;
            Replace(target, ++targetIndex, targetMp, victor: self);
        }

        // The turns and buff ticks of the running round carry on; only its number starts again.
        battle.round = 1;
        battle.tiredLevel = BattleTiredLevel.None;
        OpenStep.flowSwitchType = BattleFlowSwitchType.SwitchTourneyRound;
        OpenStep.tourneyround = ++TourneyRound;
    }

    private void ReplaceBoth(Role self, Role target)
    {
        (selfMp, targetMp) = (self.data.Mp, target.data.Mp);
        self.Death();
        target.Death();
        self.LeaveBattle();
        target.LeaveBattle();
        Prepare(BringIn(++selfIndex, selfMp));
        Prepare(BringIn(++targetIndex, targetMp));
    }

    private void Replace(Role fallen, int nextStation, long inheritedMp, Role victor)
    {
        fallen.LeaveBattle();
        var successor = BringIn(nextStation, inheritedMp);
        victor.ChangePropertity(RoleProperty.Hp, victor.data.MaxHp / VictorHealDivisor);
        Prepare(successor);
    }

    private Role? BringIn(int station, long inheritedMp)
    {
        var role = battle.roles[station];
        role?.EnterBattle();
        role?.ChangePropertity(RoleProperty.Mp, inheritedMp);
        return role;
    }

    /// <summary>A new duellist starts its skills from the first, with its passive buffs.</summary>
    private void Prepare(Role? duellist)
    {
        duellist?.ResetBanch();
        InitPassiveBuff(duellist);
    }

    private void InitPassiveBuff(Role? duellist)
    {
        if (duellist is not null)
            battle.InitPassiveBuff(duellist);
    }
}
