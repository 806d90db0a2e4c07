namespace Lanternfall.Rules.Messages;

/// <summary>The guild instance state.</summary>
public sealed class LabourInstance
{
    /// <summary>Today's loot has been distributed.</summary>
    public bool DailyLootsDist { get; set; }

    /// <summary>Chapters cleared, by chapter key (the chapter id less 300).</summary>
    public Dictionary<int, bool> ChapterClear { get; set; } = [];

    /// <summary>Bosses' remaining hit points by boss id.</summary>
    public Dictionary<int, long> BossesHp { get; set; } = [];
}

/// <summary>The player's own guild-instance data.</summary>
public sealed class LabourLiteInstance
{
    /// <summary>Fights made today by chapter key (the guild day counters replace it).</summary>
    public Dictionary<int, int> DailyTimes { get; set; } = [];

    /// <summary>The player's pending loot request.</summary>
    public LabourInstanceOrder? LootsOrder { get; set; }

    /// <summary>
    /// The player's total damage by chapter key; the damage rewards compare it with their thresholds.
    /// </summary>
    public Dictionary<int, long> Damage { get; set; } = [];

    public Dictionary<int, uint> Reward { get; set; } = [];

    /// <summary>Last refresh time of the player's damage record by chapter key, seconds.</summary>
    public Dictionary<int, long> LastRefTime { get; set; } = [];
}

/// <summary>One loot request or distribution.</summary>
public sealed class LabourInstanceOrder
{
    /// <summary>Role id of the member.</summary>
    public long PID { get; set; }

    /// <summary>Chapter id.</summary>
    public int Chapter { get; set; }

    /// <summary>Item id of the loot.</summary>
    public int Item { get; set; }

    /// <summary>Index of the loot within the chapter's loot table.</summary>
    public int Index { get; set; }

    /// <summary>The leader assigned it.</summary>
    public bool PresidentOrder { get; set; }

    /// <summary>Time of the request, seconds.</summary>
    public long OrderTime { get; set; }

    /// <summary>Time of the distribution, seconds; the distribution log is sorted by it.</summary>
    public long ReceiveTime { get; set; }
}

/// <summary>One chapter of the guild instance.</summary>
public sealed class LabourInstanceChapter
{
    /// <summary>Last reset time, seconds.</summary>
    public long LastResetTime { get; set; }

    /// <summary>The chapter is cleared.</summary>
    public bool IsPass { get; set; }

    /// <summary>Loot still on offer: loot index to count.</summary>
    public Dictionary<int, int> LootsTable { get; set; } = [];

    /// <summary>Requests by loot index: loot index to role ids of the requesting members (as int).</summary>
    public Dictionary<int, int[]> LootsOrderList { get; set; } = [];

    /// <summary>The chapter's fight data.</summary>
    public LabourInstanceFight InstanceData { get; set; } = new();
}

/// <summary>Fight data of a chapter.</summary>
public sealed class LabourInstanceFight
{
    /// <summary>The guild's support bonus in percent.</summary>
    public int Assist { get; set; }

    /// <summary>Support given by member: role id to amount.</summary>
    public Dictionary<long, int> AssistList { get; set; } = [];

    /// <summary>Total damage by member: role id to damage.</summary>
    public Dictionary<long, long> DamageTopData { get; set; } = [];

    /// <summary>Best single-fight damage by member: role id to damage.</summary>
    public Dictionary<long, long> OnceDamageTopData { get; set; } = [];

    public Dictionary<int, long[]> Bosses { get; set; } = [];
}

/// <summary>The guild instance state.</summary>
public sealed class LabourInstanceMsg : NetMsg
{
    public LabourInstance LabourInstance { get; set; } = new();
}

/// <summary>One chapter's data, kept by the guild model.</summary>
public sealed class LabourInsChapterMsg : NetMsg
{
    public LabourInstanceChapter ChapterInfo { get; set; } = new();
}

/// <summary>The distribution log.</summary>
public sealed class LabourInsLootsLogMsg : NetMsg
{
    public LabourInstanceOrder[] LootsLog { get; set; } = [];
}

/// <summary>The player's own guild-instance data.</summary>
public sealed class LabourLiteInsMsg : NetMsg
{
    public LabourLiteInstance InstanceData { get; set; } = new();
}

/// <summary>The player's loot request after a change.</summary>
public sealed class LabourInstanceLootOrderMsg : NetMsg
{
    public LabourInstanceOrder? LootsOrder { get; set; }
}
