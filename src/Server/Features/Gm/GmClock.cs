using System.Globalization;

namespace Lanternfall.Server;

/// <summary>Lets a tester or a scenario cross an hour, a day or a week without waiting for it.</summary>
internal static class GmClock
{
    private const long MostSeconds = 366L * GameDay.Seconds;

    private static readonly Dictionary<char, long> Units = new()
    {
        ['s'] = 1,
        ['m'] = 60,
        ['h'] = 60 * 60,
        ['d'] = GameDay.Seconds,
        ['w'] = 7 * GameDay.Seconds,
    };

    /// <summary>
    /// Moves the server's clock ahead by "90" seconds, "30m", "2h", "1d" or "1w". What falls due comes with this reply, a
    /// new day included, and the client's clock follows.
    /// </summary>
    [GmCommand("time")]
    private static void MoveClock(PlayerCall call, [MaxLength(12)] string offset) => MoveAhead(call, SecondsOf(offset));

    /// <summary>Moves the server's clock ahead by so many seconds, with what falls due meanwhile, as the reply.</summary>
    internal static void MoveAhead(PlayerCall call, long seconds)
    {
        call.MoveClock(seconds);
        call.Raise(new PlayerArrived());
        call.Send(MsgId.ACK_IDLE_TIME, new Idle { Id = call.Now });
    }

    private static long SecondsOf(string offset)
    {
        string text = offset.Trim().ToLowerInvariant();
        if (text is [.., char last] && Units.TryGetValue(last, out long unit))
            text = text[..^1];
        else
            unit = 1;
        Refuse.Unless(
            long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long count)
                && count > 0
                && count <= MostSeconds / unit,
            "Give a time ahead such as 90 (seconds), 30m, 2h, 1d or 1w, of at most a year. The clock cannot go back."
        );
        return count * unit;
    }
}
