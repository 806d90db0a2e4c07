namespace Lanternfall.Server;

/// <summary>
/// The daily reset. It happens with a player's first request of the day, and rides on that reply. Each feature resets
/// its own counters on <see cref="DayBegan"/>, in its own folder; the client clears the same ones on the reset message.
/// </summary>
internal static class NewDay
{
    private const int FreeCoinSummons = 5;

    [Listener]
    private static void BeginIfDue(PlayerCall call, PlayerArrived _)
    {
        if (GameDay.Of(call.Now) > call.PeekState<LastDay>().Day)
            Begin(call);
    }

    [GmCommand("daily3", "daily9")]
    private static void Begin(PlayerCall call)
    {
        var player = call.Player;
        call.State<LastDay>().Day = GameDay.Of(call.Now);
        player.Other.LoginDays++;
        player.DailyTimes = new DailyTimes { RollCard = FreeCoinSummons, DiamondRollCard = 1 };

        call.Send(MsgId.ACK_DAILY_RESET, new DailyReset());
        call.Send(MsgId.ACK_DAILY_TIMES, new ResetCDTimes { CD = player.DailyCDS, Times = player.DailyTimes });
        call.Send(MsgId.ACK_LOGIN_DAYS, new SevenDayData { Id = (uint)player.Other.LoginDays });
        call.Raise(new DayBegan());
    }

    private sealed class LastDay
    {
        public int Day { get; set; }
    }
}
