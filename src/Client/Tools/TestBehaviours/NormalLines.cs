/*
 * Draws a ribbon along each vertex normal and a quad at the vertex itself, for the mesh that the
 * linked ShowMeshNormal holds. Mesh, line length and point radius are read from it on each draw,
 * so changing its fields takes effect without rebuilding anything.
 */
namespace Lanternfall.Client;

/// <summary>The lines that <see cref="ShowMeshNormal"/> draws, on the object whose mesh it shows, in world space.</summary>
public sealed class NormalLines : RibbonVisual
{
    private static readonly Color LineColor = Color.Red;
    private static readonly Color PointColor = Color.Green;
    private const float LineWidth = 0.01f;

    public ShowMeshNormal? Shown { get; init; }

    protected override void Draw(DrawList list)
    {
        if (Shown?.m_curMesh is not { } mesh)
            return;
        (StartWidth, EndWidth, StartColor, EndColor) = (LineWidth, LineWidth, LineColor, LineColor);
        var world = Owner.WorldMatrix;
        var (right, up) = list.Viewpoint.Rolled(0);
        // Allocated once outside the loop and refilled per vertex, since stack memory is freed
        // only when the method returns.
        Span<Vector3> line = stackalloc Vector3[2];
        foreach (var vertex in mesh.Vertices)
        {
            line[0] = Vector3.Transform(vertex.Position, world);
            // The offset is added before the transform, so scale stretches it: length 1 under a
            // uniform scale of 2 spans 2 world units.
            line[1] = Vector3.Transform(vertex.Position + vertex.Normal * Shown.m_fLineLength, world);
            DrawRibbon(list, line);
            var radius = Shown.m_fPointRadius;
            FillQuad(list.AddWorldQuads(1, SharedMaterial, line[0]), line[0], right * radius, up * radius, PointColor);
        }
    }
}
