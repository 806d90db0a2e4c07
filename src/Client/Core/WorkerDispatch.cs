namespace Lanternfall.Client;

/// <summary>Runs work on the thread pool, and hands work back to the main thread.</summary>
public sealed class WorkerDispatch : Behaviour
{
    private const int maxThreads = 8;
    private const int AdmissionWaitMilliseconds = 1;

    /// <summary>Workers running now. Changed only atomically.</summary>
    private static int numThreads;

    private static WorkerDispatch? _current;
    private static bool initialized;

    private readonly List<Action> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];
    private readonly List<Action> _currentActions = [];

    /// <summary>The first use must be on the main thread.</summary>
    public static WorkerDispatch Current
    {
        get
        {
            Initialize();
            return _current!;
        }
    }

    /// <summary>Makes the one instance, on the root object, once in a run.</summary>
    public static void Initialize()
    {
        if (initialized && _current.Exists())
            return;
        initialized = true;
        _current = Game.Ins.Owner.Add<WorkerDispatch>();
    }

    public static void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0);

    /// <param name="time">A delay in seconds of game time.</param>
    public static void QueueOnMainThread(Action action, float time)
    {
        var current = Current;
        if (time != 0)
        {
            lock (current._delayed)
                current._delayed.Add(new(Clock.Time + time, action));
            return;
        }
        lock (current._actions)
            current._actions.Add(action);
    }

    /// <summary>Blocks its caller while all workers are busy. A failure of the work is dropped.</summary>
    /// <returns>Nothing: the work runs on the thread pool, not on a thread of its own.</returns>
    public static Thread? RunAsync(Action action)
    {
        Initialize();
        while (true)
        {
            var running = Volatile.Read(ref numThreads);
            if (running < maxThreads && Interlocked.CompareExchange(ref numThreads, running + 1, running) == running)
                break;
            Thread.Sleep(AdmissionWaitMilliseconds);
        }
        ThreadPool.QueueUserWorkItem(RunAction, action);
        return null;
    }

    /// <summary>The body of a worker. Its slot is freed whatever the work does.</summary>
    private static void RunAction(object? action)
    {
        try
        {
            ((Action)action!)();
        }
        catch (Exception)
        {
            // A worker's failure is its own business; the pool only needs its slot back.
        }
        finally
        {
            Interlocked.Decrement(ref numThreads);
        }
    }

    protected override void OnCreate()
    {
        _current = this;
        initialized = true;
    }

    protected override void OnDisable()
    {
        if (_current == this)
            _current = null;
    }

    // A failing item is logged and the rest run on: dropping them would lose work that others queued.
    protected override void OnFrame()
    {
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
        foreach (var action in _currentActions)
            Runtime.Guarded(action);

        lock (_delayed)
        {
            _currentDelayed.Clear();
            _currentDelayed.AddRange(_delayed.Where(static item => item.time <= Clock.Time));
            foreach (var item in _currentDelayed)
                _delayed.Remove(item);
        }
        foreach (var item in _currentDelayed)
            Runtime.Guarded(item.action);
    }

    /// <summary>An item of the main thread's queue that may run from a game time on.</summary>
    public readonly record struct DelayedQueueItem(float time, Action action);
}
