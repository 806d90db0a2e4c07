using System.Collections.Concurrent;

namespace Lanternfall.Client;

/// <summary>Runs work on the thread pool, and hands work back to the main thread.</summary>
public sealed class WorkerDispatch : Behaviour
{
    private const int maxThreads = 8;

    private static readonly SemaphoreSlim FreeWorkers = new(maxThreads);
    private static WorkerDispatch? _current;

    private readonly ConcurrentQueue<Action> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];

    /// <summary>The first use must be on the main thread.</summary>
    public static WorkerDispatch Current =>
        _current.Exists() ? _current : _current = Game.Ins.Owner.Add<WorkerDispatch>();

    public static void Initialize() => _ = Current;

    /// <param name="time">A delay in seconds of game time.</param>
    public static void QueueOnMainThread(Action action, float time = 0)
    {
        if (time == 0)
            Current._actions.Enqueue(action);
        else
            lock (Current._delayed)
                Current._delayed.Add(new(Clock.Time + time, action));
    }

    /// <summary>Blocks its caller while all workers are busy. A failure of the work is dropped.</summary>
    public static void RunAsync(Action action)
    {
        Initialize();
        FreeWorkers.Wait();
        Task.Run(action).ContinueWith(_ => FreeWorkers.Release());
    }

    protected override void OnFrame()
    {
        for (var count = _actions.Count; count > 0 && _actions.TryDequeue(out var action); count--)
            Runtime.Guarded(action);

        List<DelayedQueueItem> due;
        lock (_delayed)
        {
            due = _delayed.FindAll(item => item.IsDue);
            _delayed.RemoveAll(item => item.IsDue);
        }
        due.ForEach(item => Runtime.Guarded(item.action));
    }

    private readonly record struct DelayedQueueItem(float time, Action action)
    {
        public bool IsDue => time <= Clock.Time;
    }
}
