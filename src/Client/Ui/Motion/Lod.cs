namespace Lanternfall.Client;

/// <summary>
/// Samples its object's texture more coarsely the farther the main camera is: blended between reduced copies when
/// near, smooth at a middle distance, and pixel by pixel beyond it. The material's one texture is the diffuse one.
/// </summary>
public sealed class Lod : Behaviour
{
    public TextureFilter realFilterMode;
    public TextureFilter setFilterMode;
    public float len;
    public float lenDevide1;
    public float lenDevide2;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera || Get<Visual>()?.SharedMaterial.Texture is not { } texture)
            return;
        len = Vector3.Distance(camera.Owner.Position, Owner.Position);
        setFilterMode =
            len < lenDevide1 ? TextureFilter.Trilinear
            : len < lenDevide2 ? TextureFilter.Bilinear
            : TextureFilter.Point;
        texture.Filter = setFilterMode;
        realFilterMode = texture.Filter;
    }
}
