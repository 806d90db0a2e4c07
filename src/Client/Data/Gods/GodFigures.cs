namespace Lanternfall.Client;

/// <summary>
/// The four figures of a beast that its star results compare. They come from the beast's own stat formula, the one
/// that fills its properties panel, so that a result and the panel read the same numbers.
/// </summary>
public readonly record struct GodFigures(int Hp, int Attack, int Armour, int Ward)
{
    /// <param name="god">The stars and talents to count.</param>
    /// <param name="level">The level to count.</param>
    public static GodFigures Of(Net.Card god, int level)
    {
        var counted = god.Level == level ? god : god.Copy();
        counted.Level = level;
        var stats = StatFormula.OfGod(counted);
        return new(
            stats.Get(PropertyType.FightHP),
            stats.Get(PropertyType.FightAP),
            stats.Get(PropertyType.FightDPP),
            stats.Get(PropertyType.FightDMP)
        );
    }
}
