/*
 * Redeems a gift code by checking it against a fixed table and the account's own set of used
 * codes, then granting its rewards.
 */
namespace Lanternfall.Server;

/// <summary>Codes that each account may redeem once. Case does not matter.</summary>
internal static class GiftCodes
{
    private static readonly Dictionary<string, Reward[]> Gifts = new()
    {
        ["LANTERN"] = [new(RewardType.Diamond, 0, 100), new(RewardType.Coin, 0, 5000)],
        ["HARBOUR"] = [new(RewardType.Coin, 0, 20_000)],
    };

    [Route(ReqURL.ITEM_CDKEY)]
    private static void Redeem(PlayerCall call, string id)
    {
        // The table's keys are upper case, so " lantern " is found as "LANTERN".
        string code = id.Trim().ToUpperInvariant();
        Refuse.Unless(Gifts.ContainsKey(code), "Nobody at the harbour knows that code.");
        // Add returns false for a code already in the set, so this one call both tests and
        // records.
        Refuse.Unless(call.State<RedeemedCodes>().Codes.Add(code), "You have redeemed that code already.");
        call.Grant(Gifts[code]);
    }

    private sealed class RedeemedCodes
    {
        public HashSet<string> Codes { get; set; } = [];
    }
}
