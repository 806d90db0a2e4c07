namespace Lanternfall.Client;

/// <summary>Plays one clip of a list after another, chosen at random.</summary>
public sealed class AnimPlayRand : Behaviour
{
    public List<string> m_listAnimNames = [];

    private float? _nextPick;

    public void PlayRandAnim()
    {
        _nextPick = null;
        if (Get<ClipPlayer>() is not { } player || m_listAnimNames is [])
            return;
        var index = Utils.Chance.Next(m_listAnimNames.Count);
        if (player[m_listAnimNames[index]] is not { } state)
        {
            Debuger.LogWarning($"Warning PlayRandAnim:iRand({index}),strAnim({m_listAnimNames[index]})");
            return;
        }
        state.Time = 0;
        player.CrossFade(state.Name);
        _nextPick = Clock.Time + state.Length;
    }

    protected override void OnStart() => PlayRandAnim();

    protected override void OnFrame()
    {
        if (Clock.Time >= _nextPick)
            PlayRandAnim();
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

    private float? startTime;

    protected override void OnEnable() => startTime = Clock.Time + delay;

    protected override void OnFrame()
    {
        if (startTime is null || Clock.Time < startTime)
            return;
        startTime = null;
        if (anim is null || Get<ClipPlayer>() is not { } player)
            return;
        player.Stop();
        player.Play(anim);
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
        if (Input.WasPointerReleased && _wasPressed && IsUnderPointer && Player.Clips.Count > 0)
            Player.Play(Player.Clips[Utils.Chance.Next(Player.Clips.Count)].Name);
        if (!Player.IsPlaying())
            Player.Play(ParameterDef.ANIM_IDLE);
    }
}
