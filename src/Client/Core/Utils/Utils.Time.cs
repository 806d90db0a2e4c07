using System.Globalization;

namespace Lanternfall.Client;

// Countdowns take whole seconds, and show zeros once they have run out. Dates are at UTC+8 on every machine.
public static partial class Utils
{
    public const int DATE_OFFSET = 8 * SecondsPerHour;

    private const int SecondsPerHour = 3600;
    private const int HoursUnit = 86;
    private const int MinutesUnit = 592;
    private const int SecondsUnit = 593;
    private const int TimeIsUp = 591;
    private const int DaysToSecondsFormat = 864;
    private const int BookingOpensHour = 21;

    /// <summary>"01:02:05".</summary>
    public static string GetTimeDiffFormatString(long t) => $"{Hours(t):00}:{GetTimeSeawayTime(t)}";

    /// <summary>"02:05", without the hours.</summary>
    public static string GetTimeDiffFormatString(int t) => GetTimeSeawayTime(t);

    /// <summary>"02:05", without the hours.</summary>
    public static string GetTimeSeawayTime(long t) => $"{Minutes(t):00}:{Seconds(t):00}";

    /// <summary>Minutes and seconds with their units, without the hours.</summary>
    public static string GetTimeSeawayTime1(long t) =>
        t <= 0 ? "00:00" : WithUnit(Minutes(t), MinutesUnit) + WithUnit(Seconds(t), SecondsUnit);

    /// <summary>Hours, if there are any, minutes and seconds with their units.</summary>
    public static string GetTimeDiffFormatStringChina(long t) =>
        t switch
        {
            <= 0 => StringManager.GetById(TimeIsUp),
            < SecondsPerHour => GetTimeSeawayTime1(t),
            _ => WithUnit(Hours(t), HoursUnit) + GetTimeSeawayTime1(t),
        };

    /// <summary>Days, hours, minutes and seconds.</summary>
    public static string GetTimeActivity(long t) =>
        StringManager.Format(DaysToSecondsFormat, Hours(t) / 24, Hours(t) % 24, Minutes(t), Seconds(t));

    /// <summary>The wall clock at UTC+8 for Unix seconds.</summary>
    public static DateTime GetTime(long timeStamp) => DateTime.UnixEpoch.AddSeconds(timeStamp + DATE_OFFSET);

    public static DateTime GetTime(string timeStamp) => GetTime(long.Parse(timeStamp, CultureInfo.InvariantCulture));

    /// <summary>The Unix time at which today's sea-route bookings open.</summary>
    public static long getYuYueBenginTime()
    {
        var opening = GetTime(ServerTime.Now).Date.AddHours(BookingOpensHour);
        return (long)(opening - DateTime.UnixEpoch).TotalSeconds - DATE_OFFSET;
    }

    private static long Hours(long t) => Math.Max(t, 0) / SecondsPerHour;

    private static long Minutes(long t) => Math.Max(t, 0) % SecondsPerHour / 60;

    private static long Seconds(long t) => Math.Max(t, 0) % 60;

    private static string WithUnit(long amount, int unit) => $"{amount:00}{StringManager.GetById(unit)}";
}
