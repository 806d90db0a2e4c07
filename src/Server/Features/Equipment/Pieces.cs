namespace Lanternfall.Server;

/// <summary>What the equipment routes share: the player's own pieces, the unlocks and the news of a changed piece.</summary>
internal static class Pieces
{
    // Rows of the unlock table.
    public const int Equipment = 13;
    public const int Stars = 16;
    public const int Smelting = 17;
    public const int Refining = 22;

    /// <summary>The unlock rows of the four slots: weapon, helmet, necklace and breastplate.</summary>
    private static readonly int[] SlotUnlocks = [Equipment, 36, 37, 38];

    private static readonly string[] SlotNames = ["Weapons", "Helmets", "Necklaces", "Breastplates"];

    /// <summary>An owned piece by its unique id. Refuses one that is not the player's.</summary>
    public static Equip Owned(PlayerCall call, long id) =>
        call.Player.Bag.Equip.GetValueOrDefault(id) ?? throw new Refusal("That piece of equipment is not yours.");

    public static EquipmentData Row(Equip piece) =>
        Table<EquipmentData>.me.GetById(piece.EquipId) ?? throw new Refusal("That equipment is unknown.");

    public static void RequireSlot(PlayerCall call, int slot) =>
        SystemUnlocks.Require(call.Player, SlotUnlocks[slot - 1], SlotNames[slot - 1]);

    public static Card? Wearer(PlayerCall call, Equip piece) =>
        piece.CardId == 0 ? null : call.Player.Cards.GetValueOrDefault(piece.CardId);

    /// <summary>Several distinct unworn pieces, at most five, none of them 0: what smelting and taking apart take.</summary>
    public static List<Equip> Unworn(PlayerCall call, long[] ids)
    {
        long[] chosen = [.. ids.Where(id => id != 0)];
        Refuse.If(chosen.Length == 0, "Choose some equipment first.");
        Refuse.If(chosen.Length > EquipmentRules.MostPiecesAtOnce, "At most five pieces go at once.");
        Refuse.If(chosen.Distinct().Count() != chosen.Length, "A piece was chosen twice.");
        var pieces = chosen.Select(id => Owned(call, id)).ToList();
        foreach (var piece in pieces)
        {
            Row(piece);
            Refuse.If(piece.CardId != 0, "Take the piece off its hero first.");
        }
        return pieces;
    }

    /// <summary>Tells the client of a changed piece, and its wearer's new power.</summary>
    public static void Changed(PlayerCall call, Equip piece)
    {
        call.Send(MsgId.ACK_NEW_EQUIP, new NewEquip { Equip = piece });
        if (Wearer(call, piece) is { } hero)
            call.Cards.Changed(hero);
    }

    /// <summary>Removes pieces from the bag and tells the client.</summary>
    public static void Remove(PlayerCall call, IEnumerable<Equip> pieces)
    {
        long[] ids = [.. pieces.Select(piece => (long)piece.Id)];
        foreach (long id in ids)
            call.Player.Bag.Equip.Remove(id);
        call.Send(MsgId.ACK_DEL_EQUIP, new EquipDel { Ids = ids });
    }
}
