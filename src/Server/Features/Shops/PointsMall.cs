/*
 * Sells one offer per request for VIP points: Buy makes its refusals first, then takes the points,
 * records the count and grants the goods.
 */
namespace Lanternfall.Server;

/// <summary>The mall of VIP points: goods listed by team level, some limited in number.</summary>
internal static class PointsMall
{
    private const int Limited = 1;
    private const int MostAtOnce = 9999;
    private const int CardGoods = 6;
    private const int EquipmentGoods = 9;

    [Route(ReqURL.VMALL_BUY)]
    private static void Buy(PlayerCall call, int addr, [Range(1, MostAtOnce)] int count)
    {
        var player = call.Player;
        var row = Table<ShopPointData>.me.GetOrRefuse(addr, "There is no such offer.");
        Refuse.If(player.TeamLevel < row.NeedLevel, $"This offer opens at team level {row.NeedLevel}.");
        int bought = player.VIPMallCount.GetValueOrDefault(row.Id);
        // Other offers have no ceiling, though their purchases are counted below too.
        if (row.LimitType == Limited)
            Refuse.If(bought + count > row.LimitCount, "You cannot buy that many of this offer.");
        // CommodityId is looked up among the cards only for card goods. A card without a row there
        // does not count as a beast.
        bool isGod = row.CommodityType == CardGoods && Table<CardTableData>.me.GetById(row.CommodityId)?.Type == 2;
        Refuse.If(isGod && player.Cards.ContainsKey(row.CommodityId), "You already have that beast.");
        Refuse.If(isGod && count > 1, "A beast joins you only once: buy one.");

        // An overflowing product throws here instead of wrapping round to a wrong price.
        call.Wallet.Spend(Currency.Vip, checked(row.VipCoin * count));
        player.VIPMallCount[row.Id] = bought + count;
        call.Send(MsgId.ACK_VIP_MALL_LIMIT, new ShopPointMallLimit { Id = row.Id, Value = bought + count });
        var type = row.CommodityType switch
        {
            CardGoods => RewardType.Card,
            EquipmentGoods => RewardType.Equipment,
            _ => RewardType.Item,
        };
        // Cards go out as separate rewards of one, so three cards mean three grants; other goods
        // go out as one reward with the full count.
        if (type == RewardType.Card)
            for (int n = 0; n < count; n++)
                call.Grant(new Reward(type, row.CommodityId, 1));
        else
            call.Grant(new Reward(type, row.CommodityId, count));
    }
}
