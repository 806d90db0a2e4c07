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
        Refuse.Unless(type == ExchangeType.Stamina, "That is not for sale.");
        BuyStamina(call);
        call.Raise(new DiamondsExchanged(type));
    }

    private static void BuyStamina(PlayerCall call)
    {
        var purchase = ++call.Player.Vigour.BuyTimes;
        var vip = Table<VipData>.me.GetByStrId(call.Player.Vip, nameof(VipData.Level));
        Refuse.Unless(purchase <= vip?.Vigour, SoldOut);
        call.Wallet.Spend(Currency.Diamond, Table<VigourData>.me.GetOrRefuse(purchase, SoldOut).Diamond);
        call.Wallet.Gain(Currency.Stamina, StaminaSold);
    }
}
