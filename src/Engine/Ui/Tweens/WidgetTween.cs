namespace Lanternfall.Engine.Ui;

public enum TweenRepeat
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// A tween that stays on its object, so a template can hold it and code can replay it. It runs while it is enabled, on
/// the unscaled clock, and disables itself at the end.
/// </summary>
public abstract class WidgetTween : Behaviour
{
    private float _waited;
    private bool _isBackward;

    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public Ease Ease { get; set; }
    public TweenRepeat Repeat { get; set; }
    public Action? Finished { get; set; }

    /// <summary>From 0 at the start to 1 at the end, before easing.</summary>
    public float Progress { get; private set; }

    /// <summary>Runs on towards the end from where it is.</summary>
    public void Play() => (_isBackward, Enabled) = (false, true);

    public void PlayBackward() => (_isBackward, Enabled) = (true, true);

    /// <summary>Shows the start again, without starting or stopping.</summary>
    public void Rewind()
    {
        (_waited, _isBackward) = (0, false);
        Seek(0);
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    public void Seek(float progress)
    {
        Progress = Math.Clamp(progress, 0, 1);
        Show(Ease.At(Progress));
    }

    protected abstract void Show(float amount);

    protected override void OnStart() => Seek(Progress);

    protected override void OnFrame()
    {
        var seconds = Clock.UnscaledDelta;
        if (_waited < Delay)
        {
            _waited += seconds;
            seconds = Math.Max(0, _waited - Delay);
        }

        var progress = Progress + (Duration > 0 ? seconds / Duration : 1) * (_isBackward ? -1 : 1);
        var isPastEnd = _isBackward ? progress <= 0 : progress >= 1;
        if (isPastEnd && Repeat == TweenRepeat.Loop)
            progress -= MathF.Floor(progress);
        else if (isPastEnd && Repeat == TweenRepeat.PingPong)
            (progress, _isBackward) = (_isBackward ? -progress : 2 - progress, !_isBackward);
        Seek(progress);

        if (!isPastEnd || Repeat != TweenRepeat.Once)
            return;
        Enabled = false;
        Finished?.Invoke();
    }
}

/// <summary>A widget tween between two values.</summary>
public abstract class WidgetTween<T>(T resting) : WidgetTween
{
    public T From { get; set; } = resting;
    public T To { get; set; } = resting;

    /// <summary>The tweened value as the object has it now.</summary>
    public abstract T Value { get; set; }

    /// <summary>Runs once, from the present value to another.</summary>
    public void Begin(T to, float duration, Action? finished = null)
    {
        (From, To, Duration, Repeat, Finished) = (Value, to, duration, TweenRepeat.Once, finished);
        Restart();
    }

    protected abstract T Blend(float amount);

    protected override void Show(float amount) => Value = Blend(amount);
}
