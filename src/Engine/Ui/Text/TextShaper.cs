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

    /// <summary>
    /// Held while text is shaped: the buffer and the fonts' tables are shared, and templates are built ahead on other
    /// threads while the game's thread lays out its own labels.
    /// </summary>
    internal static readonly Lock Gate = new();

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

    /// <summary>
    /// Replaces, one for one, the characters that cannot be drawn but have a plain twin, and the full-width signs that
    /// stand among Latin text, where their width would gape: "Wren：Hello" is drawn as "Wren:Hello".
    /// </summary>
    public static string WithPlainTwins(string text, int weight)
    {
        // Most texts have nothing to change, and are kept as they are rather than copied.
        var first = 0;
        while (first < text.Length && KeepsOwn(text, first, weight))
            first++;
        if (first == text.Length)
            return text;
        return string.Create(
            text.Length,
            (text, weight, first),
            static (result, state) =>
            {
                state.text.AsSpan(0, state.first).CopyTo(result);
                for (var i = state.first; i < result.Length; i++)
                    result[i] = KeepsOwn(state.text, i, state.weight) ? state.text[i] : PlainTwin(state.text[i]);
            }
        );
    }

    /// <summary>Whether a character is drawn as itself rather than as its plain twin.</summary>
    private static bool KeepsOwn(string text, int i, int weight)
    {
        var character = text[i];
        return PlainTwin(character) == character
            || (
                character > 0xFF
                && Fonts.Find(character, weight) != null
                && (!IsWideSign(character) || IsAmongWideText(text, i))
            );
    }

    /// <summary>
    /// A wide comma needs no space after it, but its plain twin does: among Latin text "Magician、Fighter" is drawn as
    /// "Magician, Fighter". The comma's glyph takes the space's width, so the text keeps one glyph to a character.
    /// </summary>
    public static void SpaceAfterPlainCommas(string text, string plain, List<ShapedGlyph> glyphs)
    {
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var at = glyph.Index;
            if (
                text[at] is '、' or '，'
                && plain[at] == ','
                && at + 1 < plain.Length
                && !char.IsWhiteSpace(plain[at + 1])
                && glyph.Face.Shaper.TryGetGlyph(' ', out var space)
            )
                glyphs[i] = glyph with
                {
                    Advance =
                        glyph.Advance
                        + glyph.Face.Shaper.GetHorizontalGlyphAdvance(space) / (float)FontFace.ShapingSize,
                };
        }
    }

    private static bool IsWideSign(char character) =>
        character is >= '！' and <= '～' or '。' or '、' or '【' or '】' or '《' or '》';

    /// <summary>Whether the nearest letter on either side, past blanks and signs, is of a script written wide.</summary>
    private static bool IsAmongWideText(string text, int index)
    {
        var before = index - 1;
        while (before >= 0 && IsPassedOver(text[before]))
            before--;
        var after = index + 1;
        while (after < text.Length && IsPassedOver(text[after]))
            after++;
        return (before < 0 && after >= text.Length)
            || (before >= 0 && IsWide(text[before]))
            || (after < text.Length && IsWide(text[after]));
    }

    private static bool IsPassedOver(char character) => char.IsWhiteSpace(character) || IsWideSign(character);

    /// <summary>Chinese, Japanese and Korean letters and signs, which are as wide as they are tall.</summary>
    private static bool IsWide(char character) =>
        character
            is >= '\u2E80'
                and <= '\u9FFF'
                or >= '\uAC00'
                and <= '\uD7AF'
                or >= '\uF900'
                and <= '\uFAFF'
                or >= '\uFF00'
                and <= '\uFFEF';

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
