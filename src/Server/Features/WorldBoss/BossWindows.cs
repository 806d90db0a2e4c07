using Lanternfall.Rules.Events;

namespace Lanternfall.Server;

/// <summary>
/// The world boss's one window a day, from 20:00 to 20:30 in the game's zone, from the day after the world opened.
/// The record shows today's window until midnight, so that the final ranking stays in view. Three bosses take turns by
/// weekday.
/// </summary>
internal static class BossWindows
{
    public const int Unlock = 20;
    public const string Name = "The world boss";

    private const int OpenHour = 20;
    public const int Length = 30 * 60;

    /// <summary>The boss stages, one for each weekday in turn.</summary>
    private static readonly int[] Bosses = [120001, 120002, 120003];

    /// <summary>1970-01-01 was a Thursday.</summary>
    private const int FirstWeekday = 4;

    public readonly record struct Window(long Open, long Close)
    {
        public int Boss => Bosses[(GameDay.Of(Open) + FirstWeekday) % 7 % Bosses.Length];

        public bool IsOpen(long now) => Open <= now && now < Close;
    }

    /// <summary>
    /// Today's window, or the first day's while the world is younger than a day; a window opened by hand today holds
    /// even in a world that young.
    /// </summary>
    public static Window Today(PlayerCall call)
    {
        var now = call.PeekWorld<BossNow>();
        if (now.Day == GameDay.Of(call.Now))
            return new(now.Open, now.Open + Length);
        long first = GameDay.StartOf(call.Player.OpenTime) + GameDay.Seconds;
        long day = Math.Max(GameDay.StartOf(call.Now), first);
        long open = day + OpenHour * 3600;
        return new(open, open + Length);
    }

    /// <summary>The window that a booking made now is fought in: today's, unless it is too near or past.</summary>
    public static Window Next(PlayerCall call)
    {
        var today = Today(call);
        if (call.Now < today.Open)
            return today;
        long open = GameDay.StartOf(today.Open) + GameDay.Seconds + OpenHour * 3600;
        return new(open, open + Length);
    }

    [Listener]
    private static void OnLogin(PlayerCall call, LoggedIn _)
    {
        var today = Today(call);
        (call.Player.Ext.WorldBossOpenTime, call.Player.Ext.WorldBossCloseTime) = (today.Open, today.Close);
    }

    /// <summary>
    /// Opens today's window now, for everyone. On the world's first day nobody may reach the boss yet, so the clock
    /// first moves on to the moment the boss opens to all, with what falls due by then.
    /// </summary>
    [GmCommand("bossnow")]
    private static void OpenNow(PlayerCall call)
    {
        long gate = WorldBossGate.OpensForAll(call.Player.OpenTime);
        if (call.Now < gate)
            GmClock.MoveAhead(call, gate - call.Now);
        var now = call.World<BossNow>();
        (now.Day, now.Open) = (GameDay.Of(call.Now), call.Now);
        BossBoard.Settle(call);
        BossFights.SendRecord(call);
    }

    /// <summary>A window opened by hand for one day.</summary>
    private sealed class BossNow
    {
        public int Day { get; set; }
        public long Open { get; set; }
    }
}
