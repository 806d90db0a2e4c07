namespace Lanternfall.Server;

/// <summary>The daily reset. It happens with a player's first request of the day, and rides on that reply.</summary>
internal static class NewDay
{
    private const int FreeCoinSummons = 5;

    [Listener]
    private static void BeginIfDue(PlayerCall call, PlayerArrived _)
    {
        if (GameDay.Of(call.Now) > call.State<LastDay>().Day)
            Begin(call);
    }

    [GmCommand("daily3", "daily9")]
    private static void Begin(PlayerCall call)
    {
        var player = call.Player;
        call.State<LastDay>().Day = GameDay.Of(call.Now);
        player.Other.LoginDays++;
        player.DailyTimes = new DailyTimes
        {
            RollCard = FreeCoinSummons,
            DiamondRollCard = 1,
            EnchantRoll = 1,
            ArtifactRoll = 1,
        };
        ClearCounters(player);

        call.Send(MsgId.ACK_DAILY_RESET, new DailyReset());
        call.Send(MsgId.ACK_DAILY_TIMES, new ResetCDTimes { CD = player.DailyCDS, Times = player.DailyTimes });
        call.Send(MsgId.ACK_LOGIN_DAYS, new SevenDayData { Id = (uint)player.Other.LoginDays });
        call.Raise(new DayBegan());
    }

    /// <summary>Exactly what the client clears on the reset message. A feature with more listens, and sends it.</summary>
    private static void ClearCounters(Player player)
    {
        Shop[] shops =
        [
            player.Shop,
            player.SoulShop,
            player.Arena.Shop,
            player.ExpdShop,
            player.TourneyShop,
            player.TowerShop,
            player.GloryShop,
        ];
        foreach (var shop in shops)
            shop.RefNum = shop.PagerRefNum = 0;

        player.Vigour.BuyTimes = 0;
        player.Instance.DailyInstanceTimes.Clear();
        player.Instance.HighInstanceResetTimes.Clear();
        player.Quest.DailyQuests.Clear();
        player.Arena.DailyTimes = player.Arena.BuyTimes = 0;
        player.Labour.DailyWorship = player.Labour.DailySkillDevTimes = 0;

        var online = player.CrossArena;
        online.BuyTimes = online.DailyTimes = online.Value = online.RefreshTimes = 0;
        online.DailyReward = null;
    }

    private sealed class LastDay
    {
        public int Day { get; set; }
    }
}
