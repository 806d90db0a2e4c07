namespace Lanternfall.Engine;

public enum TweenLoop
{
    /// <summary>Jumps back to the start for each pass.</summary>
    Restart,

    /// <summary>Runs every second pass backwards.</summary>
    PingPong,
}

/// <summary>
/// Changes a value over time, from the next frame on: <c>card.MoveLocalTo(slot, 0.3f).Eased(Ease.OutBack).Then(Land)</c>.
/// It is linear and runs on game time unless told otherwise. It ends with its owner, if that is destroyed.
/// </summary>
public sealed class Tween : IAwaited
{
    public const int Forever = -1;

    private static readonly List<Tween> Running = [];

    private readonly object _owner;
    private readonly float _seconds;
    private readonly Action<float> _apply;
    private readonly int _birthFrame = Clock.Frame;
    private Action? _began;
    private Action? _finished;
    private Ease _ease;
    private TweenLoop _loop;
    private int _passes = 1;
    private float _elapsed;
    private bool _isUnscaled;
    private bool _isEnded;

    private Tween(object owner, float seconds, Action<float> apply)
    {
        (_owner, _seconds, _apply) = (owner, seconds, apply);
        Running.Add(this);
    }

    public bool IsDone => _isEnded || Liveness.IsGone(_owner);
    public bool Paused { get; set; }

    /// <summary>Calls <paramref name="apply"/> in each frame with the eased progress, from 0 to 1.</summary>
    public static Tween Run(object owner, float seconds, Action<float> apply) => new(owner, seconds, apply);

    public static Tween Value(object owner, float from, float to, float seconds, Action<float> set) =>
        Run(owner, seconds, progress => set(float.Lerp(from, to, progress)));

    public static Tween Value(object owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        Run(owner, seconds, progress => set(Vector3.Lerp(from, to, progress)));

    public static Tween Value(object owner, Color from, Color to, float seconds, Action<Color> set) =>
        Run(owner, seconds, progress => set(Color.Lerp(from, to, progress)));

    /// <summary>Stops one owner's tweens where they are, without their callbacks.</summary>
    public static void StopAll(object owner)
    {
        foreach (var tween in Running)
            if (tween._owner == owner)
                tween.Stop();
    }

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    /// <summary>Lets it run while the game is paused, and at one speed.</summary>
    public Tween Unscaled(bool isUnscaled = true)
    {
        _isUnscaled = isUnscaled;
        return this;
    }

    public Tween Looped(TweenLoop loop, int passes = Forever)
    {
        (_loop, _passes) = (loop, passes);
        return this;
    }

    /// <summary>Adds a callback for when the delay is over.</summary>
    public Tween OnBegin(Action callback)
    {
        _began += callback;
        return this;
    }

    /// <summary>Adds a callback for when the end is reached.</summary>
    public Tween Then(Action? callback)
    {
        _finished += callback;
        return this;
    }

    /// <summary>Stops where it is, without its callbacks.</summary>
    public void Stop() => _isEnded = true;

    /// <summary>Jumps to the end, and calls back.</summary>
    public void Finish()
    {
        if (IsDone)
            return;
        Stop();
        Show(_loop == TweenLoop.PingPong && _passes % 2 == 0 ? 0 : 1);
        _finished?.Invoke();
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            try
            {
                Running[i].Advance();
            }
            catch (Exception exception)
            {
                Running[i].Stop();
                Log.Exception(exception);
            }
        }
        Running.RemoveAll(static tween => tween.IsDone);
    }

    internal static void Clear() => Running.Clear();

    private void Advance()
    {
        if (IsDone || Paused || _birthFrame == Clock.Frame)
            return;
        _elapsed += _isUnscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (_elapsed < 0)
            return;
        if (_seconds <= 0 || (_passes != Forever && _elapsed >= _seconds * _passes))
        {
            Finish();
            return;
        }
        var pass = (int)(_elapsed / _seconds);
        var progress = _elapsed / _seconds - pass;
        Show(_loop == TweenLoop.PingPong && pass % 2 == 1 ? 1 - progress : progress);
    }

    private void Show(float progress)
    {
        (var began, _began) = (_began, null);
        began?.Invoke();
        _apply(_ease.At(progress));
    }
}
