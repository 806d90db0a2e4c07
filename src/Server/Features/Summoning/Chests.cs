/*
 * Runs two prize chests and the two shops where their points are spent. Summoning.Roll passes
 * chest requests to Roll, which picks one of two Chest records, checks the unlock, settles the
 * payment, draws the prizes and then stores the day's count. The records hold all that differs
 * between the chests, so the drawing code is shared. BuyEnchant and BuyArtifact have routes of
 * their own and take their prices from the item value table through Price.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The enchant and artifact chests: the day's first single draw free, then diamonds; each draw one prize of the chest's
/// drop rows and ten of its points. Their points shops sell goods at the items' value in those points.
/// </summary>
internal static class Chests
{
    /// <summary>
    /// The chest types share the request's type number with Summoning.CommonType and GrandType, so
    /// the four values must stay distinct.
    /// </summary>
    public const int EnchantType = 3;
    public const int ArtifactType = 4;

    /// <summary>The points that each draw earns.</summary>
    private const int PointsADraw = 10;

    /// <summary>
    /// Caps one purchase, but the total can still pass the int limit: at 9,999 pieces, any price
    /// above 214,769 does. Both shops therefore guard their multiplication.
    /// </summary>
    private const int MostAtOnce = 9999;

    /// <summary>
    /// Today and SetToday read and write the chest's own counter in DailyTimes, which lets one Roll
    /// serve both. Drops is a range of drop row ids whose end is left out.
    /// </summary>
    private sealed record Chest(
        string Name,
        int Unlock,
        int Price,
        int TenPrice,
        Currency Points,
        Range Drops,
        Func<DailyTimes, int> Today,
        Action<DailyTimes, int> SetToday
    );

    /// <summary>
    /// Ten draws cost 680 diamonds instead of 800, and the drop rows run from 920001 to 929999.
    /// </summary>
    private static readonly Chest Enchant = new(
        "The enchant chest",
        33,
        80,
        680,
        Currency.Enchant,
        920001..930000,
        today => today.EnchantRoll,
        (today, n) => today.EnchantRoll = n
    );

    private static readonly Chest Artifact = new(
        "The artifact chest",
        52,
        100,
        880,
        Currency.Glory,
        930001..940000,
        today => today.ArtifactRoll,
        (today, n) => today.ArtifactRoll = n
    );

    /// <summary>
    /// Expects a type of 3 or 4 and a times of 1 or 10, as Summoning.Roll ensures. Any other type
    /// would be taken for the artifact chest, and any times but 1 would pay the ten-draw price.
    /// </summary>
    public static void Roll(PlayerCall call, int type, int times)
    {
        var chest = type == EnchantType ? Enchant : Artifact;
        var player = call.Player;
        SystemUnlocks.Require(player, chest.Unlock, chest.Name);
        int drawn = chest.Today(player.DailyTimes);
        // A ten-draw is never free, and it uses up the day's free single, because it raises the
        // count from 0 to 10.
        bool free = times == 1 && drawn == 0;
        if (!free)
        {
            int price = times == 1 ? chest.Price : chest.TenPrice;
            Refuse.If(
                call.Wallet.Balance(Currency.Diamond) < price,
                $"{(times == 1 ? "A draw" : "Ten draws")} of {chest.Name.ToLowerInvariant()} take {price} diamonds."
            );
            call.Wallet.Spend(Currency.Diamond, price);
        }

        // The list is built once and not changed by a draw, so the same prize can come up several
        // times in ten.
        var prizes = PrizesOf(chest);
        for (int i = 0; i < times; i++)
        {
            var (item, count) = Pick(call.Random, prizes);
            call.Bag.Gain(item, count);
        }
        call.Wallet.Gain(chest.Points, PointsADraw * times);
        // Stored before the message below is sent, so that the client receives the new count.
        chest.SetToday(player.DailyTimes, drawn + times);
        call.Send(MsgId.ACK_DAILY_TIMES, new ResetCDTimes { CD = player.DailyCDS, Times = player.DailyTimes });
    }

    [Route(ReqURL.ENCHANT_SHOP)]
    private static void BuyEnchant(PlayerCall call, int addr, [Range(1, MostAtOnce)] int count)
    {
        var row = Table<EmchantShopData>.me.GetOrRefuse(addr, "The enchant shop does not sell that.");
        int price = Price(row.ItemId, value => value.EnchantCoin);
        // An overflow throws here instead of wrapping to a wrong price, and it does so before
        // anything is spent or gained.
        call.Wallet.Spend(Currency.Enchant, checked(price * count));
        call.Bag.Gain(row.ItemId, count);
    }

    /// <summary>A good with a second price is bought with glory while it lasts, and else with its need item.</summary>
    [Route(ReqURL.EXCHANGE_SHOP)]
    private static void BuyArtifact(PlayerCall call, int itemIndex, [Range(1, MostAtOnce)] int count)
    {
        var row = Table<ArtifactShopData>.me.GetOrRefuse(itemIndex, "The artifact shop does not sell that.");
        // Widened before multiplying, so a large total is compared correctly with the balance.
        long glory = (long)Price(row.ItemId, value => value.GloryCoin) * count;
        if (call.Wallet.Balance(Currency.Glory) >= glory)
            call.Wallet.Spend(Currency.Glory, (int)glory);
        else
        {
            Refuse.If(row.NeedItemId <= 0, $"That takes {glory} glory.");
            // The need is checked against the bag first. Once it passes, it is no more than the
            // held count, so the cast to int below loses nothing.
            long need = (long)row.NeedItemNum * count;
            var needName = Table<ItemData>.me.GetById(row.NeedItemId)?.Name ?? "of the need item";
            Refuse.If(call.Bag.Count(row.NeedItemId) < need, $"That takes {glory} glory, or {need} {needName}.");
            call.Bag.Spend(row.NeedItemId, (int)need);
        }
        call.Bag.Gain(row.ItemId, count);
    }

    /// <summary>
    /// A missing row or a price of 0 or less is refused, so no good is handed out for nothing.
    /// </summary>
    private static int Price(int itemId, Func<ItemValueData, int> column) =>
        Table<ItemValueData>.me.GetById(itemId) is { } value && column(value) > 0
            ? column(value)
            : throw new Refusal("That good has no price.");

    /// <summary>
    /// Items, Count and Probs are matched by position. Where Count or Probs is shorter, the missing
    /// value reads as 0 and the prize is dropped: with three items and two weights, the third can
    /// never be drawn.
    /// </summary>
    private static List<(int Item, int Count, int Weight)> PrizesOf(Chest chest) =>
        [
            .. Table<DropItemData>
                .me.GetAllDataList()
                .Where(row => row.Id >= chest.Drops.Start.Value && row.Id < chest.Drops.End.Value)
                .SelectMany(row =>
                    row.Items.Select(
                        (item, i) => (item, row.Count.ElementAtOrDefault(i), row.Probs.ElementAtOrDefault(i))
                    )
                )
                .Where(prize => prize.Item2 > 0 && prize.Item3 > 0),
        ];

    /// <summary>
    /// Subtracts weights from the roll until it falls below zero. With weights 50, 30 and 20, a
    /// roll of 65 leaves 15 after the first and -15 after the second, so the second is picked.
    /// PrizesOf keeps only positive weights, which this relies on.
    /// </summary>
    private static (int Item, int Count) Pick(Random random, List<(int Item, int Count, int Weight)> prizes)
    {
        if (prizes.Count == 0)
            throw new InvalidOperationException("The chest has no prizes.");
        int roll = random.Next(prizes.Sum(prize => prize.Weight));
        foreach (var prize in prizes)
            if ((roll -= prize.Weight) < 0)
                return (prize.Item, prize.Count);
        return (prizes[^1].Item, prizes[^1].Count);
    }
}
