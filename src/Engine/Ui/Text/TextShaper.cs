using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Lanternfall.Engine.Ui;

/// <summary>A glyph of a text, measured in ems. <paramref name="Index"/> is its first character in that text.</summary>
internal readonly record struct ShapedGlyph(FontFace Face, ushort Id, int Index, float Advance, Vector2 Offset);

/// <summary>Turns text into glyphs, left to right, choosing a font for each character.</summary>
internal static class TextShaper
{
    private const int FullWidthShift = '！' - '!';

    private static readonly Buffer Buffer = new();

    public static void Shape(string text, int weight, List<ShapedGlyph> glyphs)
    {
        glyphs.Clear();
        var face = Fonts.BundledFace(weight);
        var start = 0;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var next = StaysWith(face, rune) ? face : Fonts.Find(rune.Value, weight);
            next ??= Fonts.BundledFace(weight);
            if (next != face)
            {
                ShapeRun(text.AsSpan(start..index), start, face, glyphs);
                (face, start) = (next, index);
            }
            index += rune.Utf16SequenceLength;
        }
        ShapeRun(text.AsSpan(start), start, face, glyphs);
    }

    /// <summary>Replaces, one for one, the characters that cannot be drawn but have a plain twin.</summary>
    public static string WithPlainTwins(string text, int weight) =>
        string.Create(
            text.Length,
            (text, weight),
            static (result, state) =>
            {
                for (var i = 0; i < result.Length; i++)
                {
                    var character = state.text[i];
                    var twin = PlainTwin(character);
                    var keep = twin == character || (character > 0xFF && Fonts.Find(character, state.weight) != null);
                    result[i] = keep ? character : twin;
                }
            }
        );

    private static char PlainTwin(char character) =>
        character switch
        {
            '\n' => character,
            '\t' or '\u3000' => ' ',
            < ' ' => '\u200B',
            >= '！' and <= '～' => (char)(character - FullWidthShift),
            '。' => '.',
            '、' => ',',
            '【' => '[',
            '】' => ']',
            '《' => '<',
            '》' => '>',
            '￥' => '¥',
            _ => character,
        };

    /// <summary>Invisible characters need no font, and a mark must be shaped together with its letter.</summary>
    private static bool StaysWith(FontFace face, Rune rune) =>
        Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format => true,
            UnicodeCategory.NonSpacingMark => face.Has(rune.Value),
            _ => false,
        };

    private static void ShapeRun(ReadOnlySpan<char> run, int start, FontFace face, List<ShapedGlyph> glyphs)
    {
        if (run.IsEmpty)
            return;
        Buffer.ClearContents();
        Buffer.AddUtf16(run);
        Buffer.Direction = Direction.LeftToRight;
        Buffer.GuessSegmentProperties();
        face.Shaper.Shape(Buffer);

        const float Em = FontFace.ShapingSize;
        var infos = Buffer.GetGlyphInfoSpan();
        var positions = Buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / Em;
            var index = start + (int)infos[i].Cluster;
            glyphs.Add(new(face, (ushort)infos[i].Codepoint, index, positions[i].XAdvance / Em, offset));
        }
    }
}
