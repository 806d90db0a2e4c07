namespace Lanternfall.Server;

/// <summary>A god's level, raised by food up to the team's level.</summary>
internal static class GodLevels
{
    /// <summary>The food, smallest first.</summary>
    private static readonly int[] Food = [2101, 2102, 2103];

    private const int MostAtOnce = 9999;

    /// <summary>"card/uplevel" for a god: the food that just fills one level, the small first.</summary>
    public static void RaiseOneLevel(PlayerCall call, int id)
    {
        var god = Gods.God(call, id);
        RefuseAtTeamLevel(call, god);
        int needed = ToPass(god.Level) - god.Exp;
        int gained = 0;
        foreach (int food in Food)
        {
            int value = Table<ItemData>.me.Require(food).Value;
            int used = Math.Min(call.Bag.Count(food), (needed - gained + value - 1) / value);
            if (used <= 0)
                continue;
            call.Bag.Spend(food, used);
            gained += used * value;
            if (gained >= needed)
                break;
        }
        Refuse.If(gained < needed, "Not enough food for the spirit beast to gain a level.");
        Grow(call, god, gained);
    }

    /// <summary>"item/use" with a god: as much of the count as the god can take below the team's level.</summary>
    public static void Feed(PlayerCall call, ItemData food, int id, int count)
    {
        Refuse.Unless(Food.Contains(food.Id), $"{food.Name} cannot be given to a spirit beast.");
        Refuse.If(count > MostAtOnce, $"At most {MostAtOnce} can be fed at once.");
        var god = Gods.God(call, id);
        RefuseAtTeamLevel(call, god);
        long room = -god.Exp;
        for (int level = god.Level; level < call.Player.TeamLevel; level++)
            room += ToPass(level);
        int used = (int)Math.Min(count, (room + food.Value - 1) / food.Value);
        call.Bag.Spend(food.Id, used);
        Grow(call, god, checked(food.Value * used));
    }

    private static void Grow(PlayerCall call, Card god, int exp)
    {
        int level = god.Level;
        call.Cards.GainExp(god, exp);
        if (god.Level == level)
            call.Cards.Changed(god);
    }

    private static void RefuseAtTeamLevel(PlayerCall call, Card god) =>
        Refuse.If(
            god.Level >= call.Player.TeamLevel,
            $"A spirit beast cannot pass the team's level, {call.Player.TeamLevel}."
        );

    private static int ToPass(int level) => Table<LevelAnimalData>.me.Require(level).Exp;
}
