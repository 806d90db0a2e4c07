namespace Lanternfall.Server;

/// <summary>
/// What a boat's prayer gives it: more cargo, or more attack, defence or health for the heroes who defend it against
/// robbers, by the blessing's value in ten-thousandths.
/// </summary>
internal static class SeaBlessings
{
    public const int Cargo = 1;
    public const int Attack = 2;
    public const int Defence = 3;
    public const int Health = 4;

    private const long Whole = 10000;

    /// <summary>Raises the heroes of a boat's defence by its blessing. The god and the empty slots stay as they are.</summary>
    public static List<BattleServerCard> Bless(List<BattleServerCard> defence, BoatBuff? blessing)
    {
        if (blessing is not { Type: Attack or Defence or Health, Value: > 0 })
            return defence;
        foreach (var hero in defence.Take(BattleCards.HeroSlots).Where(card => card.Id != 0))
        {
            switch (blessing.Type)
            {
                case Attack:
                    hero.Ap = Raised(hero.Ap, blessing.Value);
                    break;
                case Defence:
                    (hero.Dpp, hero.Dmp) = (Raised(hero.Dpp, blessing.Value), Raised(hero.Dmp, blessing.Value));
                    break;
                default:
                    (hero.MaxHp, hero.Hp) = (Raised(hero.MaxHp, blessing.Value), Raised(hero.Hp, blessing.Value));
                    break;
            }
        }
        return defence;
    }

    public static int[] Loaded(int[] cargo, BoatBuff? blessing) =>
        blessing is { Type: Cargo } ? [.. cargo.Select(count => Raised(count, blessing.Value))] : cargo;

    private static int Raised(int value, int bonus) => (int)Math.Min(int.MaxValue, value * (Whole + bonus) / Whole);
}
