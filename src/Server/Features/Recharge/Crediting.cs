namespace Lanternfall.Server;

/// <summary>Credits what the store has paid. The server cannot push, so it rides on the player's next request.</summary>
internal static class Crediting
{
    /// <summary>The products that are month cards: the normal card and the high card, by their ids.</summary>
    public const int NormalCard = 1;
    public const int HighCard = 2;

    private const int CardDays = 30;

    [Listener]
    private static void DeliverOnArrival(PlayerCall call, PlayerArrived _) => DeliverPaid(call);

    /// <summary>Credits every paid order that is not credited yet, once: the mark is saved with this request.</summary>
    public static void DeliverPaid(PlayerCall call)
    {
        if (!call.Game.Has<StoreOrders>())
            return;
        foreach (
            var order in call.State<StoreOrders>().Orders.Where(order => order is { Paid: true, Delivered: false })
        )
        {
            order.Delivered = true;
            Credit(call, Table<ProductData>.me.Require(order.Product));
        }
    }

    private static void Credit(PlayerCall call, ProductData product)
    {
        var bought = call.Player.Product;
        bool isFirst = !bought.ContainsKey(product.Id);
        int diamonds = product.DiamondsFor(isFirst);
        call.Wallet.Gain(Currency.Diamond, diamonds);
        call.Team.GainVipExp(product.VipExp, isPaidFor: true);
        bought[product.Id] = bought.GetValueOrDefault(product.Id) + 1;
        call.Send(MsgId.ACK_PRODUCTS, new Product { Products = new(bought) });
        if (product.Id is NormalCard or HighCard)
            RunCard(call, product.Id == HighCard);
        call.Raise(new Recharged(product.Id, diamonds));
    }

    /// <summary>A card runs thirty days from today, or thirty more from its end while it still runs.</summary>
    private static void RunCard(PlayerCall call, bool isHigh)
    {
        var card = call.Player.Privilege.MonthCard;
        long end = isHigh ? card.HighEndTime : card.NormalEndTime;
        long today = GameDay.StartOf(call.Now);
        long start = end > call.Now ? (isHigh ? card.HighStartTime : card.NormalStartTime) : today;
        long newEnd = (end > call.Now ? end : today) + CardDays * (long)GameDay.Seconds;
        if (isHigh)
            (card.HighStartTime, card.HighEndTime) = (start, newEnd);
        else
            (card.NormalStartTime, card.NormalEndTime) = (start, newEnd);
        call.Send(MsgId.ACK_MONTH_CARD, new NetMonthCard { Month = card });
    }
}
