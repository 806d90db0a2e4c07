namespace Lanternfall.Engine;

/// <summary>One player's own place and pace in a clip.</summary>
public sealed class ClipState
{
    internal ClipState(Clip clip, SceneObject root)
    {
        (Clip, End) = (clip, clip.End);
        Targets = [.. clip.Tracks.Select(track => root.Find(track.Path))];
    }

    public Clip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip. It is 0 again once the clip has stopped.</summary>
    public float Time { get; set; }

    /// <summary>Negative plays backwards.</summary>
    public float Speed { get; set; } = 1;
    public ClipEnd End { get; set; }

    internal SceneObject?[] Targets { get; }
}

/// <summary>Plays one named clip at a time on its object and the descendants. Unknown names are ignored.</summary>
public sealed class ClipPlayer : Behaviour
{
    private static readonly List<ClipPlayer> Active = [];
    private static readonly List<ClipPlayer> Advancing = [];

    [Copied]
    private readonly List<Clip> _clips = [];
    private readonly Dictionary<string, ClipState> _states = [];
    private ClipState? _current;
    private float _fadeLeft;

    /// <summary>The clip whose present pose is not yet put on its objects, as no camera shows them.</summary>
    private ClipState? _unposed;

    static ClipPlayer() => Runtime.Every(FramePhase.Animate, AdvanceAll);

    /// <summary>In the order they were added.</summary>
    public IReadOnlyList<Clip> Clips => _clips;
    public string? DefaultClip { get; set; }

    /// <summary>Plays the default clip whenever it is enabled with nothing playing.</summary>
    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>Goes on while the game clock is slowed or stopped, as widgets do.</summary>
    public bool IgnoresTimeScale { get; set; }

    /// <summary>The name of the clip that is playing, if any.</summary>
    public string? Playing => _current?.Name;

    /// <summary>Null when there is no such clip.</summary>
    public ClipState? this[string name]
    {
        get
        {
            if (!_states.TryGetValue(name, out var state) && IndexOf(name) is >= 0 and var index)
                _states[name] = state = new(_clips[index], Owner);
            return state;
        }
    }

    /// <summary>Adds a clip, in place of any of the same name.</summary>
    public void Add(Clip clip)
    {
        Stop(clip.Name);
        _states.Remove(clip.Name);
        if (IndexOf(clip.Name) is >= 0 and var index)
            _clips[index] = clip;
        else
            _clips.Add(clip);
    }

    public bool Has(string name) => IndexOf(name) >= 0;

    public bool IsPlaying() => _current is not null;

    public bool IsPlaying(string name) => Playing == name;

    public bool Play() => DefaultClip is not null && Play(DefaultClip);

    /// <summary>Cuts to a clip. One that is already playing goes on from where it is.</summary>
    public bool Play(string name) => CrossFade(name, 0);

    /// <summary>As <see cref="Play(string)"/>, easing into the clip from the present pose.</summary>
    public bool CrossFade(string name, float seconds = 0.3f)
    {
        if (this[name] is not { } state)
            return false;
        if (state == _current)
            return true;
        Stop();
        (_current, _fadeLeft) = (state, MathF.Min(seconds, state.Length));
        Pose(state, 0);
        return true;
    }

    /// <summary>Stops and rewinds. The objects hold their pose.</summary>
    public void Stop()
    {
        PoseLate();
        _current?.Time = 0;
        _current = null;
    }

    public void Stop(string name)
    {
        if (IsPlaying(name))
            Stop();
    }

    /// <summary>Moves time on by hand.</summary>
    public void Advance(float seconds)
    {
        if (_current is not { } state)
            return;
        var from = state.Time;
        var to = from + seconds * state.Speed;
        var loops = state.End == ClipEnd.Loop && state.Length > 0;
        var ended = to > from ? to >= state.Length : to < from && to <= 0;
        state.Time = loops ? to - MathF.Floor(to / state.Length) * state.Length : Math.Clamp(to, 0, state.Length);
        if (ended && !loops)
            _fadeLeft = 0;
        Pose(state, seconds);

        // Stop before the events, so that a handler at the very end can start the next clip, or this one again.
        var wrappedTo = state.Time;
        if (ended && state.End == ClipEnd.Stop)
            Stop();
        if (to <= from)
            return;
        if (from < state.Length || from == 0)
            RaiseEvents(state.Clip, from, ended ? float.PositiveInfinity : to);
        if (ended && loops)
            RaiseEvents(state.Clip, 0, wrappedTo);
    }

    protected override void OnEnable()
    {
        Active.Add(this);
        if (PlaysWhenShown && !IsPlaying())
            Play();
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        Stop();
    }

    private static void AdvanceAll()
    {
        // Events may enable and disable players, so this walks a copy of the list.
        Advancing.Clear();
        Advancing.AddRange(Active);
        foreach (var player in Advancing)
            player.Advance(player.IgnoresTimeScale ? Clock.UnscaledDelta : Clock.Delta);
    }

    private int IndexOf(string name)
    {
        var index = _clips.Count - 1;
        while (index >= 0 && _clips[index].Name != name)
            index--;
        return index;
    }

    private void Pose(ClipState state, float seconds)
    {
        // Covering this frame's share of what is left of the way arrives just as the fade runs out.
        var weight = seconds >= _fadeLeft ? 1 : seconds / _fadeLeft;
        _fadeLeft -= seconds;

        // Once no fade is under way, a pose depends on the time alone: one that no camera shows can wait.
        _unposed = weight == 1 && !IsShownIn(state, DrawList.ShownLayers) ? state : null;
        if (_unposed is null)
            PoseAt(state, weight);
    }

    private static void PoseAt(ClipState state, float weight)
    {
        for (var i = 0; i < state.Targets.Length; i++)
        {
            if (state.Targets[i] is { } target)
                state.Clip.Tracks[i].Apply(target, state.Time, weight);
        }
    }

    /// <summary>Puts on the objects the pose that waited, as they come into view or the clip stops.</summary>
    private void PoseLate()
    {
        if (_unposed is not { } state)
            return;
        _unposed = null;
        if (state == _current)
            PoseAt(state, 1);
    }

    /// <summary>Poses the players whose objects were out of view, before a camera that shows them draws.</summary>
    internal static void PoseWhatCameIntoView(int shownLayers)
    {
        foreach (var player in Active)
        {
            if (player._unposed is { } state && IsShownIn(state, shownLayers))
                player.PoseLate();
        }
    }

    private static bool IsShownIn(ClipState state, int layers)
    {
        foreach (var target in state.Targets)
        {
            if (target is not null && (layers & (1 << target.Layer)) != 0)
                return true;
        }
        return false;
    }

    private void RaiseEvents(Clip clip, float from, float to)
    {
        for (var i = 0; i < clip.Events.Count; i++)
        {
            if (clip.Events[i].Time >= from && clip.Events[i].Time < to)
                Raise(clip.Events[i]);
        }
    }

    private void Raise(ClipEvent clipEvent) => Owner.SendMessage(clipEvent.Method, clipEvent.Argument);
}
