namespace Lanternfall.Client;

/// <summary>Deals a card from its parent's origin to its place.</summary>
public sealed class AnimationPos : Behaviour
{
    public Action? EndDo;

    public void Init(Vector3 v)
    {
        Owner.LocalPosition = Vector3.Zero;
        Owner.MoveLocalTo(v, 0.5f).Eased(Ease.OutExpo).Then(Remove).Then(() => EndDo?.Invoke());
    }
}

/// <summary>Flips a card: turns it edge on, lets the caller change its face, and turns it back.</summary>
public sealed class AnimationRotate : Behaviour
{
    private const float Seconds = 0.3f;
    private static readonly Vector3 EdgeOn = new(0, -90, 0);

    public Action? EndDo;
    public Action? ChangeBg;

    protected override void OnStart() => Owner.TurnLocalTo(EdgeOn, Seconds).Then(TurnBack);

    private void TurnBack()
    {
        Owner.TurnLocalTo(Vector3.Zero, Seconds).Then(Remove).Then(() => EndDo?.Invoke());
        ChangeBg?.Invoke();
    }
}

/// <summary>Grows a card from nothing.</summary>
public sealed class AnimationScrol : Behaviour
{
    protected override void OnStart()
    {
        Owner.LocalScale = Vector3.Zero;
        Owner.ScaleTo(Vector3.One, 0.5f).Eased(Ease.OutExpo).Then(Remove);
    }
}
