namespace Lanternfall.Client;

/// <summary>Returns its model to a clip whenever nothing plays.</summary>
public sealed class GotoPlay : Behaviour
{
    public string NextStae = ParameterDef.ANIM_IDLE;

    protected override void OnFrame()
    {
        if (Get<ClipPlayer>() is { Playing: null } player)
            player.Play(NextStae);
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

/// <summary>Plays one clip, and from then on another.</summary>
public sealed class AnimPlayCtrl : Behaviour
{
    private ClipPlayer? m_Animation;

    public string StartAnim { get; set; } = "";
    public string LoopAnim { get; set; } = "";

    public void Init()
    {
        m_Animation = Get<ClipPlayer>();
        m_Animation?.CrossFade(StartAnim);
    }

    protected override void OnFrame()
    {
        if (m_Animation is { Playing: null })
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

/// <summary>Passes on the event at the end of a clip.</summary>
public sealed class animationFinish : Behaviour
{
    public event Action? OnAnimationFinish;

    public void OnFinished() => OnAnimationFinish?.Invoke();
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
