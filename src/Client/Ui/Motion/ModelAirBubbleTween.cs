namespace Lanternfall.Client;

/// <summary>Times a speech bubble. Each greeting starts the count again.</summary>
public sealed class ModelAirBubbleTween : Behaviour
{
    private const float Seconds = 2.2f;

    public Action<SceneObject>? Onback;

    public void Init()
    {
        Owner.StopTweens();
        Tween.Run(Owner, Seconds, static _ => { }).Then(() => Onback?.Invoke(Owner));
    }
}
