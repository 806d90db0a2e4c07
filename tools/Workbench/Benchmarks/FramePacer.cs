using System.Diagnostics;

namespace Lanternfall.Workbench;

/// <summary>
/// Spaces the frames of a benchmark as a window presents them, sixty a second. The runtime optimises hot code again on
/// another thread after delays of the clock on the wall, so frames stepped back to back would nearly all run code that
/// a player's frames, paced by the window, have long had optimised. Only the frame's own work is timed, not the wait.
/// </summary>
internal static class FramePacer
{
    private static readonly long Slot = Stopwatch.Frequency / 60;
    private static long _next;

    /// <summary>Waits until the next sixtieth of a second after the last frame began, or not at all if it is past.</summary>
    public static void Next()
    {
        var now = Stopwatch.GetTimestamp();
        if (_next > now)
        {
            Thread.Sleep(Stopwatch.GetElapsedTime(now, _next));
            now = Stopwatch.GetTimestamp();
        }
        _next = Math.Max(now, _next) + Slot;
    }
}
