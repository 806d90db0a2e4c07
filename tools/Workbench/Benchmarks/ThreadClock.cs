using System.Runtime.InteropServices;

namespace Lanternfall.Workbench;

/// <summary>
/// The processor time that the calling thread has had, which a busy machine moves far less than the clock: a frame that
/// waits for a core, for another thread or for the network is not counted.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <exception cref="PlatformNotSupportedException">Where the system does not tell a thread's own time.</exception>
    public static double Milliseconds
    {
        get
        {
            if (!OperatingSystem.IsLinux() || ReadClock(ThreadCpuTime, out var time) != 0)
                throw new PlatformNotSupportedException("This system does not tell a thread's processor time.");
            return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out TimeSpec time);
}
