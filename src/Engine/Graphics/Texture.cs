using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>How a texture is sampled: the nearest pixel, a blend of four, or also a blend of two reduced copies.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>
/// A picture of premultiplied RGBA pixels, with texture coordinate (0, 0) at its top left. The pixels come into being
/// when they are first asked for, so a run that draws nothing paints nothing. Once the graphics card holds them, a
/// picture that is still as it was painted lets them go, and paints them again should they be asked for. A picture
/// that keeps no pixels (<see cref="KeepsPixels"/>) is only ever painted a piece at a time, and each piece goes to the
/// graphics card on its own.
/// </summary>
public class Texture
{
    private readonly Action<SKCanvas>? _paint;
    private readonly bool _paintsAnywhere;
    private SKBitmap? _bitmap;
    private Task<SKBitmap>? _painting;
    private SKRectI _changed;
    private List<TexturePiece>? _pieces;

    /// <summary>Some pieces have gone to a graphics card, so one that meets the picture later cannot have them.</summary>
    private bool _piecesTaken;

    /// <summary>The pixels may hold other than what painting gives: someone has drawn into them.</summary>
    private bool _drawnInto;

    /// <summary>The graphics card holds all of the pixels and they were let go, so painting ahead is of no use.</summary>
    private bool _letGo;

    /// <summary>Whether the painting lets nothing through: <see cref="Unknown"/> until it has been painted.</summary>
    private volatile int _opacity;

    private const int Unknown = 0;
    private const int Opaque = 1;
    private const int SeeThrough = 2;

