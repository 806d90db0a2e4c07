using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>Melts spare pieces into smelting points, or takes them apart for what their growth cost.</summary>
internal static class Smelting
{
    private const int PartReturn = 0;
    private const int WholeReturn = 1;

    /// <param name="equips">Five fields of piece ids, 0 for an empty slot.</param>
    [Route(ReqURL.EQUIP_SMELT)]
    private static void Smelt(PlayerCall call, long[] equips)
    {
        SystemUnlocks.Require(call.Player, Pieces.Smelting, "Smelting");
        var pieces = Pieces.Unworn(call, equips);
        var salvage = EquipmentRules.Smelt(pieces);
        call.Wallet.Gain(Currency.Smelt, Clamped(salvage.SmeltPoints));
        Pay(call, salvage, pieces);
    }

    /// <param name="id">The pieces, joined by "-".</param>
    /// <param name="type">0 returns a share of what growth spent; 1 returns it all, for diamonds for each grown piece.</param>
    [Route(ReqURL.EQUIP_DISENCHANT)]
    private static void Disenchant(PlayerCall call, long[] id, [Range(PartReturn, WholeReturn)] int type)
    {
        SystemUnlocks.Require(call.Player, Pieces.Smelting, "Smelting");
        var pieces = Pieces.Unworn(call, id);
        bool whole = type == WholeReturn;
        if (whole)
            call.Wallet.Spend(Currency.Diamond, EquipmentRules.WholeReturnPrice(pieces));

        var salvage = EquipmentRules.Disenchant(pieces, whole);
        foreach (var (item, count, chance) in pieces.SelectMany(EquipmentRules.ChanceItems))
            if (call.Random.Next(EquipmentRules.Certain) < chance)
                salvage.Add(item, count);
        Pay(call, salvage, pieces);
    }

    private static void Pay(PlayerCall call, Salvage salvage, List<Equip> pieces)
    {
        call.Wallet.Gain(Currency.Coin, Clamped(salvage.Coin));
        foreach (var (item, count) in salvage.Items)
            if (item != EquipmentRules.SmeltPointItem)
                call.Bag.Gain(item, count);
        Pieces.Remove(call, pieces);
    }

    private static int Clamped(long amount) => (int)Math.Min(amount, Wallet.Limit);
}
