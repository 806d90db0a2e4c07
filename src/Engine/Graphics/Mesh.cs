namespace Lanternfall.Engine;

/// <summary>How toon shading treats a vertex.</summary>
public enum Surface
{
    /// <summary>Two tones and a rim light.</summary>
    Cloth,

    /// <summary>Two tones with the material's texture laid over them, and no rim.</summary>
    Face,

    /// <summary>Cloth with a band of shine. Uv is (0 on a lock's ridge to 1 at its edge, polar angle in radians).</summary>
    Hair,

    /// <summary>Cloth with a glint where it faces the light.</summary>
    Metal,
}

/// <summary>One corner of a mesh. Unlit shading reads only the position, colour, uv and bone.</summary>
public struct Vertex
{
    /// <summary>In the space of its bone, when the mesh is skinned.</summary>
    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>Where the outline is pushed. Its length scales the width, so zero gives no outline.</summary>
    public Vector3 OutlineNormal;
    public Color Color;

    /// <summary>The colour on the side away from the light. The outline's colour is derived from it.</summary>
    public Color Shade;
    public Vector2 Uv;
    public int Bone;
    public Surface Surface;

    public Vertex(Vector3 position, Color color, Vector2 uv = default) =>
        (Position, Color, Shade, Uv) = (position, color, color, uv);
}

/// <summary>
/// Unchanging triangles. The front of a triangle a, b, c is the side that Cross(b - a, c - a) points to. A mesh made
/// by a function lets its corners go once the graphics card holds them, and builds them again should they be asked
/// for (a new renderer, say); one made of arrays keeps them.
/// </summary>
public sealed class Mesh
{
    private readonly Func<(Vertex[] Vertices, int[] Indices)>? _build;
    private readonly Lock _building = new();
    private Corners? _corners;
    private int _vertexCount = -1;
    private int _indexCount = -1;

    public Mesh(Vertex[] vertices, int[] indices) => _corners = new(vertices, indices);

    /// <param name="build">Called on first use, so a run that draws nothing builds nothing.</param>
    public Mesh(Func<(Vertex[] Vertices, int[] Indices)> build) => _build = build;

    /// <summary>A white square of side 1 in the xy plane, seen by a camera that looks along z.</summary>
    public static Mesh Square { get; } =
        new(
            [
                new(new(-0.5f, -0.5f, 0), Color.White, new(0, 1)),
                new(new(-0.5f, 0.5f, 0), Color.White, new(0, 0)),
                new(new(0.5f, 0.5f, 0), Color.White, new(1, 0)),
                new(new(0.5f, -0.5f, 0), Color.White, new(1, 1)),
            ],
            [0, 1, 2, 0, 2, 3]
        );

    public ReadOnlySpan<Vertex> Vertices => Built.Vertices;
    public ReadOnlySpan<int> Indices => Built.Indices;

    /// <summary>The number of corners, which a mesh that has let them go still knows.</summary>
    public int VertexCount => _vertexCount >= 0 ? _vertexCount : Built.Vertices.Length;

    public int TriangleCount => (_indexCount >= 0 ? _indexCount : Built.Indices.Length) / 3;

    private Corners Built
    {
        get
        {
            if (_corners is { } corners)
                return corners;
            lock (_building)
            {
                if (_corners is null)
                {
                    var (vertices, indices) = _build!();
                    _corners = new(vertices, indices);
                }
                return _corners;
            }
        }
    }

    /// <summary>
    /// Told by a renderer that the graphics card holds the triangles. A mesh made by a function lets them go, since
    /// building gives them again.
    /// </summary>
    public void Uploaded()
    {
        if (_build is null)
            return;
        lock (_building)
        {
            if (_corners is not { } corners)
                return;
            (_vertexCount, _indexCount) = (corners.Vertices.Length, corners.Indices.Length);
            _corners = null;
        }
    }

    private sealed record Corners(Vertex[] Vertices, int[] Indices);
}
