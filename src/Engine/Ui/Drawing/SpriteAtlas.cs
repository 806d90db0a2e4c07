using SkiaSharp;

namespace Lanternfall.Engine.Ui;

/// <summary>Rasterises art into the <see cref="Atlas"/>, once for each size at which it is shown.</summary>
internal static class SpriteAtlas
{
    private const float StepsPerOctave = 4;

    private static readonly Dictionary<(Artwork Art, int Step), TextureRegion> Regions = [];

    /// <summary>
    /// Art being painted on another thread, for a widget that is about to come into view: with the border that it wears
    /// in the atlas, so that taking it in is only a matter of finding it a place.
    /// </summary>
    private static readonly OrderedDictionary<(Artwork Art, int Step), Task<SKBitmap?>> Painting = [];

    /// <summary>Art prepared for a widget that was then drawn at another size, or not at all, is let go in the end.</summary>
    private const int MostPainting = 256;

    /// <summary>
    /// The runtime has no compiled code for this queue's removals until they are first met, and compiling them then took
    /// 1.5 to 2 ms of the first frame that took painted art in: a throwaway queue of the same kind meets them on another
    /// thread instead.
    /// </summary>
    private static readonly Task RemovalsCompiled = Task.Run(() =>
    {
        OrderedDictionary<(Artwork Art, int Step), Task<SKBitmap?>> queue = [];
        for (var step = 0; step < 3; step++)
            queue[(Artwork.White, step)] = Task.FromResult<SKBitmap?>(null);
        queue.Remove((Artwork.White, 1), out _);
        queue.RemoveAt(0);
    });

    /// <summary>
    /// Rises whenever paintings under way may be let go before they are taken in: a preparation found while it holds is
    /// still under way or done.
    /// </summary>
    public static int LetGo { get; private set; }

    /// <summary>How many paintings the drawing thread has made itself, where no painting ahead had been started.</summary>
    public static int PaintedWhereDrawn { get; private set; }

    public static void Clear()
    {
        LetGo++;
        Regions.Clear();
        foreach (var painting in Painting.Values)
            DisposeWhenDone(painting);
        Painting.Clear();
    }

    private static void DropOldestPainting()
    {
        var (_, painting) = Painting.GetAt(0);
        Painting.RemoveAt(0);
        LetGo++;
        DisposeWhenDone(painting);
    }

    private static void DisposeWhenDone(Task<SKBitmap?> painting) =>
        painting.ContinueWith(done => done.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    /// <summary>
    /// Starts painting art that is about to be shown, on another thread, so that a list flung into view does not stall
    /// for each new row. <see cref="Find"/> waits for it, so what is drawn at rest stays the same.
    /// </summary>
    /// <returns>The painting, done once the art can be drawn without painting it there.</returns>
    public static Task Prepare(Artwork art, float scale)
    {
        if (!art.PaintsAnywhere)
            return Task.CompletedTask;
        var (key, pixels) = KeyOf(art, scale);
        if (Regions.ContainsKey(key))
            return Task.CompletedTask;
        if (Painting.TryGetValue(key, out var under))
            return under;
        if (Painting.Count >= MostPainting)
            DropOldestPainting();
        return Painting[key] = PaintElsewhere(art, pixels);
    }

    /// <summary>
    /// Paints art on another thread. Kept out of <see cref="Prepare"/>, which is asked in every frame for what is about to
    /// scroll into view and nearly always finds it placed: there its closure would be made on every call.
    /// </summary>
    private static Task<SKBitmap?> PaintElsewhere(Artwork art, float pixels) =>
        Task.Run(() =>
        {
            // A failure is painted again where it is drawn, and reported there.
            try
            {
                using var painted = Paint(art, pixels, guarded: false);
                return Bordered(painted);
            }
            catch (Exception)
            {
                return null;
            }
        });

    /// <param name="scale">The pixels wanted for each unit of the art.</param>
    public static TextureRegion Find(Artwork art, float scale)
    {
        var (key, pixels) = KeyOf(art, scale);
        if (!Regions.TryGetValue(key, out var region))
        {
            if (Painting.Remove(key, out var painting) && painting.Result is { } bordered)
                Regions[key] = region = Atlas.Add(bordered);
            else
            {
                PaintedWhereDrawn++;
                using var bitmap = Paint(art, pixels, guarded: true);
                Regions[key] = region = Atlas.Add(Bordered(bitmap));
            }
        }
        return region;
    }

    /// <summary>
    /// For art that is changing size: a painting of it within an octave of the size wanted will do, so that a cell
    /// flying in to a size prepared for it does not paint itself anew on the way. Null while the paintings that would
    /// do are still under way on other threads: the frame goes on without the art rather than wait for them.
    /// </summary>
    public static TextureRegion? FindChanging(Artwork art, float scale)
    {
        var (key, _) = KeyOf(art, scale);
        if (Regions.TryGetValue(key, out var region))
            return region;
        var (near, underWay) = Near(art, key.Step);
        if (near is not null)
            return near;
        if (underWay || Painting.TryGetValue(key, out var painting) && !painting.IsCompleted)
            return null;
        return Find(art, scale);
    }

    /// <summary>
    /// A finished painting of the art at most an octave larger or smaller, larger first, and whether one is still under
    /// way.
    /// </summary>
    private static (TextureRegion? Region, bool UnderWay) Near(Artwork art, int step)
    {
        const int octave = (int)StepsPerOctave;
        var underWay = false;
        for (var offset = 1; offset <= 2 * octave; offset++)
        {
            var other = step + (offset <= octave ? offset : octave - offset);
            if (Regions.TryGetValue((art, other), out var region))
                return (region, false);
            if (!Painting.TryGetValue((art, other), out var painting))
                continue;
            if (!painting.IsCompleted)
            {
                underWay = true;
                continue;
            }
            // The same overload as Find's, which has been compiled by the time a sprite changes size.
            Painting.Remove((art, other), out _);
            if (painting.Result is { } bordered)
                return (Regions[(art, other)] = Atlas.Add(bordered), false);
        }
        return (null, underWay);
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

    /// <summary>
    /// The art with a border of one pixel that repeats its edge pixels, so that a stretched sprite does not fade at its
    /// sides, as the atlas holds it.
    /// </summary>
    private static SKBitmap Bordered(SKBitmap bitmap)
    {
        SKBitmap bordered = new(bitmap.Width + 2, bitmap.Height + 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKCanvas canvas = new(bordered);
        canvas.Clear();
        using var shader = bitmap.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            SKMatrix.CreateTranslation(1, 1)
        );
        using SKPaint paint = new() { Shader = shader };
        canvas.DrawPaint(paint);
        return bordered;
    }
}
