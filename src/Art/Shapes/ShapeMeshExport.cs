/*
 * Converts a ShapeMesh to the engine's Mesh, vertex by vertex in the same order, so the indices
 * can be copied unchanged.
 */
namespace Lanternfall.Art;

public static class ShapeMeshExport
{
    /// <summary>The engine's form of the mesh, for a toon material.</summary>
    public static Mesh ToMesh(this ShapeMesh shape) => new([.. shape.Vertices.Select(ToVertex)], [.. shape.Indices]);

    /// <summary>
    /// Colours get an alpha of 1. A finish without a case of its own becomes Cloth, so a new Finish
    /// needs a case here to look different.
    /// </summary>
    private static Vertex ToVertex(ShapeVertex vertex) =>
        new()
        {
            Position = vertex.Position,
            Normal = vertex.Normal,
            OutlineNormal = vertex.Outline,
            Color = Color.From(new(vertex.Color, 1)),
            Shade = Color.From(new(vertex.Shade, 1)),
            Uv = vertex.Uv,
            Bone = vertex.Bone,
            Surface = vertex.Finish switch
            {
                Finish.Face => Surface.Face,
                Finish.Hair => Surface.Hair,
                Finish.Metal => Surface.Metal,
                _ => Surface.Cloth,
            },
        };
}
