/*
 * Decides, for one buff, whether a battle event meets the condition for its follow-up. Each class
 * fixes the event class and kind that it looks at; Try in the base drops events of another class
 * and hands the rest to Holds, which compares the event with the buff or its carrier, suffer. Most
 * conditions keep no state, but those that call OncePerStep remember in the trigger itself the
 * last step in which they held.
 */
namespace Lanternfall.Battle.Host;

internal sealed class Trigger_BeHit() : Trigger<BattleEvent_RoleBeHit>(BattleEventType.RoleBeHit)
{
    public override bool IsAboutCarrier => true;

    /// <summary>
    /// A skill that hits several times counts by its flagged first hit, not by the step, so
    /// OncePerStep is not needed here.
    /// </summary>
    protected override bool Holds(BattleEvent_RoleBeHit evt, Buff buff) =>
        evt.role == buff.suffer && evt.isFirstReleaseSkillHit;
}

internal sealed class Trigger_BeDamage() : Trigger<BattleEvent_RoleBeDamage>(BattleEventType.RoleBeDamage)
{
    public override bool IsAboutCarrier => true;

    /// <summary>
    /// OncePerStep records the step as it answers, so it must stay last: asked first, damage to
    /// another role would use up the step. With three damage events on the carrier in step 7, the
    /// first holds and the other two do not; step 8 can hold again.
    /// </summary>
    protected override bool Holds(BattleEvent_RoleBeDamage evt, Buff buff) => evt.role == buff.suffer && OncePerStep();
}

internal sealed class Trigger_OnSelfStepStart() : Trigger<BattleEvent_RoleShot>(BattleEventType.RoleShot)
{
    public override bool IsAboutCarrier => true;

    /// <summary>
    /// Takes a shot with any type of skill, where Trigger_SelfSkill also compares the type.
    /// </summary>
    protected override bool Holds(BattleEvent_RoleShot evt, Buff buff) => evt.role == buff.suffer;
}

internal abstract class Trigger_SelfSkill(SkillType kind) : Trigger<BattleEvent_RoleShot>(BattleEventType.RoleShot)
{
    public override bool IsAboutCarrier => true;

    protected override bool Holds(BattleEvent_RoleShot evt, Buff buff) =>
        evt.role == buff.suffer && evt.skill.data.Type == kind;
}

internal sealed class Trigger_SelfNormalSkill() : Trigger_SelfSkill(SkillType.Normal);

internal sealed class Trigger_SelfSmallSkill() : Trigger_SelfSkill(SkillType.Small);

internal sealed class Trigger_SelfBigSkill() : Trigger_SelfSkill(SkillType.Big);

internal sealed class Trigger_OnDodged() : Trigger<BattleEvent_RoleDodge>(BattleEventType.RoleDodge)
{
    public override bool IsAboutCarrier => true;

    protected override bool Holds(BattleEvent_RoleDodge evt, Buff buff) => evt.role == buff.suffer;
}

internal sealed class Trigger_OnStaggered() : Trigger<BattleEvent_RoleStateChanged>(BattleEventType.RoleStateChanged)
{
    public override bool IsAboutCarrier => true;

    /// <summary>
    /// Losing the stagger raises the same class of event, so the change must be an Add.
    /// </summary>
    protected override bool Holds(BattleEvent_RoleStateChanged evt, Buff buff) =>
        evt.role == buff.suffer && evt is { changeType: RoleStatusChangeType.Add, status: BuffStatusType.Stagger };
}

internal sealed class Trigger_BuffAttached() : Trigger<BattleEvent_RoleBuffAttached>(BattleEventType.RoleBuffAttached)
{
    public override bool IsAboutCarrier => true;

    protected override bool Holds(BattleEvent_RoleBuffAttached evt, Buff buff) => evt.buff == buff;
}

/// <summary>Holds when the buff runs out or is consumed, but not when it is dispelled or cleared.</summary>
internal sealed class Trigger_BuffDetached() : Trigger<BattleEvent_RoleBuffRemoved>(BattleEventType.RoleBuffRemoved)
{
    public override bool IsAboutCarrier => true;

    protected override bool Holds(BattleEvent_RoleBuffRemoved evt, Buff buff) =>
        evt.buff == buff && evt.isCanTriggerBuff;
}

/// <remarks>A role loses its buffs just before it dies, so this holds only for one added on the way out.</remarks>
internal sealed class Trigger_Dead() : Trigger<BattleEvent_RoleDeath>(BattleEventType.RoleDeath)
{
    public override bool IsAboutCarrier => true;

    protected override bool Holds(BattleEvent_RoleDeath evt, Buff buff) => evt.role == buff.suffer;
}

internal sealed class Trigger_CallRoleDeath() : Trigger<BattleEvent_CallMonster>(BattleEventType.CallMonsterDeath)
{
    /// <summary>
    /// Compares the boss named by the event, so the buff sits on the boss and not on the monster
    /// that died.
    /// </summary>
    protected override bool Holds(BattleEvent_CallMonster evt, Buff buff) => evt.bossRole == buff.suffer;
}

/// <summary>Holds as the buff is attached: always on a man, and by chance on anyone else.</summary>
internal sealed class Trigger_NingGu() : Trigger<BattleEvent_RoleBuffAttached>(BattleEventType.RoleBuffAttached)
{
    public override bool IsAboutCarrier => true;

    private const int Chance = 3500;

    /// <summary>
    /// The chance is drawn only for this very buff and a carrier who is not male; testing it
    /// earlier would make needless random draws.
    /// </summary>
    protected override bool Holds(BattleEvent_RoleBuffAttached evt, Buff buff) =>
        evt.buff == buff && (buff.suffer.data.CardSex == Sex.Male || RandomHelper.me.IsRandomHit(Chance));
}

internal sealed class Trigger_Crit() : Trigger<BattleEvent_Crit>(BattleEventType.RoleCrit)
{
    /// <summary>
    /// The carrier is the one who strikes; several critical hits in one step count once.
    /// </summary>
    protected override bool Holds(BattleEvent_Crit evt, Buff buff) => evt.attacker == buff.suffer && OncePerStep();
}

internal sealed class Trigger_BeCrit() : Trigger<BattleEvent_Crit>(BattleEventType.RoleCrit)
{
    protected override bool Holds(BattleEvent_Crit evt, Buff buff) => evt.defender == buff.suffer && OncePerStep();
}

internal sealed class Trigger_SelfCampDeath() : Trigger<BattleEvent_RoleDeath>(BattleEventType.RoleDeath)
{
    /// <summary>
    /// The dead role may be any of the camp, so IsAboutCarrier stays false; the death of a god
    /// animal does not count.
    /// </summary>
    protected override bool Holds(BattleEvent_RoleDeath evt, Buff buff) =>
        evt.role.camp == buff.suffer.camp && !evt.role.isAnimal;
}
