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
        painter.Crop = Frame;
        painter.Quad(TextureRegion.Whole(Shown(texture, area, painter)), area, Color);
    }

    /// <summary>
    /// The part of its frame that its art fills, in its own space: none while it fades or adds light. Whether that art
    /// lets anything through is <see cref="PaintsOpaque"/>'s to say.
    /// </summary>
    internal Rect? FilledArea => Texture is null || Additive || Color.A < 1 ? null : ArtArea.Intersect(Frame);

    /// <summary>Whether the art it shows has no see-through pixel. It may paint the art, as drawing it would.</summary>
    internal bool PaintsOpaque(UiPainter painter) =>
        Texture is { } texture && Shown(texture, ArtArea, painter).IsOpaque;

    internal override void Prepare(UiPainter painter)
    {
        if (Texture is { } texture)
            painter.Preparing.Add(Shown(texture, BeginArt(painter), painter).PaintAhead());
    }

    /// <summary>Art is shown from a painting at about the size at which it stands.</summary>
    private Texture Shown(Texture texture, Rect area, UiPainter painter)
    {
        var ratio = area.Size / NaturalSize;
        return texture is ArtTexture art ? art.AtScale(painter.Sharpness * Math.Max(ratio.X, ratio.Y)) : texture;
    }
}
