namespace Lanternfall.Battle.Host;

internal abstract record BattleEvent(BattleEventType eventType)
{
    public void post() => BattleEventSystem.me.postEvent(this);

    /// <summary>Delivers the event at once, past the queue. Nothing in a battle does this.</summary>
    public void send() => BattleEventSystem.me.sendEvent(this);

    /// <summary>The role that the event befell, if it befell one.</summary>
    public virtual Role? Sufferer => null;

    /// <summary>The role that brought the event about, if one did.</summary>
    public virtual Role? GetAttacker() => null;
}

/// <summary>The kinds of battle event. Only some are ever posted; the rest keep their numbers.</summary>
internal enum BattleEventType
{
    RoleBeCure = 0,
    RoleBeDamage = 1,
    RoleBeHit = 2,
    RoleReadyToDeath = 3,
    RoleDeath = 4,
    RoleDodge = 5,
    RoleStateChanged = 6,
    RoleModelLoaded = 7,
    RoleBuffAttached = 8,
    RoleBuffRemoved = 9,
    RolePropertyChanged = 10,
    RoleShot = 11,
    RoleMaskChanged = 12,
    RoleEnterBattle = 13,
    RoleLeaveBattle = 14,
    RoleCrit = 15,
    BattleInit = 16,
    BattleStart = 17,
    BattleOver = 18,
    BattleSucceed = 19,
    BattleFailed = 20,
    BanchStart = 21,
    BanchOver = 22,
    RoundStart = 23,
    RoundOver = 24,
    StepStart = 25,
    StepOver = 26,
    AnimalToBattle = 27,
    AnimalOffBattle = 28,
    BigSkillQueueChanged = 29,
    BattleModeChanged = 30,
    PlayPauseChanged = 31,
    TimeScaleChanged = 32,
    AccelerateChanged = 33,
    AddRole = 34,
    RemoveRole = 35,
    CallMonsterDeath = 36,
    PreFireSkill = 37,
    PostFireSkill = 38,
    RoleLevelUp = 39,
    RoleAnimationSpeedChange = 40,
    Ticker = 41,
}

/// <summary>What an event that befell a role answers.</summary>
internal interface IGetRole
{
    Role GetRole();
}

/// <summary>What an event that a role brought about answers.</summary>
internal interface IGetAttacker
{
    Role? GetAttacker();
}

/// <summary>What an event that a skill brought about answers.</summary>
internal interface IGetSkill
{
    Skill GetSkill();
}

/// <summary>A step of the battle's flow.</summary>
internal abstract record BattleEvent_Flow(BattleEventType eventType) : BattleEvent(eventType);

internal sealed record BattleEvent_RoundStart() : BattleEvent_Flow(BattleEventType.RoundStart);

internal sealed record BattleEvent_BanchOver() : BattleEvent_Flow(BattleEventType.BanchOver);

/// <summary>A skill is about to act, or has acted.</summary>
internal abstract record BattleEvent_Skill(BattleEventType eventType) : BattleEvent(eventType);

internal sealed record BattleEvent_PreFireSkill(Role role, Skill skill)
    : BattleEvent_Skill(BattleEventType.PreFireSkill);

internal sealed record BattleEvent_PostFireSkill(Role role, Skill skill)
    : BattleEvent_Skill(BattleEventType.PostFireSkill);

/// <summary>A boss sacrificed a monster that it had summoned.</summary>
internal sealed record BattleEvent_CallMonster(Role bossRole) : BattleEvent(BattleEventType.CallMonsterDeath);

internal sealed record BattleEvent_Crit(Role attacker, Role defender) : BattleEvent(BattleEventType.RoleCrit);
