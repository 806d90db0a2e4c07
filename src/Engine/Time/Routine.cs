using System.Collections;

namespace Lanternfall.Engine;

/// <summary>
/// Work spread over frames, written as an iterator that yields what it waits on (see <see cref="Wait"/>).
/// Any object can own routines and stop its own. Those of a scene object end when it is destroyed; those of a behaviour
/// also when its object is switched off.
/// </summary>
public sealed class Routine : IAwaited
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> _calls = [];
    private readonly object _owner;
    private readonly int _ownerLife;
    private object? _awaited;
    private Routine? _waiter;
    private int _lastFrame;
    private bool _isEnded;

    private Routine(object owner, IEnumerator steps)
    {
        _owner = owner;
        _ownerLife = (owner as Behaviour)?.Life ?? 0;
        _calls.Push(steps);
    }

    public bool IsDone =>
        _isEnded || Liveness.IsGone(_owner) || (_owner is Behaviour behaviour && behaviour.Life != _ownerLife);

    /// <summary>Runs the first step inside this call.</summary>
    public static Routine Start(object owner, IEnumerator steps)
    {
        Routine routine = new(owner, steps);
        if (owner is Behaviour { Owner: { IsActiveInScene: false } inactive })
        {
            Log.Warning($"A routine cannot start on the inactive object {inactive.Path}.");
            routine.Stop();
            return routine;
        }
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Calls <paramref name="action"/> once, after some game time and never in this frame.</summary>
    public static Routine After(object owner, float seconds, Action action)
    {
        return Start(owner, Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Calls <paramref name="action"/> after a delay and then at an interval of game time, without drift.</summary>
    public static Routine Repeat(object owner, float delay, float interval, Action action)
    {
        return Start(owner, Steps());

        IEnumerator Steps()
        {
            for (var due = Clock.ExactTime + delay; ; due += interval)
            {
                yield return Wait.UntilTime(due);
                Runtime.Guarded(action);
            }
        }
    }

    public static void StopAll(object owner)
    {
        foreach (var routine in Running)
            if (routine._owner == owner)
                routine.Stop();
    }

    public void Stop() => _isEnded = true;

    internal static void ResumeAll(bool atFrameEnd)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            if (atFrameEnd ? routine._awaited == Wait.FrameEnd : routine.WaitsForLaterFrame)
                routine.Resume();
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Clear() => Running.Clear();

    private bool WaitsForLaterFrame => _awaited != Wait.FrameEnd && _lastFrame != Clock.Frame;

    private void Resume()
    {
        try
        {
            if (!IsDone && _awaited is not IAwaited { IsDone: false })
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        _lastFrame = Clock.Frame;
        while (!IsDone && _calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                _calls.Pop();
            else if (steps.Current is IEnumerator inner)
                _calls.Push(inner);
            else if (steps.Current is not Routine { IsDone: true })
            {
                _awaited = steps.Current;
                (_awaited as Routine)?._waiter = this;
                return;
            }
        }
        Stop();
        _waiter?.Resume();
    }
}
