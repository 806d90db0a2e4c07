namespace Lanternfall.Client;

/// <summary>Something that happens to an object over a stretch of game time, counted from when it is added.</summary>
public abstract class TimedStep(float delay, float duation) : Behaviour
{
    private readonly float startTime = Clock.Time + delay;
    private bool _hasBegun;

    protected float Duration => duation;

    /// <summary>Runs once, in the first frame after the delay, even if the time is over by then.</summary>
    protected virtual void Begin() { }

    /// <summary>Runs every frame from then on. In the last, <paramref name="elapsed"/> is the whole duration.</summary>
    protected virtual void Advance(float elapsed) { }

    protected virtual void End() => RemoveNow();

    protected sealed override void OnFrame()
    {
        var elapsed = Clock.Time - startTime;
        if (elapsed < 0)
            return;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }
        Advance(Math.Min(elapsed, duation));
        if (elapsed > duation)
            End();
    }

    /// <summary>From 0 to 1. A stretch too short to divide by is over at once.</summary>
    protected float Fraction(float elapsed) => duation < 0.01f ? 1 : elapsed / duation;
}
