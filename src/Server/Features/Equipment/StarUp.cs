/*
 * Makes one star attempt, with diamonds standing in for materials the bag lacks. The code first
 * prices the shortage; if there is one and the player has not agreed to buy, it only answers with
 * the price and stops before the roll. Otherwise the roll changes the star or the luck, the cost
 * is recorded on the piece, the result is sent, and then bag and wallet are charged.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>One attempt at the next star of a piece: a failure leaves luck behind, which raises the next chance.</summary>
internal static class EquipmentStars
{
    [Route(ReqURL.EQUIP_UPSTAR)]
    private static void Raise(PlayerCall call, long id, [Range(0, 1)] int buy)
    {
        SystemUnlocks.Require(call.Player, Pieces.Stars, "Equipment stars");
        var piece = Pieces.Owned(call, id);
        var row = Pieces.Row(piece);
        Refuse.If(EquipmentRules.MaxUpStarNum(row.Quality) == 0, "Equipment of this quality takes no stars.");
        var star = EquipmentRules.NextStar(piece) ?? throw new Refusal("This piece has every star.");
        Refuse.If(
            call.Wallet.Balance(Currency.Coin) < star.NeedCoin,
            "You need more coins for this star.",
            RefusalId.NotEnoughCoins
        );

        (int Item, int Count)[] materials =
        [
            (row.BaseItem, star.BaseItemCount),
            (row.SpecialItem, star.SpecialItemCount),
        ];
        int diamonds = 0;
        foreach (var (item, count) in materials)
        {
            // Only the shortfall is priced: needing 10, holding 7, at 5 diamonds each, adds 3 * 5
            // = 15. A missing item without a diamond value cannot be bought, so the attempt is
            // refused.
            int missing = Math.Max(0, count - call.Bag.Count(item));
            if (missing == 0)
                continue;
            int unit = Table<ItemValueData>.me.GetById(item)?.Diamond ?? 0;
            Refuse.If(unit <= 0, Inventory.NeedMore(Table<ItemData>.me.GetById(item)?.Name));
            diamonds = checked(diamonds + missing * unit);
        }
        // A buy of 0 means the player has not accepted the price, so nothing may be rolled or
        // spent yet.
        if (diamonds > 0 && buy == 0)
        {
            call.Send(MsgId.ACK_EQUIP_UPSTAR_NEED_DIAMOND, new EquipUpStarInt { Id = diamonds });
            return;
        }

        bool success = call.Random.Next(EquipmentRules.Certain) < EquipmentRules.StarChance(star, piece.Lucky);
        if (success)
        {
            piece.Star++;
            // Luck belongs to a single star, so a success starts the next one from 0.
            piece.Lucky = 0;
        }
        else
            piece.Lucky = EquipmentRules.LuckAfterFailure(piece.Lucky);
        piece.Coin = checked(piece.Coin + star.NeedCoin);
        // The full count is recorded, including units that were paid for in diamonds.
        foreach (var (item, count) in materials.Where(material => material.Count > 0))
            piece.Items[item] = checked(piece.Items.GetValueOrDefault(item) + count);
        call.Send(MsgId.ACK_EQUIP_UPSTAR, new UpStarEquip { Success = success, Equip = piece });

        // Takes what the bag holds, up to the count; the diamonds below cover the rest.
        foreach (var (item, count) in materials)
            call.Bag.Spend(item, Math.Min(count, call.Bag.Count(item)));
        call.Wallet.Spend(Currency.Coin, star.NeedCoin);
        call.Wallet.Spend(Currency.Diamond, diamonds);
        if (success && Pieces.Wearer(call, piece) is { } hero)
            call.Cards.Changed(hero);
    }
}
