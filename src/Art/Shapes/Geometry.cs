namespace Lanternfall.Art;

/// <summary>Curves and transforms for building shapes. Angles are in degrees.</summary>
public static class Geometry
{
    public static float Sin(float degrees) => MathF.Sin(float.DegreesToRadians(degrees));

    public static float Cos(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));

    /// <summary>Normalises, and gives up for a vector of no length.</summary>
    public static Vector3 Direction(Vector3 vector) =>
        vector.LengthSquared() < 1e-20f ? Vector3.UnitY : Vector3.Normalize(vector);

    /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
    public static Matrix4x4 Turn(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Matrix4x4.CreateFromQuaternion(Rotations.FromYawPitchRoll(radians.Y, radians.X, radians.Z));
    }

    public static Matrix4x4 TurnAbout(Vector3 pivot, Vector3 degrees) =>
        Matrix4x4.CreateTranslation(-pivot) * Turn(degrees) * Matrix4x4.CreateTranslation(pivot);

    public static Vector3 Bezier(ReadOnlySpan<Vector3> controls, float t)
    {
        Span<Vector3> points = stackalloc Vector3[controls.Length];
        controls.CopyTo(points);
        for (var count = points.Length - 1; count > 0; count--)
        for (var i = 0; i < count; i++)
            points[i] = Vector3.Lerp(points[i], points[i + 1], t);
        return points[0];
    }

    /// <summary>The value at t in 0..1 along evenly spaced values.</summary>
    public static float Along(float[] values, float t)
    {
        var place = t * (values.Length - 1);
        var index = Math.Min((int)place, values.Length - 1);
        return float.Lerp(values[index], values[Math.Min(index + 1, values.Length - 1)], place - index);
    }

    /// <summary>The width of a leaf, a flame or a lock of hair: a blunt root, a full middle and a pointed tip.</summary>
    public static float LeafWidth(float t) =>
        t >= 1 ? 0 : MathF.Pow(MathF.Max(0, Sin(180 * (0.14f + 0.86f * MathF.Pow(t, 1.15f)))), 0.8f);

    public static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
