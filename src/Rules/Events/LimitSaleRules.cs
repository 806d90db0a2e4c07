using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Events;

/// <summary>
/// The limited sale: which of its days it is, counted from the world's opening, and the packs of a day's row. Days run
/// 1 to 7 and then 0, a day without goods.
/// </summary>
public static class LimitSaleRules
{
    /// <summary>The sale's row of the event table, which its purchases name.</summary>
    public const int EventRow = 9;

    private const int Cycle = 8;
    private const long Day = 86400;

    /// <summary>The places of a pack's array: item, count, full unit price, sale unit price, limit.</summary>
    public const int ItemAt = 0;

    public const int CountAt = 1;
    public const int FullPriceAt = 2;
    public const int SalePriceAt = 3;
    public const int LimitAt = 4;

    /// <summary>The item id that marks an empty place of a day's row.</summary>
    public const int NoPack = -1;

    public static int DayOf(long opened, long now)
    {
        var days = (now - opened) / Day;
        return days >= 1 ? (int)((days + 1) % Cycle) : 1;
    }

    /// <summary>The packs of a day's row, in order, without its empty places.</summary>
    public static IEnumerable<int[]> Packs(LimitData row) =>
        new[] { row.Item1, row.Item2, row.Item3, row.Item4, row.Item5, row.Item6 }.Where(pack =>
            pack.Length > LimitAt && pack[ItemAt] != NoPack
        );

    /// <summary>The row of a sale day in a series: the day's place among the series' rows; none for day 0.</summary>
    public static LimitData? RowOf(IEnumerable<LimitData> rows, int series, int day) =>
        day < 1 ? null : rows.Where(row => row.RewardParam == series).ElementAtOrDefault(day - 1);
}
