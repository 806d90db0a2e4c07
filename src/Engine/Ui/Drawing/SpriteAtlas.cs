using SkiaSharp;

namespace Lanternfall.Engine.Ui;

/// <summary>Rasterises art into the <see cref="Atlas"/>, once for each size at which it is shown.</summary>
internal static class SpriteAtlas
{
    private const float StepsPerOctave = 4;

    private static readonly Dictionary<(Artwork Art, int Step), TextureRegion> Regions = [];

    public static void Clear() => Regions.Clear();

    /// <param name="scale">The pixels wanted for each unit of the art.</param>
    public static TextureRegion Find(Artwork art, float scale)
    {
        // Steps are counted from the density, so art at its natural size gets exactly the screen's pixels.
        var largest = art.IsSliced ? Atlas.PageSide - 16 : Atlas.PageSide / 3;
        var ceiling =
            art == Artwork.White || art.IsSoft
                ? 1
                : Math.Max(largest / Math.Max(art.Size.X, art.Size.Y), UiRoot.PixelDensity);
        var relative = Math.Clamp(scale, 0.05f, Math.Max(ceiling, 0.05f)) / UiRoot.PixelDensity;
        var step = (int)MathF.Ceiling(MathF.Log2(relative) * StepsPerOctave - 0.2f);
        if (!Regions.TryGetValue((art, step), out var region))
            Regions[(art, step)] = region = Rasterise(art, UiRoot.PixelDensity * MathF.Pow(2, step / StepsPerOctave));
        return region;
    }

    private static TextureRegion Rasterise(Artwork art, float scale)
    {
        var size = Vector2.Clamp(Vector2.Round(art.Size * scale), Vector2.One, new(Atlas.PageSide - 16));
        var (width, height) = ((int)size.X, (int)size.Y);
        using SKBitmap bitmap = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (SKCanvas canvas = new(bitmap))
        {
            canvas.Clear();
            art.Draw(canvas, width, height);
        }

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
