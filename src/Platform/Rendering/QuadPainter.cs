/*
 * Draws quads out of one vertex buffer shared by the whole frame. Upload must come first, as it
 * fills the buffer and makes sure there are enough indices; each Draw then picks a range of it by
 * corner position. The Renderer uses Continues to merge neighbouring items into one batch before
 * calling Draw. A clipped batch is cut twice, coarsely by a scissor rectangle and finely by the
 * shader.
 */
using Rectangle = System.Drawing.Rectangle;

namespace Lanternfall.Platform;

/// <summary>Draws the quads of a draw list, from one buffer that is filled once a frame.</summary>
internal sealed unsafe class QuadPainter(GL gl, GpuCache<Texture, GpuTexture> textures)
{
    /// <summary>
    /// The least softness used, so that a clip with none divides by 0.01, giving a sharpness of
    /// 100, and not by zero.
    /// </summary>
    private const float HardEdge = 0.01f;

    /// <summary>
    /// The triangles share the diagonal from corner 0 to corner 2, so a quad's four corners must
    /// follow one another around its edge.
    /// </summary>
    private static readonly int[] TwoTriangles = [0, 1, 2, 0, 2, 3];

    private readonly ShaderProgram _plain = new(gl, ["Quads"]);
    private readonly ShaderProgram _clipped = new(gl, ["Quads"], "CLIPPED");
    private readonly VertexBuffers _buffers = VertexBuffers.For<QuadVertex>(
        gl,
        [
            (nameof(QuadVertex.Position), 3, GLEnum.Float),
            (nameof(QuadVertex.Uv), 2, GLEnum.Float),
            (nameof(QuadVertex.Rgba), 4, GLEnum.UnsignedByte),
            (nameof(QuadVertex.Grey), 1, GLEnum.Float),
        ]
    );
    /// <summary>
    /// How many quads the index buffer covers; it only grows.
    /// </summary>
    private int _indexedQuads;

    /// <summary>Whether the second can be drawn in one call with the first.</summary>
    public static bool Continues(in DrawItem first, in DrawItem second) =>
        second.Mesh is null
        && second.First == first.First + first.Count
        && second.Texture == first.Texture
        && second.Material?.ShowsThrough == first.Material?.ShowsThrough
        && second.Clip == first.Clip
        && second.ToWorld == first.ToWorld;

    public void Upload(ReadOnlySpan<QuadVertex> corners)
    {
        // The index buffer's binding belongs to the vertex array, so this must be bound before
        // either upload.
        _buffers.Bind();
        gl.BufferData(GLEnum.ArrayBuffer, corners, GLEnum.StreamDraw);
        if (corners.Length / 4 <= _indexedQuads)
            return;
        // Twice the quads needed, to make rebuilding rare: 400 corners are 100 quads, and indices
        // are made for 200.
        _indexedQuads = corners.Length / 2;
        var indices = new int[6 * _indexedQuads];
        // Each quad's six indices start at its first corner: index 7 belongs to quad 1 and gives 1
        // * 4 + 1 = 5.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + TwoTriangles[i % 6];
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
    }

    public void Draw(in DrawItem batch, in View view)
    {
        var texture = batch.Texture ?? Texture.White;
        var toClip = batch.ToWorld * view.ToClip;
        var shader = batch.Clip is null ? _plain : _clipped;
        textures[texture].Bind(texture);
        shader.Use();
        shader.Set("toClip", toClip);
        if (batch.Clip is { } clip)
        {
            shader.Set("clipArea", new Vector4(clip.Min, clip.Max.X, clip.Max.Y));
            shader.Set("clipSharpness", Vector2.One / Vector2.Max(clip.Softness, new(HardEdge)));
            gl.Scissor(PixelBounds(clip, toClip, view.Area));
        }

        // Set afresh because a mesh drawn before may have left either the other way; with culling
        // off, a mirrored quad still shows.
        gl.Enable(GLEnum.Blend);
        gl.Disable(GLEnum.CullFace);
        gl.Switch(GLEnum.ScissorTest, batch.Clip is not null);
        _buffers.Bind();
        // First and Count are in corners, the call wants indices and a byte offset: First 8 and
        // Count 12 become 18 indices from byte 48.
        gl.DrawElements(
            GLEnum.Triangles,
            (uint)(batch.Count / 4 * 6),
            GLEnum.UnsignedInt,
            (void*)(batch.First / 4 * 6 * sizeof(int))
        );
        // A scissor test left on would also limit later meshes and depth clears.
        gl.Disable(GLEnum.ScissorTest);
    }

    /// <summary>The shader alone would clip as well, but only after paying for every hidden pixel.</summary>
    private static Rectangle PixelBounds(SoftClip clip, in Matrix4x4 toClip, Rectangle area)
    {
        // Starts inside out, so that the first corner sets both bounds.
        var (min, max) = (Vector2.One, Vector2.Zero);
        ReadOnlySpan<Vector2> corners = [clip.Min, clip.Max, new(clip.Min.X, clip.Max.Y), new(clip.Max.X, clip.Min.Y)];
        foreach (var corner in corners)
        {
            // All four corners are projected, since a turned area may have its extremes at any of
            // them. Dividing by W gives -1..1, which becomes 0..1: -0.5 turns into 0.25, or pixel
            // 200 of 800.
            var projected = Vector4.Transform(corner, toClip);
            var across = Vector2.Clamp(
                projected.AsVector2() / projected.W / 2 + new Vector2(0.5f),
                Vector2.Zero,
                Vector2.One
            );
            (min, max) = (Vector2.Min(min, across), Vector2.Max(max, across));
        }
        var size = new Vector2(area.Width, area.Height);
        (min, max) = (min * size, max * size);
        // Casting rounds down and the far sides gain one, so partly covered pixels stay in: 10.6
        // to 20.3 becomes 10 to 21.
        return Rectangle.FromLTRB(
            area.X + (int)min.X,
            area.Y + (int)min.Y,
            area.X + (int)max.X + 1,
            area.Y + (int)max.Y + 1
        );
    }
}
