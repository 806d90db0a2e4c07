namespace Lanternfall.Client;

public static partial class Utils
{
    /// <summary>Depth first, below <paramref name="trans"/>.</summary>
    public static SceneObject? FindObjectInChildren(string gameObjectName, SceneObject? trans) =>
        trans?.FindByName(gameObjectName);

    public static T getComponentSingleton<T>(SceneObject go)
        where T : Behaviour, new() => go.GetOrAdd<T>();

    public static void ResetTransform(SceneObject tr) => tr.ResetPose();

    /// <summary>How long an effect's particles play, in seconds; -1 if any of them loop.</summary>
    public static float ParticleSystemLength(SceneObject transform)
    {
        var styles = transform.GetAllInChildren<ParticleEmitter>().Where(e => e.Emits).Select(e => e.Style).ToList();
        return styles.Exists(style => style.Loops) ? -1 : styles.Select(Length).DefaultIfEmpty().Max();

        static float Length(ParticleStyle style) =>
            style.Delay + Math.Max(style.Lifetime.Max, style.Rate > 0 ? style.Duration : 0);
    }

    /// <summary>Where the ray through a screen point meets a box of these layers, or the origin.</summary>
    public static Vector3 ScreenToWorldPosition(Vector2 screenPosition, Camera camera, int layerMask) =>
        HitBox.Cast(camera.RayThrough(screenPosition), layerMask: layerMask)?.Point ?? Vector3.Zero;

    /// <summary>The points of the ground under the screen's corners, anticlockwise from the bottom left.</summary>
    public static Vector3[] GetCameraScreenTerrain(Camera camera, int terrainLayer)
    {
        Vector2[] corners = [Vector2.Zero, new(Screen.Width, 0), Screen.Size, new(0, Screen.Height)];
        return [.. corners.Select(corner => ScreenToWorldPosition(corner, camera, 1 << terrainLayer))];
    }

    /// <summary>The distance to the ground along the camera's view; negative if the ground is behind it.</summary>
    public static float GetCamerToTerrainDistance(Camera camera, int terrainLayer)
    {
        const float FarBehind = 10000;
        Ray ray = new(camera.Owner.ToWorld(-Vector3.UnitZ), QuaternionToDirection(camera.Owner.Rotation));
        return Distance(ray) ?? -Distance(ray with { Origin = ray.At(-FarBehind) }) ?? 0;

        float? Distance(Ray along) => HitBox.Cast(along, layerMask: 1 << terrainLayer)?.Distance;
    }

    public static Vector3 QuaternionToDirection(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    /// <summary>Whether a point lies in a polygon, seen from above.</summary>
    public static bool ContainsPoint(Vector3[] polyPoints, Vector3 p)
    {
        var isInside = false;
        for (int i = 0, j = polyPoints.Length - 1; i < polyPoints.Length; j = i++)
        {
            var (a, b) = (polyPoints[i], polyPoints[j]);
            if (p.Z >= a.Z != p.Z >= b.Z && p.X < a.X + (b.X - a.X) * (p.Z - a.Z) / (b.Z - a.Z))
                isInside = !isInside;
        }
        return isInside;
    }

    /// <summary>The distance to the endless line through two points, seen from above.</summary>
    public static float DistanceFromPointToLine(Vector3 l1, Vector3 l2, Vector3 point)
    {
        var (dx, dz) = (l2.X - l1.X, l2.Z - l1.Z);
        return Math.Abs(dx * (l1.Z - point.Z) - dz * (l1.X - point.X)) / float.Hypot(dx, dz);
    }
}
