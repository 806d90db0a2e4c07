namespace Lanternfall.Server;

/// <summary>A hero's level, raised by experience potions.</summary>
internal static class Levelling
{
    /// <summary>The potions, smallest first.</summary>
    private static readonly int[] Potions = [2001, 2002, 2003];

    /// <summary>Spends the potions that just reach the next level, the small ones first.</summary>
    [Route(ReqURL.CARD_UPLEVEL)]
    private static void RaiseOneLevel(PlayerCall call, int id)
    {
        if (Gods.IsGod(call, id))
        {
            GodLevels.RaiseOneLevel(call, id);
            return;
        }
        var hero = Growing.Hero(call, id);
        int cap = HeroLevels.Cap(call.Player.TeamLevel);
        Refuse.If(hero.Level >= cap, CapText(cap));
        int needed = Table<LevelCardData>.me.Require(hero.Level).Exp - hero.Exp;
        int gained = 0;
        foreach (int potion in Potions)
        {
            int value = Table<ItemData>.me.Require(potion).Value;
            int used = Math.Min(call.Bag.Count(potion), (needed - gained + value - 1) / value);
            if (used <= 0)
                continue;
            call.Bag.Spend(potion, used);
            gained += used * value;
            if (gained >= needed)
                break;
        }
        Refuse.If(gained < needed, "Not enough experience potions to gain a level.");
        call.Cards.GainExp(hero, gained);
    }

    /// <summary>What the bag's "item/use" does with a potion and a hero: experience, as a battle gives it.</summary>
    public static void Feed(PlayerCall call, ItemData potion, int cardId, int count)
    {
        Refuse.Unless((ENUM_ITEMTYPE)potion.ItemType == ENUM_ITEMTYPE.Exp, $"{potion.Name} cannot be given to a hero.");
        var hero = Growing.Hero(call, cardId);
        int cap = HeroLevels.Cap(call.Player.TeamLevel);
        int kept = HeroLevels.PotionsKept(potion.Value, count, HeroLevels.Room(hero.Level, hero.Exp, cap));
        Refuse.If(kept < 1, CapText(cap));
        call.Bag.Spend(potion.Id, kept);
        call.Cards.GainExp(hero, checked(potion.Value * kept));
    }

    /// <summary>
    /// The level button raises a level, which a hero at the cap cannot gain; a potion is given only where the hero keeps
    /// all of it, so none is spent for experience that would be lost.
    /// </summary>
    public static string CapText(int cap) => $"Heroes cannot pass level {cap} until the team grows.";
}
