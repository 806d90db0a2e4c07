using System.Diagnostics.CodeAnalysis;

namespace Lanternfall.Battle.Host;

/// <summary>A fighter at a station. Its values, skills and buffs are in the other parts of this class.</summary>
internal sealed partial class Role
{
    /// <summary>The values with which the role was made.</summary>
    public readonly RoleData originaldata;
    public readonly RoleData data;
    private readonly Stations statioin;
    private readonly ExecRoleToDeath excToDeath;
    private RoleMask mask;

    /// <summary>Dying: out of health, but standing until the last hit of the skill that felled it.</summary>
    public bool isDeath1;
    public FlyStatus flyStatus;

    /// <summary>Has fired a skill in this step.</summary>
    public bool hasSkilled;

    /// <summary>The latest hit on this role was the last of its skill.</summary>
    public bool bIsLastHit = true;

    /// <summary>Is taking a hit in an ally's place.</summary>
    private bool m_bIsAidProtection;

    /// <summary>This thread's own, found once, as each look at a thread's own costs a call.</summary>
    internal readonly Battle battle = Battle.me;

    /// <inheritdoc cref="battle"/>
    internal readonly ResultQueue results = ResultQueue.me;

    /// <inheritdoc cref="battle"/>
    internal readonly BattleEventSystem events = BattleEventSystem.me;

    /// <inheritdoc cref="battle"/>
    internal readonly RandomHelper dice = RandomHelper.me;

    /// <inheritdoc cref="battle"/>
    private readonly RunawayGuard guard = RunawayGuard.me;

    /// <summary>A new role is off the field until it enters.</summary>
    public Role(RoleData data, Stations statioins)
    {
        statioin = statioins;
        excToDeath = new(0, this);
        SetMask(RoleMask.ShowBuffEffect);
        SetMask(RoleMask.ModelVisible);
        AddModifier(new RoleModifier_KillReward(this));
        AddModifier(new RoleModifier_DamageReward(this));
        if (isAnimal)
            AddModifier(new RoleModifier_GodGainEfb(this));

        this.data = Utils.DeepCopy(data);
        originaldata = Utils.DeepCopy(data);
        expGroupSet = LoadScript(0);
        InitSkills();
    }

    public int roleIndex => (int)statioin;
    public Camp camp => battle.camps[roleIndex / Camp.HelpCount];
    public Camp foeCamp => battle.camps[1 - roleIndex / Camp.HelpCount];
    public bool IsOurs => roleIndex < Camp.HelpCount;
    public bool isAnimal => statioin is Stations.PlayerAnimal0 or Stations.MonsterAnimal0;
    public bool isInBattle { get; private set; }
    public bool isDeath { get; private set; }
    public bool isAlive => !isDeath;
    private bool bIsSpecialBoss;

    /// <summary>Marked by a boss's script; becoming one is written to the record.</summary>
    public bool isSpecialBoss
    {
        get => bIsSpecialBoss;
        set
        {
            if (value)
                results.PushOutBase(this, new OutSpeciallBoss());
            bIsSpecialBoss = value;
        }
    }

    /// <summary>The role that last hit this one.</summary>
    public Role? killer { get; private set; }

    /// <summary>A campaign monster that has yet to be charged for its big skill in this round.</summary>
    public bool IsRoundBig
    {
        get => m_bIsRoundBig;
        set => m_bIsRoundBig = value;
    }

    private bool m_bIsRoundBig;

    /// <summary>Taken out of the battle: such a role is no target.</summary>
    public bool isRemoved;

    public bool CanBeTarget => isAlive && !isRemoved && isInBattle;
    public bool CanAttack => data.Hp > 0 && isInBattle && !HasAnyState(BuffStates.StopAttacks);
    public bool CanBeDamage => isAlive && !HasBuffOfType(BuffStatusType.Invincible);
    public bool CanBePhysicDamage =>
        !HasBuffOfType(BuffStatusType.Invincible) && !HasBuffOfType(BuffStatusType.PhyImmune);
    public bool CanBeMagicDamage =>
        !HasBuffOfType(BuffStatusType.Invincible) && !HasBuffOfType(BuffStatusType.MagImmune);
    public bool CanBeCure => !HasBuffOfType(BuffStatusType.JinLiao);
    public bool CanChangePropertity => isAlive;
    public bool CanRecoveryMp => !HasBuffOfType(BuffStatusType.Sealed);
    public bool CanBeHitFly =>
        isAlive
        && !isDeath1
        && !isAnimal
        && !HasAnyState(BuffStates.HoldDown)
        && HasScript(SkillExpGroupUseage.fukong01);

    [MemberNotNullWhen(true, nameof(deathSkill))]
    public bool CanTriggerDeathSkill => deathSkill is not null && !HasBuffOfType(BuffStatusType.BianYang);

    public bool CanDodge() => !isDeath1;

    public override string ToString() => $"Role {data.Id} at station {roleIndex}";

    public void EnterBattle()
    {
        isInBattle = true;
        events.postEvent(new BattleEvent_RoleEnterBattle(this));
        results.PushOutBase(new OutRoleEnterBattle(battle.timer, roleIndex));
    }

    public void LeaveBattle()
    {
        isInBattle = false;
        events.postEvent(new BattleEvent_RoleLeaveBattle(this));
        results.PushOutBase(new OutRoleLeaveBattle(battle.timer, roleIndex));
    }

    public void SetAidProtection(bool isProtecting) => m_bIsAidProtection = isProtecting;

    public void ResetStep()
    {
        hasSkilled = false;
        flyStatus = FlyStatus.Normal;
        m_bIsAidProtection = false;
    }

    public void SetMask(RoleMask bits)
    {
        mask |= bits;
        events.postEvent(new BattleEvent_RoleMaskChanged(this, bits, GainLose.Gain));
    }

    public void ClearMask(RoleMask bits)
    {
        mask &= ~bits;
        events.postEvent(new BattleEvent_RoleMaskChanged(this, bits, GainLose.Lose));
    }

    public bool TestMask(RoleMask bits) => (mask & bits) != 0;

    /// <summary>The role's standing rules, in the order in which they were given.</summary>
    private readonly List<RoleModifier> modifiers = new(3);

    private void AddModifier(RoleModifier modifier)
    {
        modifiers.Add(modifier);
        events.RegistReceiver(modifier);
    }

    /// <summary>Takes a standing rule away. Nothing in a battle does this.</summary>
    public void RemoveModifier(RoleModifier modifier)
    {
        modifiers.Remove(modifier);
        events.UnRegistReceiver(modifier);
    }
}

[Flags]
internal enum RoleMask
{
    ShowBuffEffect = 1,
    BigSkillInQueue = 2,
    ModelVisible = 4,
}
