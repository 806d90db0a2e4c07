namespace Lanternfall.Client;

/// <summary>Where a figure is drawn through a camera, and how far it must shrink to stand inside a part of the view.</summary>
public static class FigureFrame
{
    /// <summary>How many times a fit is measured again: a perspective view shrinks a figure not quite in proportion.</summary>
    private const int Passes = 4;

    /// <summary>
    /// The corners of the smallest box round every drawn vertex of the body, from 0 to 1 across the camera's view and y
    /// up; null when the body draws nothing.
    /// </summary>
    public static (Vector2 Min, Vector2 Max)? ViewBounds(SceneObject body, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        void Take(Vector3 world)
        {
            var point = camera.WorldToViewport(world);
            var flat = new Vector2(point.X, point.Y);
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }
        foreach (var skinned in body.GetAllInChildren<SkinnedVisual>())
        {
            if (skinned.Mesh is not { } mesh || !skinned.Owner.IsActiveInScene)
                continue;
            var bones = skinned.Bones;
            foreach (var vertex in mesh.Vertices)
                if (vertex.Bone < bones.Length)
                    Take(Vector3.Transform(vertex.Position, bones[vertex.Bone].WorldMatrix));
        }
        foreach (var plain in body.GetAllInChildren<MeshVisual>())
        {
            if (plain is SkinnedVisual || !plain.Owner.IsActiveInScene || plain.Mesh is not { } mesh)
                continue;
            var world = plain.Owner.WorldMatrix;
            foreach (var vertex in mesh.Vertices)
                Take(Vector3.Transform(vertex.Position, world));
        }
        return min.X > max.X ? null : (min, max);
    }

    /// <summary>
    /// The share of its present size at which the figure under <paramref name="root"/>, scaled about the root, stands
    /// between the corners <paramref name="low"/> and <paramref name="high"/> of the view (0 to 1, y up); 1 when it
    /// does already.
    /// </summary>
    public static float ShareThatFits(SceneObject root, SceneObject body, Camera camera, Vector2 low, Vector2 high)
    {
        var start = root.LocalScale;
        var share = 1f;
        for (var pass = 0; pass < Passes; pass++)
        {
            if (ViewBounds(body, camera) is not var (min, max))
                break;
            var foot = camera.WorldToViewport(root.Position);
            var anchor = new Vector2(foot.X, foot.Y);
            float Room(float extent, float limit, float from) =>
                (extent - from) * (limit - from) <= 0 || MathF.Abs(extent - from) <= MathF.Abs(limit - from)
                    ? 1
                    : (limit - from) / (extent - from);
            var step = MathF.Min(
                MathF.Min(Room(max.X, high.X, anchor.X), Room(min.X, low.X, anchor.X)),
                MathF.Min(Room(max.Y, high.Y, anchor.Y), Room(min.Y, low.Y, anchor.Y))
            );
            if (step >= 0.999f)
                break;
            share *= step;
            root.LocalScale = start * share;
        }
        root.LocalScale = start;
        return share;
    }
}
