namespace Lanternfall.Client;

/// <summary>
/// An effect of a skill on a role's model: placed once, in the first frame strictly inside its stretch of game time, and
/// given back in the first frame after it. A stretch of no length, or one that a long frame skips, shows nothing.
/// </summary>
public abstract class RoleTimedEffect(float delay, float duation) : Behaviour
{
    public float delay { get; } = delay;
    public float duation { get; } = duation;
    public float startTime { get; private set; }
    public float endTime { get; private set; }

    /// <summary>The effect is still to be placed.</summary>
    public bool first { get; private set; } = true;

    public abstract void PlaceEffect();

    protected override void OnStart()
    {
        startTime = Clock.Time + delay;
        endTime = startTime + duation;
    }

    protected override void OnFrame()
    {
        var now = Clock.Time;
        if (first && now > startTime && now < endTime)
        {
            first = false;
            PlaceEffect();
        }
        if (now > endTime)
            RemoveNow();
    }
}
