namespace Lanternfall.Client;

/// <summary>A creature of a scene that rests for a few seconds, runs its path once, and rests again.</summary>
public abstract class PathCreature : Behaviour
{
    private const float ShortestRest = 2;
    private const float LongestRest = 5;

    /// <summary>Its children are the points of the path.</summary>
    public SceneObject? m_objMovePath;
    public float pathSeconds = 10;

    protected override void OnStart() => Rest();

    protected virtual void SetIdle(bool isIdle) => Get<ClipPlayer>()?.CrossFade(isIdle ? "idle" : "run");

    private void Rest()
    {
        SetIdle(true);
        Routine.After(Owner, Utils.RandomRange(ShortestRest, LongestRest), FlyStart);
    }

    private void FlyStart()
    {
        SetIdle(false);
        if (m_objMovePath?.Children is { Count: > 0 } points)
            Owner.MoveAlong(new(points.Select(point => point.Position)), pathSeconds, faceForward: true).Then(Rest);
    }
}

public sealed class RabbitControl : PathCreature;

public sealed class DragonControl : PathCreature
{
    /// <summary>Shown while it rests.</summary>
    public SceneObject? m_objEffect;

    protected override void SetIdle(bool isIdle)
    {
        base.SetIdle(isIdle);
        m_objEffect?.Active = isIdle;
    }
}

/// <summary>A creature of a scene that runs and walks in turn.</summary>
public sealed class BirdController : Behaviour
{
    private const int RunSeconds = 2;
    private const int WalkSeconds = 4;

    private float _phaseEnd;
    private bool _isRunning;

    public void AnimPlay(string strAnim) => Get<ClipPlayer>()?.CrossFade(strAnim);

    protected override void OnStart() => _phaseEnd = Clock.Time + Utils.Chance.Next(3, 5);

    protected override void OnFrame()
    {
        if (Clock.Time < _phaseEnd)
            return;
        _isRunning = !_isRunning;
        _phaseEnd = Clock.Time + (_isRunning ? RunSeconds : WalkSeconds);
        AnimPlay(_isRunning ? "run" : "walk");
    }
}
