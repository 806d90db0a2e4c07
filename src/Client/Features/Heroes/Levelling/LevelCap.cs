namespace Lanternfall.Client;

/// <summary>
/// Says, before anything is asked of the stand-in, when a hero at the team's cap cannot keep what a press would give:
/// the level button raises no level there, and a potion that would be partly lost is not fed.
/// </summary>
public static class LevelCap
{
    private const int CapText = 29811;

    private static int Cap => HeroLevels.Cap(UserData.Player.TeamLevel);

    /// <summary>Whether the level button may ask; otherwise the player is told why.</summary>
    public static bool LetsRise(Net.Card hero) => Allows(hero) || Told();

    /// <summary>Whether the hero is below the team's cap, so that a level can be gained.</summary>
    public static bool Allows(Net.Card hero) => hero.Level < Cap;

    /// <summary>Tells the player that heroes cannot pass the team's cap.</summary>
    public static void Tell() => Told();

    /// <summary>Whether one of the potion is kept whole by the hero; otherwise the player is told why.</summary>
    public static bool Keeps(Net.Card hero, int potion)
    {
        int worth = Table<ItemData>.me.GetById(potion)?.Value ?? 0;
        return HeroLevels.PotionsKept(worth, 1, HeroLevels.Room(hero.Level, hero.Exp, Cap)) > 0 || Told();
    }

    /// <summary>Why no hero passes the team's cap.</summary>
    public static string Why => StringManager.Format(CapText, Cap);

    private static bool Told()
    {
        PanelManage.me.ShowCommonTips(Why, ErrorID.Def);
        return false;
    }
}
