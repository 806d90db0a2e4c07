/*
 * Gathers every item that campaign stages can drop, then lists the equipment fragments missing
 * from that set.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Content.Tests;

/// <summary>Things that a player collects towards something must have somewhere to come from.</summary>
public sealed class ItemSourceTests : ContentTest
{
    [Fact]
    public void Every_equipment_fragment_drops_from_a_campaign_stage()
    {
        var lists = Table<DropItemData>.me;
        // Integer division keeps stage ids 10000 to 29999. Items and Type run in parallel, so an
        // entry counts only where the type at its index is Item.
        var dropped = Table<InstanceData>
            .me.GetAllDataList()
            .Where(stage => stage.Id / 10000 is 1 or 2)
            .SelectMany(stage =>
                new[] { stage.Drop1, stage.Drop2, stage.Drop3, stage.Drop4, stage.Drop5, stage.Boss1Drop }
            )
            .Where(id => id != 0)
            .Select(lists.Require)
            .SelectMany(list => list.Items.Where((_, n) => list.Type[n] == (int)RewardType.Item))
            .ToHashSet();

        var fragments = Table<ItemData>
            .me.GetAllDataList()
            .Where(item => item.ItemType == (int)ENUM_ITEMTYPE.EquipPicec)
            .ToList();
        // Without any fragments the next check would pass while proving nothing.
        Assert.NotEmpty(fragments);
        Assert.Empty(fragments.Where(item => !dropped.Contains(item.Id)).Select(item => item.Name));
    }
}
