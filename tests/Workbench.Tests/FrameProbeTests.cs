using System.Diagnostics;

namespace Lanternfall.Workbench.Tests;

/// <summary>A frame's figure is the main thread's processor time: waiting, for a core or another thread, is not counted.</summary>
public sealed class FrameProbeTests
{
    private const int Milliseconds = 40;

    private static void Wait() => Thread.Sleep(Milliseconds);

    /// <summary>Works until the system's own count of this thread's time has grown by as much.</summary>
    private static void Work()
    {
        var end = OwnTime() + TimeSpan.FromMilliseconds(Milliseconds);
        while (OwnTime() < end) { }
    }

    private static TimeSpan OwnTime()
    {
        var thread = ThreadIds.Current;
        using var process = Process.GetCurrentProcess();
        return process.Threads.Cast<ProcessThread>().Single(found => found.Id == thread).TotalProcessorTime;
    }

    private static void WaitForAnotherThread() => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning).Wait();

    public static TheoryData<string, bool> Frames =>
        new()
        {
            { nameof(Wait), false },
            { nameof(Work), true },
            { nameof(WaitForAnotherThread), false },
        };

    private static Action Named(string name) =>
        name switch
        {
            nameof(Wait) => Wait,
            nameof(Work) => Work,
            _ => WaitForAnotherThread,
        };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_counts_the_processor_time_of_its_own_thread(string frame, bool counted)
    {
        FrameProbe probe = new();

        var time = probe.Frame(Named(frame));
        var alone = Timings.ProcessorMillisecondsOf(Named(frame));

        Assert.Equal([time], probe.Times);
        // The system counts a thread's time in ticks of a few milliseconds, so the work runs 40 ms give or take one.
        Assert.InRange(probe.WallTimes[0], Math.Max(time - 0.5, Milliseconds * 0.5), double.MaxValue);
        foreach (var reading in new[] { time, alone })
            if (counted)
                Assert.InRange(reading, Milliseconds * 0.5, Milliseconds * 3);
            else
                Assert.InRange(reading, 0, Milliseconds * 0.25);
    }
}
