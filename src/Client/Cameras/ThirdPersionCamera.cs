namespace Lanternfall.Client;

/// <summary>Orbits a point. The mouse sets the "dst" values, and the camera eases towards them.</summary>
public sealed class ThirdPersionCamera : Behaviour
{
    private const float WheelDistance = -10;

    // Shares of the remaining way, for each frame.
    private const float MoveEasing = 0.2f;
    private const float TurnEasing = 0.1f;

    private Vector3 lookatPosition;
    private float distance;
    private float rotationX;
    private float rotationY;
    private float rotationZ;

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

    private void UpdateDst()
    {
        dstDistance += MouseAxes.Wheel * WheelDistance;
        if (!Input.IsPointerHeld)
            return;
        IsRight = true;
        dstRotationX += MouseAxes.Movement.X * sensitivityX;
        dstRotationY = Math.Clamp(dstRotationY + MouseAxes.Movement.Y * sensitivityY, minimumY, maximumY);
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
