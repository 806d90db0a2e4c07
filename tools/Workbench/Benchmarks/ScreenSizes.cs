using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>
/// The two window sizes that a heavy screen's frame is timed at: the game's own 1280 x 720 and 2560 x 1440, where the
/// interface is laid out at twice the density and every picture and text is drawn twice as large.
/// </summary>
internal static class ScreenSizes
{
    public const int LargeWidth = 2560;
    public const int LargeHeight = 1440;

    /// <summary>Runs <paramref name="work"/> with the screen at 2560 x 1440, then gives it back its own size.</summary>
    public static T AtLarge<T>(Func<T> work)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        Screen.Resize(LargeWidth, LargeHeight);
        try
        {
            return work();
        }
        finally
        {
            Screen.Resize(width, height);
        }
    }

    /// <summary>The name of a frame figure read at 2560 x 1440: <c>sea.frame_cpu_ms</c> becomes <c>sea.frame_cpu_1440_ms</c>.</summary>
    public static string Large(string name) =>
        name.EndsWith("_ms", StringComparison.Ordinal) ? name[..^3] + "_1440_ms" : name + "_1440";
}
