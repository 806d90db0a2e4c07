namespace Lanternfall.Art;

/// <summary>
/// Opens its camera's view on a narrow screen, so that nobody stands outside the picture; and, where a widest shape is
/// set, closes it on a screen wider than that, so that the fighters fill the height rather than a strip of it.
/// </summary>
public sealed class WideningLens : Behaviour
{
    /// <summary>Any more would show the near edge of the ground.</summary>
    private const float MostWidening = 1.25f;

    /// <summary>How much the view opens or closes before the whole lift is given.</summary>
    private const float FullLiftChange = 0.2f;

    /// <summary>The vertical angle on a screen that is wide enough.</summary>
    public float FieldOfView { get; set; }

    /// <summary>The width over height whose breadth of view it tries to keep.</summary>
    public float Narrowest { get; set; }

    /// <summary>The width over height whose breadth a wider screen keeps too, seeing less height; 0 for none.</summary>
    public float Widest { get; set; }

    /// <summary>
    /// The share of the view's height by which it is raised once the view has opened or closed by a fifth or more: the
    /// fighters then stand lower on the screen, over less of the foreground, under more of the sky. Less change raises
    /// it less, and a screen of the shape the scene was framed for not at all.
    /// </summary>
    public float Lift { get; set; }

    protected override void OnLateFrame()
    {
        if (Owner.Get<Camera>() is not { } camera)
            return;
        var opening =
            Widest > 0 && camera.Aspect > Widest
                ? Widest / camera.Aspect
                : Math.Clamp(Narrowest / camera.Aspect, 1, MostWidening);
        var slope = MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * opening;
        camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(slope));
        camera.Shift = new(0, Lift * Math.Min(1, MathF.Abs(opening - 1) / FullLiftChange));
    }
}
