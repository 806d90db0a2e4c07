namespace Lanternfall.Client;

public enum CrowState
{
    IDLE,
    START,
    RUN,
    END,
}

/// <summary>The clips of a city bird, one for each <see cref="CrowState"/>.</summary>
public static class CrowAnimationName
{
    public const string Idle_ = "Idle";
    public const string Start = "StartFly";
    public const string Run = "Run";
    public const string End = "EndFly";
}

/// <summary>A bird of the city: it sits a while, takes off, flies its round and lands again, for ever.</summary>
public sealed class CrowControl : Behaviour
{
    private const float ShortestRest = 2;
    private const float LongestRest = 5;
    private const float FlightSpeed = 2.4f;
    private const float Blend = 0.1f;

    /// <summary>It faces the point this share of the path ahead.</summary>
    private const float LookAhead = 0.01f;

    private Spline? _path;
    private float _flown;
    private float m_fElapseTime;

    /// <summary>Its children are the points of the flight. A bird without it stays on its perch.</summary>
    public SceneObject? m_objMovePath { get; set; }

    public CrowState CurState { get; private set; }

    private ClipPlayer Animator => field ??= Owner.GetOrAdd<ClipPlayer>();

    protected override void OnStart()
    {
        if (m_objMovePath is { Children.Count: > 1 })
            _path = new(m_objMovePath.Children.Select(point => point.Position));
        ResetIdleTime();
    }

    protected override void OnFrame()
    {
        if (_path is null)
            return;
        switch (CurState)
        {
            case CrowState.IDLE:
                m_fElapseTime -= Clock.Delta;
                if (m_fElapseTime <= 0)
                    SetAnimatorState(CrowState.START, CrowAnimationName.Start);
                break;
            case CrowState.START when !Animator.IsPlaying():
                _flown = 0;
                SetAnimatorState(CrowState.RUN, CrowAnimationName.Run);
                break;
            case CrowState.RUN:
                Fly(_path);
                break;
            case CrowState.END when !Animator.IsPlaying():
                ResetIdleTime();
                break;
        }
    }

    private void Fly(Spline path)
    {
        _flown += FlightSpeed * Clock.Delta / path.Length;
        Owner.Position = path.At(_flown);
        if (_flown < 1 - LookAhead)
            Owner.LookAt(path.At(_flown + LookAhead));
        if (_flown < 1)
            return;
        Owner.Euler = new(0, Owner.Euler.Y, 0);
        SetAnimatorState(CrowState.END, CrowAnimationName.End);
    }

    private void ResetIdleTime()
    {
        m_fElapseTime = Utils.RandomRange(ShortestRest, LongestRest);
        SetAnimatorState(CrowState.IDLE, CrowAnimationName.Idle_);
    }

    private void SetAnimatorState(CrowState state, string clip)
    {
        CurState = state;
        Animator.CrossFade(clip, Blend);
    }
}
