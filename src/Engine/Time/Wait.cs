namespace Lanternfall.Engine;

/// <summary>Something that a routine can yield, to be resumed when it is done.</summary>
public interface IAwaited
{
    bool IsDone { get; }
}

/// <summary>What a routine waits on. It can also yield null (one frame), steps to run, or any <see cref="IAwaited"/>.</summary>
public static class Wait
{
    /// <summary>The end of this frame, after the late-frame steps.</summary>
    public static object FrameEnd { get; } = new();

    /// <summary>Game time, counted from this call.</summary>
    public static IAwaited Seconds(float seconds) => UntilTime(Clock.ExactTime + seconds);

    /// <summary>Time that passes also while the game is paused.</summary>
    public static IAwaited RealSeconds(float seconds)
    {
        var end = Clock.ExactRealTime + seconds;
        return Until(() => Clock.ExactRealTime >= end);
    }

    public static IAwaited Until(Func<bool> condition) => new Condition(condition);

    /// <summary>Work running on another thread, such as art being painted for what is about to move.</summary>
    public static IAwaited For(Task work)
    {
        if (!work.IsCompleted)
            lock (Working)
                Working.Add(work);
        return Until(() => work.IsCompleted);
    }

    private static readonly List<Task> Working = [];

    /// <summary>
    /// Blocks until the work that routines wait for is done, so that a stepped clock does not outrun the threads that
    /// do it: to a routine, that work then takes no game time, however busy the machine.
    /// </summary>
    public static void Settle()
    {
        Task[] working;
        lock (Working)
        {
            working = [.. Working];
            Working.Clear();
        }
        foreach (var work in working)
            work.Wait(TimeSpan.FromSeconds(60));
    }

    internal static IAwaited UntilTime(double gameTime) => Until(() => Clock.ExactTime >= gameTime);

    private sealed class Condition(Func<bool> holds) : IAwaited
    {
        public bool IsDone => holds();
    }
}
