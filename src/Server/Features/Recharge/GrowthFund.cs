namespace Lanternfall.Server;

/// <summary>
/// The growth fund, bought once with diamonds from VIP 2, and then paying the diamonds of each of its rows once the
/// team reaches the row's level. Bit 0 of the fund's word marks the purchase, bit ID a row claimed.
/// </summary>
internal static class GrowthFund
{
    public const int VipToBuy = 2;
    public const int Price = 1000;

    private const uint Bought = 1;

    [Route(ReqURL.EVENT_GROWTH_BUYFUND)]
    private static void Buy(PlayerCall call)
    {
        var events = call.Player.Event;
        Refuse.If(call.Player.Vip < VipToBuy, $"The growth fund is sold from VIP{VipToBuy}.");
        Refuse.If((events.GrowthFund & Bought) != 0, "You have bought the growth fund already.");
        call.Wallet.Spend(Currency.Diamond, Price);
        events.GrowthFund |= Bought;
        call.Send(MsgId.ACK_EVENT_GROWTHFUND, new GrowthData { Value = events.GrowthFund });
    }

    [Route(ReqURL.EVENT_GROWTHFUND)]
    private static void Claim(PlayerCall call, int level)
    {
        var events = call.Player.Event;
        var row =
            Table<UiGrowthData>.me.GetAllDataList().Find(row => row.NeedLevel == level)
            ?? throw new Refusal("The growth fund pays nothing at that level.");
        Refuse.If((events.GrowthFund & Bought) == 0, "Buy the growth fund first.");
        Refuse.If(call.Player.TeamLevel < level, $"This payment of the growth fund comes at team level {level}.");
        uint claimed = 1u << row.ID;
        Refuse.If((events.GrowthFund & claimed) != 0, "You have taken this payment of the growth fund already.");
        events.GrowthFund |= claimed;
        call.Wallet.Gain(Currency.Diamond, row.Diamond);
        call.Send(MsgId.ACK_EVENT_GROWTHFUND, new GrowthData { Value = events.GrowthFund });
    }
}
