namespace Lanternfall.Client;

/// <summary>Moves an object along a straight line through the world, at an even pace.</summary>
public sealed class mTweenPosition : TimedStep
{
    private readonly Vector3 toPos;
    private readonly Action? callbackOnTweenFinished;
    private Vector3? fromPos;

    private mTweenPosition(float delay, float duation, Vector3? from, Vector3 to, Action? callback)
        : base(delay, duation) => (fromPos, toPos, callbackOnTweenFinished) = (from, to, callback);

    public static mTweenPosition TweenPosition(
        SceneObject go,
        float duation,
        Vector3 fromPos,
        Vector3 toPos,
        Action? callback = null
    ) => go.Add(new mTweenPosition(0, duation, fromPos, toPos, callback));

    /// <summary>Starts from wherever the object is when the delay ends.</summary>
    public static mTweenPosition TweenTo(SceneObject go, float duation, Vector3 toPos, float delay = 0) =>
        go.Add(new mTweenPosition(delay, duation, null, toPos, null));

    protected override void Advance(float elapsed) =>
        Owner.Position = Vector3.Lerp(fromPos ??= Owner.Position, toPos, Fraction(elapsed));

    protected override void End()
    {
        base.End();
        callbackOnTweenFinished?.Invoke();
    }
}
