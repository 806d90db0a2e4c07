namespace Lanternfall.Battle.Host;

/// <summary>The state of the battle on this thread. A <see cref="BattleFlowController"/> moves it forward.</summary>
internal sealed class Battle
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static Battle me => _me ?? Begin();

    [ThreadStatic]
    private static Battle? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static Battle Begin() => _me = new();

    private const int MaxStars = 3;

    public readonly Role?[] roles = new Role?[(int)Stations.RoleCount];
    public readonly Camp[] camps;

    /// <summary>The stations that have yet to take their turn in this round.</summary>
    public readonly Queue<int> shotQueue = new();

    /// <summary>The damage dealt so far, by input key.</summary>
    public readonly OrderedDictionary<int, BattleRoleDamageStats> StatsHpList = [];
    private readonly List<BattleController> controllers = [];

    public BattleType battleType;

    public bool hasInit;

    /// <summary>The player's roles are placed.</summary>
    public bool hasOurCamp;
    public bool hasAnimyCamp;

    /// <summary>The player's roles have entered the field.</summary>
    public bool hasOurCampInBattle;
    public bool hasAnimyCampInBattle;

    /// <summary>The player's passive buffs are in place. Each new wave applies them again.</summary>
    public bool hasOurCampReady;
    public bool hasAnimyCampReady;
    public bool hasBattleStart;
    public bool hasBattleOver;

    /// <summary>Kept for a player of the stream; the simulation itself never sets it.</summary>
    public bool replay;
    public bool isAutoBattle;

    /// <summary>The number of the next step to deliver. Steps without output are not counted.</summary>
    public int step;

    /// <summary>The buff ticks run in this round.</summary>
    public int buffStep;
    public int round;

    /// <summary>Ten-thousandths of a second since the start of the step.</summary>
    public long timer;
    public BattleTiredLevel tiredLevel;

    public Battle() => camps = [new(roles, 0), new(roles, 1)];

    public Camp OurCamp => camps[0];
    public Camp AnimyCamp => camps[1];
    public IEnumerable<Role> AllRoles => roles.OfType<Role>();
    public BigSkillQueue inputQueue => BigSkillQueue.me;

    public bool HasOverflowed =>
        ExecQueue.me.counter > MAX_EXEC_COUNT || step > MAX_STEP_COUNT || RunawayGuard.me.HasTripped;

    public bool IsOutOfRounds => round >= MAX_ROUND_IN_BATTLE;

    /// <summary>Fights for a damage score, where instant death becomes triple damage.</summary>
    public bool IsRaid => battleType is BattleType.BattleType_LabourIns or BattleType.BattleType_WorldBoss;

    private bool IsArena => battleType is BattleType.BattleType_Arena or BattleType.BattleType_ArenaOnLine;

    public bool IsPVPBattle() =>
        IsArena
        || battleType
            is BattleType.BattleType_EscortLand
                or BattleType.BattleType_EscortShip
                or BattleType.BattleType_Tourney;

    public void Reset()
    {
        Array.Clear(roles);
        controllers.Clear();
        shotQueue.Clear();
        StatsHpList.Clear();
        battleType = BattleType.BattleType_None;
        tiredLevel = BattleTiredLevel.None;
        hasInit = hasOurCamp = hasAnimyCamp = hasOurCampInBattle = hasAnimyCampInBattle = false;
        hasOurCampReady = hasAnimyCampReady = false;
        hasBattleStart = hasBattleOver = replay = isAutoBattle = false;
        step = buffStep = 0;
        round = 1;
        timer = 0;
    }

    public void InitBattle(InputData inputData)
    {
        battleType = inputData.battleType;
        isAutoBattle = inputData.isAutoBattle;
        AttachController(new PursuitController());
        AttachController(GodAnimalController.me);
        AttachController(new BattleStatsController());
        hasInit = true;
    }

    /// <summary>Applies every role's passive buffs and marks the battle as started. No flow starts a battle this way.</summary>
    public void StartBattle()
    {
        InitBuffs();
        hasBattleStart = true;
    }

    /// <summary>Applies every role's passive buffs, and nothing else.</summary>
    public void ReleaseAllRolesPassiveSkill() => InitBuffs();

    public void InitBuffs()
    {
        foreach (var role in roles)
        {
            if (role is not null)
                InitPassiveBuff(role);
        }
    }

    /// <summary>Places a role for every record of the input at its key. The flows place their camps themselves.</summary>
    public void InitRoles(InputData inputData)
    {
        foreach (var (key, record) in inputData.roles)
        {
            if (record is not null)
                AddRole(key, new(record, (Stations)key));
        }
    }

    /// <summary>The camps are built with the battle, so there is nothing more to do.</summary>
    public void InitCamps() { }

    /// <summary>No battle has a controller of its own beyond the three that every battle has.</summary>
    public void InitSpecialController() { }

    /// <summary>Nothing is left to do when a step ends; the result queue closes it.</summary>
    public void EndStep() { }

    public void EndBattle()
    {
        foreach (var role in roles)
            role?.ClearBuff();
        hasBattleOver = true;
    }

    /// <summary>The role at a station that came from outside, and so may not exist.</summary>
    public Role? RoleAt(int station) => station >= 0 && station < roles.Length ? roles[station] : null;

    public void AddRole(int station, Role role)
    {
        roles[station] = role;
        ResultQueue.me.PushOutBase(new OutAddRole(timer, station, role.data));
    }

    public void RemoveRole(int station)
    {
        if (roles[station] is null)
            return;

        roles[station] = null;
        ResultQueue.me.PushOutBase(new OutRemoveRole(timer, station));
    }

    public void InitPassiveBuff(Role role)
    {
        var isScoredBoss =
            role.data.IsBoss && battleType is BattleType.BattleType_WorldBoss or BattleType.BattleType_Trian;
        if (role.isAnimal || isScoredBoss)
            role.TryAddBuffById(BuffIds.Mighty, 1);

        for (var slot = SkillSlot.Passive1; slot <= SkillSlot.GodPassive2; slot++)
        {
            if (role.GetSkill(slot) is { data.BuffId: not 0 } passive)
                role.TryAddBuffById(passive.data.BuffId, 1);
        }
    }

    /// <summary>One buff tick.</summary>
    public void ProcessBuff()
    {
        foreach (var role in roles)
        {
            if (role is { HasBuffs: true })
                role.OnStepChangeDealBuff();
        }
        buffStep++;
    }

    public void ResetStep()
    {
        foreach (var controller in controllers)
            controller.ResetStep();
        foreach (var role in roles)
            role?.ResetStep();
    }

    /// <summary>In the campaign, each monster may be charged for its big skill once in every odd round.</summary>
    public void ResetRound()
    {
        if (battleType != BattleType.BattleType_None)
            return;

        foreach (var monster in AnimyCamp.Places)
            monster?.IsRoundBig = round % 2 == 1;
    }

    /// <summary>Stations 0 to 7 start their skill rotation again: the two rows and the two gods, not the reserve.</summary>
    public void ResetSkillQueue()
    {
        foreach (var role in OurCamp.Places[..(Camp.HelpCount - 1)])
            role?.ResetBanch();
    }

    /// <summary>Gives every role a turn, fastest first. The dead keep theirs, which still ticks the buffs.</summary>
    public void ResetShotQueue()
    {
        var order = AllRoles.ToList();
        order.Sort(CompareRoleBySp);
        shotQueue.Clear();
        foreach (var role in order)
            shotQueue.Enqueue(role.roleIndex);
    }

    /// <summary>Faster first, then the lower station.</summary>
    public static int CompareRoleBySp(Role x, Role y) =>
        x.data.Sp != y.data.Sp ? y.data.Sp.CompareTo(x.data.Sp) : x.roleIndex - y.roleIndex;

    /// <summary>Takes the next shot: a requested skill if there is one, otherwise the next turn of the round.</summary>
    public ShotData? GetShot()
    {
        if (inputQueue.Dequeue() is { } input)
            return new(input.Roleidx, input.Skillidx, isManual: true);
        return shotQueue.TryDequeue(out var station) ? new(station, SkillSlot.Normal, isManual: false) : null;
    }

    public void EnqueueInputData(ManualInputData input)
    {
        if (!inputQueue._ContainInputData(input.Roleidx))
            inputQueue.Enqueue(input);
    }

    /// <summary>Scales a loss of health by fatigue, which only battles between players build up.</summary>
    public long CheckBattleTired(RoleProperty roleProperty, long deita)
    {
        if (deita >= 0 || roleProperty != RoleProperty.Hp || !IsPVPBattle())
            return deita;

        return tiredLevel switch
        {
            BattleTiredLevel.TiredLevelOne => deita * 15 / 10,
            BattleTiredLevel.TiredLevelTwo => deita * 2,
            BattleTiredLevel.TiredLevelThree => deita * 3,
            _ => deita,
        };
    }

    /// <summary>The result by the rules that all modes share, once the battle is over. The flow controller adjusts it.</summary>
    /// <remarks>
    /// A battle between players that the limits cut short is a draw, and a draw goes to the defender, as a drawn-out
    /// arena battle does. Its stars would mislead: a god whose skills cost nothing takes them out of turn while it can,
    /// so one that neither side can finish keeps its round from ending, while its heroes wait unharmed off the field.
    /// </remarks>
    public BattleResult? GetBattleResult()
    {
        if (!hasBattleOver)
            return null;

        var star = GetBattleStar();
        var isDrawn = IsPVPBattle() && HasOverflowed;
        return new()
        {
            errorCode = HasOverflowed ? ErrorCode.StepOverflow : ErrorCode.Succeed,
            star = star,
            winlose = star > 0 && !(IsArena && IsOutOfRounds) && !isDrawn,
            totalRounds = round,
            totalSteps = step,
            totalExecSteps = ExecQueue.me.counter,
            roles = AllRoles.ToDictionary(role => role.roleIndex, role => role.data),
            battlestats = { StatsHpList = [.. StatsHpList.Values] },
        };
    }

    /// <summary>Each fallen hero costs a star, but a single survivor keeps one.</summary>
    private int GetBattleStar()
    {
        var heroes = OurCamp.Fighters.ToList();
        var fallen = heroes.Count(hero => hero.isDeath);
        return fallen == heroes.Count ? 0 : Math.Max(MaxStars - fallen, 1);
    }

    private void AttachController(BattleController controller)
    {
        controllers.Add(controller);
        BattleEventSystem.me.RegistReceiver(controller);
    }

    public void DetachController(BattleController controller)
    {
        controllers.Remove(controller);
        BattleEventSystem.me.UnRegistReceiver(controller);
    }

    public void ClearControllers()
    {
        foreach (var controller in controllers.ToList())
            DetachController(controller);
    }
}
