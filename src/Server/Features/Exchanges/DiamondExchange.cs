/*
 * Turns an exchange request into one of three purchases, each of which counts itself, spends
 * diamonds and gains the goods. The purchase count selects the price, and the listener for a new
 * day sets the stamina and skill point counts back to zero.
 */
namespace Lanternfall.Server;

internal sealed record DiamondsExchanged(ExchangeType For);

/// <summary>Sells for diamonds, at a price that climbs through the day.</summary>
internal static class DiamondExchange
{
    private const int StaminaSold = 120;
    private const string SoldOut = "You have bought all that you can today.";

    [Route(ReqURL.ITEM_EXCHANGE)]
    private static void Exchange(PlayerCall call, ExchangeType type)
    {
        Action<PlayerCall> buy = type switch
        {
            ExchangeType.Coins => BuyCoins,
            ExchangeType.Stamina => BuyStamina,
            ExchangeType.SkillPoints => BuySkillPoints,
            _ => throw new Refusal("That is not for sale."),
        };
        buy(call);
        // Reached only when the purchase went through, since a refusal is thrown past this line
        // and listeners hear nothing.
        call.Raise(new DiamondsExchanged(type));
    }

    /// <summary>The client zeroes the stamina purchases itself on the reset message, but not the skill points'.</summary>
    [Listener]
    private static void ResetPrices(PlayerCall call, DayBegan _)
    {
        call.Player.Vigour.BuyTimes = 0;
        if (call.Player.SkillPoint.BuyTimes == 0)
            return;
        call.Player.SkillPoint.BuyTimes = 0;
        call.Wallet.Report(Currency.SkillPoints);
    }

    private static void BuyCoins(PlayerCall call)
    {
        // Counted up before use, so the first purchase is number 1, which is both compared with
        // the allowance and used as the key of the price row.
        var purchase = ++call.Player.DailyTimes.Diamond2Coin;
        Refuse.Unless(purchase <= call.Player.Allowances().GoldHand, SoldOut);
        var offer = Table<Vigour2CoinData>.me.GetOrRefuse(purchase, SoldOut);
        // Of 100 equal draws, 1 pays tenfold, 4 fourfold, 20 double and 75 the plain amount, 1.41
        // times on average; the price stays the same.
        int luck = DrawMultiplier(call.Random);
        call.Wallet.Spend(Currency.Diamond, offer.Diamond);
        call.Wallet.Gain(Currency.Coin, luck * GrowthCurve.GetDiamondToCoin(offer.Coin, call.Player.TeamLevel));
        call.Send(MsgId.ACK_DIAMOND_COIN, new BaseNetData { Id = purchase, Value = luck });
    }

    private static void BuyStamina(PlayerCall call)
    {
        var purchase = ++call.Player.Vigour.BuyTimes;
        Refuse.Unless(purchase <= call.Player.Allowances().Vigour, SoldOut);
        call.Wallet.Spend(Currency.Diamond, Table<VigourData>.me.GetOrRefuse(purchase, SoldOut).Diamond);
        call.Wallet.Gain(Currency.Stamina, StaminaSold);
    }

    private static void BuySkillPoints(PlayerCall call)
    {
        // The price takes the count before this purchase, so the first one is priced at 0 earlier
        // purchases, unlike coins and stamina, which start at 1.
        call.Wallet.Spend(Currency.Diamond, RecoveryRules.SkillPointPrice(call.Player.SkillPoint.BuyTimes++));
        call.Wallet.Gain(Currency.SkillPoints, RecoveryRules.SkillPointCap(call.Player.Vip));
    }

    /// <summary>One exchange in four pays several times over.</summary>
    private static int DrawMultiplier(Random random) =>
        random.Next(100) switch
        {
            < 1 => 10,
            < 5 => 4,
            < 25 => 2,
            _ => 1,
        };
}
