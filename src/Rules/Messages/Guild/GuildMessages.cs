namespace Lanternfall.Rules.Messages;

/// <summary>The whole guild state, after opening the guild, creating or joining one.</summary>
public sealed class LabourOpen : NetMsg
{
    public Labour Labour { get; set; } = new();
}

/// <summary>A member added to the guild (an accepted application).</summary>
public sealed class LabourApply : NetMsg
{
    /// <summary>The new member.</summary>
    public LabourMember Mem { get; set; } = new();
}

/// <summary>One page of the guild search list.</summary>
public sealed class LabourList : NetMsg
{
    /// <summary>Number of pages.</summary>
    public int PageCount { get; set; }

    /// <summary>Page shown.</summary>
    public int CurPage { get; set; }

    /// <summary>The guilds of the page.</summary>
    public List<LabourListItem> Labours { get; set; } = [];
}

/// <summary>One page of pending applications.</summary>
public sealed class LabourMemList : NetMsg
{
    /// <summary>Number of pages.</summary>
    public int PageCount { get; set; }

    /// <summary>Page shown.</summary>
    public int CurPage { get; set; }

    /// <summary>The applicants of the page.</summary>
    public List<LabourApplyer> Applyers { get; set; } = [];
}

/// <summary>A member's new position, or the player's new portrait.</summary>
public sealed class LabourChangemem : NetMsg
{
    /// <summary>Outcome code: the guild model reads 1 and 2 as the member's new position.</summary>
    public int State { get; set; }
}

/// <summary>
/// The guild's settings: <c>Id</c> is the icon, <c>Value</c> the level needed to join, <c>Changed</c> the join
/// rule.
/// </summary>
public sealed class LabourSet : BaseNetData;

/// <summary>One guild in the search list.</summary>
public sealed class LabourListItem
{
    public int ID { get; set; }

    /// <summary>Member count.</summary>
    public int Members { get; set; }

    /// <summary>Member limit.</summary>
    public int MaxLimit { get; set; }

    public string Name { get; set; } = "";
    public int Icon { get; set; }

    /// <summary>The player has applied (the list sets it after applying).</summary>
    public byte Sign { get; set; }

    /// <summary>Join rule code.</summary>
    public byte Require { get; set; }

    /// <summary>Team level required.</summary>
    public int Lvllimit { get; set; }

    /// <summary>Guild level.</summary>
    public int Level { get; set; }
}

/// <summary>The outcome of removing a member or dissolving.</summary>
public sealed class LabourDel : NetMsg
{
    /// <summary>Outcome code read by the guild model.</summary>
    public int State { get; set; }
}

/// <summary>The outcome of leaving the guild.</summary>
public sealed class LabourQuit : NetMsg
{
    /// <summary>Outcome code read by the guild model.</summary>
    public int State { get; set; }
}

/// <summary>One id: a refused applicant, a discovered combo or a seen frame.</summary>
public sealed class LabourRefuse : NetMsg
{
    public int Id { get; set; }
}

/// <summary>The worship counters after a worship.</summary>
public sealed class LabourWorship : NetMsg
{
    /// <summary>Worships made today.</summary>
    public int DailyWorship { get; set; }

    /// <summary>Income waiting.</summary>
    public int WorshipIncome { get; set; }
}

/// <summary>The worships made today.</summary>
public sealed class Worship : BaseNetData;

/// <summary>The player's guild day counters.</summary>
public sealed class LabourCD : NetMsg
{
    /// <summary>Worships made today.</summary>
    public byte DailyWorship { get; set; }

    public int DailySkillChangeTimes { get; set; }

    /// <summary>Guild-skill training done today.</summary>
    public int DailySkillDevTimes { get; set; }

    /// <summary>Treasure digs made today.</summary>
    public int DailyDigTimes { get; set; }

    /// <summary>Treasure digs bought today.</summary>
    public int DailyDigBuyTimes { get; set; }

    /// <summary>Today's treasure has been claimed.</summary>
    public bool IsGetTreasure { get; set; }

    /// <summary>Guild-shop refreshes today.</summary>
    public int ShopRefNum { get; set; }

    /// <summary>Positions dug today.</summary>
    public int[] TreasureDigLog { get; set; } = [];

    /// <summary>Guild-instance fights today, by instance id.</summary>
    public Dictionary<int, int> InstanceDailyTimes { get; set; } = [];
}

/// <summary>The guild's experience.</summary>
public sealed class LabourExp : NetMsg
{
    public int Value { get; set; }
}

/// <summary>The player has joined a guild.</summary>
public sealed class LabourAdd : NetMsg
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
}

/// <summary>The active guild skill changed.</summary>
public sealed class LabourSkillChange : NetMsg
{
    /// <summary>The new active skill id.</summary>
    public int Id { get; set; }

    public int Value { get; set; }

    public int Value2 { get; set; }
}

/// <summary>The result of training a guild skill.</summary>
public sealed class LabourSkillUp : NetMsg
{
    /// <summary>The skill's new row id.</summary>
    public int Value { get; set; }

    /// <summary>The skill's new experience.</summary>
    public int Value2 { get; set; }
}

/// <summary>The guild skills when the skill panel opens.</summary>
public sealed class LabourSkillOpen : NetMsg
{
    /// <summary>Skill row ids by skill type.</summary>
    public Dictionary<int, int> IDs { get; set; } = [];

    /// <summary>Skill experience by skill type.</summary>
    public Dictionary<int, int> Exps { get; set; } = [];
}
