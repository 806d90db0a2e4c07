namespace Lanternfall.Client;

/// <summary>One tier of a goal event, whatever its table: its claimed bit, its goal, what it pays and its reward set.</summary>
public sealed record GoalTier(int RId, int Target, int[][] Rewards, int RewardParam);

/// <summary>
/// What tells the four goal events apart: their kind, their tiers, the player's record, how a row words its goal, the
/// claim's path, and whether the countdown runs from the account's creation or the world's opening.
/// </summary>
public sealed record GoalKind(
    ActivityType Type,
    Func<IEnumerable<GoalTier>> AllTiers,
    Func<RewardRecord> Progress,
    Func<int, string> Condition,
    string ClaimPath,
    bool CountsFromCreation
)
{
    private const int SpendDiamonds = 865;
    private const int MakeSummonings = 868;
    private const int SpendCoins = 873;
    private const int RechargeInAll = 960;

    private static Net.Event Events => UserData.Player.Event;

    public static readonly GoalKind DiamondSpending = new(
        ActivityType.DiamondRewards,
        () =>
            Table<UseDiamondRewardData>
                .me.GetAllDataList()
                .Select(row => new GoalTier(
                    row.RId,
                    row.NeedDiamond,
                    [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5],
                    row.RewardParam
                )),
        () => Events.UseDiam,
        target => StringManager.Format(SpendDiamonds, target),
        ReqURL.USE_DIAM,
        CountsFromCreation: false
    );

    public static readonly GoalKind CoinSpending = new(
        ActivityType.CoinRewards,
        () =>
            Table<UseCoinRewardData>
                .me.GetAllDataList()
                .Select(row => new GoalTier(
                    row.RId,
                    row.NeedCoin,
                    [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5],
                    row.RewardParam
                )),
        () => Events.UseCoin,
        target => StringManager.Format(SpendCoins, target),
        ReqURL.USE_COIN,
        CountsFromCreation: false
    );

    public static readonly GoalKind GrandSummoning = new(
        ActivityType.DiamondCallRewards,
        () =>
            Table<DiamondRollRewardData>
                .me.GetAllDataList()
                .Select(row => new GoalTier(
                    row.RId,
                    row.Count,
                    [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5],
                    row.RewardParam
                )),
        () => Events.DiamRoll,
        target => StringManager.Format(MakeSummonings, target),
        ReqURL.DIAMOND_ROLL,
        CountsFromCreation: true
    );

    public static readonly GoalKind RechargeTotal = new(
        ActivityType.RechargeTotal,
        () =>
            Table<RechargeRewardData>
                .me.GetAllDataList()
                .Select(row => new GoalTier(
                    row.RId,
                    row.NeedDiamond,
                    [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5],
                    row.RewardParam
                )),
        () => Events.AllCharge,
        target => StringManager.GetById(RechargeInAll) + target,
        ReqURL.CHHARGE_DIAMOND,
        CountsFromCreation: false
    );

    /// <summary>Whether the tier's bit, taken modulo 32, is set in the record.</summary>
    public bool IsClaimed(GoalTier tier) => (Progress().Bit & (1u << (tier.RId % 32))) != 0;

    /// <summary>Claimed tiers after the others; then by their bit.</summary>
    public int Compare(GoalTier x, GoalTier y) =>
        IsClaimed(x) != IsClaimed(y) ? IsClaimed(x).CompareTo(IsClaimed(y)) : x.RId.CompareTo(y.RId);
}
