/*
 * Cuts the list of chapter map pictures into sheets of twelve, built only as the caller enumerates
 * them.
 */
using Lanternfall.Art;

namespace Lanternfall.Workbench;

/// <summary>The pictures of the campaign's maps, normal and elite.</summary>
internal sealed class MapSheet : ISheet
{
    private const int MapsOnASheet = 12;

    /// <summary>
    /// With 25 maps, maps-1 and maps-2 are full and maps-3 holds one.
    /// </summary>
    public IEnumerable<(string Name, SkiaSharp.SKBitmap Picture)> Draw() =>
        ChapterMaps
            .Pictures.Select(name => ChapterMaps.PictureFolder + name)
            .Chunk(MapsOnASheet)
            .Select((maps, index) => ($"maps-{index + 1}", ArtSheet.Of(maps, columns: 3, cell: new(660, 360))));
}
