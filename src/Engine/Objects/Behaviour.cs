using System.Collections;

namespace Lanternfall.Engine;

/// <summary>
/// Logic attached to a <see cref="SceneObject"/>. Its steps come in the order create, enable, start, frame, late frame,
/// disable, destroy. An exception in a step is logged, and the frame goes on.
/// </summary>
public abstract class Behaviour
{
    private bool _isCreated;
    private bool _isStarted;
    private bool _isLeaving;

    /// <summary>Set when the behaviour is added, before any step runs.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Refresh();
        }
    } = true;

    /// <summary>True while the behaviour is enabled on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True once the behaviour or its object has been destroyed.</summary>
    public bool IsGone { get; private set; }

    internal BehaviourKind Kind => field ??= BehaviourKind.Of(GetType());

    /// <summary>Rises each time the object is switched off, which ends the routines started before.</summary>
    internal int Life { get; private set; }

    internal bool IsListed { get; set; }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    /// <summary>Runs a routine's first step now. It ends when this behaviour's object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    /// <summary>Stops the routines and timers that this behaviour started.</summary>
    public void StopRoutines() => Routine.StopAll(this);

    /// <summary>Removes this behaviour from its object at the end of the frame.</summary>
    public void Remove() => Runtime.AtFrameEnd(RemoveNow);

    public void RemoveNow()
    {
        Finish();
        Owner.Remove(this);
    }

    /// <summary>A child that the object's template must have.</summary>
    protected SceneObject Child(string path) => Owner.Require(path);

    /// <summary>A behaviour that the object's template must have; by default on the object itself.</summary>
    protected T Child<T>(string path = "")
        where T : class => Owner.Require<T>(path);

    /// <summary>Calls back after some game time, unless the object is switched off first.</summary>
    protected Routine After(float seconds, Action action) => Routine.After(this, seconds, action);

    /// <summary>Runs once, inside the call that adds or copies the behaviour, or that first activates its object.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first frame step, so that the creator can set fields first.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after every frame step, routine, tween and clip of the frame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if the creation step did.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnQuit() { }

    /// <summary>Runs on a fresh copy, before its creation step, for state that copying fields does not carry over.</summary>
    protected internal virtual void OnCopied(Behaviour source, CopyMap map) { }

    internal void Refresh()
    {
        if (!Owner.IsActiveInScene)
            Life++;
        else if (!_isCreated && !_isLeaving)
        {
            _isCreated = true;
            Run(static self => self.OnCreate());
        }

        var shouldRun = Enabled && Owner.IsActiveInScene && !_isLeaving;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Scheduler.Enlist(this, needsStart: !_isStarted);
            Run(static self => self.OnEnable());
        }
        else
            Run(static self => self.OnDisable());
    }

    internal void RunStart()
    {
        if (_isStarted || !IsRunning)
            return;
        _isStarted = true;
        Scheduler.Enlist(this, needsStart: false);
        if (Kind.HasStart)
            Run(static self => self.OnStart());
    }

    internal void RunFrame() => Run(static self => self.OnFrame());

    internal void RunLateFrame() => Run(static self => self.OnLateFrame());

    internal void RunQuit()
    {
        if (_isCreated)
            Run(static self => self.OnQuit());
    }

    internal void Finish()
    {
        if (_isLeaving)
            return;
        _isLeaving = true;
        Refresh();
        if (_isCreated)
            Run(static self => self.OnDestroy());
        IsGone = true;
    }

    private void Run(Action<Behaviour> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
