namespace Lanternfall.Client;

/// <summary>Glides an object from one object to another, and follows them if they move.</summary>
public sealed class LerpTransform(SceneObject from, SceneObject to, float duation, float delay, bool autoDestroy)
    : TimedStep(delay, duation)
{
    /// <summary>Replaces any glide that the object is on.</summary>
    /// <param name="autoDestroy">Without it, the object stays pinned to <paramref name="to"/>.</param>
    public static LerpTransform Begin(
        SceneObject go,
        SceneObject from,
        SceneObject to,
        float duation,
        float delay,
        bool autoDestroy
    )
    {
        go.Get<LerpTransform>()?.RemoveNow();
        return go.Add(new LerpTransform(from, to, duation, delay, autoDestroy));
    }

    public SceneObject from { get; } = from;
    public SceneObject to { get; } = to;
    public float delay { get; } = delay;
    public float duation { get; } = duation;
    public bool autoDestroy { get; } = autoDestroy;

    /// <summary>When it starts to move, in game time.</summary>
    public float startTime { get; } = Clock.Time + delay;
    public float endTime => startTime + duation;

    protected override void Advance(float elapsed)
    {
        if (to.Exists())
            Owner.Position = Vector3.Lerp(from.Position, to.Position, Fraction(elapsed));
    }

    protected override void End()
    {
        if (autoDestroy)
            base.End();
    }
}
