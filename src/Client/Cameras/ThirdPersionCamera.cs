namespace Lanternfall.Client;

/// <summary>
/// Orbits a point. The mouse sets the "dst" values, and the camera eases towards them. On a touch screen, one finger
/// moves the point, two choose one of two fixed views, and three turn the camera; this engine hears a single pointer,
/// which the mouse rules read, so the gestures come only through <see cref="UpdateTouch"/>.
/// </summary>
public sealed class ThirdPersionCamera : Behaviour
{
    /// <summary>The touch gesture in progress.</summary>
    public enum Status
    {
        None = 0,
        Rotating = 1,
        Scaling = 2,
        Moving = 3,
    }

    /// <summary>A finger on the screen this frame: where it is and how far it moved since the last, in pixels.</summary>
    public readonly record struct Touch(Vector2 Position, Vector2 Movement);

    private const float WheelDistance = -10;
    private const float PanPerPixel = 0.05f;
    private const float TurnPerPixel = 0.1f;

    // The two views that a pinch chooses between, spread and closed, of the one scene that has this camera.
    private static readonly (Vector3 LookAt, float Y, float X) Spread = (
        new(11.77852f, 2.232972f, 16.63393f),
        -60,
        306.75f
    );
    private static readonly (Vector3 LookAt, float Y, float X) Closed = (
        new(16.05758f, -2.611189f, 16.63393f),
        -17.25f,
        345
    );
    private const float PinchDistance = 291.9f;

    // Shares of the remaining way, for each frame.
    private const float MoveEasing = 0.2f;
    private const float TurnEasing = 0.1f;

    public Vector3 lookatPosition;
    public float distance;
    public float rotationX;
    public float rotationY;
    public float rotationZ;
    public Status status = Status.None;
    public Vector3 dstLookAtWhenBegin;
    public Vector2 mousePositionWhenBegin;
    public float screenDistanceWhenBeginScale = 1;

    public SceneObject? lookatTransform { get; set; }
    public float sensitivityX { get; set; } = 15;
    public float sensitivityY { get; set; } = 15;
    public float minimumY { get; set; } = -60;
    public float maximumY { get; set; } = 60;
    public Vector3 dstLookatPosition { get; set; }

    /// <summary>The vertical angle in degrees; positive looks up.</summary>
    public float dstRotationY { get; set; }

    /// <summary>The horizontal angle in degrees.</summary>
    public float dstRotationX { get; set; }
    public float dstDistance { get; set; }

    /// <summary>The camera follows its targets. The first press of the mouse sets it.</summary>
    public bool IsRight { get; set; }

    /// <summary>Takes the current orbit from where the camera stands now.</summary>
    public void GetCurFromTransform()
    {
        var point = lookatTransform.Exists() ? lookatTransform.Position : Vector3.Zero;
        distance = Vector3.Dot(point - Owner.Position, Owner.Forward);
        lookatPosition = Owner.Position + Owner.Forward * distance;
        var euler = Owner.LocalEuler;
        (rotationX, rotationY, rotationZ) = (euler.Y, -euler.X, euler.Z);
    }

    public void CopyFromCurToDst() =>
        (dstLookatPosition, dstRotationY, dstRotationX, dstDistance) = (lookatPosition, rotationY, rotationX, distance);

    protected override void OnStart()
    {
        (lookatPosition, rotationY, rotationX, distance) = (dstLookatPosition, dstRotationY, dstRotationX, dstDistance);
        rotationZ = 0;
        UpdateTransform();
    }

    protected override void OnLateFrame()
    {
        UpdateDst();
        if (!IsRight)
            return;
        UpdateCur();
        UpdateTransform();
    }

    /// <summary>The mouse rules: this engine runs where a mouse is.</summary>
    public void UpdateDst()
    {
        dstDistance += MouseAxes.Wheel * WheelDistance;
        if (!Input.IsPointerHeld)
            return;
        IsRight = true;
        dstRotationX += MouseAxes.Movement.X * sensitivityX;
        dstRotationY = Math.Clamp(dstRotationY + MouseAxes.Movement.Y * sensitivityY, minimumY, maximumY);
    }

    /// <summary>The touch rules, for a frame's fingers. They change the targets; only the mouse turns following on.</summary>
    public void UpdateTouch(IReadOnlyList<Touch> touches)
    {
        if (status == Status.None)
            Begin(touches);
        switch (status)
        {
            case Status.Moving when touches.Count != 1:
            case Status.Scaling when touches.Count != 2:
            case Status.Rotating when touches.Count != 3:
                status = Status.None;
                break;
            case Status.Moving:
                var d = touches[0].Position - mousePositionWhenBegin;
                dstLookatPosition = dstLookAtWhenBegin - (Owner.Up * d.Y + Owner.Right * d.X) * PanPerPixel;
                break;
            case Status.Scaling:
                var view =
                    Vector2.Distance(touches[0].Position, touches[1].Position) > screenDistanceWhenBeginScale
                        ? Spread
                        : Closed;
                (dstLookatPosition, dstRotationY, dstRotationX, dstDistance) = (
                    view.LookAt,
                    view.Y,
                    view.X,
                    PinchDistance
                );
                break;
            case Status.Rotating:
                var turn = touches[0].Movement;
                dstRotationX += turn.X * sensitivityX * TurnPerPixel;
                dstRotationY = Math.Clamp(dstRotationY + turn.Y * sensitivityY * TurnPerPixel, minimumY, maximumY);
                break;
        }
    }

    private void Begin(IReadOnlyList<Touch> touches)
    {
        bool Moved(int finger) => touches[finger].Movement != Vector2.Zero;
        if (touches.Count == 1 && Moved(0))
            status = Status.Moving;
        else if (touches.Count == 2 && (Moved(0) || Moved(1)))
        {
            status = Status.Scaling;
            screenDistanceWhenBeginScale = Vector2.Distance(touches[0].Position, touches[1].Position);
        }
        else if (touches.Count == 3)
            status = Status.Rotating;
        if (status is Status.Moving or Status.Scaling)
            (mousePositionWhenBegin, dstLookAtWhenBegin) = (touches[0].Position, dstLookatPosition);
    }

    private void UpdateCur()
    {
        lookatPosition = Vector3.Lerp(lookatPosition, dstLookatPosition, MoveEasing);
        rotationX = float.Lerp(rotationX, dstRotationX, TurnEasing);
        rotationY = float.Lerp(rotationY, dstRotationY, TurnEasing);
        rotationZ = float.Lerp(rotationZ, 0, TurnEasing);
        distance = dstDistance;
    }

    private void UpdateTransform()
    {
        Owner.LocalEuler = new(-rotationY, rotationX, rotationZ);
        Owner.Position = lookatPosition - Owner.Forward * distance;
    }
}
