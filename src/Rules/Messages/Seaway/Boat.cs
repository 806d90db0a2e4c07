namespace Lanternfall.Rules.Messages;

/// <summary>One boat on a route (the player's own or another's).</summary>
public sealed class Boat
{
    /// <summary>Owner's role id; the player's own boat is the one whose <c>PID</c> equals <c>User.Pid</c>.</summary>
    public long PID { get; set; }

    public string Nick { get; set; } = "";
    public int HeadPort { get; set; }
    public int Frame { get; set; }
    public int TeamLevel { get; set; }
    public long LabourID { get; set; }
    public string Labour { get; set; } = "";

    /// <summary>Quality rolls made for this voyage.</summary>
    public int RollTimes { get; set; }

    /// <summary>Time the voyage began, seconds.</summary>
    public long SailTime { get; set; }

    /// <summary>Boat quality.</summary>
    public byte Quality { get; set; }

    /// <summary>The boat's buff.</summary>
    public BoatBuff Buff { get; set; } = new();

    /// <summary>Route index.</summary>
    public byte Seaway { get; set; }

    /// <summary>Role id of the guild member escorting the boat.</summary>
    public long GuardPID { get; set; }

    /// <summary>Voyage state.</summary>
    public byte State { get; set; }

    /// <summary>The cargo (rewards) still aboard.</summary>
    public int[] Content { get; set; } = [];

    /// <summary>The cargo left after robberies.</summary>
    public int[] Left { get; set; } = [];

    public byte Position { get; set; }

    /// <summary>The robbery log of the voyage.</summary>
    public BoatLog[] Log { get; set; } = [];

    /// <summary>Times the boat has been robbed.</summary>
    public byte RobTimes { get; set; }

    /// <summary>The owner's fighting side.</summary>
    public PvpData PVP { get; set; } = new();

    public int FP { get; set; }

    /// <summary>Role ids of those who robbed it.</summary>
    public long[] RobbedBy { get; set; } = [];

    public bool IsAppointment { get; set; }
}

/// <summary>The buff of a boat.</summary>
public sealed class BoatBuff
{
    public int Times { get; set; }

    /// <summary>Buff kind.</summary>
    public int Type { get; set; }

    public int Value { get; set; }

    /// <summary>A change test, not equality: true when the other buff differs in kind or amount.</summary>
    public override bool Equals(object? obj) => obj is BoatBuff other && (other.Type != Type || other.Value != Value);

    public override int GetHashCode() => base.GetHashCode();
}

/// <summary>One robbery of a boat.</summary>
public sealed class BoatLog
{
    public byte BattlePlace { get; set; }

    /// <summary>Kind of entry.</summary>
    public byte LogType { get; set; }

    /// <summary>The other side's team level.</summary>
    public int TargetLevel { get; set; }

    /// <summary>The other side's name.</summary>
    public string TargetNick { get; set; } = "";

    public string TargetLabour { get; set; } = "";
}
