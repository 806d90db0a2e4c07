using Rectangle = System.Drawing.Rectangle;

namespace Lanternfall.Platform;

/// <summary>What the shaders need to know of a camera, worked out once for its pass.</summary>
internal readonly struct View
{
    /// <summary>How far back an orthographic camera's eye is put, so that its lines of sight are parallel.</summary>
    private const float FarBehind = 1000;

    // Turns the picture over, so that its top is the first row, and stretches depth from 0..1 to GL's -1..1.
    private static readonly Matrix4x4 ToGl = new(1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    public View(Camera camera, int targetHeight)
    {
        var (point, area) = (camera.Viewpoint, camera.PixelArea);
        Area = Rectangle.Round(area with { Y = targetHeight - area.Bottom });
        ToClip = camera.ViewProjection * ToGl;
        Eye = camera.Orthographic ? point.Eye - point.Forward * FarBehind : point.Eye;
        SeesFog = camera.SeesFog;

        // The lights turn with the camera, so that a figure is lit alike in every scene and from every side.
        var level = point.Right with
        {
            Y = 0,
        };
        var right = level.LengthSquared() > 0.01f ? Vector3.Normalize(level) : Vector3.UnitX;
        var towardsEye = Vector3.Cross(Vector3.UnitY, right);
        Light = Vector3.Normalize(-0.52f * right + 0.62f * Vector3.UnitY + 0.58f * towardsEye);
        RimLight = 0.85f * right + 0.5f * Vector3.UnitY - 0.1f * towardsEye;
    }

    /// <summary>In pixels from the top left of the target.</summary>
    public Rectangle Area { get; }
    public Matrix4x4 ToClip { get; }
    public Vector3 Eye { get; }
    public Vector3 Light { get; }
    public Vector3 RimLight { get; }
    public bool SeesFog { get; }
}
