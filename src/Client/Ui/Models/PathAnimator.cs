namespace Lanternfall.Client;

/// <summary>
/// Moves an object once along the smooth path through the children of its own object, and tells when it starts,
/// pauses, stops, reaches each point and finishes. It pauses and goes on, and has no loop or ping-pong.
/// </summary>
public sealed class PathAnimator : Behaviour
{
    /// <summary>The object that travels the path.</summary>
    public SceneObject? animatedObject;
    public float seconds = 10;
    public bool faceForward = true;

    private Tween? _run;
    private Tween? _move;

    public event Action? AnimationStarted;
    public event Action? AnimationPaused;
    public event Action? AnimationStopped;
    public event Action? AnimationFinished;
    public event Action? PointReached;
    public event Action<int>? PointReachedByNumber;

    public bool IsPlaying => _run is { IsDone: false, Paused: false };

    /// <summary>Starts the run, or lets a paused one go on.</summary>
    public void Play()
    {
        if (_run is { IsDone: false, Paused: true })
        {
            Hold(false);
            return;
        }
        if (animatedObject is null || Owner.Children is not { Count: > 0 } points)
            return;
        AnimationStarted?.Invoke();
        var path = new Spline(points.Select(point => point.Position));
        var (mover, reached) = (animatedObject, 0);
        _run = Tween
            .Run(
                Owner,
                seconds,
                progress =>
                {
                    // Each point is reached when the run has covered its share of the way.
                    for (; reached < points.Count && progress * (points.Count - 1) >= reached; reached++)
                    {
                        PointReached?.Invoke();
                        PointReachedByNumber?.Invoke(reached);
                    }
                }
            )
            .Then(() => AnimationFinished?.Invoke());
        _move = mover.MoveAlong(path, seconds, faceForward);
    }

    /// <summary>Holds the run where it is, until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (!IsPlaying)
            return;
        Hold(true);
        AnimationPaused?.Invoke();
    }

    private void Hold(bool paused)
    {
        _run?.Paused = paused;
        _move?.Paused = paused;
    }

    public void Stop()
    {
        if (_run is not { IsDone: false })
            return;
        Tween.StopAll(Owner);
        if (animatedObject.Exists())
            Tween.StopAll(animatedObject);
        AnimationStopped?.Invoke();
    }
}
