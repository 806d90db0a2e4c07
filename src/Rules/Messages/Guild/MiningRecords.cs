/*
 * Carries mine state as plain properties without checks. MsgJson writes the property names as JSON
 * keys, so renaming one changes the wire text.
 */
namespace Lanternfall.Rules.Messages;

/// <summary>One mine.</summary>
public sealed class Mine
{
    /// <summary>Owner's role id.</summary>
    public long Pid { get; set; }

    public long LabourId { get; set; }

    /// <summary>Mine level.</summary>
    public int Level { get; set; }

    public int TotalFP { get; set; }

    /// <summary>The current raid.</summary>
    public InvasionData? CurInvasionData { get; set; }

    /// <summary>
    /// Empty after new, but null when MsgJson reads text without this key, because reading skips
    /// the initializers.
    /// </summary>
    public string MasterName { get; set; } = "";
    public int Output { get; set; }
    public int DefenseOp { get; set; }
    public int SlaveOp { get; set; }

    /// <summary>Amount gathered.</summary>
    public int CurGet { get; set; }

    public int SlaveId { get; set; }
    public int Rank { get; set; }
    public int Exp { get; set; }
    public int SearchTimes { get; set; }
    public int ReciveTimes { get; set; }
}

/// <summary>A raid on a mine.</summary>
public sealed class InvasionData
{
    public long InvasionId { get; set; }
    public long LabourId { get; set; }
    public long StartTime { get; set; }
    public long EndTime { get; set; }
    public int SlaveId { get; set; }
}

/// <summary>A guild's mine entry.</summary>
public sealed class LabourMine
{
    /// <summary>
    /// An int here, while Mine and InvasionData hold LabourId as a long, so copying from those
    /// needs an explicit cast that can lose high bits.
    /// </summary>
    public int LabourId { get; set; }
    public int HonorId { get; set; }
    public int ServerId { get; set; }
    public int Level { get; set; }
}
