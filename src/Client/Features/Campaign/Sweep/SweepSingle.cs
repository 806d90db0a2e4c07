namespace Lanternfall.Client;

/// <summary>One battle of a sweep: its items, then its equipment, each piece with a count of 0 and no name.</summary>
/// <param name="addType">The online arena's bonus: 0 none, 1 double, else half as much again.</param>
public sealed record SweepSingle(int coinCount, int expCount, List<Item> Dropitems, int addType = 0)
{
    public static SweepSingle From(SweepResultSingle battle)
    {
        var drops = battle.item.Select(drop => Item.Of(drop.Key, drop.Value)).Concat(battle.equip.Select(Uncounted));
        return new(battle.coin, battle.exp, [.. drops.OfType<Item>()]);
    }

    private static Item? Uncounted(Net.Equip piece)
    {
        if (Equip.From(piece) is not { } drop)
            return null;
        drop.count = 0;
        return drop;
    }
}
