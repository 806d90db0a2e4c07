using System.Text.Json.Serialization;

namespace Lanternfall.Rules.Messages;

/// <summary>The player's sea-route counters.</summary>
public sealed class Seaway
{
    /// <summary>Sea coins (currency item 100007), the currency of the sea-route shop.</summary>
    public long Coin { get; set; }

    /// <summary>Time of the last island capture, seconds.</summary>
    public long CaptureIslandTime { get; set; }

    /// <summary>Voyages made today.</summary>
    public int SailTimes { get; set; }

    /// <summary>Boat-quality rolls made today.</summary>
    public int RollBoatTimes { get; set; }

    /// <summary>Resets of the boat-robbing cooldown bought today.</summary>
    public int ResetRobCDTimes { get; set; }

    /// <summary>Resets of the island-attack cooldown bought today.</summary>
    public int ResetAttackIslandCDTimes { get; set; }

    /// <summary>End of the island-robbing cooldown, seconds.</summary>
    public long RobIslandCD { get; set; }

    /// <summary>End of the boat-robbing cooldown, seconds.</summary>
    public long RobBoatCD { get; set; }

    /// <summary>State of the sea-route shop.</summary>
    public Shop Shop { get; set; } = new();

    public SeawayGuard? GuardInfo { get; set; }

    /// <summary>Boat robberies made today.</summary>
    public int RobBoatTimes { get; set; }

    /// <summary>Boat robberies bought today.</summary>
    public int RobBoatBuyTimes { get; set; }

    /// <summary>Island robberies made today.</summary>
    public int RobIslandTimes { get; set; }

    /// <summary>Boat robberies won in total.</summary>
    public int TotalRobBoatTimes { get; set; }

    /// <summary>Base64 bit set of the sea-route shop achievements claimed.</summary>
    public string? SeaReward { get; set; }

    /// <summary>The decoded set of <c>SeaReward</c>, indexed by achievement id.</summary>
    [JsonIgnore]
    public BitSet seaBitSet { get; set; } = new();
}

/// <summary>The sea-route counters after a change.</summary>
public sealed class SeawayCDTimes : NetMsg
{
    public long CaptureIslandTime { get; set; }
    public int SailTimes { get; set; }
    public int RollBoatTimes { get; set; }
    public int ResetRobCDTimes { get; set; }
    public int ResetAttackIslandCDTimes { get; set; }
    public long RobIslandCD { get; set; }
    public long RobBoatCD { get; set; }
    public int RobBoatTimes { get; set; }
    public int RobBoatBuyTimes { get; set; }
    public int RobIslandTimes { get; set; }
}

/// <summary>A guild member available as an escort.</summary>
public sealed class SeawayGuard
{
    public long PID { get; set; }
    public string Nick { get; set; } = "";
    public int HeadPort { get; set; }
    public int TeamLevel { get; set; }

    /// <summary>Escorts made today.</summary>
    public int DailyGuard { get; set; }

    /// <summary>Escort wins.</summary>
    public int WinTimes { get; set; }

    /// <summary>Escort losses.</summary>
    public int LoseTimes { get; set; }

    /// <summary>Escort state.</summary>
    public int State { get; set; }

    /// <summary>Name of the boat owner escorted.</summary>
    public string Target { get; set; } = "";

    /// <summary>Fighting power.</summary>
    public int FP { get; set; }
}

/// <summary>One entry of the sea-route record.</summary>
public sealed class SeawayLog
{
    /// <summary>Where the battle took place (selects the entry's text).</summary>
    public byte BattlePlace { get; set; }

    /// <summary>Rewards won or lost.</summary>
    public int[] Content { get; set; } = [];

    /// <summary>Time, seconds; the record is sorted by it.</summary>
    public long Time { get; set; }

    public string SelfNick { get; set; } = "";
    public int SelfHead { get; set; }
    public int SelfLevel { get; set; }

    /// <summary>The other side's name.</summary>
    public string TargetNick { get; set; } = "";

    public int TargetHead { get; set; }

    /// <summary>The other side's team level.</summary>
    public int TargetLevel { get; set; }

    public string TargetLabour { get; set; } = "";

    /// <summary>The player attacked.</summary>
    public bool IsAttacker { get; set; }

    /// <summary>The battle's setup, for replay.</summary>
    public PVPServerBattleData PvpCache { get; set; } = new();

    /// <summary>The player won.</summary>
    public bool IsWin { get; set; }
}
