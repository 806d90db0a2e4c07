namespace Lanternfall.Client;

/// <summary>Returns its model to a clip whenever nothing plays.</summary>
public sealed class GotoPlay : Behaviour
{
    public string NextStae = ParameterDef.ANIM_IDLE;

    private ClipPlayer? mAnimation;

    protected override void OnStart() => mAnimation = Get<ClipPlayer>();

    protected override void OnFrame()
    {
        if (mAnimation is { Playing: null })
            mAnimation.Play(NextStae);
    }
}

/// <summary>Returns its model to a clip whenever nothing plays, and keeps it moving while the game is paused.</summary>
public sealed class LoopAnimation : Behaviour
{
    private const float Paused = 0.0001f;

    public string m_state = ParameterDef.ANIM_IDLE;

    protected override void OnFrame()
    {
        if (Get<ClipPlayer>() is not { } player)
            return;
        player.IgnoresTimeScale = Clock.Scale < Paused;
        if (player.IsPlaying())
            return;
        player.DefaultClip = m_state;
        player.Play();
    }
}

/// <summary>Plays one clip, and once it has had its length, another whenever nothing plays.</summary>
public sealed class AnimPlayCtrl : Behaviour
{
    private string m_strStartAnim = "";
    private string m_strLoopAnim = "";
    private bool m_bStart;
    private ClipPlayer? m_Animation;
    private float m_fStartAnimLength;
    private float m_fElapseTime;

    public string StartAnim
    {
        get => m_strStartAnim;
        set => m_strStartAnim = value;
    }

    public string LoopAnim
    {
        get => m_strLoopAnim;
        set => m_strLoopAnim = value;
    }

    public void Init()
    {
        (m_bStart, m_Animation, m_fStartAnimLength, m_fElapseTime) = (true, Get<ClipPlayer>(), 0, 0);
        if (m_Animation?[StartAnim] is not { } state)
            return;
        m_Animation.CrossFade(StartAnim);
        m_fStartAnimLength = state.Length;
    }

    protected override void OnFrame()
    {
        if (!m_bStart || m_Animation is null)
            return;
        if (m_fElapseTime < m_fStartAnimLength)
            m_fElapseTime += Clock.Delta;
        else if (!m_Animation.IsPlaying())
            m_Animation.Play(LoopAnim);
    }
}

/// <summary>Plays one clip for a while, fades to another and removes itself.</summary>
public sealed class ModelPlayAnimation : Behaviour
{
    private string aniBegin = "";
    private string aniEnd = "";
    private bool beginStart;
    private float startTime;
    private float endTime;
    private float timeCount;
    private ClipPlayer? pAni;

    public void Begin(string p1, string p2, float start, float duration) =>
        (aniBegin, aniEnd, beginStart, startTime, endTime, timeCount) = (p1, p2, true, start, start + duration, 0);

    protected override void OnStart() => pAni = Get<ClipPlayer>();

    protected override void OnFrame()
    {
        if (!beginStart)
            return;
        timeCount += Clock.Delta;
        if (timeCount > startTime && pAni?.Has(aniBegin) is true)
            pAni.Play(aniBegin);
        if (timeCount > endTime)
        {
            if (pAni?.Has(aniEnd) is true)
                pAni.CrossFade(aniEnd);
            Remove();
        }
    }
}

/// <summary>The end of a clip, as <see cref="animationFinish"/> passes it on.</summary>
public delegate void AnimationFinish();

/// <summary>Passes on the event at the end of a clip.</summary>
public sealed class animationFinish : Behaviour
{
    public event AnimationFinish? OnAnimationFinish;

    public void OnFinished() => OnAnimationFinish?.Invoke();
}

/// <summary>Passes the end of a clip on to the behaviours of its object's parent.</summary>
public sealed class AnimationEventListener : Behaviour
{
    public void EndCallBack() => Owner.Parent?.SendMessage(nameof(EndCallBack));
}

/// <summary>Passes the end of a floating number's clip on to the number.</summary>
public sealed class AnimationEventReciver : Behaviour
{
    /// <summary>The floating number's object.</summary>
    public SceneObject? go;

    public void AnimationEnd(string str)
    {
        Debuger.Log("end");
        go?.Get<UiEffectItem>()?.AnimationEnd();
    }
}
