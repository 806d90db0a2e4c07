namespace Lanternfall.Rules;

/// <summary>What the client and the server agree on about the sign-in page.</summary>
public static class SignInRules
{
    /// <summary>The sign-in month turns three hours after midnight in the game's zone (UTC+8).</summary>
    public const int MonthTurnSeconds = 3 * 60 * 60;

    private const int ZoneSeconds = 8 * 60 * 60;

    /// <summary>The bit of today's sign-in in the month's word; bit n marks the month's n-th cell signed.</summary>
    public const uint SignedToday = 1;

    /// <summary>The calendar date whose month is the sign-in month of a server time.</summary>
    public static DateTime CalendarOf(long serverTime) =>
        DateTime.UnixEpoch.AddSeconds(serverTime - MonthTurnSeconds + ZoneSeconds);

    /// <summary>The sign-in day of a server time, counted from 1970: it turns with the month, at 03:00 UTC+8.</summary>
    public static int DayOf(long serverTime) => (int)((serverTime - MonthTurnSeconds + ZoneSeconds) / (24 * 60 * 60));

    /// <summary>The luxury groups, 1 to 3, and the store products that unlock them for a day.</summary>
    public const int LuxuryGroups = 3;

    public const int FirstLuxuryProduct = 3;

    /// <summary>The states of a luxury group.</summary>
    public const int LuxuryLocked = 0;
    public const int LuxuryOpen = 1;
    public const int LuxuryTaken = 2;
}
