using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// How far a hero's level may go: the team's level sets the cap, and at the cap the bar fills and holds no more. Potions
/// are spent only where their whole worth is kept, so the client can say so before it asks and the stand-in refuses the
/// same.
/// </summary>
public static class HeroLevels
{
    /// <summary>The highest level that heroes reach at this team level.</summary>
    public static int Cap(int teamLevel) => Table<LevelData>.me.Require(teamLevel).CardLvl_Max;

    /// <summary>The experience that the hero can still keep: the bars up to the cap and the cap's own bar.</summary>
    public static long Room(int level, int exp, int cap)
    {
        long room = -exp;
        for (int passing = level; passing <= Math.Max(level, cap); passing++)
            room += ToPass(passing);
        return Math.Max(0, room);
    }

    /// <summary>How many of a potion of this worth the hero keeps whole, of the count offered.</summary>
    public static int PotionsKept(int worth, int count, long room) =>
        worth <= 0 ? count : (int)Math.Min(count, room / worth);

    private static int ToPass(int level) => Table<LevelCardData>.me.Require(level).Exp;
}
