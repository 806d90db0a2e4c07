using System.Runtime.InteropServices;

namespace Lanternfall.Platform;

/// <summary>
/// Keeps what the C allocator and the collector hold close to what is in use. Blocks of 128 KB and more, the pixels
/// of pictures above all, get pages of their own, which go back to the system when freed: by default the allocator
/// raises that bound to the largest block freed so far, after which pictures come from its heap and leave holes there.
/// After each load behind a loading screen, the collector compacts its heap and lets go of the space it no longer
/// needs, and the allocator returns the free pages of its heap. Only a game that draws does this, since only there does
/// the memory add up and a load's pause go unseen behind its loading screen. The allocator's part is for Linux with
/// glibc alone.
/// </summary>
internal static partial class MemoryTrim
{
    private const int LargeBlockOption = -3;
    private const int LargeBlockBytes = 128 * 1024;

    private static bool _installed;

    /// <summary>The C library has no such calls, as on systems other than Linux with glibc.</summary>
    private static bool _cannotTrimNative = !OperatingSystem.IsLinux();

    public static void Install()
    {
        if (_installed)
            return;
        _installed = true;
        WithNativeAllocator(() => SetAllocatorOption(LargeBlockOption, LargeBlockBytes));
        Scenes.Settled += Trim;
    }

    private static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        WithNativeAllocator(() => GiveBackFreePages(0));
    }

    private static void WithNativeAllocator(Func<int> call)
    {
        if (_cannotTrimNative)
            return;
        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _cannotTrimNative = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int GiveBackFreePages(nuint padding);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetAllocatorOption(int option, int value);
}
