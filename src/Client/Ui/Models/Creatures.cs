namespace Lanternfall.Client;

public enum DragonState
{
    IDLE,
    RUN,
}

public enum RabbitState
{
    IDLE,
    RUN,
}

/// <summary>A creature of a scene that rests for a few seconds, runs its path once, and rests again.</summary>
public abstract class PathCreature<TState> : Behaviour
    where TState : struct, Enum
{
    private const float ShortestRest = 2;
    private const float LongestRest = 5;

    public SceneObject? m_objPlayer;

    /// <summary>Carries the path animator; set on the template.</summary>
    public SceneObject? m_objMovePath;
    public PathAnimator? m_pathAnimator;

    /// <summary>The rest left.</summary>
    public float m_fElapseTime;
    public bool m_bIsIdle;

    public void ResetIdleTime()
    {
        m_bIsIdle = true;
        m_fElapseTime = Utils.RandomRange(ShortestRest, LongestRest);
        ShowResting(true);
    }

    public void FlyStart()
    {
        SetAnimatorState(Running);
        PathStart();
        ShowResting(false);
        m_bIsIdle = false;
    }

    public abstract void SetAnimatorState(TState eState);

    public void PathStart()
    {
        m_pathAnimator?.Stop();
        m_pathAnimator?.Play();
    }

    public void OnAnimationStarted() { }

    public void OnAnimationPaused() { }

    public void OnAnimationStopped() { }

    public void OnAnimationFinished()
    {
        SetAnimatorState(default);
        ResetIdleTime();
    }

    public void OnAnimationLooped() { }

    public void OnAnimationPingPonged() { }

    public void OnPointReached() { }

    public void OnPointReachedByNumber(int pointNumber) { }

    private static TState Running => Enum.Parse<TState>("RUN");

    protected virtual void TakeParts() { }

    protected virtual void ShowResting(bool isResting) { }

    protected override void OnStart()
    {
        m_objPlayer = Owner;
        TakeParts();
        if (m_objMovePath is not null)
            m_pathAnimator = m_objMovePath.Get<PathAnimator>();
        if (m_pathAnimator is { } path)
        {
            // The path has no loop or ping-pong, so those two handlers never hear anything.
            path.AnimationStarted += OnAnimationStarted;
            path.AnimationPaused += OnAnimationPaused;
            path.AnimationStopped += OnAnimationStopped;
            path.AnimationFinished += OnAnimationFinished;
            path.PointReached += OnPointReached;
            path.PointReachedByNumber += OnPointReachedByNumber;
        }
        ShowResting(false);
        ResetIdleTime();
    }

    protected override void OnFrame()
    {
        if (!m_bIsIdle)
            return;
        m_fElapseTime -= Clock.Delta;
        if (m_fElapseTime <= 0)
            FlyStart();
    }
}

/// <summary>A rabbit that rests and runs its path; this engine's clip player stands for its state machine.</summary>
public sealed class RabbitControl : PathCreature<RabbitState>
{
    /// <summary>Plays the clip of the state: "idle" for 0, "run" for 1.</summary>
    public ClipPlayer? m_animator;

    public override void SetAnimatorState(RabbitState eState)
    {
        var name = eState == RabbitState.RUN ? "run" : "idle";
        if (m_animator?.Has(name) == true)
            m_animator.CrossFade(name);
    }

    protected override void TakeParts() => m_animator = m_objPlayer?.Get<ClipPlayer>();
}

public sealed class DragonControl : PathCreature<DragonState>
{
    public ClipPlayer? m_animation;

    /// <summary>Shown while it rests.</summary>
    public SceneObject? m_objEffect;

    public static string GetStateAnimName(DragonState state) => state == DragonState.RUN ? "run" : "idle";

    public override void SetAnimatorState(DragonState eState)
    {
        var name = GetStateAnimName(eState);
        if (m_animation?.Has(name) == true)
            m_animation.CrossFade(name);
    }

    protected override void TakeParts() => m_animation = m_objPlayer?.Get<ClipPlayer>();

    protected override void ShowResting(bool isResting) => m_objEffect?.Active = isResting;
}

/// <summary>A creature of a scene that runs and walks in turn.</summary>
public sealed class BirdController : Behaviour
{
    private const int RunSeconds = 2;
    private const int WalkSeconds = 4;

    /// <summary>The length of the current phase, in whole seconds.</summary>
    public int runTime;
    public float prevFrameTime;
    public bool changState;

    public void AnimPlay(string strAnim)
    {
        if (Get<ClipPlayer>() is { } player && player.Has(strAnim))
            player.CrossFade(strAnim);
    }

    protected override void OnStart()
    {
        runTime = Utils.Chance.Next(3, 5);
        prevFrameTime = Clock.Time;
    }

    protected override void OnFrame()
    {
        if (Clock.Time - prevFrameTime < runTime)
            return;
        var was = changState;
        changState = !changState;
        (runTime, var clip) = was ? (WalkSeconds, "walk") : (RunSeconds, "run");
        AnimPlay(clip);
        prevFrameTime = Clock.Time;
    }
}
