/*
 * Checks the arena tables against rules that the game's data must keep: rank ranges without gaps
 * or overlaps, prizes that fit their display, and point rewards within a day's reach. Each test
 * reads the tables that the base class has loaded, and changes nothing. AssertCovers does the
 * range check for the three tables that split the ranks.
 */
namespace Lanternfall.Content.Tests;

public sealed class ArenaContentTests : ContentTest
{
    private const int LastRank = 99999;
    private const int FreeGrandArenaAttempts = 8;
    private const int GrandArenaWinPoints = 2;

    [Fact]
    public void The_brackets_and_bands_cover_every_rank_once_and_the_top_is_paid_as_planned()
    {
        var arena = Table<ArenaData>.me.GetAllDataList();
        // Ids must run 1, 2, 3 and so on in table order, without gaps.
        Assert.Equal(Enumerable.Range(1, arena.Count), arena.Select(row => row.Id));
        AssertCovers(arena.Select(row => (row.LevelTop, row.LevelBottom)));
        AssertCovers(Table<GloryIntData>.me.GetAllDataList().Select(row => (row.LevelTop, row.LevelBottom)));
        AssertCovers(Table<GloryLanData>.me.GetAllDataList().Select(row => (row.LevelTop, row.LevelBottom)));

        var (top, thousandth) = (Bracket(1), Bracket(1000));
        Assert.Equal((150, 60_000), (top.DailyDiamond, top.DailyCoin));
        Assert.Equal((20, 8_000), (thousandth.DailyDiamond, thousandth.DailyCoin));

        // Single throws unless exactly one row holds the rank.
        static ArenaData Bracket(int rank) =>
            Table<ArenaData>.me.GetAllDataList().Single(row => row.LevelTop <= rank && rank <= row.LevelBottom);
    }

    [Fact]
    public void Rank_prizes_fit_their_cards_and_a_days_free_wins_reach_the_last_point_reward()
    {
        var prizes = Table<ArenaPosRewardData>.me.GetAllDataList();
        Assert.InRange(prizes.Count, 3, 31);
        Assert.All(prizes, row => Assert.InRange(row.Id, 1, 31));
        // Diamonds, coins and each item id other than 0 count as one prize apiece, so a row shows
        // one to four.
        Assert.All(
            prizes,
            row =>
                Assert.InRange((row.Diamond > 0 ? 1 : 0) + (row.Coin > 0 ? 1 : 0) + row.Item.Count(id => id != 0), 1, 4)
        );

        var points = Table<GloryPointData>.me.GetAllDataList();
        // Ascending order, equal values allowed, makes the last row the dearest, which the next
        // line relies on: 8 attempts at 2 points give 16.
        Assert.Equal(points.Select(row => row.NeedPoint).Order(), points.Select(row => row.NeedPoint));
        Assert.True(points[^1].NeedPoint <= FreeGrandArenaAttempts * GrandArenaWinPoints);
    }

    /// <summary>From rank 1 to the last, each rank in exactly one row, in order.</summary>
    private static void AssertCovers(IEnumerable<(int Top, int Bottom)> rows)
    {
        // The rank that the next row must start with: after a row of 1 to 10 it is 11, so a gap or
        // an overlap fails at once.
        int next = 1;
        foreach (var (top, bottom) in rows)
        {
            Assert.Equal(next, top);
            Assert.True(bottom >= top);
            next = bottom + 1;
        }
        Assert.Equal(LastRank + 1, next);
    }
}
