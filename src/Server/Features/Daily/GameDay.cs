namespace Lanternfall.Server;

/// <summary>The game's days run from midnight to midnight at UTC+8.</summary>
public static class GameDay
{
    public const int Seconds = 24 * 60 * 60;

    public const int ZoneSeconds = 8 * 60 * 60;

    /// <summary>The day of a Unix time, counted from 1970.</summary>
    public static int Of(long time) => (int)((time + ZoneSeconds) / Seconds);

    public static long StartOf(long time) => (long)Of(time) * Seconds - ZoneSeconds;
}
