/*
 * Builds the view of one sweep battle from a server result that holds one item stack and one piece
 * of equipment, and checks the order and form of its drops.
 */
using Lanternfall.Rules;
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class SweepBattleTests : PlayerTest
{
    [Fact]
    public void A_battle_lists_its_items_with_their_counts_then_its_equipment_uncounted_and_unnamed()
    {
        var item = Rows<ItemData>().First(row => row.ItemType == (int)ENUM_ITEMTYPE.EquipPicec).Id;
        var piece = Rows<EquipmentData>().First().Id;
        var battle = SweepSingle.From(
            new Net.SweepResultSingle
            {
                coin = 120,
                exp = 30,
                item = new() { [item] = 4 },
                equip = [new() { Id = 9, EquipId = piece }],
            }
        );

        Assert.Equal((120, 30, 0), (battle.coinCount, battle.expCount, battle.addType));
        // The equipment drop takes its id from EquipId, not from the record's own Id of 9, and has
        // count 0 because it is not a stack.
        Assert.Equal(
            [(item, 4, false), (piece, 0, true)],
            battle.Dropitems.Select(drop => (drop.item.Id, drop.count, drop is Equip))
        );
        // Index 1 is the equipment, since items are listed first.
        Assert.False(battle.Dropitems[1].ShowName);
    }
}
