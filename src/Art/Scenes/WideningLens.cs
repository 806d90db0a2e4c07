namespace Lanternfall.Art;

/// <summary>Opens its camera's view on a narrow screen, so that nobody stands outside the picture.</summary>
public sealed class WideningLens : Behaviour
{
    /// <summary>The vertical angle on a screen that is wide enough.</summary>
    public float FieldOfView { get; set; }

    /// <summary>The width over height whose breadth of view is always kept.</summary>
    public float Narrowest { get; set; }

    protected override void OnLateFrame()
    {
        if (Owner.Get<Camera>() is not { } camera)
            return;
        var slope = MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * MathF.Max(1, Narrowest / camera.Aspect);
        camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(slope));
    }
}
