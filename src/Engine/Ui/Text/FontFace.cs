using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Lanternfall.Engine.Ui;

/// <summary>One typeface, ready for both shaping and drawing.</summary>
internal sealed class FontFace
{
    /// <summary>The shaper works in whole numbers, so it is run at this size and its results are divided by it.</summary>
    public const int ShapingSize = 2048;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using Face face = new(blob, index);
        Shaper = new Font(face);
        Shaper.SetScale(ShapingSize, ShapingSize);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }
    public Font Shaper { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);
}
