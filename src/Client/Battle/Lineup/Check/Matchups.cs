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

    public static Matchup Of(Card? hero, Card? enemy) =>
        (hero?.data.CardProf, enemy?.data.CardProf) switch
        {
            (Swordsman, Fighter) or (Fighter, Magician) or (Magician, Swordsman) or (Almighty, Almighty) =>
                Matchup.Counters,
            (Fighter, Swordsman) or (Magician, Fighter) or (Swordsman, Magician) => Matchup.IsCountered,
            _ => Matchup.Even,
        };

    /// <summary>The cell in a lane that is met first: the front one, or the back one if the front is empty.</summary>
    public static UIGrid1Item Foremost(IReadOnlyList<UIGrid1Item> side, int lane) =>
        side[lane].Card is null ? side[lane + Lanes] : side[lane];
}
