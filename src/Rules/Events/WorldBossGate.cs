namespace Lanternfall.Rules.Events;

/// <summary>
/// The moment the world boss opens to everyone: the day after the world opened. Client and stand-in ask it alike, the
/// client to let a player into the boss's hall, the stand-in to know when a tester's early window can be reached.
/// </summary>
public static class WorldBossGate
{
    private const int DaySeconds = 86400;
    private const int HourSeconds = 3600;

    /// <summary>
    /// The world's open time plus a day, less its hours and seconds on the game's clock. The minutes stay, so the moment
    /// falls up to 59 minutes past that midnight.
    /// </summary>
    public static long OpensForAll(long openTime)
    {
        long local = openTime + EventWindow.DateOffset;
        long ofDay = ((local % DaySeconds) + DaySeconds) % DaySeconds;
        return openTime + DaySeconds - HourSeconds * (ofDay / HourSeconds) - ofDay % 60;
    }
}
