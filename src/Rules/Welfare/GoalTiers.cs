/*
 * Gives four reward tables with different goal columns one common shape, so that a caller needs
 * only the number of the event's kind. Of picks the table, and Tier packs each of its rows into a
 * GoalTier. IsClaimed then tests such a tier against a claimed word that the caller holds, as no
 * state is kept here. Tiers whose RId differ by 32 share a bit: 1 and 33 both test bit 1.
 */
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>One tier of a goal event, whatever its table: its claimed bit, its goal, what it pays and its reward set.</summary>
public sealed record GoalTier(int RId, int Target, int[][] Rewards, int RewardParam);

/// <summary>The tiers of the four goal events, read alike from their four tables, for the pages and the stand-in.</summary>
public static class GoalTiers
{
    /// <summary>
    /// Of selects its table by these numbers, so each kind needs a value of its own: the switch
    /// does not compile with two equal cases.
    /// </summary>
    public const int DiamondSpending = 105;
    public const int CoinSpending = 106;
    public const int GrandSummoning = 108;
    public const int RechargeTotal = 115;

    /// <summary>
    /// Tiers come in the order of the table's rows. Select is lazy, so each pass over the result
    /// builds new records. An unknown kind gives an empty sequence, not an error.
    /// </summary>
    public static IEnumerable<GoalTier> Of(int kind) =>
        kind switch
        {
            DiamondSpending => Table<UseDiamondRewardData>
                .me.GetAllDataList()
                .Select(row =>
                    Tier(
                        row.RId,
                        row.NeedDiamond,
                        row.RewardParam,
                        row.Reward1,
                        row.Reward2,
                        row.Reward3,
                        row.Reward4,
                        row.Reward5
                    )
                ),
            CoinSpending => Table<UseCoinRewardData>
                .me.GetAllDataList()
                .Select(row =>
                    Tier(
                        row.RId,
                        row.NeedCoin,
                        row.RewardParam,
                        row.Reward1,
                        row.Reward2,
                        row.Reward3,
                        row.Reward4,
                        row.Reward5
                    )
                ),
            GrandSummoning => Table<DiamondRollRewardData>
                .me.GetAllDataList()
                .Select(row =>
                    Tier(
                        row.RId,
                        row.Count,
                        row.RewardParam,
                        row.Reward1,
                        row.Reward2,
                        row.Reward3,
                        row.Reward4,
                        row.Reward5
                    )
                ),
            RechargeTotal => Table<RechargeRewardData>
                .me.GetAllDataList()
                .Select(row =>
                    Tier(
                        row.RId,
                        row.NeedDiamond,
                        row.RewardParam,
                        row.Reward1,
                        row.Reward2,
                        row.Reward3,
                        row.Reward4,
                        row.Reward5
                    )
                ),
            _ => [],
        };

    /// <summary>Whether a tier's bit, taken modulo 32, is set in a claimed word.</summary>
    public static bool IsClaimed(GoalTier tier, uint bits) => (bits & (1u << (tier.RId % 32))) != 0;

    /// <summary>
    /// The rewards keep their column order, Reward1 at index 0, and an empty column still holds its
    /// place. Target and rewardParam are both int, so swapping them at a call would still compile.
    /// </summary>
    private static GoalTier Tier(int rId, int target, int rewardParam, params int[][] rewards) =>
        new(rId, target, rewards, rewardParam);
}
