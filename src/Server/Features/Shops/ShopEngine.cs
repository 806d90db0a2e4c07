namespace Lanternfall.Server;

/// <summary>
/// Opens, restocks and sells for every shop of the shop screen and for the smelting counter. Each reply carries the
/// shop's record, and balances move through their own messages.
/// </summary>
internal static class ShopEngine
{
    /// <summary>Sends the stock, renewing it first when there is none or a schedule hour has passed since.</summary>
    public static void Open(PlayerCall call, ShopKind kind)
    {
        kind.CheckOpen(call);
        var stock = kind.Stock(call.Player);
        if (stock.Items.Length == 0 || ShopClock.IsRefTime(kind.Schedule, stock.LastRefTime, call.Now))
            Restock(call, kind);
        kind.Send(call);
    }

    /// <summary>A refresh that the player pays for. The record comes first in the reply.</summary>
    public static void Refresh(PlayerCall call, ShopKind kind)
    {
        kind.CheckOpen(call);
        var cost = kind.Cost ?? throw new Refusal("This shop cannot be refreshed.");
        var stock = kind.Stock(call.Player);
        Refuse.If(stock.RefNum >= cost.SystemCount, "No refreshes are left today.");

        bool withToken = kind == ShopKind.SoulShop && call.Bag.Count(ShopRows.MerchantsToken) > 0;
        int price = ShopClock.RefreshPrice(cost, stock);
        stock.RefNum++;
        if (withToken)
            stock.PagerRefNum++;
        Restock(call, kind);
        kind.Send(call);

        if (withToken)
            call.Bag.Spend(ShopRows.MerchantsToken, 1);
        else
            call.Wallet.Spend(Currency.Of((CurrencyType)cost.MoneyType), price);
    }

    /// <summary>Sells the good at a place of the stock, which then stays there, sold out.</summary>
    public static void Buy(PlayerCall call, ShopKind kind, int addr)
    {
        kind.CheckOpen(call);
        var stock = kind.Stock(call.Player);
        Refuse.Unless(addr < stock.Items.Length, "There is nothing on that shelf.");
        var good = stock.Items[addr];
        Refuse.If(good.Num <= 0, "That is sold out.");

        call.Wallet.Spend(Currency.Of((CurrencyType)good.Currency), good.Money);
        call.Bag.Gain(good.Id, good.Num);
        good.Num = -good.Num;
        kind.Send(call);
        call.Raise(new GoodBought());
    }

    /// <summary>Draws a new stock: by the shop's own rule, or six goods of its sheet.</summary>
    public static void Restock(PlayerCall call, ShopKind kind)
    {
        var stock = kind.Stock(call.Player);
        stock.Items = kind.Draw?.Invoke(call) ?? FromSheet(call, kind);
        stock.LastRefTime = call.Now;
    }

    /// <summary>Six goods by weight, none twice, among those offered at the player's team level.</summary>
    private static ShopItem[] FromSheet(PlayerCall call, ShopKind kind)
    {
        int level = call.Player.TeamLevel;
        List<ShopGoodsData> pool =
        [
            .. Table<ShopGoodsData>
                .me.datas.OfType<ShopGoodsData>()
                .Where(row => row.Shop == kind.Goods && row.MinLevel <= level && level <= row.MaxLevel),
        ];
        List<ShopItem> goods = [];
        while (goods.Count < ShopRows.StockSize && pool.Count > 0)
        {
            var row = Pick(pool, call.Random);
            pool.Remove(row);
            goods.Add(
                new ShopItem
                {
                    Id = row.ItemId,
                    Num = row.Count,
                    Currency = (byte)row.Currency,
                    Money = row.Price,
                }
            );
        }
        return [.. goods];
    }

    private static ShopGoodsData Pick(List<ShopGoodsData> pool, Random random)
    {
        int roll = random.Next(pool.Sum(row => Math.Max(1, row.Weight)));
        foreach (var row in pool)
        {
            roll -= Math.Max(1, row.Weight);
            if (roll < 0)
                return row;
        }
        return pool[^1];
    }
}

/// <summary>A good of a shop's stock was bought.</summary>
internal sealed record GoodBought;
