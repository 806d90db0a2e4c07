/*
 * Checks the conversion between a lineup message and the flat slot array used by the battle grid.
 * The slots run in a fixed order: six heroes, five gods, then ten aids. The expected arrays are
 * concatenated in that order, so a shifted group fails the comparison. The chosen god travels
 * outside the array, through GameData.Ins.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class LineupGridTests : PlayerTest
{
    private static readonly int[] Heroes = [11, 12, 13, 14, 15, 16];
    private static readonly int[] Gods = [21, 22, 23, 24, 25];
    private static readonly int[] Aids = [31, 32, 33, 34, 35, 36, 37, 38, 39, 40];

    [Fact]
    public void A_lineup_fills_its_groups_of_slots_and_an_absent_list_leaves_zeros()
    {
        var grid = UtilsGrid.GetBattleGrids(Lineup(Aids));
        Assert.Equal([.. Heroes, .. Gods, .. Aids], grid);
        Assert.Equal(23, GameData.Ins.mCurrentGridSelectGodId);

        // The null list still takes up its ten slots, so the grid keeps its length of 6 + 5 + 10 =
        // 21.
        Assert.Equal([.. Heroes, .. Gods, .. new int[10]], UtilsGrid.GetBattleGrids(Lineup(aids: null)));

        // With no lineup at all the grid is empty and the chosen god stays.
        GameData.Ins.mCurrentGridSelectGodId = 7;
        Assert.Equal(new int[UtilsGrid.mGridsNum], UtilsGrid.GetBattleGrids(null));
        Assert.Equal(7, GameData.Ins.mCurrentGridSelectGodId);
    }

    [Fact]
    public void A_lineup_made_from_a_grid_keeps_the_heroes_and_only_the_first_god()
    {
        int[] grid = [.. Heroes, 21, 22, 0, 0, 0, .. Aids];
        var lineup = UtilsGrid.CreateBattleGrid(grid, 22);
        Assert.Equal(Heroes, lineup.Heros);
        Assert.Equal([21, 0, 0, 0, 0], lineup.Animals);
        Assert.Equal(22, lineup.BattleAnimal);
        // Fourteen zeros are the four god slots after 21 plus ten aid slots, as the aids in the
        // grid were not carried over.
        Assert.Equal([.. Heroes, 21, .. new int[14]], UtilsGrid.GetBattleGrids(lineup));

        // The arrays are the lineup's own: editing the grid afterwards changes nothing in it.
        grid[0] = 99;
        Assert.Equal(11, lineup.Heros[0]);
    }

    [Fact]
    public void The_current_lineup_gives_its_heroes_and_gods_only()
    {
        Player.Embattle = Lineup(Aids);
        // Aids are set on the lineup, yet the result has 11 entries, not 21.
        Assert.Equal([.. Heroes, .. Gods], UtilsGrid.GetBattleGrids());
    }

    private static EmbattleBase Lineup(int[]? aids) =>
        new()
        {
            Heros = Heroes,
            Animals = Gods,
            BattleAnimal = 23,
            Helps = aids!,
        };
}
