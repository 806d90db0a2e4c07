using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Events;

/// <summary>
/// When a row of the event table runs. Client and stand-in ask the same question: the client to lay out its pages, the
/// stand-in to name the row of each kind that runs now.
/// </summary>
public static class EventWindow
{
    /// <summary>Calendar dates of the table are read on the clock of UTC+8, whatever the machine's zone.</summary>
    public const int DateOffset = 8 * SecondsPerHour;

    public const int FixedDates = 1;
    public const int FromCreation = 2;
    public const int Always = 3;
    public const int FromOpening = 4;

    /// <summary>A row that the server's configured events fill, never the table.</summary>
    public const int Configured = 1000;

    /// <summary>No end, for a row that is always open.</summary>
    public const long Endless = -1;

    private const int SecondsPerHour = 3600;

    // The month pass and the login gifts are open whenever the player's event map names them.
    private const int MonthCard = 110;
    private const int LoginVip = 117;

    /// <summary>What a window is measured from: the account's creation and the world's opening, in server seconds.</summary>
    public readonly record struct Bases(long CreateTime, long OpenTime);

    public static bool IsOpen(EventData row, long now, Bases bases)
    {
        if (row.Type is MonthCard or LoginVip || row.Condition == Always)
            return true;
        return Span(row, bases) is var (start, end) && start <= now && now < end;
    }

    /// <summary>
    /// The end that the pages count down to: <see cref="Endless"/> for a row that is always open, 0 for one that is never.
    /// Hours from a base end where the window ends, <c>EndTime[0]</c> hours after the base.
    /// </summary>
    public static long EndOf(EventData row, Bases bases) =>
        row.Condition == Always ? Endless
        : Span(row, bases) is var (_, end) ? end
        : 0;

    /// <summary>The first and last second of a row's window, or none for a row that never opens or always does.</summary>
    public static (long Start, long End)? Span(EventData row, Bases bases) =>
        row.Condition switch
        {
            FromCreation when Hours(row) is var (start, end) => (
                bases.CreateTime + start * SecondsPerHour,
                bases.CreateTime + end * SecondsPerHour
            ),
            FromOpening when Hours(row) is var (start, end) => (
                bases.OpenTime + start * SecondsPerHour,
                bases.OpenTime + end * SecondsPerHour
            ),
            FixedDates when Date(row.StartTime) is { } start && Date(row.EndTime) is { } end => (start, end),
            _ => null,
        };

    /// <summary>Server seconds of a date written as year, month, day, hour, minute, second on the table's clock.</summary>
    public static long? Date(int[] parts)
    {
        if (parts is not [var year, var month, var day, var hour, var minute, var second, ..])
            return null;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return null;
        if (hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59)
            return null;
        var local = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc);
        return (long)(local - DateTime.UnixEpoch).TotalSeconds - DateOffset;
    }

    /// <summary>A date as the table writes it.</summary>
    public static int[] DateParts(long serverSeconds)
    {
        var local = DateTime.UnixEpoch.AddSeconds(serverSeconds + DateOffset);
        return [local.Year, local.Month, local.Day, local.Hour, local.Minute, local.Second];
    }

    private static (long Start, long End)? Hours(EventData row) =>
        row is { StartTime: [var start, ..], EndTime: [var end, ..] } ? (start, end) : null;
}
