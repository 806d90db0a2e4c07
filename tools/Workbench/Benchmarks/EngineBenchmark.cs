/*
 * Builds a scene of moving parents with children attached, steps it through two equal runs of
 * frames and measures only the second. Time and allocated bytes are divided by the frame count.
 */
using System.Diagnostics;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>A headless frame with 5,000 objects, 1,000 of them moving in a frame step.</summary>
internal sealed class EngineBenchmark : IBenchmark
{
    private const int Frames = 5000;

    public IEnumerable<Figure> Measure()
    {
        // 1,000 groups of one parent and four children make the 5,000 objects; only the parents
        // carry Drift.
        for (var group = 0; group < 1000; group++)
        {
            SceneObject parent = new("Drifter");
            parent.Add<Drift>();
            for (var child = 0; child < 4; child++)
                _ = new SceneObject("Part", parent);
        }
        RunFrames();

        // The byte counter is read outside the timed span at both ends, and counts this thread's
        // allocations only.
        var (bytesBefore, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        RunFrames();
        var (time, bytes) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
        return
        [
            new("engine.frame_us", time.TotalMicroseconds / Frames, "us"),
            new("engine.frame_alloc_bytes", (double)bytes / Frames, "bytes"),
        ];
    }

    private static void RunFrames()
    {
        for (var frame = 0; frame < Frames; frame++)
            Runtime.Step(1 / 60f);
    }

    private sealed class Drift : Behaviour
    {
        protected override void OnFrame() => Owner.Position += Vector3.UnitX * Clock.Delta;
    }
}
