namespace Lanternfall.Rules.Messages;

/// <summary>One boat.</summary>
public sealed class BoatMsg : NetMsg
{
    public Boat Boat { get; set; } = new();
}

/// <summary>The boats on the routes.</summary>
public sealed class BoatsMsg : NetMsg
{
    public Boat?[] Boats { get; set; } = [];
}

public sealed class BoatPvpMsg : NetMsg
{
    public Boat Boat { get; set; } = new();
    public PvpData PVP { get; set; } = new();
}

/// <summary>One island in full.</summary>
public sealed class IslandMsg : NetMsg
{
    /// <summary>The island (null when there is none).</summary>
    public Island? Island { get; set; }
}

/// <summary>The islands' public views.</summary>
public sealed class IslandMapMsg : NetMsg
{
    /// <summary>Island number (from 1) to public view; islands without an entry are left as they are.</summary>
    public Dictionary<byte, IslandInfo> Island { get; set; } = [];
}

/// <summary>The sea-route record.</summary>
public sealed class SeawayLogMsg : NetMsg
{
    public SeawayLog[] Log { get; set; } = [];
}

/// <summary>The guild members available as escorts.</summary>
public sealed class SeawayLabourGuardsMsg : NetMsg
{
    public SeawayGuard[] Guards { get; set; } = [];
}

public sealed class SeawayLabourGuardPvpMsg : NetMsg
{
    public SeawayGuard Guard { get; set; } = new();
    public PvpData PVP { get; set; } = new();
}

/// <summary>The player's hold of an island has ended.</summary>
public sealed class SeawayGiftsMsg : NetMsg
{
    /// <summary>Rewards gathered.</summary>
    public int[]? Content { get; set; }
}

/// <summary>The player's island was taken.</summary>
public sealed class SeawayLose : NetMsg
{
    /// <summary>Attacker's name.</summary>
    public string AttackerNick { get; set; } = "";

    /// <summary>Attacker's team level.</summary>
    public int AttackerLevel { get; set; }

    /// <summary>Rewards kept.</summary>
    public int[]? Content { get; set; }

    /// <summary>Rewards lost.</summary>
    public int[]? Lose { get; set; }
}

public sealed class SeawayBattle
{
    public PvpData PVPCache { get; set; } = new();
    public long TargetID { get; set; }
    public byte TargetType { get; set; }
}

/// <summary>An island's defence before an attack on it.</summary>
public sealed class SeawayIslandDefendmsg : NetMsg
{
    /// <summary>The island's public view.</summary>
    public IslandInfo Island { get; set; } = new();

    /// <summary>The defending side.</summary>
    public PvpData PVP { get; set; } = new();
}

/// <summary>A boat's defence before a robbery.</summary>
public sealed class SeawayShipDefendmsg : NetMsg
{
    public Boat Boat { get; set; } = new();

    /// <summary>The defending side.</summary>
    public PvpData PVP { get; set; } = new();
}

public sealed class EscortAttackLandFinishBattleFinishMsg : NetMsg
{
    public bool BattleWin { get; set; }
}

public sealed class EscortAttackShipFinishBattleFinishMsg : NetMsg
{
    public bool BattleWin { get; set; }
}

/// <summary>An island captured.</summary>
public sealed class SeawayRobIslandReward : NetMsg
{
    /// <summary>Rewards of the capture.</summary>
    public int[] Content { get; set; } = [];

    /// <summary>The captured island in full.</summary>
    public Island Island { get; set; } = new();
}
