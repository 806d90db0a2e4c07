/*
 * Copies a mesh's vertices and indices into GPU buffers once, then draws them as indexed
 * triangles. Later changes to the mesh do not reach these buffers.
 */
namespace Lanternfall.Platform;

internal sealed unsafe class GpuMesh : IDisposable
{
    // In the order of the locations in Mesh.glsl.
    private static readonly (string Field, int Size, GLEnum Type)[] Layout =
    [
        (nameof(Vertex.Position), 3, GLEnum.Float),
        (nameof(Vertex.Normal), 3, GLEnum.Float),
        (nameof(Vertex.OutlineNormal), 3, GLEnum.Float),
        (nameof(Vertex.Color), 4, GLEnum.Float),
        (nameof(Vertex.Shade), 4, GLEnum.Float),
        (nameof(Vertex.Uv), 2, GLEnum.Float),
        (nameof(Vertex.Bone), 2, GLEnum.Int),
    ];

    private readonly GL _gl;
    private readonly VertexBuffers _buffers;
    private readonly uint _indexCount;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (_gl, _indexCount) = (gl, (uint)mesh.Indices.Length);
        _buffers = VertexBuffers.For<Vertex>(gl, Layout);
        // BufferData fills whichever buffers are bound, so this relies on VertexBuffers.For
        // leaving the new ones bound.
        gl.BufferData(GLEnum.ArrayBuffer, mesh.Vertices, GLEnum.StaticDraw);
        gl.BufferData(GLEnum.ElementArrayBuffer, mesh.Indices, GLEnum.StaticDraw);
        mesh.Uploaded();
    }

    public void Draw()
    {
        _buffers.Bind();
        // With an index buffer bound, the null is an offset of 0 into it, so drawing starts at the
        // first index.
        _gl.DrawElements(GLEnum.Triangles, _indexCount, GLEnum.UnsignedInt, null);
    }

    public void Dispose() => _buffers.Dispose();
}
