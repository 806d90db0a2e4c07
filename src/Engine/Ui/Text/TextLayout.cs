namespace Lanternfall.Engine.Ui;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>The room that a text has. A limit of 0 is no limit.</summary>
internal readonly record struct TextRoom(float Width, float Height, int MaxLines, float LetterGap, float LineGap);

/// <summary>A text that is shaped once, and can then be broken into lines at any size.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline, in ems: this centres capitals in the line.</summary>
    public const float Baseline = 0.98f;

    private const float SmallestFontSize = 6;
    private const float Tolerance = 0.01f;
    private const string NeverStartsLine = "，。、！？：；）》】」』,.!?:;)";

    private readonly List<ColorRun> _colors = [];
    private TextRoom _room;
    private bool _splitsWord;

    public string Plain { get; private set; } = "";
    public List<ShapedGlyph> Glyphs { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    public float LineStep => FontSize * LineHeight + _room.LineGap;

    /// <summary>Grows whenever the glyphs or their lines change, so that what was drawn from them can be kept till then.</summary>
    public int Version { get; private set; }

    public bool Overflows =>
        (_room.Width > 0 && Size.X > _room.Width + Tolerance)
        || (_room.MaxLines > 0 && Lines.Count > _room.MaxLines)
        // The space above and below the letters of a line may stick out.
        || (_room.Height > 0 && Size.Y - FontSize * (LineHeight - 1) > _room.Height + Tolerance);

    public void SetText(string text, int weight, bool literal)
    {
        _colors.Clear();
        Version++;
        lock (TextShaper.Gate)
        {
            var parsed = literal ? text : Markup.Parse(text, _colors);
            Plain = TextShaper.WithPlainTwins(parsed, weight);
            TextShaper.Shape(Plain, weight, Glyphs);
            TextShaper.SpaceAfterPlainCommas(parsed, Plain, Glyphs);
        }
    }

    public void Arrange(float fontSize, TextRoom room)
    {
        (FontSize, _room, _splitsWord) = (fontSize, room, false);
        Version++;
        Lines.Clear();
        var widest = 0f;
        var start = 0;
        do
        {
            var end = FindLineEnd(start, out var next);
            Lines.Add(new(start, end, WidthOf(start, end)));
            widest = Math.Max(widest, Lines[^1].Width);
            start = next;
        } while (start < Glyphs.Count);
        Size = new(widest, Lines.Count * LineStep - room.LineGap);
    }

    /// <summary>Arranges at the largest size that fits, up to <paramref name="fontSize"/> and down to <paramref name="smallest"/>.</summary>
    public void ArrangeToFit(float fontSize, TextRoom room, float smallest = SmallestFontSize)
    {
        Arrange(fontSize, room);
        while (FontSize > smallest && (Overflows || (_splitsWord && FontSize > fontSize * 0.75f)))
            Arrange(FontSize - 1, room);
    }

    public float AdvanceOf(int glyph) => Glyphs[glyph].Advance * FontSize + _room.LetterGap;

    public bool IsBlank(int glyph) => CharacterOf(glyph) is ' ' or '\n';

    /// <summary>The colour that markup gives to a character.</summary>
    public Color? ColorAt(int index)
    {
        for (var i = _colors.Count - 1; i >= 0; i--)
        {
            if (_colors[i].Start <= index)
                return _colors[i].Color;
        }
        return null;
    }

    /// <summary>The line that holds the gap before a character, and that gap's distance from the line's start.</summary>
    public (int Line, float Offset) PlaceOf(int index)
    {
        var line = 0;
        while (line + 1 < Lines.Count && Glyphs[Lines[line + 1].Start].Index <= index)
            line++;
        var offset = 0f;
        for (var i = Lines[line].Start; i < Lines[line].End && Glyphs[i].Index < index; i++)
            offset += AdvanceOf(i);
        return (line, offset);
    }

    /// <summary>The gap between characters that is nearest to a distance from the start of a line.</summary>
    public int IndexAt(int line, float offset)
    {
        var i = Lines[line].Start;
        for (; i < Lines[line].End && offset >= AdvanceOf(i) / 2; i++)
            offset -= AdvanceOf(i);
        return i < Glyphs.Count ? Glyphs[i].Index : Plain.Length;
    }

    private char CharacterOf(int glyph) => Plain[Glyphs[glyph].Index];

    private int FindLineEnd(int start, out int next)
    {
        var width = 0f;
        var lastBreak = start;
        var lastCluster = start;
        for (var i = start; i < Glyphs.Count; i++)
        {
            if (CharacterOf(i) == '\n')
            {
                next = i + 1;
                return i;
            }
            if (i > start && Glyphs[i].Index != Glyphs[i - 1].Index)
            {
                lastCluster = i;
                if (MayBreakBetween(CharacterOf(i - 1), CharacterOf(i)))
                    lastBreak = i;
            }
            width += AdvanceOf(i);
            if (_room.Width <= 0 || width <= _room.Width + Tolerance || IsBlank(i) || lastCluster == start)
                continue;

            _splitsWord |= lastBreak == start;
            var end = next = lastBreak > start ? lastBreak : lastCluster;
            while (end > start && IsBlank(end - 1))
                end--;
            return end;
        }
        return next = Glyphs.Count;
    }

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += AdvanceOf(i);
        return width;
    }

    private static bool MayBreakBetween(char before, char after) =>
        after != ' '
        && !NeverStartsLine.Contains(after)
        && (before is ' ' or '\u200B' || (before == '-' && char.IsLetter(after)) || IsWide(before) || IsWide(after));

    private static bool IsWide(char character) =>
        character is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';
}
