namespace Lanternfall.Rules.Messages;

/// <summary>The guild's treasure map.</summary>
public sealed class LabourTreasure
{
    /// <summary>Column of the treasure on the map.</summary>
    public int PosX { get; set; }

    /// <summary>Row of the treasure on the map.</summary>
    public int PosY { get; set; }

    /// <summary>Progress of the digging in percent.</summary>
    public uint Progress { get; set; }

    /// <summary>Quality of the treasure.</summary>
    public uint Quality { get; set; }
}

/// <summary>The treasure map after a change.</summary>
public sealed class NetLabourTreasure : NetMsg
{
    /// <summary>The new map.</summary>
    public LabourTreasure Treasure { get; set; } = new();
}

/// <summary>One flag: today's treasure has been claimed.</summary>
public sealed class NetBool : NetMsg
{
    public bool State { get; set; }
}
