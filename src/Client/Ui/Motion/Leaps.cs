/*
 * Moves objects through the air along a shared curve, TweenPosAsParabola.Arc, between clock times
 * set at the start. The jump waits out a delay and samples its own starting position, while the
 * lob begins at once between given points and calls back at the end. Both remove themselves once
 * the clock has passed their end time.
 */
namespace Lanternfall.Client;

/// <summary>A jump to <see cref="endPos"/> from wherever the object is when the delay ends.</summary>
public sealed class RoleJump : Behaviour
{
    public float duation;
    public float delay;
    public Vector3 endPos;

    private float startTime;
    private float endTime;
    private Vector3 startPos;

    /// <summary>
    /// The position is taken here as well because, without a delay, OnFrame may never get to sample
    /// it.
    /// </summary>
    protected override void OnStart() =>
        (startTime, endTime, startPos) = (Clock.Time + delay, Clock.Time + delay + duation, Owner.Position);

    protected override void OnFrame()
    {
        var now = Clock.Time;
        if (now < startTime)
            startPos = Owner.Position;
        else if (now > startTime && now < endTime)
        {
            // The strict bounds around this keep a duation of zero out, so it is never divided by.
            var point = TweenPosAsParabola.Arc(startPos, endPos, (now - startTime) / duation);
            Owner.Position = point with { Y = Math.Max(point.Y, 0) };
        }
        else if (now > endTime)
            Remove();
    }
}

/// <summary>A lob between two points of the world.</summary>
public sealed class TweenPosAsParabola : Behaviour
{
    private const float Height = 2;

    public float duation;
    public Vector3 fromPos;
    public Vector3 toPos;
    public Action? cb;

    private float startTime;
    private float endTime;

    public static void Begin(SceneObject go, float duation, Vector3 fromPos, Vector3 toPos, Action? cb) =>
        go.Add(
            new TweenPosAsParabola
            {
                duation = duation,
                fromPos = fromPos,
                toPos = toPos,
                cb = cb,
                startTime = Clock.Time,
                endTime = Clock.Time + duation,
            }
        );

    /// <summary>
    /// Adds half a sine wave to the straight line, so the lift is 2 midway and none at the ends:
    /// from (0, 0, 0) to (4, 0, 0), progress 0.5 gives (2, 2, 0).
    /// </summary>
    internal static Vector3 Arc(Vector3 from, Vector3 to, float progress) =>
        Vector3.Lerp(from, to, progress) + Vector3.UnitY * Height * MathF.Sin(progress * MathF.PI);

    protected override void OnFrame()
    {
        if (Clock.Time > endTime)
        {
            cb?.Invoke();
            Remove();
        }
        else if (duation > 0)
            Owner.Position = Arc(fromPos, toPos, (Clock.Time - startTime) / duation);
    }
}
