namespace Lanternfall.Battle.Host;

internal abstract record BattleEvent(BattleEventType eventType)
{
    public void post() => BattleEventSystem.me.postEvent(this);

    /// <summary>The role that the event befell, if it befell one.</summary>
    public virtual Role? Sufferer => null;

    /// <summary>The role that brought the event about, if one did.</summary>
    public virtual Role? GetAttacker() => null;
}

internal enum BattleEventType
{
    RoleBeCure,
    RoleBeDamage,
    RoleBeHit,
    RoleDeath,
    RoleDodge,
    RoleStateChanged,
    RoleBuffAttached,
    RoleBuffRemoved,
    RolePropertyChanged,
    RoleShot,
    RoleMaskChanged,
    RoleEnterBattle,
    RoleLeaveBattle,
    RoleCrit,
    BanchOver,
    RoundStart,
    CallMonsterDeath,
    PreFireSkill,
    PostFireSkill,
}

internal sealed record BattleEvent_RoundStart() : BattleEvent(BattleEventType.RoundStart);

internal sealed record BattleEvent_BanchOver() : BattleEvent(BattleEventType.BanchOver);

internal sealed record BattleEvent_PreFireSkill(Role role, Skill skill) : BattleEvent(BattleEventType.PreFireSkill);

internal sealed record BattleEvent_PostFireSkill(Role role, Skill skill) : BattleEvent(BattleEventType.PostFireSkill);

/// <summary>A boss sacrificed a monster that it had summoned.</summary>
internal sealed record BattleEvent_CallMonster(Role bossRole) : BattleEvent(BattleEventType.CallMonsterDeath);

internal sealed record BattleEvent_Crit(Role attacker, Role defender) : BattleEvent(BattleEventType.RoleCrit);
