namespace Lanternfall.Engine.Ui;

/// <summary>A texture of its own: a large picture, or what a camera draws.</summary>
public sealed class Picture : ArtWidget
{
    public Texture? Texture { get; set; }

    public override Vector2 NaturalSize => Texture is null ? Vector2.Zero : new(Texture.Width, Texture.Height);

    internal override void Draw(UiPainter painter)
    {
        if (Texture is not { } texture)
            return;
        var area = BeginArt(painter);
        var ratio = area.Size / NaturalSize;
        if (texture is ArtTexture art)
            texture = art.AtScale(painter.Sharpness * Math.Max(ratio.X, ratio.Y));
        painter.Crop = Frame;
        painter.Quad(TextureRegion.Whole(texture), area, Color);
    }
}
