/*
 * Chooses the face that draws a character at a weight: the bundled one if it has the character,
 * otherwise a system font, remembered per character and weight. The dictionaries are filled on
 * demand without a lock of their own, so BundledFace and Find must run under TextShaper.Gate, as
 * they do when TextLayout sets its text. Bundled touches only the lazy typefaces and needs no such
 * lock.
 */
using SkiaSharp;

namespace Lanternfall.Engine.Ui;

/// <summary>The bundled font, and the system's fonts for whatever it lacks.</summary>
public static class Fonts
{
    private static readonly Lazy<SKTypeface> Regular = Embedded("Regular");
    private static readonly Lazy<SKTypeface> SemiBold = Embedded("SemiBold");
    private static readonly Lazy<SKTypeface> Bold = Embedded("Bold");
    private static readonly Lazy<SKTypeface> ExtraBold = Embedded("ExtraBold");

    /// <summary>
    /// Keyed by the weight asked for, so 400 and 450 get separate faces over the same Regular
    /// typeface.
    /// </summary>
    private static readonly Dictionary<int, FontFace> BundledFaces = [];
    private static readonly Dictionary<(string Family, int Weight), FontFace> SystemFaces = [];
    /// <summary>
    /// A null is kept too, so a character that no font has is searched for only once.
    /// </summary>
    private static readonly Dictionary<(int CodePoint, int Weight), FontFace?> Fallbacks = [];

    /// <summary>The bundled typeface nearest to a weight. Safe on any thread.</summary>
    public static SKTypeface Bundled(int weight) =>
        weight switch
        {
            < 500 => Regular.Value,
            < 650 => SemiBold.Value,
            < 750 => Bold.Value,
            _ => ExtraBold.Value,
        };

    internal static FontFace BundledFace(int weight)
    {
        if (!BundledFaces.TryGetValue(weight, out var face))
            BundledFaces[weight] = face = new FontFace(Bundled(weight));
        return face;
    }

    /// <summary>The face that draws a character, or null when no font on this machine has it.</summary>
    internal static FontFace? Find(int codePoint, int weight)
    {
        var bundled = BundledFace(weight);
        if (bundled.Has(codePoint))
            return bundled;
        if (!Fallbacks.TryGetValue((codePoint, weight), out var face))
            Fallbacks[(codePoint, weight)] = face = FindInSystem(codePoint, weight);
        return face;
    }

    private static FontFace? FindInSystem(int codePoint, int weight)
    {
        using SKFontStyle style = new(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        // The language steers the choice for characters that Chinese shares with other scripts.
        if (SKFontManager.Default.MatchCharacter("sans-serif", style, ["zh-CN"], codePoint) is not { } typeface)
            return null;
        // The key is what was found, not what was asked, so many characters can share one face and
        // its shaper.
        var key = (typeface.FamilyName, typeface.FontWeight);
        if (!SystemFaces.TryGetValue(key, out var face))
            SystemFaces[key] = face = new FontFace(typeface);
        // The match is checked against the shaper's own tables, since those supply the glyphs.
        return face.Has(codePoint) ? face : null;
    }

    private static Lazy<SKTypeface> Embedded(string weight) =>
        new(() =>
        {
            using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf");
            using var data = SKData.Create(stream);
            return SKTypeface.FromData(data);
        });
}
