namespace Lanternfall.Client.Tests;

public sealed class BondModelTests : PlayerTest
{
    [Fact]
    public void A_hero_has_two_groups_of_three_and_a_hero_without_a_row_has_none()
    {
        var row = Rows<FriendshipData>().First();
        var bonds = new FriendShipManager(row.Id);

        Assert.Equal([3, 3], bonds.friendList.Select(group => group.Count));
        Assert.Equal(
            (row.Name2, row.Target2_3Id, 2),
            (bonds.friendList[1][2].Name, bonds.friendList[1][2].TargetId, bonds.friendList[1][2].GroupIndex)
        );
        Assert.Equal(row.Target1_1Open != 0, bonds.friendList[0][0].FriendShipIsOpen);

        var none = new FriendShipManager(-1);
        Assert.Equal([0, 0], none.friendList.Select(group => group.Count));
        Assert.False(none.FriendShipIsOpenByGroup(0) || none.FriendShipIsOpenByGroup(1));
    }

    [Fact]
    public void The_collected_heroes_are_the_strongest_and_their_partners_are_those_not_owned()
    {
        var (weak, strong) = (Own(HeroIds[0], power: 1), Own(HeroIds[1], power: 9));
        var shop = SingletonShopItem.me;
        shop.Init();

        Assert.Equal([strong, weak], CardList.me.cards);
        Assert.True(shop.IsCollecting(HeroIds[0]) && shop.IsCollecting(HeroIds[1]));
        var partners = new[] { HeroIds[1], HeroIds[0] }
            .SelectMany(id => new FriendShipManager(id).friendList.SelectMany(group => group))
            .Where(friend => friend.FriendShipIsOpen && !HeroIds[..2].Contains(friend.TargetId))
            .Select(friend => friend.TargetId)
            .Distinct();
        Assert.Equal(partners, shop.friendNeedCard);
        Assert.False(shop.IsFriend(HeroIds[1]));
    }
}
