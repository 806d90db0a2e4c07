/*
 * Serves battle lettering by name from a table that is read and parsed whole at the first lookup,
 * then kept. A row becomes one entry, or a set of twelve when its name ends in a slash, and Find
 * makes the artwork anew from the entry at each call.
 */
using System.Globalization;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Art;

/// <summary>The digits and words of a battle: sprites baked from the font, as listed in "art/lettering.tsv".</summary>
public sealed class LetteringSource(IconSource icons) : IArtSource
{
    private static readonly Dictionary<string, string> Glyphs = new([
        new("Jia", "+"),
        new("Jian", "−"),
        .. "0123456789".Select(digit => KeyValuePair.Create($"{digit}", $"{digit}")),
    ]);

    public IEnumerable<string> Names => Entries.Keys;

    private Dictionary<string, Lettering> Entries =>
        field ??= new(TabSeparated.Rows(Assets.ReadText("art/lettering.tsv")).Skip(1).SelectMany(ReadRow));

    public Artwork? Find(string name) => Entries.GetValueOrDefault(name)?.ToArtwork();

    private IEnumerable<KeyValuePair<string, Lettering>> ReadRow(string[] row)
    {
        if (row is not [var name, var text, var size, var palette, .. var rest])
            return [];
        var arrow = rest is [var direction] ? Enum.Parse<Arrow>(direction, ignoreCase: true) : Arrow.None;
        Lettering lettering = new(
            text,
            float.Parse(size, CultureInfo.InvariantCulture),
            icons.Palettes[palette],
            arrow
        );
        // A name such as "hit/" yields "hit/Jia", "hit/0" and so on, with the glyph in place of
        // the row's text. A name that occurs twice makes the building of Entries throw.
        return name.EndsWith('/')
            ? Glyphs.Select(glyph =>
                KeyValuePair.Create(name + glyph.Key, lettering with { Text = glyph.Value, Glyph = true })
            )
            : [new(name, lettering)];
    }
}
