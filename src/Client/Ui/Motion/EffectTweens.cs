namespace Lanternfall.Client;

/// <summary>Lifts a tip, and reports when it has arrived.</summary>
public sealed class EffectTween : Behaviour
{
    public Action<SceneObject>? Onback;

    protected override void OnStart() =>
        Owner.MoveLocalTo(new(0, 100, 0), 0.8f).Delayed(0.3f).Eased(Ease.OutExpo).Then(() => Onback?.Invoke(Owner));
}

/// <summary>Reports when a long effect has had its time.</summary>
public sealed class EffectDelayTween : Behaviour
{
    private const float Seconds = 4;

    public Action<SceneObject>? Onback;

    protected override void OnStart() => Routine.After(Owner, Seconds, () => Onback?.Invoke(Owner));
}

/// <summary>Flies a reward cell to its place.</summary>
public sealed class EffectMoveTween : Behaviour
{
    public Action<SceneObject>? Onback;

    public void Init(Vector3 v) => Owner.MoveLocalTo(v, 0.4f).Eased(Ease.OutExpo).Then(AnimationEnd);

    private void AnimationEnd()
    {
        Get<BagItem>()?.WhiteMask.Active = false;
        Remove();
        Onback?.Invoke(Owner);
    }
}

/// <summary>Spins a reward cell three times.</summary>
public sealed class EffectRotateTween : Behaviour
{
    protected override void OnStart() =>
        Tween
            .Value(Owner, 0, 3 * 360, 0.3f, angle => Owner.LocalEuler = new(0, 0, angle))
            .Eased(Ease.OutExpo)
            .Then(AnimationEnd);

    private void AnimationEnd()
    {
        Owner.ResetRotation();
        Remove();
    }
}

/// <summary>Swells a reward cell.</summary>
public sealed class EffectScaleTween : Behaviour
{
    protected override void OnStart() =>
        Owner.ScaleTo(new(1.3f, 1.3f, 1), 0.35f).Eased(Ease.OutExpo).Then(AnimationEnd);

    private void AnimationEnd()
    {
        Owner.LocalScale = new(1.4f, 1.4f, 1);
        Remove();
    }
}
