namespace Lanternfall.Battle;

public sealed class BattleResult
{
    public ErrorCode errorCode;
    public int totalRounds;
    public int totalSteps;
    public int totalExecSteps;

    /// <summary>True when the player's side won.</summary>
    public bool winlose;

    /// <summary>0 to 3; in a boss-damage battle, the percentage of the boss's health that was taken.</summary>
    public int star;

    /// <summary>The roles at the end, by station.</summary>
    public Dictionary<int, RoleData> roles = [];
    public BattleStats battlestats = new();
}

public sealed class BattleStats
{
    public List<BattleRoleDamageStats> StatsHpList = [];
}

/// <summary>The damage that one role dealt.</summary>
public sealed class BattleRoleDamageStats(int roleindex, int roleid)
{
    /// <summary>The role's key in <see cref="InputData.roles"/>.</summary>
    public int RoleIndex = roleindex;
    public int RoleId = roleid;
    public long DamageHp;
}

public enum ErrorCode
{
    Succeed = 0,

    /// <summary>The battle was refused at the start.</summary>
    UnSupporttedBattleType = 1,

    /// <summary>The battle was cut short by a limit on its length.</summary>
    StepOverflow = 2,
    Exception = 3,
}
