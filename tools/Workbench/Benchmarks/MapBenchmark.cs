using System.Diagnostics;
using Lanternfall.Art;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

/// <summary>Paints every campaign map for a 1280 x 720 window, which is most of the cost of opening one.</summary>
internal sealed class MapBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        var times = ChapterMaps.Pictures.Select(MillisecondsToPaint).Order().ToList();
        yield return new("map.paint_ms", times[times.Count / 2], "ms");
        yield return new("map.paint_max_ms", times[^1], "ms");
    }

    private static double MillisecondsToPaint(string picture)
    {
        var watch = Stopwatch.StartNew();
        ArtSheet.Paint(ArtLibrary.Find(ChapterMaps.PictureFolder + picture)!, 1).Dispose();
        return watch.Elapsed.TotalMilliseconds;
    }
}
