namespace Lanternfall.Client;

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
        () => GoalTiers.Of(GoalTiers.DiamondSpending),
        () => Events.UseDiam,
        target => StringManager.Format(SpendDiamonds, $"{target}"),
        ReqURL.USE_DIAM,
        CountsFromCreation: false
    );

    public static readonly GoalKind CoinSpending = new(
        ActivityType.CoinRewards,
        () => GoalTiers.Of(GoalTiers.CoinSpending),
        () => Events.UseCoin,
        target => StringManager.Format(SpendCoins, $"{target}"),
        ReqURL.USE_COIN,
        CountsFromCreation: false
    );

    public static readonly GoalKind GrandSummoning = new(
        ActivityType.DiamondCallRewards,
        () => GoalTiers.Of(GoalTiers.GrandSummoning),
        () => Events.DiamRoll,
        target => StringManager.Format(MakeSummonings, target),
        ReqURL.DIAMOND_ROLL,
        CountsFromCreation: true
    );

    public static readonly GoalKind RechargeTotal = new(
        ActivityType.RechargeTotal,
        () => GoalTiers.Of(GoalTiers.RechargeTotal),
        () => Events.AllCharge,
        target => StringManager.GetById(RechargeInAll) + target,
        ReqURL.CHHARGE_DIAMOND,
        CountsFromCreation: false
    );

    /// <summary>Whether the tier's bit, taken modulo 32, is set in the record.</summary>
    public bool IsClaimed(GoalTier tier) => GoalTiers.IsClaimed(tier, Progress().Bit);

    /// <summary>Claimed tiers after the others; then by their bit.</summary>
    public int Compare(GoalTier x, GoalTier y) =>
        IsClaimed(x) != IsClaimed(y) ? IsClaimed(x).CompareTo(IsClaimed(y)) : x.RId.CompareTo(y.RId);
}
