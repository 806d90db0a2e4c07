namespace Lanternfall.Client;

/// <summary>
/// Moves an object along a straight line through the world, at an even pace, after a delay. It takes its start when the
/// move begins, unless it was given one, and follows a moving goal. Unless it removes itself, it pins the object to the
/// end when it is over.
/// </summary>
public sealed class mTweenPosition : Behaviour
{
    public enum CoordinateType
    {
        Global,
    }

    public enum TweenType
    {
        /// <summary>From where it is to a point.</summary>
        ToPos,

        /// <summary>From where it is, by an offset.</summary>
        ToDeitaPos,

        /// <summary>From where it is to an object, which it follows, and an offset.</summary>
        ToTrans,

        /// <summary>From one point to another.</summary>
        FromPosToPos,
    }

    public delegate void OnTweenFinished();

    private const string UnrealizedError = "Unrealized";

    public OnTweenFinished? callbackOnTweenFinished;
    public CoordinateType tweenCoordType;
    public TweenType tweenType;
    public float delay;
    public float duation;
    public Vector3 fromPos;
    public Vector3 toPos;
    public SceneObject? toTrans;
    public Vector3 toOffcet;
    public bool autoDestroy = true;

    /// <summary>Which of an object's moves it is. Kept; nothing here tells them apart.</summary>
    public int slot;

    private float startTime;
    private float endTime;
    private bool ready = true;

    public static mTweenPosition TweenPosition(
        SceneObject go,
        float duation,
        Vector3 fromPos,
        Vector3 toPos,
        OnTweenFinished? callback = null
    )
    {
        var tween = TweenPosition(
            go,
            duation,
            fromPos,
            toPos,
            0,
            TweenType.FromPosToPos,
            CoordinateType.Global,
            true,
            0
        );
        tween.callbackOnTweenFinished = callback;
        return tween;
    }

    public static mTweenPosition TweenPosition(
        SceneObject go,
        float duation,
        Vector3 fromPos,
        Vector3 toPos,
        float delay,
        TweenType tweenType,
        CoordinateType tweenCoordType,
        bool autoDestroy,
        int slot
    ) =>
        go.Add(
            new mTweenPosition
            {
                duation = duation,
                fromPos = fromPos,
                toPos = toPos,
                delay = delay,
                tweenType = tweenType,
                tweenCoordType = tweenCoordType,
                autoDestroy = autoDestroy,
                slot = slot,
            }
        );

    public static mTweenPosition TweenToTrans(
        SceneObject go,
        float duation,
        SceneObject toTrans,
        Vector3 toOffcet,
        float delay,
        CoordinateType tweenCoordType,
        bool autoDestroy,
        int slot
    )
    {
        const float Shortest = 0.1f;
        if (duation < Shortest)
        {
            Debuger.Log("The parameter error in tween to trans.");
            duation = Shortest;
        }
        var tween = TweenPosition(
            go,
            duation,
            Vector3.Zero,
            Vector3.Zero,
            delay,
            TweenType.ToTrans,
            tweenCoordType,
            autoDestroy,
            slot
        );
        (tween.toTrans, tween.toOffcet) = (toTrans, toOffcet);
        return tween;
    }

    public Vector3 GetTweenStartPosition() => fromPos;

    public Vector3 GetTweenEndPosition() =>
        tweenType == TweenType.ToTrans && toTrans.Exists() ? toTrans.Position + toOffcet : toPos;

    protected override void OnStart()
    {
        startTime = Clock.Time + delay;
        endTime = startTime + duation;
    }

    protected override void OnFrame()
    {
        if (Clock.Time > endTime)
        {
            if (autoDestroy)
                Remove();
            if (ready)
                Ready();
            UpdatePosition();
            callbackOnTweenFinished?.Invoke();
        }
        else if (Clock.Time >= startTime)
        {
            if (ready)
                Ready();
            UpdatePosition();
        }
    }

    /// <summary>Takes the start, where the kind of move asks for the object's own place.</summary>
    public void Ready()
    {
        ready = false;
        if (tweenCoordType != CoordinateType.Global)
        {
            Log.Error(UnrealizedError);
            return;
        }
        switch (tweenType)
        {
            case TweenType.ToPos or TweenType.ToTrans:
                fromPos = Owner.Position;
                break;
            case TweenType.ToDeitaPos:
                (fromPos, toPos) = (Owner.Position, Owner.Position + toPos);
                break;
            case TweenType.FromPosToPos:
                break;
            default:
                Log.Error(UnrealizedError);
                break;
        }
    }

    public void UpdatePosition()
    {
        var span = endTime - startTime;
        var t = span < 0.01f ? 1 : Math.Clamp((Clock.Time - startTime) / span, 0, 1);
        if (tweenCoordType != CoordinateType.Global || tweenType > TweenType.FromPosToPos)
        {
            Debuger.Log($"Error in mTweenPosition:Unrealized type {tweenCoordType} {tweenCoordType}");
            return;
        }
        if (tweenType == TweenType.ToTrans && !toTrans.Exists())
            return;
        Owner.Position = Vector3.Lerp(fromPos, GetTweenEndPosition(), t);
    }
}
