using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// A hero's aptitude: a chain of rows, each of six marks, and every seventh row a break. A hero stands at a row and
/// the marks bought in it; before its first mark it stands at none.
/// </summary>
public static class AptitudeChain
{
    public const int MarksPerRow = 6;
    public const int MarkRow = 1;
    public const int BreakRow = 2;

    public static int FirstRowId(int cardId) => cardId * 100 + 11;

    /// <summary>The row that the hero stands at, or its first row before any mark.</summary>
    public static AptitudeTableData? Current(Card hero) =>
        Table<AptitudeTableData>.me.GetById(hero.AptitudesId != 0 ? hero.AptitudesId : FirstRowId(hero.Id));

    /// <summary>The row that the next purchase buys in, and which of its marks; none when the chain is done.</summary>
    public static (AptitudeTableData Row, int Mark)? Next(Card hero)
    {
        if (hero.AptitudesId == 0)
            return Table<AptitudeTableData>.me.GetById(FirstRowId(hero.Id)) is { } first ? (first, 0) : null;
        if (Current(hero) is not { } current)
            return null;
        if (current.Type == BreakRow || hero.AptitudesStep >= MarksPerRow)
            return Table<AptitudeTableData>.me.GetById(current.NextId) is { } next && current.NextId != 0
                ? (next, 0)
                : null;
        return (current, hero.AptitudesStep);
    }

    /// <summary>The coins of a purchase: a mark's own entry, or a break's first.</summary>
    public static int Coins(AptitudeTableData row, int mark) =>
        row.NeedCoins.ElementAtOrDefault(row.Type == BreakRow ? 0 : mark);

    /// <summary>The items of a purchase: a mark's own entry, or all of a break's.</summary>
    public static IEnumerable<(int Item, int Count)> Items(AptitudeTableData row, int mark) =>
        row.Type == BreakRow ? row.NeedItemIds.Zip(row.NeedItemCounts)
        : mark < row.NeedItemIds.Length && mark < row.NeedItemCounts.Length
            ? [(row.NeedItemIds[mark], row.NeedItemCounts[mark])]
        : [];
}
