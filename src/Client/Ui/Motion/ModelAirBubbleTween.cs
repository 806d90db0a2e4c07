namespace Lanternfall.Client;

/// <summary>Times a speech bubble: it stays up 2.2 seconds, and each greeting starts the count again.</summary>
public sealed class ModelAirBubbleTween : Behaviour
{
    private const float Wait = 1.2f;
    private const float Seconds = 1;

    public Action<SceneObject>? Onback;

    /// <summary>A move to where the bubble already is, so that nothing moves, which ends in <see cref="AnimationEnd"/>.</summary>
    public void Init()
    {
        Owner.StopTweens();
        Owner.MoveTo(Owner.Position, Seconds).Delayed(Wait).Then(() => AnimationEnd("end"));
    }

    public void AnimationEnd(string str) => Onback?.Invoke(Owner);
}
