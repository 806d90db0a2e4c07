namespace Lanternfall.Client;

/// <summary>Deals a card from its parent's origin to its place.</summary>
public sealed class AnimationPos : Behaviour
{
    private const float Seconds = 0.5f;

    public Action? EndDo;

    public void Init(Vector3 v)
    {
        Owner.LocalPosition = Vector3.Zero;
        Owner.MoveLocalTo(v, Seconds).Eased(Ease.OutExpo).Then(AnimationEnd);
    }

    public void AnimationEnd()
    {
        EndDo?.Invoke();
        DestroySelf();
    }

    public void DestroySelf() => Remove();
}

/// <summary>
/// Flips a card: turns it to <see cref="value"/> degrees, and when that leaves it edge on (past 265 degrees) turns it
/// back to its face, letting the caller change the face on the way; the second end reports.
/// </summary>
public sealed class AnimationRotate : Behaviour
{
    private const float Seconds = 0.3f;
    private const float EdgeOn = 265;

    public Action? EndDo;
    public Action? ChangeBg;
    public int value = -90;

    protected override void OnStart() => Turn();

    public void AnimationEnd()
    {
        if (Owner.Euler.Y > EdgeOn)
        {
            value = 0;
            Turn();
            ChangeBg?.Invoke();
        }
        else
        {
            EndDo?.Invoke();
            DestroySelf();
        }
    }

    public void DestroySelf() => Remove();

    private void Turn() => Owner.TurnLocalTo(new(0, value, 0), Seconds).Then(AnimationEnd);
}

/// <summary>Grows a card from nothing.</summary>
public sealed class AnimationScrol : Behaviour
{
    private const float Seconds = 0.5f;

    protected override void OnStart()
    {
        Owner.LocalScale = Vector3.Zero;
        Owner.ScaleTo(Vector3.One, Seconds).Eased(Ease.OutExpo).Then(AnimationEnd);
    }

    public void AnimationEnd()
    {
        Owner.LocalScale = Vector3.One;
        DestroySelf();
    }

    public void DestroySelf() => Remove();
}
