namespace Lanternfall.Client;

/// <summary>The value of a bird's "CurState" parameter, which moves its clip machine on.</summary>
public enum CrowState
{
    IDLE,
    START,
    RUN,
    END,
}

/// <summary>The states of a city bird's clip machine, each played by the clip of its name.</summary>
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

    private static readonly CrowStateBehaviour StateBehaviour = new();

    private SceneObject? m_objPlayer;
    private ClipPlayer? m_animator;

    /// <summary>The flight along the path's points; null for a bird without a path.</summary>
    private Spline? m_pathAnimator;

    /// <summary>How far along its path the bird has flown, from 0 to 1, while the flight plays.</summary>
    private float? _flown;

    /// <summary>The state of the clip machine that plays now.</summary>
    private string _state = "";

    /// <summary>Seconds left of the rest on the perch.</summary>
    public float m_fElapseTime { get; private set; }

    public bool m_bIsIdle { get; private set; }

    /// <summary>Its children are the points of the flight. A bird without it stays on its perch.</summary>
    public SceneObject? m_objMovePath { get; set; }

    /// <summary>The clip machine's parameter.</summary>
    public CrowState CurState { get; private set; }

    protected override void OnStart()
    {
        m_objPlayer = Owner;
        m_animator = m_objPlayer.GetOrAdd<ClipPlayer>();
        if (m_objMovePath is { Children.Count: > 1 })
            m_pathAnimator = new(m_objMovePath.Children.Select(point => point.Position));
        m_bIsIdle = true;
        m_fElapseTime = Utils.RandomRange(ShortestRest, LongestRest);
        EnterState(CrowAnimationName.Idle_);
    }

    protected override void OnFrame()
    {
        if (m_pathAnimator is null)
            return;
        if (m_bIsIdle)
        {
            m_fElapseTime -= Clock.Delta;
            if (m_fElapseTime <= 0)
            {
                SetAnimatorState(CrowState.START);
                m_bIsIdle = false;
            }
        }
        if (_flown is not null)
            Fly(m_pathAnimator);
        if (NextState() is { } next)
            EnterState(next);
    }

    public void SetAnimatorState(CrowState state) => CurState = state;

    public void FlyStart() => SetAnimatorState(CrowState.START);

    /// <summary>Rests on the perch again, for a new while.</summary>
    public void ResetIdleTime()
    {
        m_bIsIdle = true;
        m_fElapseTime = Utils.RandomRange(ShortestRest, LongestRest);
    }

    /// <summary>Flies the path again from its start.</summary>
    public void PathStart()
    {
        if (m_pathAnimator is not null)
            _flown = 0;
    }

    /// <summary>The flight has reached the end of its path.</summary>
    public void OnAnimationFinished()
    {
        _flown = null;
        SetAnimatorState(CrowState.END);
    }

    /// <summary>The machine's transitions: a take-off or a landing plays its clip to the end.</summary>
    private string? NextState() =>
        (_state, CurState) switch
        {
            (CrowAnimationName.Idle_, CrowState.START) => CrowAnimationName.Start,
            (CrowAnimationName.Start, CrowState.RUN) when !m_animator!.IsPlaying() => CrowAnimationName.Run,
            (CrowAnimationName.Run, CrowState.END) => CrowAnimationName.End,
            (CrowAnimationName.End, CrowState.IDLE) when !m_animator!.IsPlaying() => CrowAnimationName.Idle_,
            _ => null,
        };

    private void EnterState(string state)
    {
        _state = state;
        m_animator!.CrossFade(state, Blend);
        StateBehaviour.OnStateEnter(this, state);
    }

    private void Fly(Spline path)
    {
        var flown = _flown!.Value + FlightSpeed * Clock.Delta / path.Length;
        _flown = flown;
        Owner.Position = path.At(flown);
        if (flown < 1 - LookAhead)
            Owner.LookAt(path.At(flown + LookAhead));
        if (flown < 1)
            return;
        Owner.Euler = new(0, Owner.Euler.Y, 0);
        OnAnimationFinished();
    }
}
