namespace Lanternfall.Art;

public enum CardFacing
{
    Camera,

    /// <summary>Faces the camera, and stands on its place.</summary>
    Upright,

    /// <summary>Faces the camera, mirrored when the effect points to the left of the screen.</summary>
    Forward,

    /// <summary>Faces the camera, with its right side turned to where the effect points.</summary>
    Flight,
    Ground,
}

/// <summary>What an <see cref="EffectCard"/> does. The curves run from 0 to 1 over its life; angles are in degrees.</summary>
public sealed record CardStyle
{
    public float Start { get; init; }
    public float Seconds { get; init; } = 1;

    /// <summary>Seconds after which it comes again, or 0 for never.</summary>
    public float Period { get; init; }
    public CardFacing Facing { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>From its place: to the right on the screen, up, and towards the camera.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>The half axes, in x and z, of the ring that it stands on.</summary>
    public Vector3 Radius { get; init; }

    /// <summary>Its place on that ring.</summary>
    public float Bearing { get; init; }
    public Curve<Vector3>? Grow { get; init; }
    public Curve<Vector3>? Move { get; init; }
    public Curve<float>? Roll { get; init; }
    public Curve<float>? Orbit { get; init; }
    public Curve<float>? Fade { get; init; }
}

/// <summary>One painted shape of an effect. All that it shows follows from <see cref="Time"/>, so nothing is left over.</summary>
public sealed class EffectCard : Visual
{
    /// <summary>Keeps a flat card from flickering in the ground.</summary>
    private const float GroundClearance = 0.03f;

    public CardStyle Style { get; set; } = new();

    /// <summary>Seconds since the effect began.</summary>
    public float Time { get; set; }

    protected override void Draw(DrawList list)
    {
        var elapsed = Time - Style.Start;
        var life = (Style.Period > 0 ? (elapsed + Style.Period) % Style.Period : elapsed) / Style.Seconds;
        var alpha = Style.Fade?.At(life) ?? 1;
        if (life is < 0 or >= 1 || alpha <= 0)
            return;

        var (view, scale) = (Plane(list.Viewpoint), SizeFactor);
        var (right, up) = view.Rolled(Style.Roll?.At(life) ?? 0);
        var half = Style.Size * (Style.Grow?.At(life) ?? Vector3.One) * scale / 2;
        var shift = view.Right * Style.Shift.X + view.Up * Style.Shift.Y - view.Forward * Style.Shift.Z;
        var foot = Owner.ToWorld(Place(life)) + shift * scale;
        var centre = Style.Facing == CardFacing.Upright ? foot + up * half.Y : foot;
        FillQuad(
            list.AddWorldQuads(1, SharedMaterial, foot),
            centre,
            right * half.X,
            up * half.Y,
            Color.White with
            {
                A = alpha,
            }
        );
    }

    private Vector3 Place(float life)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Style.Bearing + (Style.Orbit?.At(life) ?? 0)));
        var height = Style.Facing == CardFacing.Ground ? GroundClearance : 0;
        return new Vector3(Style.Radius.X * cos, height, Style.Radius.Z * sin) + (Style.Move?.At(life) ?? default);
    }

    /// <summary>The axes of the card before it is rolled.</summary>
    private Viewpoint Plane(Viewpoint view)
    {
        var forward = Vector3.TransformNormal(Vector3.UnitZ, Owner.WorldMatrix);
        var (across, rise) = (Vector3.Dot(forward, view.Right), Vector3.Dot(forward, view.Up));
        switch (Style.Facing)
        {
            case CardFacing.Ground:
                return view with { Right = Vector3.UnitX, Up = Vector3.UnitZ };
            case CardFacing.Forward when across < 0:
                return view with { Right = -view.Right };
            case CardFacing.Flight:
                var (right, up) = view.Rolled(float.RadiansToDegrees(MathF.Atan2(rise, across)));
                return view with { Right = right, Up = across < 0 ? -up : up };
            default:
                return view;
        }
    }
}
