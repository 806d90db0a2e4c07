/*
 * Measures the interface layer without a playthrough: an idle frame over a page of 100 cells, then
 * copying and destroying a page of 40. Each cost is a mean that Time takes after untimed warm-up
 * rounds. Both parts build their page with Page and hang it under the shared UiRoot.Root, so the
 * engine is reset before the first and after the last.
 */
using System.Diagnostics;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

internal sealed class UiBenchmark : IBenchmark
{
    private const int WarmUps = 2000;
    private const int Rounds = 500;
    private const int WidgetsInCell = 5;

    public IEnumerable<Figure> Measure()
    {
        Runtime.Reset();
        var page = Page(widgets: 500).Copy(UiRoot.Root);
        DrawList list = new();
        var (milliseconds, bytes) = Time(() =>
        {
            Runtime.Step(1 / 60f);
            list.Collect();
        });
        yield return new("ui.idle_alloc_bytes", bytes, "bytes");
        yield return new("ui.idle_frame_ms", milliseconds, "ms");
        yield return new("ui.draw_calls", list.Items.Length, "calls");
        // Takes the large page out of the tree, so that it is not there while the copies are
        // timed.
        page.DestroyNow();

        var template = Page(widgets: 200);
        yield return new("ui.instantiate_ms", Time(() => template.Copy(UiRoot.Root).DestroyNow()).Milliseconds, "ms");
        // Measure is an iterator, so this runs only when the caller enumerates past the last
        // figure.
        Runtime.Reset();
    }

    /// <summary>A list of cells, all of them in view.</summary>
    private static SceneObject Page(int widgets) =>
        Templates.Parse(
            $$"""
            <Panel>
              <ScrollView size="1240,700" softness="0,8">
                <Grid cell="122,68" perLine="10" origin="center">
                  <Sprite name="Cell{i}" repeat="1..{{widgets
                / WidgetsInCell}}" sprite="row" size="118,64" button="true">
                    <Sprite sprite="star" anchor="left" at="20,0" />
                    <Sprite sprite="red-dot" anchor="top-right" at="-6,-6" />
                    <Label text="Hero {i}" outline="3" width="70" at="16,12" />
                    <Label text="[7FE898]+{i}[-] Attack" at="16,-12" />
                  </Sprite>
                </Grid>
              </ScrollView>
            </Panel>
            """,
            "Benchmark"
        );

    /// <summary>The mean cost of one round.</summary>
    private static (double Milliseconds, double Bytes) Time(Action round)
    {
        // These rounds let the runtime compile the code they run before either counter is read.
        for (var i = 0; i < WarmUps; i++)
            round();
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < Rounds; i++)
            round();
        // Counts this thread's allocations only; what a round allocates on another thread is not
        // in the mean.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds / Rounds, (double)bytes / Rounds);
    }
}
