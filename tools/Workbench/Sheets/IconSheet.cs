/*
 * Draws one sheet of all motifs in red, then one for each table with the icons it names.
 */
using Lanternfall.Art;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>Every motif, and the icons that each table names.</summary>
internal sealed class IconSheet : ISheet
{
    private const int Columns = 14;

    private static readonly Vector2 Cell = new(128, 88);

    public IEnumerable<(string Name, SKBitmap Picture)> Draw()
    {
        yield return (
            "icons-motifs",
            ArtSheet.Of(IconSource.Motifs.Select(motif => $"item-{motif}-red"), Columns, Cell)
        );

        IconSource source = new();
        // Names that IconSource cannot find are left out here, since ArtSheet may throw on them.
        // Distinct below shows an icon once however many rows share it.
        var composed = TableIcon.All().Where(icon => source.Find(icon.Name) is not null);
        foreach (var table in composed.GroupBy(icon => icon.Table, icon => icon.Name))
            yield return ($"icons-{table.Key}", ArtSheet.Of(table.Distinct(), Columns, Cell));
    }
}
