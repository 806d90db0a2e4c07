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
        RefuseAtCap(call, hero);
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
        RefuseAtCap(call, hero);
        call.Bag.Spend(potion.Id, count);
        call.Cards.GainExp(hero, checked(potion.Value * count));
    }

    /// <summary>At the team's cap a hero may still fill its bar, and no more.</summary>
    private static void RefuseAtCap(PlayerCall call, Card hero)
    {
        int cap = Table<LevelData>.me.Require(call.Player.TeamLevel).CardLvl_Max;
        Refuse.If(
            hero.Level >= cap && hero.Exp >= Table<LevelCardData>.me.Require(hero.Level).Exp,
            $"Heroes cannot pass level {cap} until the team grows."
        );
    }
}
