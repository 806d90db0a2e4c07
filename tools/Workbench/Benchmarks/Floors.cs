using System.Diagnostics;

namespace Lanternfall.Workbench;

/// <summary>
/// Work of a fixed size that needs nothing of the game, measured in the same run as a figure, so that a figure can be
/// read against what the machine gave at that moment: on a shared machine the absolute figures swing two to four times.
/// </summary>
internal static class Floors
{
    private const int Rounds = 100_000;
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(50);

    /// <summary>One fixed loop of arithmetic: a hundred thousand rounds of integer and single-precision mixing.</summary>
    public static void Arithmetic() => GC.KeepAlive(Loop(Environment.TickCount));

    /// <summary>
    /// Runs each piece of work in turn, a short slice at a time, for about <paramref name="duration"/> in all, so that a
    /// swing in the machine's load falls on all of them alike.
    /// </summary>
    /// <returns>How many times a second each ran.</returns>
    public static double[] Interleaved(TimeSpan duration, params Action[] works)
    {
        var counts = new long[works.Length];
        var times = new TimeSpan[works.Length];
        var rounds = Math.Max(1, (int)(duration / (Slice * works.Length)));
        for (var round = 0; round < rounds; round++)
        {
            for (var work = 0; work < works.Length; work++)
            {
                var watch = Stopwatch.StartNew();
                do
                {
                    works[work]();
                    counts[work]++;
                } while (watch.Elapsed < Slice);
                times[work] += watch.Elapsed;
            }
        }
        return [.. counts.Select((count, work) => count / times[work].TotalSeconds)];
    }

    private static float Loop(int salt)
    {
        var state = (uint)salt | 1;
        var value = 0f;
        for (var round = 0; round < Rounds; round++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            value = value * 0.5f + (state & 1023) * 0.001f;
        }
        return value;
    }
}
