namespace Lanternfall.Client;

/// <summary>Tells the presentation what happened. There is no queue: the sender calls each receiver's <c>onEvent</c>.</summary>
public record BattleEvent(BattleEventType type)
{
    public BattleEventType eventType => type;
}

public record BattleEvent_Role(BattleEventType type, ClientRole role) : BattleEvent(type)
{
    public ClientRole GetRole() => role;
}

public sealed record BattleEvent_RoleBeDamage(ClientRole role, BeDamageData data)
    : BattleEvent_Role(BattleEventType.RoleBeDamage, role)
{
    /// <summary>A hit of nothing yet counted, by its attacker and skill.</summary>
    public BattleEvent_RoleBeDamage(
        ClientRole role,
        ClientRole attacker,
        BattleClient.Skill? skill,
        bool isFirstRelease
    )
        : this(role, new BeDamageData(attacker, skill, 0, false, default) { isFirstRelease = isFirstRelease }) { }

    public ClientRole? GetAttacker() => data.attacker;

    public BattleClient.Skill? GetSkill() => data.skill;
}

public sealed record BattleEvent_RoleBuffAttached(BattleEventType type, ClientRole role, ClientBuff buff)
    : BattleEvent_Role(type, role);

public sealed record BattleEvent_RoleBuffRemoved(ClientRole role, ClientBuff buff)
    : BattleEvent_Role(BattleEventType.RoleBuffRemoved, role);

public sealed record BattleEvent_RoleMaskChanged(ClientRole role, RoleMask mask, GainLose gainlose)
    : BattleEvent_Role(BattleEventType.RoleMaskChanged, role);

/// <param name="deita">The change, with its sign.</param>
public sealed record BattleEvent_RolePropertyChanged(
    ClientRole role,
    RoleProperty property,
    GainLose gainlose,
    float deita,
    ChangePropertyByWayType waytype,
    BuffStatusType typeBuffStatus
) : BattleEvent_Role(BattleEventType.RolePropertyChanged, role);

/// <summary>A role gained its first buff of a status, or lost its last.</summary>
public sealed record BattleEvent_RoleStateChanged(
    ClientRole role,
    ClientRole? attacker,
    RoleStatusChangeType changeType,
    BuffStatusType status
) : BattleEvent_Role(BattleEventType.RoleStateChanged, role)
{
    public ClientRole? GetAttacker() => attacker;
}

public sealed record BattleEvent_RoleAnimationSpeed(string aniName, float aniSpeed)
    : BattleEvent(BattleEventType.RoleAnimationSpeedChange);

public sealed record BattleEvent_ShowDanger(string strTip) : BattleEvent(BattleEventType.ShowDanger);
