/*
 * Keeps the daily counters and waits of the sea route in the player's Seaway record, and sells
 * extra robberies and the skipping of waits. Each purchase opens the sea, checks that there is
 * something to buy, spends diamonds at a price chosen by today's count, raises that count and
 * sends the counters. SeaPay turns a goods array into gains for the team and the wallet.
 */
namespace Lanternfall.Server;

/// <summary>The day's counters of the sea route, what they cost to raise or to skip, and their daily reset.</summary>
internal static class SeaCounters
{
    /// <summary>Error of a boat request that finds no voyage: the map shows the voyage button as idle.</summary>
    public const RefusalId NoVoyage = (RefusalId)148;

    /// <summary>Error of an island request after the hold has ended: the client asks for what the hold gave.</summary>
    public const RefusalId HoldOver = (RefusalId)158;

    public static void Send(PlayerCall call)
    {
        var sea = call.Player.Seaway;
        call.Send(
            MsgId.ACK_SEAWAY_CD_TIMES,
            new SeawayCDTimes
            {
                CaptureIslandTime = sea.CaptureIslandTime,
                SailTimes = sea.SailTimes,
                RollBoatTimes = sea.RollBoatTimes,
                ResetRobCDTimes = sea.ResetRobCDTimes,
                ResetAttackIslandCDTimes = sea.ResetAttackIslandCDTimes,
                RobIslandCD = sea.RobIslandCD,
                RobBoatCD = sea.RobBoatCD,
                RobBoatTimes = sea.RobBoatTimes,
                RobBoatBuyTimes = sea.RobBoatBuyTimes,
                RobIslandTimes = sea.RobIslandTimes,
            }
        );
    }

    /// <summary>
    /// RobBoatCD and RobIslandCD are left out of the reset, so a wait begun before the new day
    /// still runs its full length. Clearing CaptureIslandTime gives back the whole day's holding
    /// time.
    /// </summary>
    [Listener]
    private static void NewDay(PlayerCall call, DayBegan _)
    {
        var sea = call.Player.Seaway;
        (sea.SailTimes, sea.RollBoatTimes, sea.ResetRobCDTimes, sea.ResetAttackIslandCDTimes) = (0, 0, 0, 0);
        (sea.RobBoatTimes, sea.RobBoatBuyTimes, sea.RobIslandTimes, sea.CaptureIslandTime) = (0, 0, 0, 0);
        Send(call);
    }

    [Route(ReqURL.BUY_ROB_BOAT_TIMES)]
    private static void BuyRobbery(PlayerCall call)
    {
        SeaAccess.Open(call);
        var sea = call.Player.Seaway;
        var prices = SeawayRules.Prices(SeawayRules.BoatRobberyPrices);
        // The count of purchases is also the index of the next price, so this check keeps the
        // index in range: with three prices, the fourth purchase is refused.
        Refuse.If(sea.RobBoatBuyTimes >= prices.Length, "You have bought every robbery that can be bought today.");
        call.Wallet.Spend(Currency.Diamond, prices[sea.RobBoatBuyTimes]);
        // Raised only after paying, since the count picks the price: raised first, it would skip
        // the first price.
        sea.RobBoatBuyTimes++;
        Send(call);
    }

    [Route(ReqURL.RESET_ROB_CD)]
    private static void SkipBoatWait(PlayerCall call)
    {
        SeaAccess.Open(call);
        var sea = call.Player.Seaway;
        Refuse.Unless(sea.RobBoatCD + SeawayRules.RobBoatWait - call.Now >= 1, "There is no wait to skip.");
        call.Wallet.Spend(Currency.Diamond, SeawayRules.PriceAt(SeawayRules.BoatWaitPrices, sea.ResetRobCDTimes));
        sea.ResetRobCDTimes++;
        // The wait is measured from this moment, so 0 puts its end far in the past and Robbable
        // lets the player through.
        sea.RobBoatCD = 0;
        Send(call);
    }

    [Route(ReqURL.RESET_ATTACK_ISLANDCD)]
    private static void SkipIslandWait(PlayerCall call)
    {
        SeaAccess.Open(call);
        var sea = call.Player.Seaway;
        Refuse.Unless(sea.RobIslandCD + SeawayRules.RobIslandWait - call.Now >= 0, "There is no wait to skip.");
        call.Wallet.Spend(
            Currency.Diamond,
            SeawayRules.PriceAt(SeawayRules.IslandWaitPrices, sea.ResetAttackIslandCDTimes)
        );
        sea.ResetAttackIslandCDTimes++;
        sea.RobIslandCD = 0;
        Send(call);
    }
}

/// <summary>Pays a goods array of the sea route: team experience, coin, sea coin, diamonds.</summary>
internal static class SeaPay
{
    /// <summary>
    /// Only amounts above zero are paid, so an empty slot makes no call to the team or wallet. An
    /// island's share of [0, 300, 0, 5] pays 300 coin and 5 diamonds.
    /// </summary>
    public static void Goods(PlayerCall call, int[] goods)
    {
        if (SeawayRules.At(goods, SeawayRules.ExpSlot) is > 0 and var exp)
            call.Team.GainExp(exp);
        if (SeawayRules.At(goods, SeawayRules.CoinSlot) is > 0 and var coin)
            call.Wallet.Gain(Currency.Coin, coin);
        if (SeawayRules.At(goods, SeawayRules.SeaCoinSlot) is > 0 and var seaCoin)
            call.Wallet.Gain(Currency.Sea, seaCoin);
        if (SeawayRules.At(goods, SeawayRules.DiamondSlot) is > 0 and var diamonds)
            call.Wallet.Gain(Currency.Diamond, diamonds);
    }
}
