namespace Lanternfall.Battle.Host;

/// <summary>Decides what each step of a battle is about. Every game mode derives from it.</summary>
internal abstract class BattleFlowController
{
    protected readonly Battle battle = Battle.me;
    protected readonly GodAnimalController gods = GodAnimalController.me;

    public InputData inputData { get; private set; } = new();

    /// <summary>The current wave, from 0.</summary>
    public int banch { get; protected set; }

    protected BattleFlowController() => Reset();

    /// <summary>Back to the first wave.</summary>
    public virtual void Reset() => banch = 0;

    /// <summary>Nothing to prepare beyond what the constructor does.</summary>
    public virtual void Init() { }

    /// <summary>Places a role for each entry of the input. No flow calls it: the camps are placed step by step.</summary>
    public virtual void InitRoles(InputData input) { }

    protected static OutStepData OpenStep => ResultQueue.me.curStepData;

    public virtual void InitBattle(InputData input)
    {
        inputData = input;
        battle.InitBattle(input);
    }

    /// <summary>Step 0, in which both camps are placed and enter.</summary>
    public void ProcessFirstStep()
    {
        if (battle.hasBattleOver)
            return;

        battle.ResetStep();
        ResultQueue.me.StartStep();
        GenerateOurCamp();
        GenerateAnimyCamp();
        OurCampEnterBattle();
        AnimyCampEnterBattle();
        ResultQueue.me.EndStep();
        battle.ResetShotQueue();
        battle.ResetRound();
    }

    /// <summary>Takes one action and plays out all that follows from it.</summary>
    public void ProcessOneStep()
    {
        if (battle.hasBattleOver)
            return;

        battle.ResetStep();
        StartStep();
        if (!TrySetUp())
        {
            if (CanBattleOver())
                ProcessBattleOver();
            else
                ProcessFight();
        }

        if (!battle.hasBattleOver)
        {
            BattleEventSystem.me.Update();
            ExecQueue.me.Update();
        }
        EndStep();
    }

    public void ManualCallAnimal() => gods.manualCall = true;

    public virtual BattleResult GetBattleResult()
    {
        var result = FinalResult();
        BattleHostImpl.me.InitData.Serialize(result);
        return result;
    }

    /// <summary>The battle's own result. The flows ask for it only once the battle is over.</summary>
    protected BattleResult FinalResult() =>
        battle.GetBattleResult() ?? throw new InvalidOperationException("The battle is not over yet.");

    protected virtual void StartStep()
    {
        ResultQueue.me.StartStep();
        DealDebugerOper();
    }

    protected virtual void EndStep() => ResultQueue.me.EndStep();

    /// <summary>The action of a step in a battle that is under way.</summary>
    protected virtual void ProcessFight()
    {
        if (CanRoundOver())
            ProcessRoundOver();
        else if (gods.CanAnimalLeave())
            gods.ProcessAnimalLeave();
        else if (gods.CanAnimalEnter())
            gods.ProcessAnimalEnter();
        else
            ProcessShot();
    }

    /// <summary>Between steps, only the debugger leaves units in the queue.</summary>
    protected static bool HaveDebugerOper() => ExecQueue.me.HasTailUnits;

    protected static void DealDebugerOper()
    {
        if (HaveDebugerOper())
            ExecQueue.me.Update();
    }

    protected void GenerateAnimyCamp()
    {
        if (battle.hasAnimyCamp)
            return;
        Generate(battle.AnimyCamp, keyOffset: Camp.HelpCount * banch);
        battle.hasAnimyCamp = true;
    }

    /// <summary>Takes the player's roles and god animal off their stations. No flow does this.</summary>
    protected void DestroyOurCamp()
    {
        RemoveAll(battle.OurCamp);
        battle.hasOurCampReady = battle.hasOurCampInBattle = battle.hasOurCamp = false;
    }

    protected void DestroyAnimyCamp()
    {
        RemoveAll(battle.AnimyCamp);
        battle.hasAnimyCampReady = battle.hasAnimyCampInBattle = battle.hasAnimyCamp = false;
    }

    private void RemoveAll(Camp camp)
    {
        for (var station = camp.FirstStation; station <= camp.AnimalStation; station++)
            battle.RemoveRole(station);
    }

    protected virtual void OurCampEnterBattle()
    {
        Enter(battle.OurCamp);
        battle.hasOurCampInBattle = true;
    }

    protected virtual void AnimyCampEnterBattle()
    {
        Enter(battle.AnimyCamp);
        battle.hasAnimyCampInBattle = true;
    }

    /// <summary>Takes the player's fighters off the field. No flow does this.</summary>
    protected void OurCampLeaveBattle()
    {
        foreach (var role in battle.OurCamp.Fighters)
            role.LeaveBattle();
        battle.hasOurCampInBattle = false;
    }

    /// <summary>Takes the enemy's fighters off the field. No flow does this.</summary>
    protected void AnimyCampLeaveBattle()
    {
        foreach (var role in battle.AnimyCamp.Fighters)
            role.LeaveBattle();
        battle.hasAnimyCampInBattle = false;
    }

    protected bool CanStartBattle() => battle.hasInit && !battle.hasBattleStart;

    protected virtual void ReleaseOurCampsPassive()
    {
        foreach (var role in battle.OurCamp.Members)
            battle.InitPassiveBuff(role);
    }

