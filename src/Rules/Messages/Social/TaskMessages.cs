namespace Lanternfall.Rules.Messages;

/// <summary>A task has been finished (its reward claimed).</summary>
public sealed class QuestFinish : NetMsg
{
    public int Value { get; set; }
}

/// <summary>A task's progress.</summary>
public sealed class QuestState : NetMsg
{
    public int Id { get; set; }

    /// <summary>Progress.</summary>
    public int Value { get; set; }
}

/// <summary>New task ids, or pairs of task id and progress.</summary>
public sealed class TaskNew : NetMsg
{
    /// <summary>The ids, or the pairs flattened.</summary>
    public int[] Value { get; set; } = [];
}
