namespace Lanternfall.Rules.Messages;

/// <summary>The state of the bonds.</summary>
public sealed class Love
{
    /// <summary>Glamour.</summary>
    public int Glamour { get; set; }

    /// <summary>Power.</summary>
    public int Power { get; set; }

    public Dictionary<int, List<int>> Notes { get; set; } = [];
    public long LastRefTime { get; set; }
    public int DayRefTimes { get; set; }
    public LoveHouse CoffeeHouse { get; set; } = new();
    public LoveHouse GoldHouse { get; set; } = new();
    public LoveHouse GemHouse { get; set; } = new();
    public int RollTimes { get; set; }
    public Dictionary<int, LoveTask> Tasks { get; set; } = [];
}

/// <summary>A bond task.</summary>
public sealed class LoveTask
{
    public int CardId { get; set; }
    public int GroupId { get; set; }
    public int TaskId { get; set; }
    public int Star { get; set; }
    public byte State { get; set; }
    public byte Type { get; set; }
    public byte IconType { get; set; }
}

/// <summary>A bond house.</summary>
public sealed class LoveHouse
{
    public long LastSettleTime { get; set; }
    public List<loveHouseCard> Cards { get; set; } = [];
}

/// <summary>A card placed in a bond house.</summary>
public sealed class loveHouseCard
{
    public int CardId { get; set; }
}

public sealed class LoveRefresh : NetMsg
{
    public Love Love { get; set; } = new();
}

public sealed class LoveNoteFinish : NetMsg
{
    public int State { get; set; }
}

public sealed class LoveSettleTime : NetMsg
{
    public LoveHouse House { get; set; } = new();
}

/// <summary>One number: the expedition's progress, or the id of an expired frame.</summary>
public sealed class LoveRoll : NetMsg
{
    /// <summary>The progress or the frame id.</summary>
    public int State { get; set; }
}
