/*
 * Checks how hero bonds, combos and the shop's wish for partners follow from table rows and owned
 * heroes. Bonds come from a hero's friendship row in two groups. The combo and bond managers keep
 * their last result in a shared list, so the tests also ask twice to see that old entries do not
 * pile up.
 */
namespace Lanternfall.Client.Tests;

public sealed class BondModelTests : PlayerTest
{
    [Fact]
    public void A_hero_has_two_groups_of_three_and_a_hero_without_a_row_has_none()
    {
        var row = Rows<FriendshipData>().First();
        var bonds = new FriendShipManager(row.Id);

        Assert.Equal([3, 3], bonds.friendList.Select(group => group.Count));
        // Indexes start at 0 but GroupIndex at 1, so the third friend of the second group has
        // GroupIndex 2.
        Assert.Equal(
            (row.Name2, row.Target2_3Id, 2),
            (bonds.friendList[1][2].Name, bonds.friendList[1][2].TargetId, bonds.friendList[1][2].GroupIndex)
        );
        Assert.Equal(row.Target1_1Open != 0, bonds.friendList[0][0].FriendShipIsOpen);

        var none = new FriendShipManager(-1);
        // Both groups exist even without a row, so code that indexes group 0 or 1 does not fail.
        Assert.Equal([0, 0], none.friendList.Select(group => group.Count));
        Assert.False(none.FriendShipIsOpenByGroup(0) || none.FriendShipIsOpenByGroup(1));
    }

    [Fact]
    public void A_new_hero_brings_to_life_each_bond_that_names_it_with_all_its_slots_in_use()
    {
        var bonds = DataManager.getFriendShipData();
        var rows = Rows<FriendshipData>();
        // Looks for a second-group bond whose first partner is another hero with a card row, since
        // that partner has to be owned below.
        var (main, group) = rows.SelectMany(row => ((int[])[1, 2]).Select(group => (row, group)))
            .First(pair =>
                pair.group == 2
                && UiFriendShipData.PartnersOf(pair.row, 2) is [var first, ..]
                && first.ShipCardId != pair.row.Id
                && Table<CardTableData>.me.GetById(first.ShipCardId) is not null
            );
        var slots = UiFriendShipData.PartnersOf(main, group);
        var newcomer = slots[0].ShipCardId;
        Own(main.Id);
        Own(newcomer);

        Assert.True(bonds.CheckIsShowFriendActivity(newcomer));
        // The newcomer may complete several bonds, so the one under test is picked by its main
        // hero and group.
        var found = bonds.FriendShipActiveItems.Single(bond => bond.MainCardId == main.Id && bond.ShipIndex == 2);
        Assert.Equal((newcomer, main.Name2), (found.Getcardid, found.ShipName));
        Assert.Equal(slots.Select(slot => slot.ShipCardId), found.items.Select(item => item.ShipCardId));
        Assert.All(found.items, item => Assert.Equal(1, item.ShipIsOpen));

        // A hero without a row whom no bond names brings nothing to life, and the last finding is dropped.
        Assert.False(bonds.CheckIsShowFriendActivity(-1));
        // Each check starts from an empty result, or the bond found above would be reported again.
        Assert.Empty(bonds.FriendShipActiveItems);
    }

    [Fact]
    public void Triggered_combos_come_first_and_each_part_keeps_its_id_order()
    {
        var combos = DataManager.getComboData();
        // Fresh flags ensure that only the two combos set below count as triggered.
        Player.Battle.BattleBytes = new();
        var ids = Rows<ComboData>().Select(row => row.Id).Order().ToList();
        var (second, fourth) = (ids[1], ids[3]);
        // The later id is set first, so the expected order can only come from the ids and not from
        // the order of triggering.
        Player.Battle.BattleBytes.Set(fourth);
        Player.Battle.BattleBytes.Set(second);

        var list = combos.GetComboList();

        // The returned list is the manager's own, so a caller that keeps it sees it change on the
        // next call.
        Assert.Same(combos.mTableCombo, list);
        Assert.Equal([second, fourth, .. ids.Except([second, fourth])], list.Select(row => row.Id));
        Assert.Equal([true, true, false], list.Take(3).Select(row => row.IsOpen));
        // Asking again must refill the list, not add every row a second time.
        Assert.Equal(ids.Count, combos.GetComboList().Count);
    }

    [Fact]
    public void The_collected_heroes_are_the_strongest_and_their_partners_are_those_not_owned()
    {
        // The weaker hero is added first, so the order checked below shows that the cards were
        // sorted.
        var (weak, strong) = (Own(HeroIds[0], power: 1), Own(HeroIds[1], power: 9));
        var shop = SingletonShopItem.me;
        shop.Init();

        Assert.Equal([strong, weak], CardList.me.cards);
        Assert.True(shop.IsCollecting(HeroIds[0]) && shop.IsCollecting(HeroIds[1]));
        // The expected list walks the heroes strongest first, keeps open friends that are not
        // owned, and lets Distinct hold the first place of a repeated one.
        var partners = new[] { HeroIds[1], HeroIds[0] }
            .SelectMany(id => new FriendShipManager(id).friendList.SelectMany(group => group))
            .Where(friend => friend.FriendShipIsOpen && !HeroIds[..2].Contains(friend.TargetId))
            .Select(friend => friend.TargetId)
            .Distinct();
        Assert.Equal(partners, shop.friendNeedCard);
        // An owned hero is collected already and so is not wanted as a partner.
        Assert.False(shop.IsFriend(HeroIds[1]));
    }
}
