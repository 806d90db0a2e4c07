namespace Lanternfall.Client;

/// <summary>The end of an effect tween, with the object it moved.</summary>
public delegate void DelegateBack(SceneObject go);

/// <summary>Lifts a tip, and reports when it has arrived.</summary>
public sealed class EffectTween : Behaviour
{
    public DelegateBack? Onback;

    protected override void OnStart() =>
        Owner.MoveLocalTo(new(0, 100, 0), 0.8f).Delayed(0.3f).Eased(Ease.OutExpo).Then(AnimationEnd);

    public void AnimationEnd() => Onback?.Invoke(Owner);
}

/// <summary>Reports when a long effect has had its time.</summary>
public sealed class EffectDelayTween : Behaviour
{
    private const float Seconds = 4;

    public DelegateBack? Onback;

    protected override void OnStart() => Routine.After(Owner, Seconds, AnimationEnd);

    public void AnimationEnd() => Onback?.Invoke(Owner);
}

/// <summary>Flies a reward cell to its place.</summary>
public sealed class EffectMoveTween : Behaviour
{
    public DelegateBack? Onback;

    public void Init(Vector3 v) => Owner.MoveLocalTo(v, 0.4f).Eased(Ease.OutExpo).Then(AnimationEnd);

    public void AnimationEnd()
    {
        Get<BagItem>()?.WhiteMask.Active = false;
        DestroySelf();
        if (Owner.Exists())
            Onback?.Invoke(Owner);
    }

    public void DestroySelf() => Remove();
}

/// <summary>Spins a reward cell three times.</summary>
public sealed class EffectRotateTween : Behaviour
{
    private const int Turns = 3;

    protected override void OnStart() =>
        Tween
            .Value(Owner, 0, Turns * 360, 0.3f, angle => Owner.LocalEuler = new(0, 0, angle))
            .Eased(Ease.OutExpo)
            .Then(AnimationEnd);

    public void AnimationEnd()
    {
        Owner.ResetRotation();
        DestroySelf();
    }

    public void DestroySelf() => Remove();
}

/// <summary>Swells a reward cell, and leaves it a little larger than the swell.</summary>
public sealed class EffectScaleTween : Behaviour
{
    protected override void OnStart() =>
        Owner.ScaleTo(new(1.3f, 1.3f, 1), 0.35f).Eased(Ease.OutExpo).Then(AnimationEnd);

    public void AnimationEnd()
    {
        if (Owner.Exists())
            Owner.LocalScale = new(1.4f, 1.4f, 1);
        DestroySelf();
    }

    public void DestroySelf() => Remove();
}
