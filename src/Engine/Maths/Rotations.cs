namespace Lanternfall.Engine;

/// <summary>Euler angles are degrees about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new(x, y, z));

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return FromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>
    /// Rolls about z, then pitches about x, then yaws about y, in radians. The runtime's own version of this goes through
    /// vector code that is never compiled ahead of time, and its first call from optimised code stops a frame for some
    /// milliseconds while it compiles; this one takes one sine and cosine an angle.
    /// </summary>
    public static Quaternion FromYawPitchRoll(float yaw, float pitch, float roll)
    {
        var (sinRoll, cosRoll) = MathF.SinCos(roll * 0.5f);
        var (sinPitch, cosPitch) = MathF.SinCos(pitch * 0.5f);
        var (sinYaw, cosYaw) = MathF.SinCos(yaw * 0.5f);
        return new(
            cosYaw * sinPitch * cosRoll + sinYaw * cosPitch * sinRoll,
            sinYaw * cosPitch * cosRoll - cosYaw * sinPitch * sinRoll,
            cosYaw * cosPitch * sinRoll - sinYaw * sinPitch * cosRoll,
            cosYaw * cosPitch * cosRoll + sinYaw * sinPitch * sinRoll
        );
    }

    /// <summary>Each angle in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var level = float.Hypot(axes.M31, axes.M33);
        var pitch = MathF.Atan2(-axes.M32, level);

        // Looking straight up or down, yaw and roll are the same turn. It is then all given to the yaw.
        var (yaw, roll) =
            level > 1e-4f
                ? (MathF.Atan2(axes.M31, axes.M33), MathF.Atan2(axes.M12, axes.M22))
                : (MathF.Atan2(-axes.M13, axes.M11), 0);
        return new(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    /// <summary>The upright rotation whose forward axis points along <paramref name="direction"/>.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        FromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z),
            MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)),
            0
        );

    /// <summary>The shorter way round from one angle to another, in (-180, 180].</summary>
    public static float Difference(float from, float to) => 180 - ((180 - (to - from)) % 360 + 360) % 360;

    // A rounding error just below 0 must not read back as 360.
    private static float Wrap(float radians)
    {
        var degrees = float.RadiansToDegrees(radians);
        return degrees < -1e-3f ? degrees + 360 : Math.Max(degrees, 0);
    }
}
