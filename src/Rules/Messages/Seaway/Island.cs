namespace Lanternfall.Rules.Messages;

/// <summary>The public view of one island of the sea route.</summary>
public class IslandInfo
{
    /// <summary>Island number, from 1.</summary>
    public int ID { get; set; }

    /// <summary>Island kind.</summary>
    public byte Type { get; set; }

    /// <summary>Holder's role id; the player's own island is the one whose <c>PID</c> equals <c>User.Pid</c>.</summary>
    public long PID { get; set; }

    public int HeadPort { get; set; }
    public int Frame { get; set; }
    public int TeamLevel { get; set; }
    public string Nick { get; set; } = "";
    public string Labour { get; set; } = "";

    /// <summary>Rewards for robbing the island.</summary>
    public int[] RobReward { get; set; } = [];
}

/// <summary>The full view of an island, for its holder.</summary>
public sealed class Island : IslandInfo
{
    public long LabourID { get; set; }

    /// <summary>The island's filter setting.</summary>
    public byte Filter { get; set; }

    /// <summary>Time the island was taken, seconds.</summary>
    public long TakeTime { get; set; }

    /// <summary>Time the holder must leave, seconds.</summary>
    public long LeaveTime { get; set; }

    /// <summary>Boats robbed from the island.</summary>
    public int RobBoatTimes { get; set; }

    public int TimePassed { get; set; }

    /// <summary>Log of the island's robberies of boats.</summary>
    public SeawayLog[] RobLog { get; set; } = [];

    /// <summary>Log of the island's defences.</summary>
    public SeawayLog[] DefendLog { get; set; } = [];

    /// <summary>Rewards gathered by robbing.</summary>
    public int[] RobContent { get; set; } = [];

    /// <summary>Coins produced.</summary>
    public long ProduceCoin { get; set; }

    /// <summary>Diamonds produced.</summary>
    public int ProduceDiamond { get; set; }

    /// <summary>The holder's fighting side.</summary>
    public PvpData PVP { get; set; } = new();

    /// <summary>The holder's fighting power.</summary>
    public int FP { get; set; }

    public int NextBoatID { get; set; }

    /// <summary>Coins earned by guarding.</summary>
    public int GuardCoin { get; set; }

    /// <summary>Diamonds earned by guarding.</summary>
    public int GuardDiamond { get; set; }

    /// <summary>The island's guard lineup.</summary>
    public EmbattleBase Embattle { get; set; } = new();
}
