/*
 * Serves two separate exchanges. Decompose turns units of one kind into a single currency, and the
 * kind decides both the currency and the unlock it asks for. Preview and Reborn both go through
 * Returned, so the potions shown and the potions paid come from the same rules. In both exchanges
 * the checks stand before the first gain or spend, so a request they refuse changes nothing.
 */
namespace Lanternfall.Server;

/// <summary>The recycling centre: spare shards, lantern parts, runes and artifact pieces for points, and a hero's rebirth.</summary>
internal static class Recycling
{
    private const int EnchantUnlock = 33;
    private const int ArtifactUnlock = 52;

    /// <param name="ids">Five fields of item ids, one for each unit; 0 for an empty slot.</param>
    [Route(ReqURL.RESOVE_PUB)]
    private static void Decompose(PlayerCall call, int[] ids)
    {
        int[] units = [.. ids.Where(id => id != 0)];
        Refuse.If(units.Length == 0, "Choose something to recycle first.");
        Refuse.If(units.Length > RecyclingRules.MostUnits, "At most five go at once.");

        var kinds = units
            .Select(id => Table<ItemData>.me.GetOrRefuse(id, "There is no such item."))
            .Select(item => RecyclingRules.KindOf(item) ?? throw new Refusal($"{item.Name} cannot be recycled."))
            .Distinct()
            .ToList();
        // Since units is not empty, exactly one kind is left after this check, and kinds[0] stands
        // for the whole lot.
        Refuse.If(kinds.Count > 1, "Recycle one kind of thing at a time.");
        var (currency, unlock, name) = kinds[0] switch
        {
            RecycledInto.Soul => (Currency.Soul, 0, ""),
            RecycledInto.Enchant => (Currency.Enchant, EnchantUnlock, "Recycling runes"),
            _ => (Currency.Glory, ArtifactUnlock, "Recycling artifact pieces"),
        };
        if (unlock != 0)
            SystemUnlocks.Require(call.Player, unlock, name);

        // One id may fill several fields, so holdings are checked per id: 7, 7, 0, 9 asks for two
        // of item 7 and one of item 9.
        foreach (var (id, count) in units.CountBy(id => id))
            Refuse.If(call.Bag.Count(id) < count, $"{Table<ItemData>.me.Require(id).Name}: you have fewer than that.");
        int points = RecyclingRules.Counter(units);
        Refuse.If(points <= 0, "That is worth nothing here.");

        call.Wallet.Gain(currency, points);
        foreach (var (id, count) in units.CountBy(id => id))
            call.Bag.Spend(id, count);
    }

    [Route(ReqURL.RELIFE_PREVIEW)]
    private static void Preview(PlayerCall call, int id)
    {
        var potions = Returned(call, id);
        call.Send(MsgId.ACK_REBORN_PREVIEW, new RelifePrevie { Items = potions });
    }

    /// <summary>The hero goes back to level 1, and its experience comes back as potions; nothing else changes.</summary>
    [Route(ReqURL.RELIFE_REBORN)]
    private static void Reborn(PlayerCall call, int id)
    {
        // This must run before the reset below, because the potions are worked out from the hero's
        // present state.
        var potions = Returned(call, id);
        var hero = call.Cards[id];
        hero.Level = 1;
        hero.Exp = 0;
        foreach (var (potion, count) in potions)
            call.Bag.Gain(potion, count);
        call.Cards.Changed(hero);
    }

    private static Dictionary<int, int> Returned(PlayerCall call, int id)
    {
        var hero = Growing.Hero(call, id);
        // A level 1 hero with some experience passes here, but is refused below if that experience
        // makes no potion.
        Refuse.If(hero.Level <= 1 && hero.Exp == 0, "This hero has no levels to give back.");
        var potions = RecyclingRules.RebirthPotions(hero);
        Refuse.If(potions.Count == 0, "This hero has too little experience to give back.");
        return potions;
    }
}
