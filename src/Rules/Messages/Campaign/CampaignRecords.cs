namespace Lanternfall.Rules.Messages;

/// <summary>Campaign progress. A stage id is 10000 (normal) or 20000 (elite), plus chapter x 100, plus stage.</summary>
public sealed class Instance : NetMsg
{
    /// <summary>Stages cleared: stage id to best stars.</summary>
    public Dictionary<int, int> Instances { get; set; } = [];

    /// <summary>The furthest normal stage as two entries: chapter, stage within the chapter.</summary>
    public int[] Chapter { get; set; } = [];

    /// <summary>The furthest elite stage, same form.</summary>
    public int[] HighChapter { get; set; } = [];

    /// <summary>Attempts made today: stage id to count (0 to 255).</summary>
    public Dictionary<int, byte> DailyInstanceTimes { get; set; } = [];

    /// <summary>Resets of elite stages bought today: stage id to count.</summary>
    public Dictionary<int, int> HighInstanceResetTimes { get; set; } = [];

    /// <summary>
    /// Star chests claimed: chapter id to bit flags, bits 1, 2 and 3 for the chapter's three star thresholds.
    /// </summary>
    public Dictionary<int, int> StarPrize { get; set; } = [];
}

/// <summary>The result of a campaign stage.</summary>
public sealed class InstanceFinish : NetMsg
{
    /// <summary>Stage id.</summary>
    public int InstanceId { get; set; }

    /// <summary>Stars won.</summary>
    public int Star { get; set; }
}

/// <summary>A stage's attempts after a reset.</summary>
public sealed class InstanceReset : NetMsg
{
    /// <summary>Stage id.</summary>
    public int RefId { get; set; }

    /// <summary>Attempts made today.</summary>
    public int Value { get; set; }
}

/// <summary>A stage's attempts today. Its members are fields; the keys are their names all the same.</summary>
public sealed class RefTimesChange : NetMsg
{
    /// <summary>Stage id.</summary>
    public int RefId { get; set; }

    /// <summary>Attempts made today.</summary>
    public int Value { get; set; }
}

/// <summary>
/// The number of resets bought today for the stage the player is resetting (the stage id is the one remembered from
/// <c>InstanceReset.RefId</c>).
/// </summary>
public sealed class InstanceResetTime : NetMsg
{
    /// <summary>Resets bought today.</summary>
    public int Value { get; set; }
}

/// <summary>A chapter's claimed star chests.</summary>
public sealed class InstanceStarMsg : BaseNetData;

/// <summary>The start of a campaign or other PVE battle.</summary>
public sealed class PVEBattleClientStartMsg : NetMsg
{
    /// <summary>Stage id.</summary>
    public int InstanceId { get; set; }

    /// <summary>The battle setup: the player's cards, the monster groups, the seed and the battle type.</summary>
    public PVEServerBattleData PveStruct { get; set; } = new();

    /// <summary>The drops of the battle.</summary>
    public BattleDropPacks DropPacks { get; set; } = new();
}

/// <summary>The server's result of a PVE battle that the server checks (guild instance, world boss).</summary>
public sealed class PVEBattleClientFinishMsg : NetMsg
{
    /// <summary>Stage or boss id.</summary>
    public int InstanceId { get; set; }

    /// <summary>The server's result.</summary>
    public PVEBattleResultData Result { get; set; } = new();
}

/// <summary>The result of a sweep (several battles of one stage settled at once).</summary>
public sealed class SweepResult : NetMsg
{
    /// <summary>One entry per battle of the sweep: index from 0 to its rewards.</summary>
    public Dictionary<int, SweepResultSingle> Result { get; set; } = [];
}

/// <summary>The rewards of one battle of a sweep.</summary>
public sealed class SweepResultSingle
{
    /// <summary>Coins won.</summary>
    public int coin { get; set; }

    /// <summary>Team experience won.</summary>
    public int exp { get; set; }

    /// <summary>Items won: item id to count.</summary>
    public Dictionary<int, int> item { get; set; } = [];

    /// <summary>Equipment pieces won.</summary>
    public Equip[] equip { get; set; } = [];
}

/// <summary>A drop-rate bonus.</summary>
public sealed class OneDropRate
{
    /// <summary>Key of the bonus.</summary>
    public int InstanceId { get; set; }

    public DropRate DropData { get; set; } = new();
}

/// <summary>A drop-rate bonus. Its members are fields; the keys are their names all the same.</summary>
public sealed class DropRate
{
    /// <summary>Kind of drop the bonus applies to.</summary>
    public int ItemType;

    /// <summary>Bonus rate shown on the banner.</summary>
    public float Rate;

    /// <summary>Start of the bonus, seconds.</summary>
    public long StartTime;

    /// <summary>End of the bonus, seconds; the banner shows while start &lt; server time &lt; end.</summary>
    public long EndTime;

    /// <summary>The id of the string that names <see cref="ItemType"/>.</summary>
    public int GetItemTypeNameId() =>
        ItemType switch
        {
            1 => 1374,
            >= 2 and <= 12 => 994 + ItemType,
            100 => 1007,
            101 => 1008,
            _ => 994,
        };
}
