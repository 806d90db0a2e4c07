namespace Lanternfall.Client;

/// <summary>Shows some effects for a stretch of time. They go back to the pool then, or sooner if the role is removed.</summary>
public class EffectWindow(float delay, float duation, Func<IEnumerable<PooledEffect>> place) : TimedStep(delay, duation)
{
    protected List<PooledEffect> Effects { get; } = [];

    public static void Open(ClientRole role, float delay, float duation, Func<IEnumerable<PooledEffect>> place)
    {
        if (duation > 0)
            role.model.Add(new EffectWindow(delay, duation, place));
    }

    protected override void Begin() => Effects.AddRange(place());

    protected override void OnDestroy() => Effects.ForEach(effect => effect.Release());
}
