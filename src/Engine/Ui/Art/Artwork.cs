using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Lanternfall.Engine.Ui;

/// <summary>Vector art with a natural size. Nothing is parsed or painted until it is drawn.</summary>
public sealed class Artwork
{
    private readonly Action<SKCanvas> _draw;

    /// <summary>Art drawn by code that touches nothing but its own canvas and the data it was made from.</summary>
    private bool _drawsAnywhere;

    /// <summary>The picture of art read from SVG; null for art drawn by code.</summary>
    private SvgPicture? _picture;

    private Artwork(Vector2 size, Insets slice, Action<SKCanvas> draw) => (Size, Slice, _draw) = (size, slice, draw);

    public static Artwork White { get; } = FromDrawing(new(4), canvas => canvas.Clear(SKColors.White));

    public Vector2 Size { get; }

    /// <summary>The borders that keep their size when a sprite is stretched.</summary>
    public Insets Slice { get; }

    public bool IsSliced => Slice != default;

    /// <summary>It has no edge to keep crisp, so it is rasterised at its natural size however large it is shown.</summary>
    public bool IsSoft { get; private set; }

    /// <param name="draw">Paints from (0, 0) at the top left to <paramref name="size"/>.</param>
    /// <param name="paintsAnywhere">The drawing may run on any thread, beside the game's.</param>
    public static Artwork FromDrawing(
        Vector2 size,
        Action<SKCanvas> draw,
        Insets slice = default,
        bool paintsAnywhere = false
    ) => new(size, slice, draw) { _drawsAnywhere = paintsAnywhere };

    public static Artwork FromSvg(Vector2 size, Func<string> svg, Insets slice = default)
    {
        SvgPicture picture = new(svg);
        return new(size, slice, canvas => DrawScaled(canvas, picture.Value, size)) { _picture = picture };
    }

    /// <summary>Art read from SVG, which can be painted on any thread; art drawn by code only if it says so.</summary>
    internal bool PaintsAnywhere => _picture is not null || _drawsAnywhere;

    /// <summary>Set once something draws: a run that draws nothing reads no art ahead.</summary>
    public static bool ReadsAhead { get; set; }

    /// <summary>
    /// Starts reading art from SVG on another thread, for art that is about to be drawn: painting it then waits only
    /// for what is left of the reading.
    /// </summary>
    public void ReadAhead()
    {
        if (ReadsAhead)
            _picture?.Begin();
    }

    /// <summary>
    /// Reads a small drawing of the kinds of element that the art uses, on the calling thread, so that the reader's own
    /// first-use work (its element and attribute tables, its XML reader and number parsing) is done before the first
    /// picture is wanted, beside whatever else the game is doing then. Nothing is kept.
    /// </summary>
    public static void WarmUp() => Parse(WarmUpDrawing)?.Dispose();

    private const string WarmUpDrawing = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="8" height="8" viewBox="0 0 8 8" stroke-linejoin="round" stroke-linecap="round">
          <defs>
            <linearGradient id="a" x2="0" y2="1"><stop offset="0" stop-color="#101040" /><stop offset="1" stop-color="#e87c9c" stop-opacity=".5" /></linearGradient>
            <radialGradient id="b"><stop offset="0" stop-color="#fff" /><stop offset="1" stop-color="#fff" stop-opacity="0" /></radialGradient>
            <clipPath id="c"><rect width="8" height="6" /></clipPath>
            <path id="d" d="M0 0L2 1Q3 2 4 1C5 0 6 2 7 1A1 1 0 0 1 8 2Z" />
          </defs>
          <g transform="translate(1 1) rotate(10) scale(.9)" opacity=".8" clip-path="url(#c)">
            <rect x="0" y="0" width="8" height="8" rx="1" fill="url(#a)" />
            <circle cx="4" cy="4" r="2" fill="url(#b)" stroke="#000" stroke-width=".5" stroke-dasharray="1 1" />
            <ellipse cx="4" cy="4" rx="3" ry="1" fill="#ccc" />
            <use href="#d" fill="none" stroke="#fff" />
            <use xlink:href="#d" transform="matrix(1 0 0 1 1 1)" />
          </g>
        </svg>
        """;

    /// <summary>Takes the size and the slice from the root element.</summary>
    /// <exception cref="FormatException">They are missing or malformed.</exception>
    public static Artwork FromSvg(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg), new() { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        if ((Numbers("width"), Numbers("height")) is not ([> 0 and var width], [> 0 and var height]))
            throw new FormatException("The <svg> element needs a width and a height.");
        var slice = Numbers("data-slice") switch
        {
            [] => default,
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => throw new FormatException("data-slice needs four numbers."),
        };
        var art = FromSvg(new(width, height), () => svg, slice);
        art.IsSoft = reader.GetAttribute("data-soft") == "true";
        return art;

        float[] Numbers(string attribute) =>
            [
                .. reader
                    .GetAttribute(attribute)
                    ?.Split(',')
                    .Select(text => float.Parse(text, CultureInfo.InvariantCulture))
                    ?? [],
            ];
    }

    /// <summary>Paints it at its natural size, with its top left corner at the origin.</summary>
    public void Draw(SKCanvas canvas) => _draw(canvas);

    internal void Draw(SKCanvas canvas, int width, int height) =>
        Runtime.Guarded(() => DrawUnguarded(canvas, width, height));

    /// <summary>The same, for a caller that deals with a failure itself.</summary>
    internal void DrawUnguarded(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        _draw(canvas);
    }

    /// <summary>
    /// Reads the SVG into a picture of its own. The parsed document is let go: it holds many times the memory of the
    /// picture, and painting needs only the picture.
    /// </summary>
    private static SKPicture? Parse(string svg)
    {
        using SKSvg document = new();
        document.Settings.TypefaceProviders = [new BundledTypefaces()];
        document.FromSvg(svg);
        if (document.Picture is not { } parsed)
            return null;
        using SKPictureRecorder recorder = new();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    /// <summary>A picture read from SVG once, where it is first wanted or ahead of that on another thread.</summary>
    private sealed class SvgPicture(Func<string> svg)
    {
        private readonly Lock _gate = new();
        private Task<SKPicture?>? _reading;

        public SKPicture? Value
        {
            get
            {
                lock (_gate)
                    _reading ??= ReadNow();
                return _reading.GetAwaiter().GetResult();
            }
        }

        public void Begin()
        {
            lock (_gate)
                _reading ??= Task.Run(() => Parse(svg()));
        }

        /// <summary>A failure is kept, as a reading on another thread keeps it, and told each time it is drawn.</summary>
        private Task<SKPicture?> ReadNow()
        {
            try
            {
                return Task.FromResult(Parse(svg()));
            }
            catch (Exception error)
            {
                return Task.FromException<SKPicture?>(error);
            }
        }
    }

    private static void DrawScaled(SKCanvas canvas, SKPicture? picture, Vector2 size)
    {
        if (picture is null)
            return;
        var scale = SKMatrix.CreateScale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture, in scale);
    }

    /// <summary>Text in art looks the same on every machine, whatever font it names.</summary>
    private sealed class BundledTypefaces : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(
            string family,
            SKFontStyleWeight weight,
            SKFontStyleWidth width,
            SKFontStyleSlant slant
        ) => Fonts.Bundled((int)weight);
    }
}
