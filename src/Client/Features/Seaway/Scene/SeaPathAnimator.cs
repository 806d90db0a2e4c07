namespace Lanternfall.Client;

/// <summary>
/// Moves an object along a smooth path through the owner's children, its control points, in a given time, turned along
/// the path or towards a look target. Progress survives while it is inactive; it plays once and then says so.
/// </summary>
public sealed class SeaPathAnimator : Behaviour
{
    private Spline? _path;
    private bool _playing;

    /// <summary>The object moved; the owner's first use sets it.</summary>
    public SceneObject? target { get; set; }

    /// <summary>What the moved object faces, or nothing to face along the path.</summary>
    public SceneObject? lookTarget { get; set; }

    /// <summary>Seconds for the whole path.</summary>
    public float duration { get; set; } = 1;

    /// <summary>From 0 at the first control point to 1 at the last.</summary>
    public float progress { get; private set; }

    public event Action? AnimationFinished;

    public bool IsPlaying => _playing;

    /// <summary>The control points, in order. Moving one changes the path at the next play.</summary>
    public IReadOnlyList<SceneObject> ControlPoints => Owner.Children;

    public void Stop() => (_playing, progress) = (false, 0);

    public void Play()
    {
        _path = new(ControlPoints.Select(point => point.Position));
        _playing = true;
        Place();
    }

    /// <summary>Sets the progress from the seconds already travelled.</summary>
    public void SetPercent(long _time) => progress = duration <= 0 ? 1 : Math.Clamp(_time / duration, 0, 1);

    public void ClearAnimationFinished() => AnimationFinished = null;

    protected override void OnFrame()
    {
        if (!_playing)
            return;
        progress = duration <= 0 ? 1 : MathF.Min(1, progress + Clock.Delta / duration);
        Place();
        if (progress < 1)
            return;
        _playing = false;
        AnimationFinished?.Invoke();
    }

    private void Place()
    {
        if (_path is null || !target.Exists())
            return;
        var at = _path.At(progress);
        var ahead = _path.At(MathF.Min(1, progress + 0.01f));
        target.Position = at;
        if (lookTarget.Exists())
            target.LookAt(lookTarget.Position);
        else if (Vector3.DistanceSquared(ahead, at) > 1e-6f)
            target.LookAt(ahead);
    }
}
