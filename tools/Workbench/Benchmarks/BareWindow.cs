using System.Diagnostics;
using System.Globalization;

namespace Lanternfall.Workbench;

/// <summary>
/// The floor of start-up and memory: the bare window, a small program of its own beside the Workbench that shares no
/// code with the game, opens a window with an OpenGL 3.3 context and shows one cleared frame.
/// </summary>
internal static class BareWindow
{
    private const string FirstFrame = "first-frame";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public readonly record struct Floors(double FirstFrameMs, double ResidentMb);

    /// <summary>The bare window as built beside the Workbench, in the same configuration.</summary>
    private static string Program
    {
        get
        {
            DirectoryInfo own = new(AppContext.BaseDirectory);
            return Path.Combine(own.Parent!.Parent!.FullName, "BareWindow", own.Name, "Lanternfall.BareWindow.dll");
        }
    }

    /// <summary>Starts the bare window as the game is started, and times its first frame from the start.</summary>
    public static Floors Measure()
    {
        ProcessStartInfo start = new("dotnet", [Program])
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var clock = Stopwatch.StartNew();
        using var bare = Process.Start(start)!;
        double? firstFrame = null;
        double? resident = null;
        while (bare.StandardOutput.ReadLine() is { } line)
        {
            if (line == FirstFrame)
                firstFrame = clock.Elapsed.TotalMilliseconds;
            else if (line.Split(' ') is ["resident_mb", var value])
                resident = double.Parse(value, CultureInfo.InvariantCulture);
            if (clock.Elapsed > Patience)
                break;
        }
        bare.WaitForExit();
        return firstFrame is { } first && resident is { } held
            ? new(first, held)
            : throw new InvalidOperationException($"The bare window ({Program}) did not tell its first frame.");
    }
}
