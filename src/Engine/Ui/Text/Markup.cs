using System.Text;

namespace Lanternfall.Engine.Ui;

/// <summary>From <paramref name="Start"/> on, text has this colour, or the label's own when it is null.</summary>
internal readonly record struct ColorRun(int Start, Color? Color);

/// <summary>Colour tags in text: <c>[RRGGBB]</c> or <c>[RRGGBBAA]</c> starts a colour and <c>[-]</c> ends it.</summary>
public static class Markup
{
    private const int LongestTag = 10;

    /// <summary>The text as the player reads it.</summary>
    public static string Strip(string text) => Parse(text, []);

    /// <summary>Makes a text print as it stands, for another player's words inside a line of ours.</summary>
    public static string Escape(string text) => text.Replace("[", "[[]");

    internal static string Parse(string text, List<ColorRun> runs)
    {
        if (!text.Contains('['))
            return text;

        StringBuilder plain = new(text.Length);
        Stack<Color> open = [];
        for (var i = 0; i < text.Length; i++)
        {
            var tag = TagAt(text.AsSpan(i));
            if (tag is "[")
            {
                plain.Append('[');
                i += tag.Length + 1;
                continue;
            }

            if (tag is "-")
                open.TryPop(out _);
            else if (!tag.StartsWith('#') && Color.TryParse(tag, out var color))
                open.Push(color);
            else
            {
                plain.Append(text[i]);
                continue;
            }
            runs.Add(new(plain.Length, open.Count > 0 ? open.Peek() : null));
            i += tag.Length + 1;
        }
        return plain.ToString();
    }

    private static ReadOnlySpan<char> TagAt(ReadOnlySpan<char> text)
    {
        if (text[0] != '[')
            return [];
        var end = text[..Math.Min(text.Length, LongestTag)].IndexOf(']');
        return end < 0 ? [] : text[1..end];
    }
}
