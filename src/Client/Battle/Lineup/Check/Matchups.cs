namespace Lanternfall.Client;

/// <summary>How a hero's profession stands against an enemy's.</summary>
public enum Matchup
{
    Even,
    Counters,
    IsCountered,
}

public static class Matchups
{
    /// <summary>Positions p and p + 3 are the front and the back of one lane.</summary>
    public const int Lanes = 3;

    private const int Swordsman = 1;
    private const int Magician = 2;
    private const int Fighter = 3;
    private const int Almighty = 4;

    private const float NoRelation = 1;
    private const float CounterShare = 1500;

    /// <summary>1 counters 3, 3 counters 2, 2 counters 1, and 4 counters 4.</summary>
    public static float CalOccFactor(int attacker, int defender) =>
        (attacker, defender) switch
        {
            (Swordsman, Fighter) or (Fighter, Magician) or (Magician, Swordsman) or (Almighty, Almighty) => NoRelation
                + CounterShare,
            (Fighter, Swordsman) or (Magician, Fighter) or (Swordsman, Magician) => NoRelation - CounterShare,
            _ => NoRelation,
        };

    /// <summary>0 for no relation, 1 when the attacker counters the defender, 2 when it is countered.</summary>
    public static int GetIndex(int attacker, int defender) =>
        CalOccFactor(attacker, defender) switch
        {
            > NoRelation => 1,
            < NoRelation => 2,
            _ => 0,
        };

    public static Matchup Of(Card? hero, Card? enemy) =>
        hero is null || enemy is null ? Matchup.Even : (Matchup)GetIndex(hero.data.CardProf, enemy.data.CardProf);

    /// <summary>The cell in a lane that is met first: the front one, or the back one if the front is empty.</summary>
    public static UIGrid1Item Foremost(IReadOnlyList<UIGrid1Item> side, int lane) =>
        side[lane].Card is null ? side[lane + Lanes] : side[lane];
}
