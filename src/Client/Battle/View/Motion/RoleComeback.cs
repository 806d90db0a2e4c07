namespace Lanternfall.Client;

/// <summary>After a delay, glides a model back to the station that holds it.</summary>
public sealed class RoleComeback : Behaviour
{
    public float delay;
    public float duation;

    private float startTime;

    protected override void OnStart() => startTime = Clock.Time + delay;

    protected override void OnFrame()
    {
        if (Clock.Time <= startTime)
            return;
        var home = Owner.Parent?.Position ?? Vector3.Zero;
        mTweenPosition.TweenPosition(Owner, duation, Owner.Position, home);
        Remove();
    }
}

/// <summary>After a delay, turns a role's model about its own up axis.</summary>
public sealed class RoleRotate : Behaviour
{
    public ClientRole? role;
    public float angle;
    public float delay;

    private float startTime;

    protected override void OnStart() => startTime = Clock.Time + delay;

    protected override void OnFrame()
    {
        if (Clock.Time <= startTime)
            return;
        (role?.model ?? Owner).Turn(new(0, angle, 0));
        Remove();
    }
}
