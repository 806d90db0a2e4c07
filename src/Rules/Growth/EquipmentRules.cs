using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// The prices and chances of growing a piece of equipment, and what melting or taking it apart returns. The client
/// shows these figures and the server pays them, so both call this one class.
/// </summary>
public static class EquipmentRules
{
    public const int SlotCount = 4;
    public const int StepsPerStar = 10;
    public const int TopRefineLevel = 5;
    public const int RefineMaterialSlots = 4;

    /// <summary>Chances are in ten-thousandths.</summary>
    public const int Certain = 10000;

    public const int LuckPerFailure = 400;
    public const int MostLuck = 1600;

    /// <summary>Each 100 luck adds 2.5 points of chance, that is 250 ten-thousandths.</summary>
    public const int ChancePerLuck = 25;
    private const int LuckUnit = 10;

    /// <summary>A critical step of strengthening: one in ten gives two levels, one in thirty three.</summary>
    public const int DoubleOdds = 10;
    public const int TripleOdds = 30;

    /// <summary>Taking a grown piece apart whole costs this many diamonds.</summary>
    public const int WholeReturnDiamonds = 50;

    /// <summary>The pseudo-item of smelting points in an estimate.</summary>
    public const int SmeltPointItem = 100006;

    /// <summary>
    /// Disenchanting returns this share of what was spent, rounded up. The share is the single-precision 0.6, a little
    /// above 0.6, and the product is taken in double precision: so 5 gives 4.
    /// </summary>
    public const float PartReturn = 0.6f;

    public const int MostPiecesAtOnce = 5;

    public static EquipmentData Row(Equip piece) => Table<EquipmentData>.me.Require(piece.EquipId);

    /// <summary>How many big stars a quality allows.</summary>
    public static int MaxUpStarNum(int quality) =>
        quality switch
        {
            < 2 => 0,
            <= 3 => 2,
            <= 6 => 3,
            <= 10 => 4,
            _ => 6,
        };

    public static int TopStep(int quality) => MaxUpStarNum(quality) * StepsPerStar;

    /// <summary>The price of reaching <paramref name="level"/>; a missing row costs nothing.</summary>
    public static int LevelCoin(EquipmentData row, int level) =>
        Table<EquipCoinData>.me.GetById(row.Quality * 10000 + row.Type * 1000 + level)?.NeedCoin ?? 0;

    /// <summary>What raising a piece from <paramref name="level"/> to the team level costs, without critical steps.</summary>
    public static long GetOneKeyRenCoin(Equip piece, int level, int teamLevel)
    {
        var row = Row(piece);
        long total = 0;
        for (int next = level + 1; next <= teamLevel; next++)
            total += LevelCoin(row, next);
        return total;
    }

    /// <summary>The levels that one paid step of strengthening gives, from a roll of 0 to 29.</summary>
    public static int StepLevels(int roll) =>
        roll switch
        {
            0 => 3,
            <= TripleOdds / DoubleOdds => 2,
            _ => 1,
        };

    /// <summary>The row of the next star, null at the top.</summary>
    public static EquipStarLevelData? NextStar(Equip piece)
    {
        var row = Row(piece);
        return piece.Star >= TopStep(row.Quality)
            ? null
            : Table<EquipStarLevelData>.me.GetById(row.Quality * 100 + piece.Star);
    }

    /// <summary>The chance of the next star, in ten-thousandths, with the luck of earlier failures.</summary>
    public static int StarChance(EquipStarLevelData star, int lucky) =>
        Math.Min(Certain, star.Prob + lucky * ChancePerLuck / LuckUnit);

    public static int LuckAfterFailure(int lucky) => Math.Min(MostLuck, lucky + LuckPerFailure);

    /// <summary>The refining row of the piece's quality. The rows ascend in quality; their ids are not keys.</summary>
    public static EquipmentRefinement? Refinement(EquipmentData row) =>
        Table<EquipmentRefinement>.me.GetByStrId(row.Quality, nameof(EquipmentRefinement.Quality));

    /// <summary>The chance that refining succeeds, in ten-thousandths: the materials' value over the level's base.</summary>
    public static int RefineChance(EquipmentData row, int refineLevel, IEnumerable<int> materials)
    {
        var refinement = Refinement(row);
        int basis = refinement?.RefinementBase.ElementAtOrDefault(refineLevel) ?? 0;
        if (basis <= 0)
            return 0;
        long value = materials.Sum(id => (long)(Table<ItemData>.me.GetById(id)?.Value ?? 0));
        return (int)Math.Min(Certain, value * Certain / basis);
    }

