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
