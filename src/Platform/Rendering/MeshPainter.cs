/*
 * Draws one mesh for each call: it sets the blend and culling state, picks a shader from the
 * material's shading and texture, and draws the mesh. A toon material with an outline width above
 * zero is drawn a second time as an outline. Both rounds go through Prepare, which makes the
 * shader current and sets the values they share, so a shader's own values are set after it. Depth
 * testing, depth writes and the viewport are the Renderer's to set before the call.
 */
namespace Lanternfall.Platform;

/// <summary>Draws the meshes of a draw list.</summary>
internal sealed class MeshPainter(GL gl, GpuCache<Texture, GpuTexture> textures, GpuCache<Mesh, GpuMesh> meshes)
{
    /// <summary>How much of its added colour a figure takes: at the height of a flash its face and outline still show.</summary>
    private const float FigureFlashShare = 0.55f;

    /// <summary>
    /// Up to this view height an outline keeps its material's width in pixels; above it the width
    /// grows in proportion.
    /// </summary>
    private const float OutlineDesignHeight = 720;

    private readonly ShaderProgram _plain = new(gl, ["Mesh", "Unlit"]);
    private readonly ShaderProgram _textured = new(gl, ["Mesh", "Unlit"], "TEXTURED");
    private readonly ShaderProgram _toon = new(gl, ["Mesh", "Toon"]);
    private readonly ShaderProgram _outline = new(gl, ["Mesh", "Outline"]);
    /// <summary>
    /// Bound for materials with no texture, since the toon program has no untextured variant.
    /// </summary>
    private readonly Texture _noFace = new(1, 1);

    /// <returns>The number of draw calls: an outline is one of its own.</returns>
    public int Draw(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> bones, bool mirrored, in View view)
    {
        var isToon = material.Shading == Shading.Toon;
        var texture = material.Texture ?? _noFace;
        textures[texture].Bind(texture);
        gl.Switch(GLEnum.Blend, !material.IsSolid);
        gl.Switch(GLEnum.CullFace, !material.TwoSided);
        // A mirroring transform reverses the winding of every triangle, so the front side must be
        // swapped as well or culling would drop the wrong faces.
        gl.FrontFace(mirrored ? GLEnum.CW : GLEnum.Ccw);
        gl.CullFace(GLEnum.Back);

        var shader =
            isToon ? _toon
            : material.Texture is null ? _plain
            : _textured;
        Prepare(shader, material, bones, view);
        shader.Set("uvTransform", material.UvTransform);
        shader.Set("light", view.Light);
        shader.Set("rimLight", view.RimLight);
        meshes[mesh].Draw();
        if (!isToon || material.OutlineWidth <= 0)
            return 1;

        // Only the faces turned away are drawn now, even for a two-sided material whose first
        // round had culling off. Blending and winding still stand from that round.
        gl.Enable(GLEnum.CullFace);
        gl.CullFace(GLEnum.Front);
        Prepare(_outline, material, bones, view);
        _outline.Set("halfTarget", new Vector2(view.Area.Width, view.Area.Height) / 2);
        // With a width of 2, a view 1080 pixels high gives 2 * 1.5 = 3 pixels, and one 360 high
        // still gives 2.
        _outline.Set("outlinePixels", material.OutlineWidth * MathF.Max(1, view.Area.Height / OutlineDesignHeight));
        meshes[mesh].Draw();
        return 2;
    }

    private static void Prepare(ShaderProgram shader, Material material, ReadOnlySpan<Matrix4x4> bones, in View view)
    {
        var opacity = Math.Clamp(material.Color.A, 0, 1);
        shader.Use();
        shader.Set("toClip", view.ToClip);
        shader.Set("eye", view.Eye);
        shader.Set("bones", bones);
        // The Renderer's blending takes colour as already multiplied by opacity and keeps one
        // minus alpha of what lies behind. At opacity 0.5 half the background stays; an additive
        // material passes alpha 0, so all of it stays and the colour is added on top.
        shader.Set(
            "multiply",
            new Vector4(Rgb(material.Color) * opacity, material.Blend == Blend.Additive ? 0 : opacity)
        );
        // Squared, as light is. Added as it stands, half a flash would already bleach a bright figure.
        var share = material.Shading == Shading.Toon ? FigureFlashShare : 1;
        shader.Set("add", Rgb(material.AddColor * material.AddColor) * share * opacity);
        shader.Set("grey", material.Grey ? 1 : 0);
        shader.Set("fogColor", new Vector4(Rgb(Fog.Color), view.SeesFog && material.Fogged ? Fog.Color.A : 0));
        // The end is kept at least 0.01 past the start, so the range never becomes empty or
        // reversed.
        shader.Set("fogRange", new Vector2(Fog.Start, MathF.Max(Fog.End, Fog.Start + 0.01f)));
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
