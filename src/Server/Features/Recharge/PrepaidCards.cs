namespace Lanternfall.Server;

/// <summary>
/// Prepaid cards, redeemed in the Thai and Malaysian editions. The stand-in knows a few test cards, each good once in
/// its world; a card is credited in the reply that redeems it.
/// </summary>
internal static class PrepaidCards
{
    /// <summary>The order channel of a prepaid card.</summary>
    public const string Channel = "mold";

    /// <summary>The test cards: their channel, number, PIN (empty where the channel has none) and diamonds.</summary>
    public static readonly (string Channel, string Number, string Pin, int Diamonds)[] TestCards =
    [
        ("truemoney", "11110001", "", 300),
        ("truemoney", "11110002", "", 300),
        ("12call", "22220001", "", 300),
        ("dtachappy", "33330001", "", 600),
        ("molpoints", "44440001", "9876", 1200),
    ];

    public static void Redeem(PlayerCall call, string channel, string number, string pin)
    {
        var used = call.World<RedeemedCards>().Used;
        var card = TestCards.FirstOrDefault(card =>
            card.Channel == channel && card.Number == number && card.Pin == pin
        );
        string key = $"{channel}:{number}";
        var order = new Dictionary<string, string>();
        if (card.Diamonds > 0 && used.Add(key))
        {
            call.Wallet.Gain(Currency.Diamond, card.Diamonds);
            call.Team.GainVipExp(card.Diamonds, isPaidFor: true);
            call.Raise(new Recharged(0, card.Diamonds));
            order["orderid"] = $"{call.Player.User.Pid}-{key}";
        }
        call.Send(MsgId.ACK_ORDER_REQUEST, new OrderRequestData { Order = order });
    }

    /// <summary>The cards redeemed in this world, by channel and number.</summary>
    private sealed class RedeemedCards
    {
        public HashSet<string> Used { get; set; } = [];
    }
}
