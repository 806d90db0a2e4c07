using System.Text.RegularExpressions;

namespace Lanternfall.Art;

/// <summary>Five shades of one colour, from its palest to its outline, as SVG writes them.</summary>
public sealed partial record IconPalette(string Name, string[] Shades)
{
    /// <summary>Reads the rows below the heading of a tab-separated table.</summary>
    public static IEnumerable<IconPalette> ParseTable(string table) =>
        TabSeparated.Rows(table).Skip(1).Select(cells => new IconPalette(cells[0], cells[1..]));

    /// <summary>Swaps each shade of this palette for the other's, and leaves every other colour alone.</summary>
    public string Recolour(string svg, IconPalette other) =>
        HexColour()
            .Replace(
                svg,
                colour =>
                    Array.IndexOf(Shades, colour.Value.ToLowerInvariant()) is >= 0 and var shade
                        ? other.Shades[shade]
                        : colour.Value
            );

    [GeneratedRegex("#[0-9a-fA-F]{6}")]
    private static partial Regex HexColour();
}