    /// <param name="paint">Called at most once, on first use. Without it the picture starts transparent.</param>
    /// <param name="paintsAnywhere">The painting may run on any thread, so that it can be done ahead.</param>
    public Texture(int width, int height, Action<SKCanvas>? paint = null, bool paintsAnywhere = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, _paint, _paintsAnywhere) = (width, height, paint, paintsAnywhere);
    }

    public static Texture White { get; } = new(1, 1, canvas => canvas.Clear(SKColors.White)) { Name = "White" };

    /// <summary>A white dot with a bright core and a long soft edge, for lamps and sparks.</summary>
    public static Texture Glow { get; } = Dot("Glow", inside => inside * inside * inside);

    /// <summary>A solid white dot with a short soft edge, for shadows and smoke.</summary>
    public static Texture Blob { get; } = Dot("Blob", inside => MathF.Min(1, inside * 2.2f));

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>Tiles outside 0..1, where otherwise the edge is stretched.</summary>
    public bool Repeats { get; init; }

    /// <summary>Keeps reduced copies, for a picture that is drawn far smaller than it is.</summary>
    public bool Mipmapped { get; init; }

    /// <summary>
    /// How the pixels are sampled between their centres: blended between the reduced copies when the picture keeps
    /// them, and otherwise smooth. It may change at any time; a picture without reduced copies blends as smooth.
    /// </summary>
    public TextureFilter Filter
    {
        get => _filter ?? (Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        set => _filter = value;
    }

    private TextureFilter? _filter;

    /// <summary>
    /// False for a picture painted only in pieces with <see cref="Repaint"/>, such as an atlas page: each piece is
    /// handed to the graphics card and let go, and no copy of the whole is kept. Its pixels cannot be asked for.
    /// </summary>
    public bool KeepsPixels { get; init; } = true;

    /// <summary>
    /// A picture that keeps no pixels has met a graphics card after pieces went to another one, so that card lacks
    /// them. Whoever paints it has to paint it anew.
    /// </summary>
    public bool IsLost { get; private set; }

    /// <summary>The pixels. Whoever draws into them calls <see cref="MarkChanged"/>.</summary>
    public SKBitmap Bitmap
    {
        get
        {
            _drawnInto = true;
            return Pixels;
        }
    }

    /// <summary>
    /// Whether every pixel of its painting is fully opaque, so that what lies under it need not be drawn. Pixels drawn
    /// into from outside, and a picture that keeps no pixels, never count as opaque. Until it is painted it counts as
    /// letting light through: asking starts the painting on another thread where it may run there, and never waits for
    /// it, so that a page's first frame does not stop to paint its backdrop only to learn this.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (!KeepsPixels)
                return false;
            if (_opacity == Unknown)
            {
                _ = PaintAhead();
                return false;
            }
            return _opacity == Opaque && !_drawnInto;
        }
    }

    /// <summary>The pixels, to be copied and not changed, as the renderer uploads them.</summary>
    /// <exception cref="InvalidOperationException">The picture keeps no pixels.</exception>
    public SKBitmap Pixels =>
        _bitmap ??= KeepsPixels
            ? TakePainting() ?? CreateBitmap()
            : throw new InvalidOperationException($"The picture {Name} keeps no pixels; only its pieces can be had.");

    /// <summary>
    /// Starts painting the pixels on another thread, for a picture that is about to be shown, where its painting may run
    /// there. The pixels, once asked for, wait for it, so what is drawn stays the same. A picture whose pixels the
    /// graphics card already holds is not painted: nothing would ask for the painting, which would stay in memory.
    /// </summary>
    /// <returns>Done once the pixels are painted.</returns>
    public Task PaintAhead()
    {
        if (_bitmap is not null || !_paintsAnywhere || _letGo)
            return Task.CompletedTask;
        return _painting ??= Task.Run(CreateBitmap);
    }

    private SKBitmap? TakePainting()
    {
        var painting = _painting;
        _painting = null;
        return painting?.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Told by the renderer that the graphics card holds all of the pixels. Unless someone has drawn into them, they
    /// are let go, since painting makes them again.
    /// </summary>
    public void Uploaded()
    {
        if (_drawnInto || !_changed.IsEmpty || _bitmap is null)
            return;
        _bitmap.Dispose();
        _bitmap = null;
        _letGo = true;
    }

    /// <summary>A copy of the bitmap as it is now, whatever its pixel format.</summary>
    public static Texture From(SKBitmap bitmap)
    {
        Texture texture = new(bitmap.Width, bitmap.Height);
        using var pixels = bitmap.PeekPixels();
        pixels.ReadPixels(texture.Bitmap.Info, texture.Bitmap.GetPixels(), texture.Bitmap.RowBytes);
        return texture;
    }

    /// <summary>Replaces one area. The canvas is clipped to it and has its origin at the area's top left.</summary>
    public void Repaint(SKRectI area, Action<SKCanvas> paint)
    {
        if (!KeepsPixels)
        {
            PaintPiece(area, paint);
            return;
        }
        using SKCanvas canvas = new(Bitmap);
        canvas.ClipRect(area);
        canvas.Clear();
        canvas.Translate(area.Left, area.Top);
        paint(canvas);
        MarkChanged(area);
    }

    /// <summary>Replaces one area with a bitmap of its size, which the picture takes.</summary>
    public void Repaint(SKRectI area, SKBitmap pixels)
    {
        if (pixels.Width != area.Width || pixels.Height != area.Height)
            throw new ArgumentException(
                $"A bitmap of {pixels.Width} by {pixels.Height} does not fill {area}.",
                nameof(pixels)
            );
        if (KeepsPixels)
        {
            using (pixels)
            using (var image = SKImage.FromBitmap(pixels))
                Repaint(
                    area,
                    canvas =>
                        canvas.DrawImage(
                            image,
                            SKRect.Create(pixels.Width, pixels.Height),
                            new SKSamplingOptions(SKFilterMode.Nearest)
                        )
                );
            return;
        }
        CheckPiece(area);
        (_pieces ??= []).Add(new(area, pixels));
    }

    public void MarkChanged(SKRectI area)
    {
        area.Intersect(new SKRectI(0, 0, Width, Height));
        if (!area.IsEmpty)
            _changed = _changed.IsEmpty ? area : SKRectI.Union(_changed, area);
    }

    /// <summary>The area changed since the last call, which the renderer has to upload again.</summary>
    public SKRectI TakeChangedArea()
    {
        var area = _changed;
        _changed = SKRectI.Empty;
        return area;
    }

    /// <summary>
    /// The pieces of a picture that keeps no pixels, painted since the last call, for the renderer to upload. The
    /// caller disposes of them.
    /// </summary>
    public List<TexturePiece>? TakePieces()
    {
        var pieces = _pieces;
        _pieces = null;
        _piecesTaken |= pieces is not null;
        return pieces;
    }

    /// <summary>Told by a renderer that is about to hold the picture for the first time, and so needs all of it.</summary>
    public void MeetRenderer()
    {
        _letGo = false;
        if (KeepsPixels)
            MarkChanged(new(0, 0, Width, Height));
        else if (_piecesTaken)
            IsLost = true;
    }

    private void CheckPiece(SKRectI area)
    {
        if (area.IsEmpty || !new SKRectI(0, 0, Width, Height).Contains(area))
            throw new ArgumentOutOfRangeException(nameof(area), area, $"Not a piece of the picture {Name}.");
    }

    private void PaintPiece(SKRectI area, Action<SKCanvas> paint)
    {
        CheckPiece(area);
        SKBitmap pixels = new(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (SKCanvas canvas = new(pixels))
        {
            canvas.Clear();
            paint(canvas);
        }
        (_pieces ??= []).Add(new(area, pixels));
    }

    private SKBitmap CreateBitmap()
    {
        SKBitmap bitmap = new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKCanvas canvas = new(bitmap);
        canvas.Clear();
        _paint?.Invoke(canvas);
        _opacity = _paint is not null && LetsNothingThrough(bitmap) ? Opaque : SeeThrough;
        return bitmap;
    }

    /// <param name="opacity">Of 1 - r², which is 1 in the centre and 0 on the rim.</param>
    /// <summary>Read as whole words, alpha is the highest byte: an opaque pixel is one of at least 0xFF000000.</summary>
    private static bool LetsNothingThrough(SKBitmap bitmap) =>
        BitConverter.IsLittleEndian
        && !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, 0xFEFF_FFFFu);

    private static Texture Dot(string name, Func<float, float> opacity)
    {
        const int Radius = 64;
        const int Stops = 32;
        return new(2 * Radius, 2 * Radius, Paint) { Name = name };

        void Paint(SKCanvas canvas)
        {
            var colors = Enumerable
                .Range(0, Stops + 1)
                .Select(stop => (float)stop / Stops)
                .Select(r => SKColors.White.WithAlpha((byte)(255 * opacity(1 - r * r))));
            using var gradient = SKShader.CreateRadialGradient(
                new(Radius, Radius),
                Radius - 1,
                [.. colors],
                SKShaderTileMode.Clamp
            );
            using SKPaint paint = new() { Shader = gradient };
            canvas.DrawPaint(paint);
        }
    }
}
