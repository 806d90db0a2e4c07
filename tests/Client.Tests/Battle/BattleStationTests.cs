/*
 * Checks how a station number leads to the place a move aims at, by row, by column and by side.
 */
using static Lanternfall.Client.BattleClientScene;

namespace Lanternfall.Client.Tests;

public sealed class BattleStationTests
{
    [Fact]
    public void Move_targets_are_found_by_column_and_row_on_either_side()
    {
        int[] stations = [.. Enumerable.Range(-1, 20)];
        // Station 4 is second row, middle column, so its front place is 1, and 13 gives 10 in the
        // same way. Numbers outside the two rows give -1.
        Assert.Equal(
            [-1, 0, 1, 2, 0, 1, 2, -1, -1, -1, 9, 10, 11, 9, 10, 11, -1, -1, -1, -1],
            stations.Select(s => (int)GetFrontStation((Stations)s))
        );
        // Here numbers outside the rows fall back to a front centre: 7 gives 1 and 16 gives 10.
        Assert.Equal(
            [1, 1, 1, 1, 4, 4, 4, 1, 1, 1, 10, 10, 10, 13, 13, 13, 10, 10, 10, 1],
            stations.Select(s => (int)GetTargeRowCenter((Stations)s))
        );
        Assert.Equal(
            [Stations.PlayerIndex1, Stations.PlayerIndex1, Stations.MonsterIndex1, Stations.MonsterIndex1],
            new[]
            {
                Stations.PlayerIndex0,
                Stations.PlayerReserve,
                Stations.MonsterIndex0,
                Stations.MonsterReserve,
            }.Select(GetMiddleColumnTargetFrontRow)
        );
        Assert.Equal(Stations.MonsterIndex4, GetStationByColumnAndRow(Stations.MonsterIndex1, Stations.MonsterIndex3));
        // The first argument gives only the column, and the second gives side and row: column 2 in
        // the row that starts at PlayerIndex3 is PlayerIndex5.
        Assert.Equal(Stations.PlayerIndex5, GetStationByColumnAndRow(Stations.MonsterIndex2, Stations.PlayerIndex3));
    }
}
