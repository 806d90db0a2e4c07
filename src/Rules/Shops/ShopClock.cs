using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// When a shop restocks by itself. Both sides read the schedule on the wall clock of UTC+8, by date and whole hour.
/// </summary>
public static class ShopClock
{
    private static readonly TimeSpan Zone = TimeSpan.FromHours(8);

    /// <summary>Whether a schedule hour has come since the goods were last renewed.</summary>
    /// <remarks>
    /// An hour that fell after the last renewal on an earlier day, but before that day's midnight, does not count:
    /// the test turns true at the first schedule hour of the current day.
    /// </remarks>
    public static bool IsRefTime(SystemRefreshTime? schedule, long lastRefTime, long now)
    {
        if (schedule is null)
            return true;

        var last = WallClock(lastRefTime);
        var current = WallClock(now);
        bool sameDay = last.Date == current.Date;
        foreach (int hour in Hours(schedule))
        {
            if (sameDay ? last.Hour < hour && hour <= current.Hour : hour <= current.Hour)
                return true;
        }
        return false;
    }

    /// <summary>The entry of the next restock today, or null when the next one is tomorrow's first.</summary>
    public static string? NextToday(SystemRefreshTime schedule, long now)
    {
        int hour = WallClock(now).Hour;
        return schedule.Time.FirstOrDefault(entry => hour < HourOf(entry));
    }

    /// <summary>The moment of the latest schedule hour at or before now, today or on an earlier day.</summary>
    public static long LastHourBefore(SystemRefreshTime schedule, long now)
    {
        var current = WallClock(now);
        for (int daysBack = 0; daysBack < 2; daysBack++)
        {
            var day = current.Date.AddDays(-daysBack);
            var passed = Hours(schedule).Select(hour => day.AddHours(hour)).Where(moment => moment <= current);
            if (passed.Any())
                return new DateTimeOffset(passed.Max(), Zone).ToUnixTimeSeconds();
        }
        return now;
    }

    /// <summary>The price of the next paid refresh: the last entry repeats, and an entry of 0 is free.</summary>
    public static int RefreshPrice(SystemRefreshCostData cost, Shop shop)
    {
        if (cost.NeedMoney.Length == 0)
            return 0;
        int paid = Math.Max(0, shop.RefNum - shop.PagerRefNum);
        return cost.NeedMoney[Math.Min(paid, cost.NeedMoney.Length - 1)];
    }

    /// <summary>The hour of an entry such as "21:00".</summary>
    public static int HourOf(string entry) =>
        int.TryParse(entry.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture, out int hour) ? hour : 24;

    private static IEnumerable<int> Hours(SystemRefreshTime schedule) => schedule.Time.Select(HourOf);

    private static DateTime WallClock(long time) => DateTimeOffset.FromUnixTimeSeconds(time).ToOffset(Zone).DateTime;
}
