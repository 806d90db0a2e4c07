using System.Runtime.InteropServices;

namespace Lanternfall.Platform;

/// <summary>
/// Gives back, after each load behind a loading screen, the memory that the scene before it held and the load used in
/// passing. The collector compacts its heap and lets
/// go of the space it no longer needs, and on Linux the C allocator returns its free pages to the system: painting and
/// drawing leave them scattered through its heap, where it would otherwise keep them. Only a game that draws does this,
/// since only there does the memory add up and a load's pause go unseen behind its loading screen.
/// </summary>
internal static partial class MemoryTrim
{
    private static bool _installed;

    /// <summary>The C library has no way to give its free pages back, as on systems other than Linux with glibc.</summary>
    private static bool _cannotTrimNative = !OperatingSystem.IsLinux();

    public static void Install()
    {
        if (_installed)
            return;
        _installed = true;
        Scenes.Settled += Trim;
    }

    private static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (_cannotTrimNative)
            return;
        try
        {
            GiveBackFreePages(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _cannotTrimNative = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int GiveBackFreePages(nuint padding);
}
