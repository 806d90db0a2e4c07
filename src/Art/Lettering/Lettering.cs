using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Art;

internal enum Arrow
{
    None,
    Up,
    Down,
}

/// <summary>Heavy, slanted letters with a gradient, a dark rim and a shadow, so that they read over anything.</summary>
/// <param name="Glyph">One glyph of a set that spells numbers.</param>
internal sealed record Lettering(string Text, float Size, IconPalette Palette, Arrow Arrow, bool Glyph = false)
{
    private const int Weight = 800;
    private const float Slant = -0.14f;

    /// <summary>The room on each side for the rim and the slant.</summary>
    private const float Margin = 5;
    private const float ShadowDrop = 1.6f;

    // Shares of the size.
    private const float CapitalHeight = 0.72f;
    private const float Descent = 0.25f;
    private const float ArrowWidth = 0.9f;

    /// <summary>The room after a word, which may have a number behind it.</summary>
    private float Gap => Text.Length > 1 ? 3 : 0;

    private float RimWidth => Math.Min(3 + Size / 10, 6.5f);

    /// <summary>
    /// A word has room on both sides; a glyph of a number is as wide as its ink and its rim, so that the glyphs of a
    /// number, each laid after the whole width of the one before, stand rim to rim.
    /// </summary>
    public Artwork ToArtwork()
    {
        using var font = NewFont();
        var advance = font.MeasureText(Text);
        var height = Size * CapitalHeight;
        var (pen, width) = (
            Margin + Gap + Slant * height / 2,
            advance + (Arrow == Arrow.None ? 0 : Size * ArrowWidth) + 2 * (Margin + Gap)
        );
        if (Glyph)
        {
            using var letters = font.GetTextPath(Text, SKPoint.Empty);
            var ink = letters.TightBounds;
            var reach = RimWidth / 2 + GlyphPadding;
            width = ink.Width + 2 * reach;
            pen = reach - ink.Left + (MathF.Ceiling(width) - width) / 2;
        }
        Vector2 size = new(MathF.Ceiling(width), MathF.Ceiling(Size * (CapitalHeight + 2 * Descent) + 2 * Margin));
        return Artwork.FromDrawing(size, canvas => Draw(canvas, size, advance, pen));
    }

    /// <summary>The room beyond a glyph's rim, for its softened edge.</summary>
    private const float GlyphPadding = 0.5f;

    private static SKPaint Stroke(SKColor color, float width) =>
        new()
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
        };

    private SKFont NewFont() =>
        new(Fonts.Bundled(Weight), Size, skewX: Slant) { Subpixel = true, LinearMetrics = true };

    /// <param name="pen">Where the text starts, from the left edge.</param>
    private void Draw(SKCanvas canvas, Vector2 size, float advance, float pen)
    {
        var height = Size * CapitalHeight;
        var shades = Array.ConvertAll(Palette.Shades, SKColor.Parse);
        using var font = NewFont();
        using var letters = font.GetTextPath(Text, SKPoint.Empty);
        using var arrow = ArrowAfter(advance, height);
        using var rim = Stroke(shades[^1], RimWidth);
        using var gradient = SKShader.CreateLinearGradient(
            new(0, -height),
            SKPoint.Empty,
            [SKColors.White, shades[0], shades[1], shades[2]],
            [0, 0.3f, 0.65f, 1],
            SKShaderTileMode.Clamp
        );
        using SKPaint fill = new() { IsAntialias = true, Shader = gradient };

        canvas.Save();
        canvas.Translate(pen, (size.Y + height) / 2 + ShadowDrop);
        Paint(rim);
        canvas.Translate(0, -ShadowDrop);
        Paint(rim);
        Paint(fill);
        canvas.Restore();

        void Paint(SKPaint paint)
        {
            canvas.DrawPath(letters, paint);
            canvas.DrawPath(arrow, paint);
        }
    }

    private SKPath ArrowAfter(float advance, float height)
    {
        var shape = SKPath.ParseSvgPathData(Arrow == Arrow.None ? "M0 0" : "M0-.55L.48 0H.2V.55H-.2V0H-.48Z");
        var scaleY = Arrow == Arrow.Down ? -height : height;
        shape.Transform(
            SKMatrix.CreateScaleTranslation(height, scaleY, advance + Size * ArrowWidth * 0.65f, -height / 2)
        );
        return shape;
    }
}
