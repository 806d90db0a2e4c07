namespace Lanternfall.Play;

/// <summary>How a scene's camera frames its painted ground and backdrop on the screen as it is now.</summary>
public static class SceneFraming
{
    /// <summary>Points across the screen, and along each edge, where the scenery is looked for.</summary>
    private const int Steps = 16;

    /// <summary>
    /// The screen points whose line of sight meets none of the pictures under the roots: there the bare background
    /// shows. A line going up that passes over a backdrop shows its top edge, where its stars and glows are cut off.
    /// </summary>
    public static List<Vector2> BareSpots(Camera camera, params SceneObject[] roots)
    {
        List<(Vector3 A, Vector3 B, Vector3 C)> triangles = [];
        foreach (var visual in roots.SelectMany(root => root.GetAllInChildren<MeshVisual>()))
        {
            if (visual.Mesh is not { } mesh || visual.Owner.Name is not ("Backdrop" or "Ground"))
                continue;
            var world = visual.Owner.WorldMatrix;
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            for (var i = 0; i + 2 < indices.Length; i += 3)
                triangles.Add(
                    (
                        Vector3.Transform(vertices[indices[i]].Position, world),
                        Vector3.Transform(vertices[indices[i + 1]].Position, world),
                        Vector3.Transform(vertices[indices[i + 2]].Position, world)
                    )
                );
        }
        List<Vector2> bare = [];
        var area = camera.PixelArea;
        for (var column = 0; column <= Steps; column++)
        for (var row = 0; row <= Steps; row++)
        {
            Vector2 spot = new(
                area.X + Math.Clamp(column / (float)Steps, 0.002f, 0.998f) * area.Width,
                area.Y + Math.Clamp(row / (float)Steps, 0.002f, 0.998f) * area.Height
            );
            var ray = camera.RayThrough(spot);
            if (!triangles.Any(triangle => Meets(ray, triangle)))
                bare.Add(spot);
        }
        return bare;
    }

    /// <summary>How many world units across the camera sees at a distance of one, along its own level.</summary>
    public static float Breadth(Camera camera)
    {
        var area = camera.PixelArea;
        var middle = area.Y + area.Height / 2;
        var (left, right) = (
            camera.ScreenToWorld(new(area.X, middle, 1)),
            camera.ScreenToWorld(new(area.X + area.Width, middle, 1))
        );
        return Vector3.Distance(left, right);
    }

    private static bool Meets(Ray ray, (Vector3 A, Vector3 B, Vector3 C) triangle)
    {
        var (edge1, edge2) = (triangle.B - triangle.A, triangle.C - triangle.A);
        var across = Vector3.Cross(ray.Direction, edge2);
        var determinant = Vector3.Dot(edge1, across);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var toOrigin = ray.Origin - triangle.A;
        var u = Vector3.Dot(toOrigin, across) / determinant;
        if (u is < 0 or > 1)
            return false;
        var up = Vector3.Cross(toOrigin, edge1);
        var v = Vector3.Dot(ray.Direction, up) / determinant;
        return v >= 0 && u + v <= 1 && Vector3.Dot(edge2, up) / determinant > 0;
    }
}
