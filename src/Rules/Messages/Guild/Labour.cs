using System.Text.Json.Serialization;

namespace Lanternfall.Rules.Messages;

/// <summary>The player's guild and own guild counters. <c>Id</c> is 0 without a guild.</summary>
public sealed class Labour
{
    /// <summary>Guild id, 0 when the player is in no guild.</summary>
    public int Id { get; set; }

    public string Name { get; set; } = "";

    /// <summary>Worships made today.</summary>
    public int DailyWorship { get; set; }

    /// <summary>Income from being worshipped, waiting to be claimed.</summary>
    public int WorshipIncome { get; set; }

    /// <summary>Member limit.</summary>
    public int MaxLimit { get; set; }

    /// <summary>The guild's event log.</summary>
    public LabourLog[] Log { get; set; } = [];

    /// <summary>The guild's notice text.</summary>
    public string Claim { get; set; } = "";

    /// <summary>Members by role id.</summary>
    public Dictionary<long, LabourMember> Members { get; set; } = [];

    /// <summary>Pending applications by role id.</summary>
    public Dictionary<int, LabourApplyer> Applyers { get; set; } = [];

    /// <summary>Creation time, seconds.</summary>
    public long CreateDate { get; set; }

    /// <summary>Guild icon id.</summary>
    public int Icon { get; set; }

    /// <summary>Team level required to join.</summary>
    public int LvlLimit { get; set; }

    /// <summary>Join rule code.</summary>
    public byte Require { get; set; }

    /// <summary>Guild coins of the player (currency item 100004), the currency of the guild shop.</summary>
    public long Coin { get; set; }

    /// <summary>Guild experience.</summary>
    public int Exp { get; set; }

    /// <summary>Guild level.</summary>
    public int Level { get; set; }

    /// <summary>State of the guild shop.</summary>
    public Shop Shop { get; set; } = new();

    /// <summary>Id of the guild skill the player has active.</summary>
    public int LabourSkill { get; set; }

    /// <summary>Guild-skill training done today.</summary>
    public int DailySkillDevTimes { get; set; }

    /// <summary>
    /// Guild skills: skill type to id of the skill's current row in the guild-skill table (the row carries the
    /// level).
    /// </summary>
    public Dictionary<int, int> Skills { get; set; } = [];

    /// <summary>Guild skill experience by skill type.</summary>
    public Dictionary<int, int> SkillsExp { get; set; } = [];

    /// <summary>The guild treasure map.</summary>
    public LabourTreasure Treasure { get; set; } = new();

    /// <summary>Treasure digs made today.</summary>
    public int DailyDigTimes { get; set; }

    /// <summary>Treasure digs bought today.</summary>
    public int DailyDigBuyTimes { get; set; }

    /// <summary>Today's treasure has been claimed.</summary>
    public bool IsGetTreasure { get; set; }

    /// <summary>The guild instance state.</summary>
    public LabourInstance Instance { get; set; } = new();

    /// <summary>The player's guild-instance data.</summary>
    public LabourLiteInstance InstanceData { get; set; } = new();

    /// <summary>Positions dug on the treasure map today.</summary>
    public int[] TreasureDigLog { get; set; } = [];

    /// <summary>Current guild-instance chapter.</summary>
    public int CurrentChapter { get; set; }

    /// <summary>Base64 bit set of the guild-shop achievements claimed.</summary>
    public string? LabourReward { get; set; }

    /// <summary>The decoded set of <c>LabourReward</c>, indexed by achievement id.</summary>
    [JsonIgnore]
    public BitSet labourBitSet { get; set; } = new();

    /// <summary>The player's own guild contribution.</summary>
    public int MyExp { get; set; }
}

/// <summary>One entry of the guild log.</summary>
public sealed class LabourLog
{
    /// <summary>The entry text.</summary>
    public string Text { get; set; } = "";

    /// <summary>Time, seconds.</summary>
    public long Date { get; set; }
}

/// <summary>One member of the guild.</summary>
public sealed class LabourMember
{
    public long Pid { get; set; }
    public string Nick { get; set; } = "";

    /// <summary>
    /// Position in the guild (a code that the guild panels map to their title texts; management messages change
    /// it).
    /// </summary>
    public byte Profession { get; set; }

    /// <summary>Online state.</summary>
    public byte OnlineState { get; set; }

    /// <summary>Time of joining, seconds.</summary>
    public long JoinTime { get; set; }

    public int HeadPort { get; set; }
    public int Frame { get; set; }
    public int Sex { get; set; }
    public int TeamLevel { get; set; }

    /// <summary>Last time online, seconds.</summary>
    public long LastOnlineTime { get; set; }

    /// <summary>Contribution today.</summary>
    public int DailyExp { get; set; }
}

/// <summary>One application to join.</summary>
public sealed class LabourApplyer
{
    public string Nick { get; set; } = "";
    public int TeamLevel { get; set; }
    public int HeadPort { get; set; }
    public int Sex { get; set; }
    public int Vip { get; set; }
    public int Pid { get; set; }
}
