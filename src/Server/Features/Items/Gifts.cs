namespace Lanternfall.Server;

/// <summary>Boxes of the bag: packs that hold a fixed list, boxes that draw one thing each, and gifts with a choice.</summary>
internal static class Gifts
{
    public const int MostBoxesAtOnce = 50;

    /// <summary>A pack gives every entry of the drop list that its value names.</summary>
    public static void OpenPacks(PlayerCall call, ItemData pack, int count)
    {
        var contents = Table<DropItemData>.me.Require(pack.Value);
        call.Bag.Spend(pack.Id, count);
        for (int entry = 0; entry < contents.Items.Length; entry++)
        {
            var reward = new Reward(
                (RewardType)contents.Type[entry],
                contents.Items[entry],
                contents.Count[entry] * count
            );
            call.Grant(reward);
        }
    }

    /// <summary>A box draws once from its drop list. One that holds heroes opens one at a time.</summary>
    public static void OpenBoxes(PlayerCall call, ItemData box, int count)
    {
        var contents = Table<DropItemData>.me.Require(box.Value);
        bool holdsHeroes = contents.Type is [(int)RewardType.Card, ..];
        Refuse.If(holdsHeroes && count > 1, "Boxes that hold a hero open one at a time.");
        Refuse.If(count > MostBoxesAtOnce, $"Open at most {MostBoxesAtOnce} boxes at a time.");
        call.Bag.Spend(box.Id, count);
        call.Grant(Enumerable.Range(0, count).Select(_ => Rewards.Draw(box.Value, call.Random)).ToList());
    }

    [Route(ReqURL.ITEM_CHOOSE)]
    private static void Choose(PlayerCall call, int itemid, int chooseid, [Range(1, int.MaxValue)] int usecount)
    {
        var gift = Table<ItemData>.me.GetOrRefuse(itemid, "There is no such item.");
        Refuse.Unless((ENUM_ITEMTYPE)gift.ItemType == ENUM_ITEMTYPE.SelectGift, $"{gift.Name} offers no choice.");
        var options = Table<ItemGiftChooseData>.me.Require(gift.Value);
        int option = Array.IndexOf(options.ItemGroup, chooseid);
        Refuse.If(option < 0, $"{gift.Name} does not hold that.");
        call.Bag.Spend(itemid, usecount);
        call.Bag.Gain(chooseid, checked(options.NumGroup[option] * usecount));
    }
}
