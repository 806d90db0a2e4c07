/*
 * Runs one refining attempt from checks to payment. The unlock, the piece, the materials and the
 * coins are checked first, then a single roll decides whether the level rises by one. The cost is
 * recorded on the piece and the result sent before bag and wallet are charged. A wearer is
 * reported as changed only after a success.
 */
namespace Lanternfall.Server;

/// <summary>Refines a piece with up to four materials, whose value makes the chance; they are spent either way.</summary>
internal static class Refining
{
    /// <param name="items">Four fields of refining materials, 0 for an empty cell.</param>
    [Route(ReqURL.EQUIP_REFINE)]
    private static void Refine(PlayerCall call, long id, int[] items)
    {
        SystemUnlocks.Require(call.Player, Pieces.Refining, "Refining");
        var piece = Pieces.Owned(call, id);
        var row = Pieces.Row(piece);
        Refuse.If(piece.RefineLevel >= EquipmentRules.TopRefineLevel, "This piece is refined as far as it goes.");
        Refuse.If(EquipmentRules.Refinement(row) is null, "This piece cannot be refined.");
        Refuse.If(items.Length > EquipmentRules.RefineMaterialSlots, "At most four materials go in at once.");
        int[] materials = [.. items.Where(item => item != 0)];
        Refuse.If(materials.Length == 0, "Put in a refining material first.");
        // The same material may fill several cells, so the bag must hold as many as the cells
        // name: 5, 5, 0, 8 needs two of item 5.
        foreach (var (item, count) in materials.CountBy(item => item))
        {
            var material = Table<ItemData>.me.GetOrRefuse(item, "There is no such item.");
            Refuse.Unless(
                (ENUM_ITEMTYPE)material.ItemType == ENUM_ITEMTYPE.Refine,
                $"{material.Name} does not refine equipment."
            );
            Refuse.If(call.Bag.Count(item) < count, Inventory.NeedMore(material.Name));
        }

        // The level before the attempt sets both the price and the chance.
        int level = piece.RefineLevel;
        int coin = EquipmentRules.RefineCoin(row, level);
        Refuse.If(
            call.Wallet.Balance(Currency.Coin) < coin,
            "You need more coins to refine it.",
            RefusalId.NotEnoughCoins
        );
        // The roll runs from 0 to Certain - 1, so a chance of 0 never succeeds and one of Certain
        // or more always does.
        bool success = call.Random.Next(EquipmentRules.Certain) < EquipmentRules.RefineChance(row, level, materials);
        if (success)
            piece.RefineLevel++;
        // The piece keeps running totals of the coins and materials put into it, after failures
        // too; checked throws on overflow instead of wrapping round.
        piece.Coin = checked(piece.Coin + coin);
        foreach (var (item, count) in materials.CountBy(item => item))
            piece.Items[item] = checked(piece.Items.GetValueOrDefault(item) + count);
        call.Send(MsgId.ACK_EQUIP_REFINE, new EquipRefine { Success = success, Equip = piece });

        foreach (var (item, count) in materials.CountBy(item => item))
            call.Bag.Spend(item, count);
        call.Wallet.Spend(Currency.Coin, coin);
        if (success && Pieces.Wearer(call, piece) is { } hero)
            call.Cards.Changed(hero);
    }
}
