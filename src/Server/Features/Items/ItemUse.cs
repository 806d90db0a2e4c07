/*
 * Picks the handler of a use request by its target first and by the item's type last. An artifact
 * id wins over a card id, and a card id over the type.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>Uses up items of the bag. What that does depends on their type.</summary>
internal static class ItemUse
{
    [Route(ReqURL.ITEM_USE)]
    private static void Use(
        PlayerCall call,
        int id,
        [Range(1, int.MaxValue)] int count,
        int cardid = 0,
        long artifactId = 0
    )
    {
        var item = Table<ItemData>.me.GetOrRefuse(id, "There is no such item.");
        if (artifactId != 0)
        {
            Polishing.Polish(call, item, cardid, artifactId, count);
            return;
        }
        // Gods must be told apart before the general card branch, which takes any other card id
        // that is not zero.
        if (cardid != 0 && Gods.IsGod(call, cardid))
        {
            GodLevels.Feed(call, item, cardid, count);
            return;
        }
        if (cardid != 0)
        {
            Levelling.Feed(call, item, cardid, count);
            return;
        }
        // Gifts spends the packs and boxes itself, so these cases return before the Spend below.
        switch ((ENUM_ITEMTYPE)item.ItemType)
        {
            case ENUM_ITEMTYPE.LiBaoItem:
                Gifts.OpenPacks(call, item, count);
                return;
            case ENUM_ITEMTYPE.RandomGift:
                Gifts.OpenBoxes(call, item, count);
                return;
        }
        Refuse.Unless((ENUM_ITEMTYPE)item.ItemType == ENUM_ITEMTYPE.TiLiItem, $"{item.Name} cannot be used like that.");
        call.Bag.Spend(id, count);
        // Three items of value 20 give 60 stamina.
        call.Wallet.Gain(Currency.Stamina, item.Value * count);
    }
}
