namespace Lanternfall.Server;

/// <summary>The arenas' fights and purchases are counted per day, as the client counts them.</summary>
internal static class ArenaNewDay
{
    [Listener]
    private static void ZeroCounters(PlayerCall call, DayBegan _)
    {
        var player = call.Player;
        player.Arena.DailyTimes = player.Arena.BuyTimes = 0;

        var online = player.CrossArena;
        online.BuyTimes = online.DailyTimes = online.Value = online.RefreshTimes = 0;
        online.DailyReward = null;
    }
}
