namespace Lanternfall.Engine;

/// <param name="Direction">Of length 1.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

public readonly record struct RayHit(HitBox Box, Vector3 Point, float Distance);

/// <summary>A box around an object, for rays to hit. It may be flat, by its size or by its object's z scale.</summary>
public sealed class HitBox : Behaviour
{
    private static readonly List<HitBox> Boxes = [];

    /// <summary>Every enabled box on an active object.</summary>
    public static IReadOnlyList<HitBox> Active => Boxes;

    public Vector3 Centre { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The nearest box that the ray meets.</summary>
    public static RayHit? Cast(Ray ray, float reach = float.PositiveInfinity, int layerMask = ~0)
    {
        RayHit? nearest = null;
        foreach (var box in Boxes)
        {
            if ((layerMask & (1 << box.Owner.Layer)) != 0 && box.DistanceAlong(ray) is { } distance && distance < reach)
                (nearest, reach) = (new RayHit(box, ray.At(distance), distance), distance);
        }
        return nearest;
    }

    /// <summary>How far along the ray it meets this box, or null when it misses.</summary>
    public float? DistanceAlong(Ray ray)
    {
        var (toWorld, size) = (Owner.WorldMatrix, Vector3.Abs(Size));
        if (new Vector3(toWorld.M31, toWorld.M32, toWorld.M33) == Vector3.Zero)
        {
            // Flattened by its scale: lend it a z axis, so that the matrix has an inverse, and take away its depth.
            var normal = Vector3.Cross(
                new(toWorld.M11, toWorld.M12, toWorld.M13),
                new(toWorld.M21, toWorld.M22, toWorld.M23)
            );
            (toWorld.M31, toWorld.M32, toWorld.M33, size.Z) = (normal.X, normal.Y, normal.Z, 0);
        }
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return null;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Centre;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = size[axis] / 2;
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return null;
                continue;
            }
            var (low, high) = ((-half - origin[axis]) / direction[axis], (half - origin[axis]) / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(low, high));
            leave = MathF.Min(leave, MathF.Max(low, high));
        }
        return enter <= leave ? enter : null;
    }

    protected override void OnEnable() => Boxes.Add(this);

    protected override void OnDisable() => Boxes.Remove(this);
}