    protected virtual void ReleasAnimyCampPassive()
    {
        foreach (var role in battle.AnimyCamp.Members)
        {
            battle.InitPassiveBuff(role);
            foreach (var buffId in ModeBuffsOf(role.data.Id))
                role.TryAddBuffById(buffId, 1);
        }
    }

    /// <summary>The buffs that this game mode gives an enemy on top of its own.</summary>
    protected virtual int[] ModeBuffsOf(int monsterId) => [];

    protected virtual bool CanBattleOver()
    {
        var mustGodLeaveFirst = battle.OurCamp.GetCampAnimal() is { isInBattle: true, isDeath: true };
        return !mustGodLeaveFirst
            && (
                battle.HasOverflowed
                || !battle.OurCamp.HasAlived()
                || !battle.AnimyCamp.HasAlived()
                || battle.IsOutOfRounds
            );
    }

    protected virtual void ProcessBattleOver()
    {
        battle.EndBattle();
        if (HeroesDieAtEnd)
        {
            foreach (var hero in battle.OurCamp.Fighters)
                hero.Death();
        }
        ResultQueue.me.PushOutBase(new OutBattleResult { result = GetBattleResult() });
    }

    /// <summary>In some modes, running out of time costs the heroes their lives.</summary>
    protected virtual bool HeroesDieAtEnd => false;

    protected bool CanRoundOver() =>
        battle.shotQueue.Count == 0 && battle.inputQueue.Count == 0 && battle.buffStep >= BuffTicksPerRound;

    protected void ProcessRoundOver()
    {
        if (FatigueAfter(battle.round) is { } level)
        {
            battle.tiredLevel = level;
            ResultQueue.me.PushOutBase(new OutBattleTired(level));
        }

        battle.ResetShotQueue();
        battle.round++;
        battle.buffStep = 0;
        battle.ResetRound();
        new BattleEvent_RoundStart().post();
    }

    /// <summary>The level of fatigue that sets in when a round ends, if it changes then.</summary>
    protected virtual BattleTiredLevel? FatigueAfter(int round) => null;

    protected virtual void ProcessShot()
    {
        gods.AutoAnimalSkills();
        gods.ProcessAnimalLeaveBigSkill();
        QueueNextShot();
    }

    /// <summary>Queues one big skill: a hero's in an automatic battle, or failing that a monster's.</summary>
    protected void AutoReleaseSkill()
    {
        if (!battle.isAutoBattle || !AutoReleaseCardSkill())
            AutoReleaseMonsterSkill();
    }

    /// <summary>Queues the big skill of the first hero, in station order, who can use it.</summary>
    protected bool AutoReleaseCardSkill() => QueueFirstBigSkill(battle.OurCamp);

    protected void AutoReleaseMonsterSkill() => QueueFirstBigSkill(battle.AnimyCamp);

    private bool QueueFirstBigSkill(Camp camp)
    {
        if (camp.Fighters.FirstOrDefault(role => role.CanUseBigSkill()) is not { } ready)
            return false;

        battle.inputQueue.EnqueueBigSkill(ready);
        return true;
    }

    /// <summary>Buffs tick before an ordinary turn, or alone when no turn is left, but not for a skill out of turn.</summary>
    protected ShotData? QueueNextShot()
    {
        var next = battle.GetShot();
        if (next is not { isManual: true })
            ExecQueue.me.Push(new ExecBuffStep(battle.timer));
        if (next is { } shot)
            ExecQueue.me.Push(new ExecShot(battle.timer, shot));
        return next;
    }

    /// <summary>Takes the next of the steps that come before the fighting, if one is left.</summary>
    private bool TrySetUp()
    {
        if (!battle.hasOurCamp || !battle.hasAnimyCamp)
        {
            GenerateOurCamp();
            GenerateAnimyCamp();
        }

        if (!battle.hasOurCampInBattle)
        {
            OurCampEnterBattle();
        }
        else if (!battle.hasAnimyCampInBattle)
        {
            AnimyCampEnterBattle();
        }
        else if (!battle.hasOurCampReady)
        {
            ReleaseOurCampsPassive();
            battle.hasOurCampReady = true;
        }
        else if (!battle.hasAnimyCampReady)
        {
            ReleasAnimyCampPassive();
            battle.hasAnimyCampReady = true;
        }
        else if (CanStartBattle())
        {
            ProcessBattleStart();
        }
        else
        {
            return false;
        }
        return true;
    }

    private void ProcessBattleStart()
    {
        new BattleEvent_RoundStart().post();
        battle.hasBattleStart = true;
    }

    private void GenerateOurCamp()
    {
        if (battle.hasOurCamp)
            return;
        Generate(battle.OurCamp, keyOffset: 0);
        battle.hasOurCamp = true;
    }

    /// <summary>Places a camp's fighters and god animal, in the order in which the input lists them.</summary>
    private void Generate(Camp camp, int keyOffset)
    {
        foreach (var (key, record) in inputData.roles)
        {
            var station = key - keyOffset;
            if (record is not null && station >= camp.FirstStation && station <= camp.AnimalStation)
                battle.AddRole(station, new(record, (Stations)station));
        }
    }

    private static void Enter(Camp camp)
    {
        foreach (var role in camp.Fighters)
            role.EnterBattle();
    }
}
