/*
 * Turns a hero's progress on a growth track into a master level, and that level into bonus stats.
 * Level reads the progress from the card or, for worn equipment, from the player's bag. RowId
 * names the bonus row, Row fetches it from one of three tables, and Bonus combines them. No result
 * is stored, so a bonus follows the state of the hero and player at the time of the call.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// The numeric order matters: Row compares tracks with &lt;= CardCultivate and &gt;=
/// ArtifactStrength, so a member moved or inserted here can end up reading another table.
/// </summary>
public enum MasterGrowthType
{
    CardEnchant,
    CardEnhance,
    CardCultivate,
    EquipStrength,
    EquipUpStar,
    ArtifactStrength,
    ArtifactUpStar,
}

/// <summary>A hero's master level on a growth track rises with the weakest member of the track, and grants a bonus.</summary>
public static class Masters
{
    private const int StepsPerLevel = 10;
    private const int StrengtheningRow = 101;
    private const int StarRow = 201;

    /// <summary>
    /// Enhancement and the equipment tracks divide the weakest value by ten and drop the rest:
    /// enhancement steps 34, 29, 41 and 30 give 29 / 10 = 2. Enchantment uses its weakest value
    /// undivided, and the last three kinds of progress are read from levels already held on the
    /// card, with 0 when there are none.
    /// </summary>
    public static int Level(MasterGrowthType track, Card hero, Player player) =>
        track switch
        {
            MasterGrowthType.CardEnchant => Lowest(hero.StepEnchantLevel),
            MasterGrowthType.CardEnhance => Lowest(hero.StepEnhanceLevel) / StepsPerLevel,
            MasterGrowthType.CardCultivate => hero.Foster?.FosterSuitLevel ?? 0,
            MasterGrowthType.EquipStrength => LowestWorn(hero, player, piece => piece.Level) / StepsPerLevel,
            MasterGrowthType.EquipUpStar => LowestWorn(hero, player, piece => piece.Star) / StepsPerLevel,
            MasterGrowthType.ArtifactStrength => hero.ArtifactMasters?.GetValueOrDefault(1) ?? 0,
            MasterGrowthType.ArtifactUpStar => hero.ArtifactMasters?.GetValueOrDefault(2) ?? 0,
            _ => 0,
        };

    /// <summary>The id of the track's bonus row. The first three tracks have a row for each hero.</summary>
    public static int RowId(MasterGrowthType track, int cardId) =>
        track switch
        {
            MasterGrowthType.CardCultivate => cardId * 10 + 1,
            MasterGrowthType.CardEnhance => cardId * 10 + 2,
            MasterGrowthType.CardEnchant => cardId * 10 + 3,
            MasterGrowthType.EquipStrength or MasterGrowthType.ArtifactStrength => StrengtheningRow,
            _ => StarRow,
        };

    public static Stats Bonus(MasterGrowthType track, Card hero, Player player) =>
        Bonus(track, hero.Id, Level(track, hero, player));

    /// <summary>The track's bonus for a hero at a master level; nothing at level 0.</summary>
    public static Stats Bonus(MasterGrowthType track, int cardId, int level)
    {
        // The pattern needs a row with both arrays present; otherwise the empty stats are
        // returned. Levels count from 1 but the position passed to Add counts from 0, so level 3
        // passes 2.
        Stats bonus = new();
        if (level > 0 && Row(track, cardId) is ({ } properties, { } values))
            bonus.Add(properties, values, level - 1);
        return bonus;
    }

    private static (int[]? Properties, int[]? Values) Row(MasterGrowthType track, int cardId)
    {
        int id = RowId(track, cardId);
        // When the table has no such row, the guard fails and the switch falls to the default pair
        // of nulls, which Bonus turns into no bonus.
        return track switch
        {
            <= MasterGrowthType.CardCultivate when Table<CardMasterGrowthData>.me.GetById(id) is { } row => (
                row.Type,
                row.Values
            ),
            MasterGrowthType.EquipStrength
            or MasterGrowthType.EquipUpStar when Table<EquipMasterGrowthData>.me.GetById(id) is { } row => (
                row.Type,
                row.Values
            ),
            >= MasterGrowthType.ArtifactStrength when Table<ArtifactSuitData>.me.GetById(id) is { } row => (
                row.Type,
                row.Values
            ),
            _ => default,
        };
    }

    /// <summary>
    /// DefaultIfEmpty puts a single 0 into an empty sequence, where Min alone would throw.
    /// </summary>
    private static int Lowest(IEnumerable<int> values) => values.DefaultIfEmpty().Min();

    /// <summary>An empty slot counts as 0.</summary>
    private static int LowestWorn(Card hero, Player player, Func<Equip, int> measure) =>
        Lowest(hero.Equips.Select(id => player.Bag.Equip.TryGetValue(id, out var piece) ? measure(piece) : 0));
}
