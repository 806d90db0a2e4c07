/*
 * Compares two sets of item ids: what the stages' drop lists contain and what the growth tables
 * charge. The typed Costs reads one table's cells into pairs of place and item, the plain Costs
 * joins these for all the tables, and FindFaults keeps the items that no drop list holds.
 */
using static Lanternfall.ContentBuilder.TableAudit;

namespace Lanternfall.ContentBuilder;

/// <summary>Whatever growth costs is dropped by some stage.</summary>
internal static class MaterialSources
{
    public static IEnumerable<string> FindFaults()
    {
        // A drop id without a DropItemData row adds nothing here; References is the check that
        // reports such an id.
        var dropped = Rows<InstanceData>()
            .SelectMany(stage =>
                (int[])[stage.Drop1, stage.Drop2, stage.Drop3, stage.Drop4, stage.Drop5, stage.Boss1Drop]
            )
            .SelectMany(list => Table<DropItemData>.me.GetById(list)?.Items ?? [])
            .ToHashSet();
        // Only the first cost of an item is reported, so the order of the tables in Costs decides
        // which place the fault names.
        return Costs()
            .Where(cost => !dropped.Contains(cost.Item))
            .DistinctBy(cost => cost.Item)
            .Select(cost => $"{cost.Place}: no stage drops the item {cost.Item}");
    }

    /// <summary>
    /// The cost in GodAnimalStarupCost is the second entry of NormalGrow, which must therefore have
    /// at least two. An artifact's cost is its piece, computed from its id and not read from a
    /// cell.
    /// </summary>
    private static IEnumerable<(string Place, int Item)> Costs() =>
        [
            .. Costs<CardStarData>(row => ($"{row.Id}, NeedItemId", [row.NeedItemId])),
            .. Costs<CardQualityLevelData>(row => ($"{row.Id}, Item", row.Item)),
            .. Costs<CardEnchantData>(row => ($"{row.Id}, Item", row.Item)),
            .. Costs<CardFosterRequireData>(row => ($"{row.Level}, BasicItem", [row.BasicItem])),
            .. Costs<AptitudeTableData>(row => ($"{row.Id}, NeedItemIds", row.NeedItemIds)),
            .. Costs<TalentUpData>(row => ($"{row.Id}, Item", [row.Item])),
            .. Costs<GodAnimalStarupCost>(row => ($"{row.Id}, NormalGrow", [row.NormalGrow[1]])),
            .. Costs<EquipmentData>(row => ($"{row.Id}, BaseItem and SpecialItem", [row.BaseItem, row.SpecialItem])),
            .. Costs<ArtifactTableData>(row => ($"{row.Id}, StarNeed", [ItemIds.PieceOf(row.Id)])),
        ];

    private static IEnumerable<(string, int)> Costs<T>(Func<T, (string Cell, int[] Items)> read)
        where T : class, new()
    {
        var table = NameOf<T>();
        return from cost in Rows<T>().Select(read) from item in cost.Items select ($"{table} {cost.Cell}", item);
    }
}
