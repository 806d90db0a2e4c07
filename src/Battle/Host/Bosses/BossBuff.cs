namespace Lanternfall.Battle.Host;

/// <summary>The script of a special boss, which casts it on itself. Such a boss stands in the enemy camp.</summary>
internal abstract class BossBuff : Buff
{
    /// <summary>An enraged boss's big skill is this far from its usual one in the skill table.</summary>
    protected const int EnragedSkillOffset = 3000;
    protected const int RageAttackShare = 1500;
    private const int MoreThanFullEnergy = 100000;
    private const int EnergyLostPerTick = 1000;

    protected BossBuff(BuffData data, Role caster, Buff? casterBuff, bool isMighty = true)
        : base(data, caster, casterBuff)
    {
        Boss.isSpecialBoss = true;
        if (isMighty)
            Boss.TryAddBuffById(BuffIds.Mighty, 1);
    }

    protected Role Boss => caster;

    /// <summary>The enemy's fighting stations, but for the boss's own.</summary>
    protected IEnumerable<int> MinionStations =>
        Enumerable.Range((int)Stations.MonsterIndex0, Camp.FighterCount).Where(station => station != Boss.roleIndex);

    private static readonly BattleEventType[] Kinds = [BattleEventType.RoundStart];

    /// <summary>A script runs at the start of each round, and its trigger counts only where a script says so.</summary>
    public override IReadOnlyList<BattleEventType> Hears => Kinds;

    public override EventAddress Address => EventAddress.Everyone;

    public override void onEvent(BattleEvent evt)
    {
        if (evt is BattleEvent_RoundStart)
            OnRoundStart();
    }

    /// <summary>A script does not run out.</summary>
    public override void onStep() { }

    protected virtual void OnRoundStart() { }

    protected void WarnIfDue(Counter showDanger)
    {
        if (showDanger.Try())
            ResultQueue.me.PushOutBase(Boss, new OutShowDanger());
    }

    protected void FillEnergy() => Boss.ChangePropertity(RoleProperty.Mp, MoreThanFullEnergy);

    protected void LoseEnergy() => Boss.TryChangePropertity(RoleProperty.Mp, -EnergyLostPerTick);

    /// <summary>Makes the boss's big skill the next shot.</summary>
    protected void ForceBigSkill()
    {
        FillEnergy();
        Battle.me.EnqueueInputData(new(Boss.roleIndex, SkillSlot.Big, needToChangeMp: true));
    }

    /// <summary>Fires a skill at this moment, whatever the boss's energy or state.</summary>
    protected void FireNow(int slot)
    {
        if (Boss.GetSkill(slot) is { } skill)
            skill.fire(skillTargets: null, changeMp: true);
        else
            HostDebuger.LogError($"{Boss} has no {(SkillType)slot} skill for its script to fire.");
    }

    /// <summary>Moves the boss to its second script, the one of its changed form.</summary>
    protected void ChangeRoleModel() => Boss.SwitchScirpt(1);

    protected void InsteadBigSkill(int idOffset)
    {
        var id = Boss.data.Skill2 + idOffset;
        if (Table.GetSkillData(id) is { } skill)
            Boss.ChangeSkill(SkillSlot.Big, new(skill, Boss, SkillSlot.Big));
        else
            HostDebuger.LogError($"{Boss} cannot change to skill {id}, which does not exist.");
    }

    /// <summary>The record of the monster to summon, if the battle's input has one.</summary>
    protected RoleData? FindMinion()
    {
        var minion = FlowCtrlSelector.me.controller?.inputData.callRole;
        if (minion is null)
            HostDebuger.LogError($"{Boss} has nothing to summon: the battle has no callRole.");
        return minion;
    }

    /// <summary>Fills every other station with a new minion, in place of whoever stood there.</summary>
    /// <param name="makeFirst">Whether each new minion is made before the old one leaves.</param>
    protected List<Role> Summon(RoleData minion, bool makeFirst = false)
    {
        List<Role> summoned = [];
        foreach (var station in MinionStations)
        {
            var role = makeFirst ? new Role(minion, (Stations)station) : null;
            Dismiss(station);
            role ??= new Role(minion, (Stations)station);
            Battle.me.AddRole(station, role);
            role.EnterBattle();
            summoned.Add(role);
        }
        return summoned;
    }

    protected static Role Place(RoleData minion, int station)
    {
        Role role = new(minion, (Stations)station);
        Battle.me.AddRole(station, role);
        return role;
    }

    protected static void Dismiss(int station)
    {
        Battle.me.roles[station]?.LeaveBattle();
        Battle.me.RemoveRole(station);
    }
}
