using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>How many places of each group of a lineup a player has opened.</summary>
public static class LineupPlaces
{
    // The rows of the unlock table that each open one more place.
    public static readonly int[] HeroUnlocks = [25, 26, 27];
    public static readonly int[] GodUnlocks = [28, 29, 30, 31];
    public static readonly int[] FirstAidUnlocks = [39, 40, 41, 42, 43];
    public static readonly int[] SecondAidUnlocks = [44, 45, 46, 47, 48];

    private const int FreeHeroes = 2;
    private const int FreeGods = 1;

    public static int Heroes(Player player) => FreeHeroes + Opened(player, HeroUnlocks);

    /// <summary>The god places follow the team level alone: a row without a level is always met.</summary>
    public static int Gods(Player player) =>
        FreeGods + Opened(player, GodUnlocks, row => player.TeamLevel >= row.NeedLevel);

    public static int FirstAids(Player player) => Opened(player, FirstAidUnlocks);

    public static int SecondAids(Player player) => Opened(player, SecondAidUnlocks);

    private static int Opened(Player player, int[] rows) => Opened(player, rows, row => IsMet(player, row));

    /// <summary>The highest row that is met counts, whatever the rows before it say.</summary>
    private static int Opened(Player player, int[] rows, Func<SystemUnlockData, bool> isMet) =>
        Array.FindLastIndex(rows, id => Table<SystemUnlockData>.me.GetById(id) is { } row && isMet(row)) + 1;

    private static bool IsMet(Player player, SystemUnlockData row) =>
        row.NeedLevel != 0 ? player.TeamLevel >= row.NeedLevel : player.HasCleared(row.NeedPassId);
}
