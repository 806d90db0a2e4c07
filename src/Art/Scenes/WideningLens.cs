namespace Lanternfall.Art;

/// <summary>Opens its camera's view on a narrow screen, so that nobody stands outside the picture.</summary>
public sealed class WideningLens : Behaviour
{
    /// <summary>Any more would show the near edge of the ground.</summary>
    private const float MostWidening = 1.25f;

    /// <summary>The vertical angle on a screen that is wide enough.</summary>
    public float FieldOfView { get; set; }

    /// <summary>The width over height whose breadth of view it tries to keep.</summary>
    public float Narrowest { get; set; }

    protected override void OnLateFrame()
    {
        if (Owner.Get<Camera>() is not { } camera)
            return;
        var slope =
            MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * Math.Clamp(Narrowest / camera.Aspect, 1, MostWidening);
        camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(slope));
    }
}
