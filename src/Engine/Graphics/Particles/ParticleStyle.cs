namespace Lanternfall.Engine;

/// <summary>A value that each particle draws anew between two bounds.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>Where particles are born and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>Inside the ellipsoid of the extent, flying outwards.</summary>
    Ball,

    /// <summary>On that ellipsoid, flying outwards; a negative speed gathers them.</summary>
    Shell,

    /// <summary>On the ellipse of the extent's x and z, flying outwards along the ground.</summary>
    Ring,

    /// <summary>On the ellipse of the extent's x and y, flying outwards in the plane of the widgets.</summary>
    Wheel,

    /// <summary>Inside the box of the extent, flying along the direction, give or take the cone angle.</summary>
    Box,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Faces the camera, with the texture's x along its flight.</summary>
    Flight,

    /// <summary>Lies flat in the emitter's xz plane.</summary>
    Ground,
}

/// <summary>What a <see cref="ParticleEmitter"/> emits. Lengths are in its object's space, and angles in degrees.</summary>
public sealed record ParticleStyle
{
    public float Delay { get; init; }

    /// <summary>Seconds of one round of emission.</summary>
    public float Duration { get; init; } = 1;
    public bool Loops { get; init; }

    /// <summary>Starts as if it had been running for a lifetime.</summary>
    public bool Prewarmed { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles for each second of a round.</summary>
    public float Rate { get; init; }
    public int Limit { get; init; } = 500;

    public EmitterShape Shape { get; init; }

    /// <summary>The shape's reach from its centre along each axis.</summary>
    public Vector3 Extent { get; init; }
    public Vector3 Direction { get; init; } = Vector3.UnitY;
    public float ConeAngle { get; init; }

    public Spread Lifetime { get; init; } = 1;
    public Spread Speed { get; init; }
    public Vector3 Acceleration { get; init; }

    /// <summary>The rate at which speed is lost, for each second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second around the emitter's y axis.</summary>
    public float Orbit { get; init; }

    /// <summary>Particles stay where they were born when the emitter moves on.</summary>
    public bool LeftBehind { get; init; }

    public Spread Size { get; init; } = 0.2f;

    /// <summary>Width over height.</summary>
    public float Stretch { get; init; } = 1;
    public Spread Roll { get; init; }
    public Spread Spin { get; init; }
    public ParticleFacing Facing { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve<float>? SizeOverLife { get; init; }

    /// <summary>Multiplies the colour, from birth at 0 to death at 1.</summary>
    public Curve<Color>? ColorOverLife { get; init; }

    internal (Vector3 Position, Vector3 Heading) PickStart(Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var height = Signed();
        var outwards = new Vector3(cos, 0, sin) * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
        return Shape switch
        {
            EmitterShape.Ball => (outwards * Extent * MathF.Cbrt(random.NextSingle()), outwards),
            EmitterShape.Shell => (outwards * Extent, outwards),
            EmitterShape.Ring => (new Vector3(cos, 0, sin) * Extent, new(cos, 0, sin)),
            EmitterShape.Wheel => (new Vector3(cos, sin, 0) * Extent, new(cos, sin, 0)),
            _ => (new Vector3(Signed(), Signed(), Signed()) * Extent, WithinCone(outwards)),
        };

        float Signed() => 2 * random.NextSingle() - 1;
    }

    private Vector3 WithinCone(Vector3 randomAxis)
    {
        var turn = Quaternion.CreateFromAxisAngle(randomAxis, float.DegreesToRadians(ConeAngle));
        return Vector3.Transform(Direction, turn);
    }
}
