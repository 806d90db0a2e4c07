using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The VIP offers: two discounted goods a day on a cycle of seven days, the second for a VIP level, each bought up to
/// its limit in a round. An offer is type, id, count, list price, sale price, limit, VIP level and the world's stock.
/// </summary>
internal static class VipOffers
{
    private const int CycleDays = 7;
    private const int DayKey = 100;

    /// <summary>The places of an offer's array.</summary>
    private const int Count = 2;
    private const int SalePrice = 4;
    private const int Limit = 5;
    private const int VipLevel = 6;

    [Route(ReqURL.LIMIT_ITEM_VIP)]
    private static void Buy(PlayerCall call, [Range(1, CycleDays)] int dayid, [Range(0, 1)] int addr, int rewardParam)
    {
        var round = EventRounds.Running(call, EventRounds.VipOffers, rewardParam);
        Refuse.If(dayid > DayOf(call, round), "This day's offers are not open yet.");
        var row =
            Table<LimitVipData>.me.GetAllDataList().Find(row => row.RId == dayid && row.RewardParam == rewardParam)
            ?? throw new Refusal("There is no such offer.");
        int[] offer = addr == 0 ? row.Item1 : row.Item2;
        Refuse.If(offer.Length <= VipLevel, "There is no such offer.");
        Refuse.If(call.Player.Vip < offer[VipLevel], $"This offer is sold from VIP{offer[VipLevel]}.");
        var bought = call.Player.Event.LimitItemVIPCount;
        int key = addr + dayid * DayKey;
        Refuse.If(bought.GetValueOrDefault(key) >= offer[Limit], "You have bought this offer as often as it allows.");
        call.Wallet.Spend(Currency.Diamond, offer[SalePrice] * offer[Count]);
        call.Grant(offer);
        bought[key] = bought.GetValueOrDefault(key) + 1;
        var sales = call.World<VipOfferSales>().Sold;
        string worldKey = $"{round.Id}:{key}";
        sales[worldKey] = sales.GetValueOrDefault(worldKey) + 1;
        call.Send(MsgId.ACK_EVENT_LIMITVIPDISCOUNT, new FrameChangedFb { FPs = new(bought) });
        SendSales(call, round);
    }

    [Route(ReqURL.LIMIT_ITEM_VIP_COUNTS)]
    private static void Counts(PlayerCall call)
    {
        if (EventLists.RoundOf(call, EventRounds.VipOffers) is { } round)
            SendSales(call, round);
        else
            call.Send(MsgId.ACK_EVENT_LIMITVIPCOUNTS, new FrameChangedFb());
    }

    /// <summary>The day of the cycle, 1 to 7, from the round's start after the world's opening.</summary>
    public static int DayOf(PlayerCall call, EventData round)
    {
        long start = call.Player.OpenTime + (round.StartTime is [var hours, ..] ? hours : 0) * 3600L;
        long days = (call.Now - start) / GameDay.Seconds;
        long day = (days >= 1 ? days + 1 : 1) % CycleDays;
        return day == 0 ? CycleDays : (int)day;
    }

    /// <summary>How many of each offer of the round the whole world has bought.</summary>
    private static void SendSales(PlayerCall call, EventData round)
    {
        string prefix = $"{round.Id}:";
        var sold = call.World<VipOfferSales>()
            .Sold.Where(pair => pair.Key.StartsWith(prefix, StringComparison.Ordinal))
            .ToDictionary(
                pair => int.Parse(pair.Key[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture),
                pair => pair.Value
            );
        call.Send(MsgId.ACK_EVENT_LIMITVIPCOUNTS, new FrameChangedFb { FPs = sold });
    }

    /// <summary>The world's purchases, by round and offer key.</summary>
    private sealed class VipOfferSales
    {
        public Dictionary<string, int> Sold { get; set; } = [];
    }
}
