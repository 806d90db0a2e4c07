using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// A summoning pool: rows that name a group of items (a hero's shards are in the group of the hero's talent) and a
/// weight. A row's <c>Probs</c> are the number of items that it gives and, for a group of heroes, the chance in 10,000
/// that the hero comes whole instead of as that many shards.
/// </summary>
internal sealed class SummonPool(IReadOnlyList<SummonPool.Row> rows)
{
    private const int Whole = 10_000;

    /// <summary>The summons themselves and the soul coin would make a cell that the reveal hides, or one more.</summary>
    private static readonly HashSet<int> NeverDrawn = [201, 202, 268];

    public static SummonPool Common =>
        new([.. Table<CoinRollItemData>.me.GetAllDataList().Select(row => new Row(row.Prob, row.RollId, row.Probs))]);

    public static SummonPool Grand =>
        new([.. Table<DiamonRollItemData>.me.GetAllDataList().Select(row => new Row(row.Prob, row.RollId, row.Probs))]);

    /// <summary>One draw, given to the player: exactly one cell of the reveal.</summary>
    /// <param name="heroTalentAtLeast">Above 0, the draw is a whole hero of at least this talent.</param>
    public void Draw(PlayerCall call, int heroTalentAtLeast = 0)
    {
        var choices =
            heroTalentAtLeast > 0
                ? [.. rows.Where(row => row.Group >= heroTalentAtLeast && HeroesOf(row.Group).Count > 0)]
                : rows;
        if (choices.Count == 0)
            throw new InvalidOperationException("The summoning pool has no row for this draw.");

        var row = Pick(call.Random, choices);
        var heroes = HeroesOf(row.Group);
        if (heroes.Count > 0)
        {
            int hero = heroes[call.Random.Next(heroes.Count)];
            if (heroTalentAtLeast > 0 || call.Random.Next(Whole) < row.WholeChance)
                call.Cards.Gain(hero);
            else
                call.Bag.Gain(hero, row.Count);
            return;
        }

        var items = ItemsOf(row.Group);
        call.Bag.Gain(items[call.Random.Next(items.Count)], row.Count);
    }

    private static Row Pick(Random random, IReadOnlyList<Row> rows)
    {
        int roll = random.Next(rows.Sum(row => row.Weight));
        foreach (var row in rows)
            if ((roll -= row.Weight) < 0)
                return row;
        return rows[^1];
    }

    private static List<int> ItemsOf(int group) =>
        [
            .. Table<ItemData>
                .me.GetAllDataList()
                .Where(item => item.GroupId == group && !NeverDrawn.Contains(item.Id))
                .Select(item => item.Id),
        ];

    private static List<int> HeroesOf(int group) =>
        [.. ItemsOf(group).Where(id => Table<CardTableData>.me.GetById(id) is { Type: RoleData.HeroType })];

    internal sealed record Row(int Weight, int Group, int[] Probs)
    {
        public int Count => Probs.Length > 0 ? Math.Max(1, Probs[0]) : 1;
        public int WholeChance => Probs.Length > 1 ? Probs[1] : 0;
    }
}