    public static int RefineCoin(EquipmentData row, int refineLevel) =>
        Refinement(row)?.RefinementCoin.ElementAtOrDefault(refineLevel) ?? 0;

    /// <summary>The coins of smelting or taking apart: a share of what the piece took, rounded up, and its price.</summary>
    public static long ReturnedCoin(Equip piece, float share) =>
        Share(share, piece.Coin) + (Table<ItemData>.me.GetById(piece.EquipId)?.SellCoin ?? 0);

    /// <summary>
    /// A share of an amount, rounded up. The product is taken in single precision, as the share itself is: 0.6 of 5
    /// is 3, where a product in double precision lands a hair above 3 and rounds up to 4.
    /// </summary>
    public static long Share(float share, long amount) => (long)MathF.Ceiling(share * amount);

    /// <summary>What smelting these pieces returns. Their split items come whatever their chance.</summary>
    public static Salvage Smelt(IEnumerable<Equip> pieces)
    {
        Salvage salvage = new();
        foreach (var piece in pieces)
        {
            var row = Row(piece);
            salvage.Add(SmeltPointItem, row.SmeltPoint);
            foreach (var (item, count, _) in SplitItems(row))
                salvage.Add(item, count);
            if (piece.RefineLevel > 0)
                salvage.RefinePoints += Refinement(row)?.SmeltPoint.ElementAtOrDefault(piece.RefineLevel - 1) ?? 0;
            salvage.StarPoints += Table<EquipStarLevelData>.me.GetById(row.Quality * 100 + piece.Star)?.SmeltPoint ?? 0;
            salvage.Coin += ReturnedCoin(piece, PartReturn);
        }
        return salvage;
    }

    /// <summary>
    /// What taking these pieces apart returns for certain: the share of what their growth spent, rounded up, and the
    /// split items of certain chance. <see cref="ChanceItems"/> lists what may come besides.
    /// </summary>
    public static Salvage Disenchant(IEnumerable<Equip> pieces, bool whole)
    {
        float share = whole ? 1f : PartReturn;
        Salvage salvage = new();
        foreach (var piece in pieces)
        {
            foreach (var (item, count) in piece.Items)
                salvage.Add(item, (int)Share(share, count));
            foreach (var (item, count, chance) in SplitItems(Row(piece)))
                if (chance >= Certain)
                    salvage.Add(item, count);
            salvage.Coin += ReturnedCoin(piece, share);
        }
        return salvage;
    }

    /// <summary>The split items that a piece may give when taken apart, with their chance below certain.</summary>
    public static IEnumerable<(int Item, int Count, int Chance)> ChanceItems(Equip piece) =>
        SplitItems(Row(piece)).Where(split => split.Chance < Certain);

    /// <summary>Whether a piece has been grown, so that taking it apart whole costs diamonds.</summary>
    public static bool IsGrown(Equip piece) => piece.Star != 0 || piece.Level != 1;

    public static int WholeReturnPrice(IEnumerable<Equip> pieces) => pieces.Count(IsGrown) * WholeReturnDiamonds;

    /// <summary>The split row's two items, counted in fragments of the piece (the fragment row's Value).</summary>
    private static IEnumerable<(int Item, int Count, int Chance)> SplitItems(EquipmentData row)
    {
        if (Table<EquipmentSplitData>.me.GetById(row.Id * 10) is not { } split)
            yield break;
        int fragments = Table<ItemData>.me.GetById(row.Id * 10)?.Value ?? 0;
        if (split.Item1Prob > 0)
            yield return (split.Item1, split.Item1Count * fragments, split.Item1Prob);
        if (split.Item2Prob > 0)
            yield return (split.Item2, split.Item2Count * fragments, split.Item2Prob);
    }
}

/// <summary>What recycling returns: items by id, points and coins.</summary>
public sealed class Salvage
{
    /// <summary>Item id to count, in the order first met.</summary>
    public Dictionary<int, int> Items { get; } = [];

    public int RefinePoints { get; set; }
    public int StarPoints { get; set; }
    public long Coin { get; set; }

    /// <summary>Smelting points of every kind: the base points, and those of refining and stars.</summary>
    public long SmeltPoints => Items.GetValueOrDefault(EquipmentRules.SmeltPointItem) + RefinePoints + StarPoints;

    public void Add(int item, int count)
    {
        if (count != 0)
            Items[item] = Items.GetValueOrDefault(item) + count;
    }
}
