namespace Lanternfall.Rules.Messages;

/// <summary>The world boss.</summary>
public sealed class WorldBossInfo : NetMsg
{
    public TWorldBossInfo WorldBoss { get; set; } = new();
}

/// <summary>The state of the world boss.</summary>
public sealed class TWorldBossInfo
{
    /// <summary>Boss id.</summary>
    public int BossID { get; set; }

    /// <summary>The damage ranking.</summary>
    public TWorldBossDamage[] Top { get; set; } = [];

    /// <summary>Opening time, seconds.</summary>
    public long OpenTime { get; set; }

    /// <summary>Closing time, seconds.</summary>
    public long CloseTime { get; set; }

    /// <summary>The player's own damage row.</summary>
    public TWorldBossDamage? SelfDamage { get; set; }

    /// <summary>The player's standing order to fight automatically.</summary>
    public TWorldBossAppointment? Appointment { get; set; }

    /// <summary>Fights left.</summary>
    public int LeftTimes { get; set; }

    /// <summary>Time of the boss's next refresh, seconds.</summary>
    public long RefTime { get; set; }

    /// <summary>Fights bought.</summary>
    public int BuyTimes { get; set; }
}

/// <summary>One row of the damage ranking.</summary>
public sealed class TWorldBossDamage
{
    public long PID { get; set; }
    public string Nick { get; set; } = "";
    public int Rank { get; set; }

    /// <summary>Damage dealt.</summary>
    public ulong Damage { get; set; }
}

/// <summary>The standing order to fight the boss automatically.</summary>
public sealed class TWorldBossAppointment
{
    public long PID { get; set; }
    public string Nick { get; set; } = "";

    /// <summary>The lineup of the order.</summary>
    public EmbattleBase Embattle { get; set; } = new();

    /// <summary>Buy fights automatically.</summary>
    public bool AutoBuy { get; set; }
}

/// <summary>The rank change after a boss fight.</summary>
public sealed class TWorldBossBattleRank : NetMsg
{
    /// <summary>The player's new row.</summary>
    public TWorldBossRank Self { get; set; } = new();

    /// <summary>A second row shown beside the player's, or null (then the finish panel hides it).</summary>
    public TWorldBossRank? Target { get; set; }
}

/// <summary>A row of the rank change.</summary>
public sealed class TWorldBossRank
{
    public int Rank { get; set; }
    public int Head { get; set; }
    public string Nick { get; set; } = "";
}
