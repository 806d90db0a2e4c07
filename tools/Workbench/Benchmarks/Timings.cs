/*
 * Times a piece of work by the wall clock or by the calling thread's processor time, and picks
 * percentiles from the collected results.
 */
using System.Diagnostics;

namespace Lanternfall.Workbench;

internal static class Timings
{
    public static double MillisecondsOf(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The processor time that the work takes on the calling thread, in milliseconds.</summary>
    public static double ProcessorMillisecondsOf(Action work)
    {
        var start = ThreadClock.Milliseconds;
        work();
        return ThreadClock.Milliseconds - start;
    }

    /// <summary>
    /// Sorts, then takes index Count * percent / 100, rounded down: of 600 times, percent 99 gives
    /// index 594. An empty collection throws.
    /// </summary>
    public static double Percentile(this IReadOnlyCollection<double> times, int percent) =>
        times.Order().ElementAt(times.Count * percent / 100);

    public static double Median(this IReadOnlyCollection<double> times) => times.Percentile(50);
}
