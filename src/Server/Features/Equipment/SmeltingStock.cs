namespace Lanternfall.Server;

/// <summary>
/// The smelting counter and the smelting exchange, which both sell for smelting points. The counter holds a stock of
/// nine goods drawn from the exchange's rows, one piece each; the exchange sells any of its rows, as many as are paid.
/// </summary>
internal static class SmeltingStock
{
    public const int StockSize = 9;
    private const int MostAtOnce = 9999;
    private const int ExchangeUnlock = 17;

    /// <summary>Nine goods, none twice, each priced at its smelting value a piece.</summary>
    public static ShopItem[] Draw(PlayerCall call)
    {
        List<SmeltShopData> rows =
        [
            .. Table<SmeltShopData>.me.datas.OfType<SmeltShopData>().Where(row => Price(row) > 0),
        ];
        List<ShopItem> goods = [];
        while (goods.Count < StockSize && rows.Count > 0)
        {
            var row = rows[call.Random.Next(rows.Count)];
            rows.Remove(row);
            goods.Add(
                new ShopItem
                {
                    Id = row.ItemId,
                    Num = 1,
                    Currency = (byte)CurrencyType.RongLianCoin,
                    Money = Price(row),
                }
            );
        }
        return [.. goods];
    }

    /// <summary>A new keeper finds the counter stocked, since the counter never asks for a stock itself.</summary>
    [Listener]
    private static void StockANewAccount(PlayerCall call, AccountCreated _) =>
        ShopEngine.Restock(call, ShopKind.Smelting);

    [Route(ReqURL.SMELT_SHOP_OPEN)]
    private static void Open(PlayerCall call) => ShopEngine.Open(call, ShopKind.Smelting);

    [Route(ReqURL.SMELT_SHOP_REF)]
    private static void Refresh(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.Smelting);

    /// <param name="addr">Alone, a place of the counter's stock; with a count, a row of the exchange.</param>
    /// <param name="count">How many of the exchange's good.</param>
    [Route(ReqURL.SMELT_SHOP_BUY)]
    private static void Buy(PlayerCall call, int addr, long? count = null)
    {
        if (count is not { } wanted)
        {
            Refuse.Unless(addr < StockSize, "There is nothing on that shelf.");
            ShopEngine.Buy(call, ShopKind.Smelting, addr);
            return;
        }

        SystemUnlocks.Require(call.Player, ExchangeUnlock, "The smelting exchange");
        Refuse.If(wanted is < 1 or > MostAtOnce, $"Buy between 1 and {MostAtOnce} at a time.");
        var row = Table<SmeltShopData>.me.GetOrRefuse(addr, "The exchange does not sell that.");
        int each = Price(row);
        Refuse.If(each <= 0, "The exchange does not sell that.");
        long price = each * wanted;
        Refuse.If(price > call.Wallet.Balance(Currency.Smelt), "You have too few smelting points for that.");

        call.Wallet.Spend(Currency.Smelt, (int)price);
        call.Bag.Gain(row.ItemId, (int)wanted);
        ShopKind.Smelting.Send(call);
    }

    private static int Price(SmeltShopData row) => Table<ItemValueData>.me.GetById(row.ItemId)?.SmeltCoin ?? 0;
}
