using SkiaSharp;

namespace Lanternfall.Engine.Ui;

/// <summary>Rasterises art into the <see cref="Atlas"/>, once for each size at which it is shown.</summary>
internal static class SpriteAtlas
{
    private const float StepsPerOctave = 4;

    private static readonly Dictionary<(Artwork Art, int Step), TextureRegion> Regions = [];

    /// <summary>Art being painted on another thread, for a widget that is about to come into view.</summary>
    private static readonly Dictionary<(Artwork Art, int Step), Task<SKBitmap?>> Painting = [];

    public static void Clear()
    {
        Regions.Clear();
        Painting.Clear();
    }

    /// <summary>
    /// Starts painting art that is about to be shown, on another thread, so that a list flung into view does not stall
    /// for each new row. <see cref="Find"/> waits for it, so what is drawn stays the same.
    /// </summary>
    public static void Prepare(Artwork art, float scale)
    {
        if (!art.PaintsAnywhere)
            return;
        var (key, pixels) = KeyOf(art, scale);
        if (Regions.ContainsKey(key) || Painting.ContainsKey(key))
            return;
        Painting[key] = Task.Run(() =>
        {
            // A failure is painted again where it is drawn, and reported there.
            try
            {
                return Paint(art, pixels, guarded: false);
            }
            catch (Exception)
            {
                return null;
            }
        });
    }

    /// <param name="scale">The pixels wanted for each unit of the art.</param>
    public static TextureRegion Find(Artwork art, float scale)
    {
        var (key, pixels) = KeyOf(art, scale);
        if (!Regions.TryGetValue(key, out var region))
        {
            var painted = Painting.Remove(key, out var painting) ? painting.Result : null;
            using var bitmap = painted ?? Paint(art, pixels, guarded: true);
            Regions[key] = region = Place(bitmap);
        }
        return region;
    }

    private static ((Artwork Art, int Step) Key, float Pixels) KeyOf(Artwork art, float scale)
    {
        // Steps are counted from the density, so art at its natural size gets exactly the screen's pixels.
        var largest = art.IsSliced ? Atlas.PageSide - 16 : Atlas.PageSide / 3;
        var ceiling =
            art == Artwork.White || art.IsSoft
                ? 1
                : Math.Max(largest / Math.Max(art.Size.X, art.Size.Y), UiRoot.PixelDensity);
        var relative = Math.Clamp(scale, 0.05f, Math.Max(ceiling, 0.05f)) / UiRoot.PixelDensity;
        var step = (int)MathF.Ceiling(MathF.Log2(relative) * StepsPerOctave - 0.2f);
        return ((art, step), UiRoot.PixelDensity * MathF.Pow(2, step / StepsPerOctave));
    }

    private static SKBitmap Paint(Artwork art, float scale, bool guarded)
    {
        var size = Vector2.Clamp(Vector2.Round(art.Size * scale), Vector2.One, new(Atlas.PageSide - 16));
        var (width, height) = ((int)size.X, (int)size.Y);
        SKBitmap bitmap = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKCanvas canvas = new(bitmap);
        canvas.Clear();
        if (guarded)
            art.Draw(canvas, width, height);
        else
            art.DrawUnguarded(canvas, width, height);
        return bitmap;
    }

    private static TextureRegion Place(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);

        // The border repeats the edge pixels, so that a stretched sprite does not fade at its sides.
        using var shader = bitmap.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            SKMatrix.CreateTranslation(1, 1)
        );
        using SKPaint paint = new() { Shader = shader };
        return Atlas.Add(width, height, canvas => canvas.DrawPaint(paint));
    }
}
