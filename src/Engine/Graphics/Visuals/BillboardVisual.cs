namespace Lanternfall.Engine;

/// <summary>Draws its material's texture on a rectangle that always faces the camera.</summary>
public sealed class BillboardVisual : Visual
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;

    /// <summary>Anticlockwise on the screen, in degrees.</summary>
    public float Roll { get; set; }

    protected internal override void Draw(DrawList list)
    {
        var (right, up) = list.Viewpoint.Rolled(Roll);
        var (half, centre) = (Size * SizeFactor / 2, Owner.Position);
        FillQuad(list.AddWorldQuads(1, SharedMaterial, centre), centre, right * half.X, up * half.Y, Color);
    }
}
