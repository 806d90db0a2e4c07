/*
 * Serves one fixed table of gifts to two requests, one that lists it and one that grants it.
 * Crediting a store product adds to the purchase map that opens the claim, and a flag on the
 * player closes it after the first time.
 */
namespace Lanternfall.Server;

/// <summary>The gifts of the first recharge: shown to anyone, and claimed once after any purchase.</summary>
internal static class FirstChargeGifts
{
    /// <summary>The kinds of a gift as the client reads them.</summary>
    private enum Kind
    {
        /// <summary>
        /// These numbers are sent to the client as they stand, so renumbering a kind changes what
        /// it is told.
        /// </summary>
        Item = 1,
        Diamonds = 2,
        Hero = 3,
        Coins = 4,
    }

    private const int Tavi = 1003;

    /// <summary>
    /// Listing and granting both read these rows, so they cannot drift apart. Id is 0 for diamonds
    /// and coins.
    /// </summary>
    private static readonly (Kind Kind, int Id, int Count)[] Gifts =
    [
        (Kind.Hero, Tavi, 1),
        (Kind.Diamonds, 0, 200),
        (Kind.Item, Summoning.GoldenSummons, 5),
        (Kind.Coins, 0, 50_000),
    ];

    [Route(ReqURL.EVENT_FCGIFTSINFO)]
    private static void Show(PlayerCall call) =>
        call.Send(
            MsgId.ACK_EVENT_FIRSTCHARGE_GIFTS,
            new FirstCharge
            {
                Gifts =
                [
                    .. Gifts.Select(gift => new GiftsFirstCharge
                    {
                        Type = (int)gift.Kind,
                        ItemId = gift.Id,
                        Count = gift.Count,
                    }),
                ],
            }
        );

    [Route(ReqURL.EVENT_GET_FCGIFTS)]
    private static void Claim(PlayerCall call)
    {
        var player = call.Player;
        Refuse.If(player.Product.Count == 0, "The first recharge's gifts open with your first purchase.");
        Refuse.If(player.OneTime.FirstChargeDone, "You have taken the first recharge's gifts already.");
        player.OneTime.FirstChargeDone = true;
        call.Grant(Gifts.Select(gift => new Reward(RewardOf(gift.Kind), gift.Id, gift.Count)));
        call.Send(MsgId.ACK_ONE_TIME, new OneTimeMsg { OneTime = player.OneTime });
    }

    /// <summary>
    /// Maps by name, not by number; a kind without its own arm is granted as coins.
    /// </summary>
    private static RewardType RewardOf(Kind kind) =>
        kind switch
        {
            Kind.Item => RewardType.Item,
            Kind.Diamonds => RewardType.Diamond,
            Kind.Hero => RewardType.Card,
            _ => RewardType.Coin,
        };
}
