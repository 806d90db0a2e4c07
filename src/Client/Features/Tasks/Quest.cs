namespace Lanternfall.Client;

/// <summary>A task as it is listed, with the server's counter of it.</summary>
public sealed record Quest(TaskData data, int finishCount, TaskProgress Progress)
{
    public TaskState state => Progress.State;
    public bool IsClaimable => state == TaskState.Finished;
    public string FinishProgress => Progress.Target == 0 ? "" : $"{Progress.Value}/{Progress.Target}";
}

public static partial class Utils
{
    public static readonly Comparison<Quest> CompareByFinish = By((Quest task) => (task.state, task.data.Id));
    public static readonly Comparison<Quest> CompareByID = By((Quest task) => (int)task.state);
}
