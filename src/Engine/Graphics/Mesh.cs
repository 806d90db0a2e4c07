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

/// <summary>Unchanging triangles. The front of a triangle a, b, c is the side that Cross(b - a, c - a) points to.</summary>
public sealed class Mesh
{
    private readonly Lazy<(Vertex[] Vertices, int[] Indices)> _data;

    public Mesh(Vertex[] vertices, int[] indices) => _data = new((vertices, indices));

    /// <param name="build">Called on first use, so a run that draws nothing builds nothing.</param>
    public Mesh(Func<(Vertex[] Vertices, int[] Indices)> build) => _data = new(build);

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

    public ReadOnlySpan<Vertex> Vertices => _data.Value.Vertices;
    public ReadOnlySpan<int> Indices => _data.Value.Indices;
    public int TriangleCount => Indices.Length / 3;
}
