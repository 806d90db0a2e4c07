namespace Lanternfall.Battle.Host;

/// <summary>A standing rule of one role. Unlike a buff it is never shown and never ends.</summary>
internal abstract class RoleModifier(Role role) : EventReceiver
{
    protected readonly Role role = role;

    /// <summary>A plain modifier does nothing with an event.</summary>
    public override void onEvent(BattleEvent evt) { }

    /// <summary>Declared for a rule that would act on every tick; nothing calls it.</summary>
    public virtual void Ticker() { }
}

internal sealed class RoleModifier_KillReward(Role role) : RoleModifier(role)
{
    private static readonly BattleEventType[] Kinds = [BattleEventType.RoleDeath];

    public override IReadOnlyList<BattleEventType> Hears => Kinds;

    /// <summary>It acts only on what its role brings about.</summary>
    public override EventAddress Address => EventAddress.BroughtAboutBy(role);

    public override void onEvent(BattleEvent evt)
    {
        if (
            evt is BattleEvent_RoleDeath death
            && death.killer == role
            && role.battle.battleType != BattleType.BattleType_FakeBattle
            && !death.role.isAnimal
        )
            role.TryChangePropertity(RoleProperty.Mp, KILL_REWARD_VALUE, new(ChangePropertyByWayType.ChangeByKill));
    }
}

/// <summary>Drains energy from the targets of skills that absorb it.</summary>
internal sealed class RoleModifier_DamageReward(Role role) : RoleModifier(role)
{
    private static readonly BattleEventType[] Kinds = [BattleEventType.RoleBeHit];

    public override IReadOnlyList<BattleEventType> Hears => Kinds;

    /// <summary>It acts only on what its role brings about.</summary>
    public override EventAddress Address => EventAddress.BroughtAboutBy(role);

    public override void onEvent(BattleEvent evt)
    {
        if (evt is not BattleEvent_RoleBeHit hit || hit.attacker != role || hit.role.isDeath || hit.role.isDeath1)
            return;

        var amount = Math.Min(hit.role.data.Mp, hit.skill.data.AbsorbMP);
        if (amount == 0)
            return;

        role.TryChangePropertity(RoleProperty.Mp, amount);
        hit.role.TryChangePropertity(RoleProperty.Mp, -amount);
    }
}

/// <summary>Charges a god animal while it waits off the field. Each of the five has its own source.</summary>
internal sealed class RoleModifier_GodGainEfb(Role role) : RoleModifier(role)
{
    private const int GodOfKills = 100001;
    private const int GodOfLosses = 100002;
    private const int GodOfOwnBigSkills = 100003;
    private const int GodOfRounds = 100004;
    private const int GodOfAllBigSkills = 100005;
    private const int LastChargingRound = 4;

    private static readonly BattleEventType[] Kinds =
    [
        BattleEventType.RoleDeath,
        BattleEventType.RolePropertyChanged,
        BattleEventType.PreFireSkill,
        BattleEventType.RoundStart,
    ];

    public override IReadOnlyList<BattleEventType> Hears => Kinds;

    public override void onEvent(BattleEvent evt)
    {
        if (!role.isInBattle && GainFrom(evt) is > 0 and var gain)
            role.TryChangePropertity(RoleProperty.Efb, gain);
    }

    private int GainFrom(BattleEvent evt) =>
        (role.data.Id, evt) switch
        {
            (GodOfKills, BattleEvent_RoleDeath death) when !IsAlly(death.role) && !death.role.isAnimal =>
                ENEGRY_INCREASE_FOR_LARGE,
            (GodOfLosses, BattleEvent_RoleDeath death) when IsAlly(death.role) => ENEGRY_INCREASE_FOR_LARGE,
            (GodOfLosses, BattleEvent_RolePropertyChanged { property: RoleProperty.Hp } change)
                when IsAlly(change.role) && LoseHalfHp(role.camp) => ENERGY_FOR_ANIMAL_TO_BATTLE,
            (GodOfOwnBigSkills, BattleEvent_PreFireSkill { skill.index: SkillSlot.Big } fire) when IsAlly(fire.role) =>
                ENEGRY_INCREASE_FOR_SMALL,
            (GodOfRounds, BattleEvent_RoundStart) when Battle.me.round <= LastChargingRound =>
                ENEGRY_INCREASE_FOR_SMALL,
            (GodOfAllBigSkills, BattleEvent_PreFireSkill { skill.index: SkillSlot.Big }) => ENEGRY_INCREASE_FOR_SMALL,
            _ => 0,
        };

    private bool IsAlly(Role other) => other.IsOurs == role.IsOurs;

    /// <summary>Whether the heroes of the camp hold less than half of their summed health ceilings.</summary>
    public static bool LoseHalfHp(Camp camp) =>
        (double)camp.Fighters.Sum(hero => hero.data.Hp) / camp.Fighters.Sum(hero => hero.data.MaxHp) < 0.5;
}

/// <summary>Refills its role after each wave. No role is given it: the wave flow refills its heroes itself.</summary>
internal sealed class RoleModifier_BanchReward(Role role) : RoleModifier(role)
{
    private static readonly BattleEventType[] Kinds = [BattleEventType.BanchOver];

    public override IReadOnlyList<BattleEventType> Hears => Kinds;

    public override void onEvent(BattleEvent evt)
    {
        if (evt is not BattleEvent_BanchOver)
            return;
        role.TryChangePropertity(RoleProperty.Hp, role.data.Rhp, new(ChangePropertyByWayType.ChangeBySelfPro));
        role.TryChangePropertity(RoleProperty.Mp, role.data.Rep, new(ChangePropertyByWayType.ChangeBySelfPro));
    }
}
