using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>What the client and the server agree on about the tourney's divisions and their rewards.</summary>
public static class TourneyGrades
{
    public const int LowestDivision = 1;
    public const int TopDivision = 8;

    /// <summary>The challenges that each day gives, before any that are bought.</summary>
    public const int DailyChallenges = 5;

    /// <summary>The rows of the top division, split by points.</summary>
    private const int LastPointsRow = 14;

    /// <summary>The hero whose shards the week pays when none was named.</summary>
    public const int DefaultRewardHero = 1010;

    /// <summary>
    /// The reward row of a standing: the row of the division below the top one; in the top division the first row of
    /// its points, or none when no row covers them.
    /// </summary>
    public static TourneyRewardData? RowOf(int division, int points)
    {
        if (division < TopDivision)
            return Table<TourneyRewardData>.me.GetById(division);
        for (int id = TopDivision; id <= LastPointsRow; id++)
        {
            if (
                Table<TourneyRewardData>.me.GetById(id) is { } row
                && row.PointBottom <= points
                && points <= row.PointTop
            )
                return row;
        }
        return Table<TourneyRewardData>.me.GetById(0);
    }
}
