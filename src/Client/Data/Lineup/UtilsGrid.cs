namespace Lanternfall.Client;

/// <summary>Converts between the server's lineup record and the flat grid of card ids that the screens edit.</summary>
public static class UtilsGrid
{
    public const int mGridsNum = 21;

    /// <summary>Stands for the chosen god in a lineup record that does not keep one.</summary>
    public const int NoGodChosen = 99999;

    /// <summary>The slots of each group of the grid.</summary>
    public static readonly Range Heroes = 0..6;
    public static readonly Range Gods = 6..11;
    public static readonly Range FirstAids = 11..16;
    public static readonly Range SecondAids = 16..mGridsNum;

    /// <summary>The grid of a lineup. Its fighting god becomes the chosen one.</summary>
    public static int[] GetBattleGrids(EmbattleBase? battle)
    {
        if (battle is null)
            return new int[mGridsNum];
        GameData.Ins.mCurrentGridSelectGodId = battle.BattleAnimal;
        return ToGrid(battle);
    }

    /// <summary>The heroes and gods of the campaign lineup.</summary>
    public static int[] GetBattleGrids() => ToGrid(UserData.Player.Embattle)[..Gods.End];

    /// <summary>Keeps the heroes and the first god.</summary>
    public static EmbattleBase CreateBattleGrid(int[] grid, int selectGodId) =>
        new()
        {
            Heros = getHerosEmbattle(grid),
            Animals = getAnimalsEmbattle(grid),
            BattleAnimal = selectGodId,
        };

    public static int[] getHerosEmbattle(int[] battleGrid) => battleGrid[Heroes];

    public static int[] getAnimalsEmbattle(int[] battleGrid) => [battleGrid[Gods.Start], 0, 0, 0, 0];

    public static int getEmmbattleAnimalId(int id) => id;

    private static int[] ToGrid(EmbattleBase lineup)
    {
        var grid = new int[mGridsNum];
        Fill(grid, Heroes, lineup.Heros);
        Fill(grid, Gods, lineup.Animals);
        Fill(grid, FirstAids.Start..SecondAids.End, lineup.Helps);
        return grid;
    }

    /// <summary>Writes as many of the ids as fit into a group of slots.</summary>
    internal static void Fill(int[] grid, Range slots, IEnumerable<int>? ids)
    {
        var group = grid.AsSpan(slots);
        ids?.Take(group.Length).ToArray().CopyTo(group);
    }
}
