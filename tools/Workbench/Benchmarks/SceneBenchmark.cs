/*
 * Measures each scene in the library twice and reports only the maxima. The first pass builds
 * every scene under the stopwatch and adds up its triangles; the second loads each scene and times
 * its frames. Content must be connected before either pass.
 */
using System.Diagnostics;
using Lanternfall.Art;
using Lanternfall.Engine;
using Lanternfall.Platform;

namespace Lanternfall.Workbench;

/// <summary>What the dearest scene costs to build and paint, which the player waits for once, and to draw.</summary>
internal sealed class SceneBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        ProjectContent.Connect();
        // The list keeps each build's result; without it, both maxima below would build every
        // scene again.
        var costs = SceneLibrary.Current.SceneNames.Select(Build).ToList();
        yield return new("scene.build_ms_max", costs.Max(cost => cost.Milliseconds), "ms");
        yield return new("scene.triangles_max", costs.Max(cost => cost.Triangles), "triangles");
        yield return new("scene.frame_ms_max", SceneLibrary.Current.SceneNames.Max(MedianFrame), "ms");
    }

    /// <summary>The scene alone, with nobody in it.</summary>
    private static double MedianFrame(string name)
    {
        // An odd count makes the median one real frame, the 11th of 21 in order, so a slow first
        // frame barely moves it.
        const int Frames = 21;
        Scenes.Load(name);
        return Enumerable
            .Range(0, Frames)
            .Select(_ => Timings.MillisecondsOf(() => Offscreen.DrawFrame()))
            .ToList()
            .Median();
    }

    private static (double Milliseconds, int Triangles) Build(string name)
    {
        var watch = Stopwatch.StartNew();
        var triangles = 0;
        foreach (
            var visual in SceneLibrary
                .Current.Build(Scenes.Folder + name)!
                .GetAllInChildren<MeshVisual>(includeInactive: true)
        )
        {
            triangles += visual.Mesh!.TriangleCount;
            // Fetched before the watch is read, so the bitmap's cost counts towards the build.
            visual.SharedMaterial.Texture?.Bitmap.Dispose();
        }
        return (watch.Elapsed.TotalMilliseconds, triangles);
    }
}
