/*
 * Carries the news of what happens to one role, such as damage or death, to the receivers that
 * hear that kind of event. The shared base answers Sufferer with the role, by which the event
 * system finds receivers addressed to it; records that override GetAttacker can also reach
 * receivers addressed by attacker. A posted record waits in the queue, so the objects it refers to
 * are read at delivery and may have changed since.
 */
namespace Lanternfall.Battle.Host;

/// <summary>An event that befell one role.</summary>
internal abstract record BattleEvent_Role(BattleEventType eventType, Role role) : BattleEvent(eventType), IGetRole
{
    public override Role Sufferer => role;

    public Role GetRole() => role;
}

internal sealed record BattleEvent_RoleBeCure(Role role, BeCureData data)
    : BattleEvent_Role(BattleEventType.RoleBeCure, role),
        IGetAttacker
{
    /// <summary>
    /// One override answers both the base's virtual method and IGetAttacker, so addressed delivery
    /// and callers through the interface get the same role.
    /// </summary>
    public override Role GetAttacker() => data.attacker;
}

internal sealed record BattleEvent_RoleBeDamage(Role role, BeDamageData data)
    : BattleEvent_Role(BattleEventType.RoleBeDamage, role),
        IGetAttacker,
        IGetSkill
{
    public override Role GetAttacker() => data.attacker;

    public Skill GetSkill() => data.skill;
}

/// <summary>A foe's hit arrived, even if it was then dodged or did nothing.</summary>
internal sealed record BattleEvent_RoleBeHit(Role role, Role attacker, Skill skill, bool isFirstReleaseSkillHit)
    : BattleEvent_Role(BattleEventType.RoleBeHit, role),
        IGetAttacker,
        IGetSkill
{
    public override Role GetAttacker() => attacker;

    public Skill GetSkill() => skill;
}

internal sealed record BattleEvent_RoleDodge(Role role, Role attacker)
    : BattleEvent_Role(BattleEventType.RoleDodge, role),
        IGetAttacker
{
    public override Role GetAttacker() => attacker;
}

internal sealed record BattleEvent_RoleDeath(Role role, Role? killer)
    : BattleEvent_Role(BattleEventType.RoleDeath, role),
        IGetAttacker
{
    /// <summary>
    /// Null when no killer is given; the event then reaches no receiver addressed by attacker, only
    /// those of the dead role and those who hear every death.
    /// </summary>
    public override Role? GetAttacker() => killer;
}

/// <summary>The role gained its first buff of a state, or lost its last.</summary>
internal sealed record BattleEvent_RoleStateChanged(
    Role role,
    Role attacker,
    RoleStatusChangeType changeType,
    BuffStatusType status
) : BattleEvent_Role(BattleEventType.RoleStateChanged, role), IGetAttacker
{
    public override Role GetAttacker() => attacker;
}

/// <summary>The role is about to die. Declared; nothing posts it.</summary>
internal sealed record BattleEvent_RoleReadyToDeath(Role role)
    : BattleEvent_Role(BattleEventType.RoleReadyToDeath, role);

internal enum RoleStatusChangeType
{
    Add = 1,
    Remove = 2,
}

/// <summary>A buff came onto a role. Its poster names the kind, which is always RoleBuffAttached.</summary>
internal sealed record BattleEvent_RoleBuffAttached(BattleEventType eventType, Role role, Buff buff)
    : BattleEvent_Role(eventType, role);

internal sealed record BattleEvent_RoleBuffRemoved(Role role, Buff buff, bool isCanTriggerBuff)
    : BattleEvent_Role(BattleEventType.RoleBuffRemoved, role);

internal sealed record BattleEvent_RolePropertyChanged(
    Role role,
    RoleProperty property,
    long deita,
    ChangePropertyByWayType waytype,
    int casterrootIndex
) : BattleEvent_Role(BattleEventType.RolePropertyChanged, role)
{
    /// <summary>
    /// Taken from the sign alone: 5 gives Gain, -5 gives Lose, and a change of 0 also counts as
    /// Lose.
    /// </summary>
    public GainLose gainlose => deita > 0 ? GainLose.Gain : GainLose.Lose;
}

/// <summary>
/// The shooter stands as the sufferer and GetAttacker stays null, so a receiver hears one role's
/// shots through EventAddress.Befalling, not BroughtAboutBy.
/// </summary>
internal sealed record BattleEvent_RoleShot(Role role, Skill skill) : BattleEvent_Role(BattleEventType.RoleShot, role);

internal sealed record BattleEvent_RoleMaskChanged(Role role, RoleMask mask, GainLose gainlose)
    : BattleEvent_Role(BattleEventType.RoleMaskChanged, role);

internal sealed record BattleEvent_RoleEnterBattle(Role role) : BattleEvent_Role(BattleEventType.RoleEnterBattle, role);

internal sealed record BattleEvent_RoleLeaveBattle(Role role) : BattleEvent_Role(BattleEventType.RoleLeaveBattle, role);
