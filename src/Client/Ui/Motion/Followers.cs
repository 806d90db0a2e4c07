/*
 * Moves objects by reference to others: one copies a position, one flies a path through several
 * points, and one closes in on a target's position and rotation. The path is handed to tweens at
 * the start, while the other two read their object again in each late frame and so follow it as it
 * moves.
 */
namespace Lanternfall.Client;

/// <summary>Pins its object to another without taking on that one's turn or scale.</summary>
public sealed class MoveByAnchorPosition : Behaviour
{
    public SceneObject? FollowObj;

    protected override void OnLateFrame()
    {
        if (FollowObj.Exists())
            Owner.Position = FollowObj.Position;
    }
}

/// <summary>Flies through the points of <see cref="paths"/>, shrinking into the distance.</summary>
public sealed class Flypath : Behaviour
{
    private const float Seconds = 10;
    private const float EndScale = 0.05f;

    public IReadOnlyList<SceneObject> paths = [];

    protected override void OnStart()
    {
        // The object's own position goes in as the first point, so the flight starts where it
        // stands. The points have to be set before OnStart.
        Owner.MoveAlong(new(paths.Select(point => point.Position).Prepend(Owner.Position)), Seconds, faceForward: true);
        Owner.ScaleTo(new(EndScale), Seconds).Eased(Ease.OutExpo);
    }
}

/// <summary>Closes in on a target that may itself move, and ends up facing the other way.</summary>
public sealed class TweenToTarget : Behaviour
{
    public SceneObject? target;
    public float time;
    public bool tweenPosition = true;
    public bool tweenRotation = true;
    public Action? onTweenFinished;

    private float startTime;

    /// <summary>
    /// Allows one approach per object: if one is already there, an error is logged, null comes back
    /// and the new callback is dropped.
    /// </summary>
    public static TweenToTarget? BeginTween(SceneObject go, SceneObject target, float time, Action? callback)
    {
        if (go.Get<TweenToTarget>() is null)
            return go.Add(
                new TweenToTarget
                {
                    target = target,
                    time = time,
                    onTweenFinished = callback,
                }
            );

        Debuger.LogError($"there is a component(TweenToTarget) in target({go})");
        return null;
    }

    protected override void OnEnable() => startTime = Clock.Time;

    protected override void OnLateFrame()
    {
        var elapsed = Clock.Time - startTime;
        if (elapsed > time)
        {
            Remove();
            onTweenFinished?.Invoke();
            return;
        }
        // Without a target the object holds still, but the time runs on and the callback still
        // comes. The test of time prevents a division by zero.
        if (!target.Exists() || time <= 0)
            return;
        // The fraction applies to the distance still left: with a time of 1, a still target and
        // frames at 0.25, 0.5 and 0.75, what remains is 75%, 37.5% and about 9%.
        if (tweenPosition)
            Owner.Position = Vector3.Lerp(Owner.Position, target.Position, elapsed / time);
        if (tweenRotation)
            Owner.Rotation = Quaternion.Slerp(
                Owner.Rotation,
                target.Rotation * Rotations.FromEuler(0, 180, 0),
                elapsed / time
            );
    }
}
