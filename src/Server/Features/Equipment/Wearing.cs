/*
 * Keeps two records in step: a hero's Equips holds piece ids by slot, and each piece's CardId
 * names its wearer. Wear checks the shape of the request, then handles the slots in order, using
 * TakeOff to clear a place before filling it. Both methods add the heroes they touch to one set,
 * so the new state of each is reported after the last slot.
 */
namespace Lanternfall.Server;

/// <summary>Puts pieces on a hero and takes them off.</summary>
internal static class Wearing
{
    /// <param name="addr">Slots 1 to 4.</param>
    /// <param name="equipid">The piece for each slot, in the same order; 0 takes the slot's piece off.</param>
    [Route(ReqURL.EQUIP_ON)]
    private static void Wear(PlayerCall call, int cardid, int[] addr, long[] equipid)
    {
        SystemUnlocks.Require(call.Player, Pieces.Equipment, "Equipment");
        var hero = Growing.Hero(call, cardid);
        Refuse.If(addr.Length == 0 || addr.Length != equipid.Length, "Name a piece for each slot.");
        Refuse.If(addr.Any(slot => slot is < 1 or > EquipmentRules.SlotCount), "There is no such slot.");
        Refuse.If(addr.Distinct().Count() != addr.Length, "A slot was named twice.");
        long[] named = [.. equipid.Where(id => id != 0)];
        Refuse.If(named.Distinct().Count() != named.Length, "A piece was named twice.");

        HashSet<Card> changed = [];
        foreach (var (slot, id) in addr.Zip(equipid))
        {
            if (id == 0)
            {
                TakeOff(call, hero, slot, changed);
                continue;
            }
            var piece = Pieces.Owned(call, id);
            Refuse.Unless(Pieces.Row(piece).Type == slot, "That piece is worn in another slot.");
            Pieces.RequireSlot(call, slot);
            // The piece is already in place, so there is nothing to send or recalculate.
            if (hero.Equips[slot - 1] == id)
                continue;

            // A piece worn by another hero leaves that hero first, or two heroes would hold it. If
            // the id is not in the other's slots, IndexOf gives -1, the slot becomes 0 and TakeOff
            // does nothing.
            if (Pieces.Wearer(call, piece) is { } other)
                TakeOff(call, other, Array.IndexOf(other.Equips, id) + 1, changed);
            // Frees the piece that was in this slot; overwriting the id alone would leave its
            // CardId naming this hero.
            TakeOff(call, hero, slot, changed);
            hero.Equips[slot - 1] = id;
            piece.CardId = hero.Id;
            call.Send(
                MsgId.ACK_ON_EQUIP,
                new EquipOn
                {
                    CardId = hero.Id,
                    Addr = slot,
                    EquipId = id,
                }
            );
            changed.Add(hero);
        }
        foreach (var card in changed)
            call.Cards.Changed(card);
    }

    private static void TakeOff(PlayerCall call, Card hero, int slot, HashSet<Card> changed)
    {
        // Returns on slot 0 or an empty slot; otherwise the pattern also binds id to the piece
        // being removed.
        if (slot < 1 || hero.Equips[slot - 1] is not (var id and not 0))
            return;
        hero.Equips[slot - 1] = 0;
        if (call.Player.Bag.Equip.GetValueOrDefault(id) is { } piece)
            piece.CardId = 0;
        call.Send(
            MsgId.ACK_UNLOAD_EQUIP,
            new EquipOn
            {
                CardId = hero.Id,
                Addr = slot,
                EquipId = id,
            }
        );
        changed.Add(hero);
    }
}
