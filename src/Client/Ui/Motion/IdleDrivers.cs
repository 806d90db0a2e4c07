/*
 * Keeps figures animated by checking a clock or their clip player in each frame. One behaviour
 * draws clips from a list and times each by its length, one fills any silence with a fixed clip,
 * one plays a clip a set time after being enabled, and one answers clicks and otherwise idles.
 * They share no state.
 */
namespace Lanternfall.Client;

/// <summary>Plays one clip of a list after another, chosen at random.</summary>
public sealed class AnimPlayRand : Behaviour
{
    public List<string> m_listAnimNames = [];

    private ClipPlayer? m_Animation;
    private bool m_bStart;
    private float m_fAnimLength;
    private float m_fElapseTime;

    /// <summary>
    /// Clears m_bStart first, so a missing player, an empty list or an unknown name leaves OnFrame
    /// idle until this is called again. The player is fetched in OnStart, so an earlier call plays
    /// nothing.
    /// </summary>
    public void PlayRandAnim()
    {
        (m_bStart, m_fAnimLength, m_fElapseTime) = (false, 0, 0);
        if (m_Animation is null || m_listAnimNames.Count == 0)
            return;
        var index = Utils.Chance.Next(m_listAnimNames.Count);
        var name = m_listAnimNames[index];
        if (m_Animation[name] is not { } state)
        {
            Debuger.LogWarning($"Warning PlayRandAnim:iRand({index}),strAnim({name})");
            return;
        }
        // The draw may pick the same clip twice running, and it then has to begin again from its
        // start.
        state.Time = 0;
        m_Animation.CrossFade(name);
        (m_fAnimLength, m_bStart) = (state.Length, true);
    }

    protected override void OnStart()
    {
        m_Animation = Get<ClipPlayer>();
        PlayRandAnim();
    }

    protected override void OnFrame()
    {
        if (!m_bStart)
            return;
        if (m_fElapseTime >= m_fAnimLength)
            PlayRandAnim();
        else
            m_fElapseTime += Clock.Delta;
    }
}

/// <summary>Plays a clip whenever nothing plays.</summary>
public sealed class PlayAnimaton : Behaviour
{
    public string clip = "";

    protected override void OnFrame()
    {
        if (Get<ClipPlayer>() is { Playing: null } player)
            player.Play(clip);
    }
}

/// <summary>Plays a clip some time after each showing.</summary>
public sealed class DelayPlayAnimation : Behaviour
{
    public string? anim;
    public float delay;
    public float startTime;
    public float endTime;
    public bool ready;

    protected override void OnEnable() => (startTime, ready) = (Clock.Time + delay, true);

    protected override void OnFrame()
    {
        if (!ready || Clock.Time < startTime)
            return;
        if (anim is not null && Get<ClipPlayer>() is { } player)
        {
            player.Stop();
            player.Play(anim);
        }
        // Cleared even if there was nothing to play, so each enabling gets one attempt.
        ready = false;
    }
}

/// <summary>A figure of a scene that plays any of its clips when its hit box is clicked, and otherwise idles.</summary>
public sealed class RandomAnimation : Behaviour
{
    private bool _wasPressed;

    private ClipPlayer Player => field ??= Child<ClipPlayer>();

    private bool IsUnderPointer =>
        Camera.Main is { } camera && Get<HitBox>()?.DistanceAlong(camera.RayThrough(Input.Pointer)) is not null;

    protected override void OnFrame()
    {
        if (Input.WasPointerPressed)
            _wasPressed = IsUnderPointer;
        // A click counts only if both the press and the release fall on the hit box. The count is
        // checked because indexing an empty list would fail.
        if (Input.WasPointerReleased && _wasPressed && IsUnderPointer && Player.Clips.Count > 0)
            Player.Play(Player.Clips[Utils.Chance.Next(Player.Clips.Count)].Name);
        // Comes after the click, so that a clip it has just started keeps the idle clip out.
        if (!Player.IsPlaying())
            Player.Play(ParameterDef.ANIM_IDLE);
    }
}
