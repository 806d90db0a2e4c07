namespace Lanternfall.Client;

/// <summary>The cells of a sea goods array: team experience, coin, sea coin and diamonds, each shown when not 0.</summary>
public static class SeaGoods
{
    /// <summary>One entry for each slot that is not 0, with its own count.</summary>
    public static IEnumerable<Item> Of(int[]? goods) =>
        Enumerable
            .Range(0, SeawayRules.Slots)
            .Where(slot => SeawayRules.At(goods, slot) != 0)
            .Select(slot => Cell(slot, SeawayRules.At(goods, slot)));

    /// <summary>One entry for each slot of <paramref name="shown"/> that is not 0, counted from <paramref name="counts"/>.</summary>
    public static IEnumerable<Item> Of(int[]? shown, int[]? counts) =>
        Enumerable
            .Range(0, SeawayRules.Slots)
            .Where(slot => SeawayRules.At(shown, slot) != 0)
            .Select(slot => Cell(slot, SeawayRules.At(counts, slot)));

    public static Item Cell(int slot, int count)
    {
        var item = SeawayData.GoodsItem(slot, count);
        item.ShowName = false;
        return item;
    }
}
