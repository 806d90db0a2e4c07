namespace Lanternfall.Battle;

public sealed class OutAddRole(long time, int roleIndex, RoleData roleData)
    : OutBase(OutType.OutAddRole, time, roleIndex)
{
    /// <summary>The role's live record, which moves on with the battle. Copy it to keep the values at entry.</summary>
    public RoleData roleData = roleData;
}

public sealed class OutRemoveRole(long time, int roleIndex) : OutBase(OutType.OutRemoveRole, time, roleIndex);

public sealed class OutRoleEnterBattle(long time, int roleIndex) : OutBase(OutType.OutRoleEnterBattle, time, roleIndex);

public sealed class OutRoleLeaveBattle(long time, int roleIndex) : OutBase(OutType.OutRoleLeaveBattle, time, roleIndex);

public sealed class OutAnimalEnter(long time, int roleIndex) : OutBase(OutType.OutAnimalEnter, time, roleIndex);

public sealed class OutAnimalLeave(long time, int roleIndex) : OutBase(OutType.OutAnimalLeave, time, roleIndex);

public sealed class OutRoleDeath() : OutBase(OutType.OutRoleDeath);

public sealed class OutRoleSwitchScript(long time, int roleIndex, int iChangeScript)
    : OutBase(OutType.OutRoleSwitchScript, time, roleIndex)
{
    public int iChangeScript = iChangeScript;
}

public sealed class OutRolePropertityChanged() : OutBase(OutType.OutRolePropertityChanged)
{
    public RoleProperty roleProperty;
    public long origin;
    public long current;

    /// <summary>The change asked for, before the property's limits.</summary>
    public long deita;
    public ReasonForRolePropertityChange? reson;
}

/// <summary>A buff was attached (<see cref="GainLose.Gain"/>) or removed.</summary>
public sealed class OutBuffChanged() : OutBase(OutType.OutBuffChanged)
{
    public GainLose gainlose;
    public int buffid;
    public int uid;
}

/// <summary>A buff released its follow-up buff.</summary>
public sealed class OutBuffTrigger() : OutBase(OutType.OutBuffTrigger)
{
    public int buffid;
    public int uid;
}
