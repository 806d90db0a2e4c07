namespace Lanternfall.Client;

/// <summary>Destroys its object after a time.</summary>
public sealed class DestroyByTime : Behaviour
{
    public float duation = 1;

    private float startTime;

    protected override void OnStart() => startTime = Clock.Time;

    protected override void OnFrame()
    {
        if (Clock.Time - startTime > duation)
            Owner.Destroy();
    }
}

/// <summary>Hides its object after a time.</summary>
public sealed class DisableByTime : Behaviour
{
    public float lifeTime;

    private float startTime;

    public void Reset() => (Owner.Active, startTime) = (true, Clock.Time);

    protected override void OnStart() => startTime = Clock.Time;

    protected override void OnFrame()
    {
        if (Clock.Time - startTime > lifeTime)
            Owner.Active = false;
    }
}

/// <summary>The action of a <see cref="DelayOperation"/>.</summary>
public delegate void OperFunc();

/// <summary>Runs an action after a delay, and removes itself.</summary>
public sealed class DelayOperation : Behaviour
{
    public OperFunc? operFunc;
    public float delay;

    private float startTime;

    protected override void OnStart() => startTime = Clock.Time + delay;

    protected override void OnFrame()
    {
        if (Clock.Time <= startTime)
            return;
        operFunc?.Invoke();
        Remove();
    }
}
