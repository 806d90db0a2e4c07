/*
 * Checks the rows of the loaded tables against each other, for repeated ids and for order.
 * Duplicates covers the whole catalogue, while Ascends runs only for the columns listed in
 * FindFaults, so a further table that relies on its order must be added there.
 */
using static Lanternfall.ContentBuilder.TableAudit;

namespace Lanternfall.ContentBuilder;

/// <summary>No id is used twice, and the tables that are searched by halving ascend.</summary>
internal static class TableOrder
{
    public static IEnumerable<string> FindFaults() =>
        [
            .. TableCatalogue.All.SelectMany(Duplicates),
            .. Ascends<VipData>(row => row.Level, nameof(VipData.Level)),
            .. Ascends<EquipmentRefinement>(row => row.Quality, nameof(EquipmentRefinement.Quality)),
            .. Ascends<CardFosterRequireData>(row => row.Level, nameof(CardFosterRequireData.Level)),
            .. Ascends<CardEnhanceLevelData>(row => row.Level, nameof(CardEnhanceLevelData.Level)),
            .. Ascends<CardEnhanceLevelData>(row => row.NeedLevel, nameof(CardEnhanceLevelData.NeedLevel)),
        ];

    /// <summary>
    /// Ids are compared as boxed values, whatever their type. A table without an Id property yields
    /// no faults.
    /// </summary>
    private static IEnumerable<string> Duplicates(TableEntry table) =>
        table.Store.RecordType.GetProperty("Id") is { } key
            ? from entry in table.Store.GetAllData().CountBy(row => key.GetValue(row)!)
            where entry.Value > 1
            select $"{table.Name} {entry.Key}, Id: used by {entry.Value} rows"
            : [];

    /// <summary>
    /// Compares each key with the next one in stored order. Equal neighbours pass: 10, 20, 20, 15
    /// gives the single fault that 15 stands after 20. Fewer than two rows form no pair.
    /// </summary>
    private static IEnumerable<string> Ascends<T>(Func<T, int> key, string column)
        where T : class, new()
    {
        var keys = Rows<T>().Select(key).ToList();
        return from pair in keys.Zip(keys.Skip(1))
            where pair.Second < pair.First
            select $"{NameOf<T>()}, {column}: {pair.Second} stands after {pair.First}";
    }
}
