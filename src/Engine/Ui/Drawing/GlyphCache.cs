/*
 * Finds the atlas image of a shaped glyph, drawing it with Skia on first use. Find snaps the
 * position, builds a key from it and calls Rasterise only for a new key. Stored areas are relative
 * to the origin's whole pixel, so each call moves them to its own place. The regions point into
 * the atlas, so Clear must run whenever that starts afresh.
 */
using SkiaSharp;

namespace Lanternfall.Engine.Ui;

/// <summary>A white glyph in the atlas, and the pixels that it covers.</summary>
internal readonly record struct GlyphImage(TextureRegion Region, Rect Area);

/// <summary>Rasterises glyphs into the <see cref="Atlas"/>, once for each size, stroke and fraction of a pixel.</summary>
internal static class GlyphCache
{
    private const float Phases = 3;
    private const float LargestSize = 512;

    private static readonly Dictionary<GlyphKey, GlyphImage?> Images = [];

    public static void Clear() => Images.Clear();

    /// <summary>The image of a glyph whose origin is at <paramref name="place"/>, all in pixels; null for a blank one.</summary>
    public static GlyphImage? Find(in ShapedGlyph glyph, float size, float stroke, Vector2 place)
    {
        // An x of 10.4 snaps to 10.333, which is whole pixel 10 and phase 1; y snaps to whole
        // pixels.
        var x = MathF.Round(place.X * Phases) / Phases;
        Vector2 whole = new(MathF.Floor(x), MathF.Round(place.Y));
        GlyphKey key = new(
            glyph.Face,
            glyph.Id,
            Math.Min(size, LargestSize),
            stroke,
            MathF.Round((x - whole.X) * Phases)
        );
        // Blank glyphs are stored as null, so they too are rasterised only once.
        if (!Images.TryGetValue(key, out var image))
            Images[key] = image = Rasterise(key);
        return image is { } found ? found with { Area = found.Area.Moved(whole) } : null;
    }

    private static GlyphImage? Rasterise(GlyphKey key)
    {
        using SKFont font = new(key.Face.Typeface, key.Size) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(key.Id);
        if (path is null || path.IsEmpty)
            return null;

        var shift = key.Phase / Phases;
        var bounds = path.Bounds;
        bounds.Offset(shift, 0);
        // Half the stroke lies outside the outline, and one more pixel leaves room for smoothed
        // edges.
        bounds.Inflate(key.Stroke / 2 + 1, key.Stroke / 2 + 1);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        using SKPaint paint = new()
        {
            Color = SKColors.White,
            IsAntialias = true,
            StrokeWidth = key.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var region = Atlas.Add(
            box.Width,
            box.Height,
            canvas =>
            {
                // The 1 steps over the border that Atlas.Add puts around the box.
                canvas.Translate(1 + shift - box.Left, 1 - box.Top);
                canvas.DrawPath(path, paint);
                paint.Style = SKPaintStyle.Stroke;
                if (key.Stroke > 0)
                    canvas.DrawPath(path, paint);
            }
        );
        // Skia's y runs down and the area's runs up: a box from -9 to 2 becomes -2 to 9.
        return new(region, new(new(box.Left, -box.Bottom), new(box.Right, -box.Top)));
    }

    private readonly record struct GlyphKey(FontFace Face, ushort Id, float Size, float Stroke, float Phase);
}
