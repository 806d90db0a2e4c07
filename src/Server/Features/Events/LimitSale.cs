using Lanternfall.Rules.Events;

namespace Lanternfall.Server;

/// <summary>
/// The limited sale of the world's first week: each day its own packs at a reduced price, each a few times. A pack is
/// bought only on its own day, within its limit, and for its price.
/// </summary>
internal static class LimitSale
{
    private const int SaleType = 109;

    [Route(ReqURL.LIMIT_ITEM)]
    private static void Buy(PlayerCall call, int eventid, int dayid, int itemid, int rewardParam)
    {
        var round = EventLists.RoundOf(call, SaleType);
        Refuse.Unless(round is { Id: LimitSaleRules.EventRow } && eventid == round.Id, "The sale is not running now.");
        Refuse.Unless(rewardParam == round.RewardParam, "That pack belongs to another sale.");
        var day = LimitSaleRules.DayOf(call.Player.OpenTime, call.Now);
        Refuse.Unless(dayid == day, "That pack is not on sale today.");
        var pack = LimitSaleRules.RowOf(Table<LimitData>.me.GetAllDataList(), rewardParam, day) is { } row
            ? LimitSaleRules.Packs(row).FirstOrDefault(pack => pack[LimitSaleRules.ItemAt] == itemid)
            : null;
        Refuse.If(pack is null, "That pack is not on sale today.");

        var counts = call.Player.Event.LimitItemCount;
        var bought = counts.TryGetValue(day, out var today) ? today : counts[day] = [];
        Refuse.If(bought.GetValueOrDefault(itemid) >= pack[LimitSaleRules.LimitAt], "That pack is sold out.");
        var count = pack[LimitSaleRules.CountAt];
        call.Wallet.Spend(Currency.Diamond, pack[LimitSaleRules.SalePriceAt] * count);
        call.Grant([(int)RewardType.Item, itemid, count]);
        bought[itemid] = bought.GetValueOrDefault(itemid) + 1;
        call.Player.Event.LimitItemDay = day;
        call.Send(MsgId.ACK_EVENT_LIMITDISCOUNT, new FrameChangedFb { FPs = bought });
    }
}
