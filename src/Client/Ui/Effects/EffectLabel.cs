namespace Lanternfall.Client;

/// <summary>Pops its object up, floats it away and reports the end.</summary>
public sealed class EffectLabel : Behaviour
{
    private const float Seconds = 1.3f;

    private static readonly Clip Rise = new Clip("rise", Seconds)
        .Move("", Curve.Of((0, Vector3.Zero), (0.2f, new(0, 40, 0)), (0.9f, new(0, 60, 0)), (Seconds, new(0, 120, 0))))
        .Scale("", Curve.Of((0, new Vector3(0.4f)), (0.12f, new(1.25f)), (0.25f, Vector3.One)).Smooth())
        .Drive(
            "",
            Curve.Of((0.9f, 1f), (Seconds, 0f)),
            static (target, alpha) => target.GetOrAdd<Widget>().Alpha = alpha
        )
        .Call(Seconds, nameof(OnAnimationFinish));

    public Action<SceneObject>? OnBackHandle;

    public void OnAnimationFinish() => OnBackHandle?.Invoke(Owner);

    protected override void OnCreate() =>
        Owner.Add(new ClipPlayer { IgnoresTimeScale = true, DefaultClip = Rise.Name }).Add(Rise);

    // Played at each show, so that a label whose panel was hidden midway still comes to its end.
    protected override void OnEnable() => Get<ClipPlayer>()?.Play();
}
