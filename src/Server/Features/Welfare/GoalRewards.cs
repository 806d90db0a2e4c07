using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The goals of four welfare events: diamonds spent, coins spent, grand summonings and diamonds recharged while a round
/// runs. Each tier of the round's reward set is claimed once its goal is reached.
/// </summary>
internal static class GoalRewards
{
    private const int MostTiers = 31;

    /// <summary>A tier of a goal table: its claimed bit, its goal, its reward set and what it pays.</summary>
    private readonly record struct Tier(int RId, int Target, int RewardParam, int[][] Rewards);

    [Listener]
    private static void CountSpending(PlayerCall call, CurrencySpent spent)
    {
        if (spent.Currency == Currency.Diamond)
            Count(call, EventRounds.DiamondSpending, spent.Amount);
        else if (spent.Currency == Currency.Coin)
            Count(call, EventRounds.CoinSpending, spent.Amount);
    }

    [Listener]
    private static void CountSummoning(PlayerCall call, GrandSummoned summoned) =>
        Count(call, EventRounds.GrandSummoning, summoned.Times);

    [Listener]
    private static void CountRecharge(PlayerCall call, Recharged paid) =>
        Count(call, EventRounds.RechargeTotal, paid.Diamonds);

    [Route(ReqURL.USE_DIAM)]
    private static void ClaimDiamonds(PlayerCall call, [Range(0, MostTiers)] int seqid, int rewardParam) =>
        Claim(
            call,
            EventRounds.DiamondSpending,
            seqid,
            rewardParam,
            Table<UseDiamondRewardData>
                .me.GetAllDataList()
                .Select(row => new Tier(
                    row.RId,
                    row.NeedDiamond,
                    row.RewardParam,
                    [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5]
                ))
        );

    [Route(ReqURL.USE_COIN)]
    private static void ClaimCoins(PlayerCall call, [Range(0, MostTiers)] int seqid, int rewardParam) =>
        Claim(
            call,
            EventRounds.CoinSpending,
            seqid,
            rewardParam,
            Table<UseCoinRewardData>
                .me.GetAllDataList()
                .Select(row => new Tier(
                    row.RId,
                    row.NeedCoin,
                    row.RewardParam,
                    [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5]
                ))
        );

    [Route(ReqURL.DIAMOND_ROLL)]
    private static void ClaimSummons(PlayerCall call, [Range(0, MostTiers)] int seqid, int rewardParam) =>
        Claim(
            call,
            EventRounds.GrandSummoning,
            seqid,
            rewardParam,
            Table<DiamondRollRewardData>
                .me.GetAllDataList()
                .Select(row => new Tier(
                    row.RId,
                    row.Count,
                    row.RewardParam,
                    [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5]
                ))
        );

    [Route(ReqURL.CHHARGE_DIAMOND)]
    private static void ClaimRecharge(PlayerCall call, [Range(0, MostTiers)] int seqid, int rewardParam) =>
        Claim(
            call,
            EventRounds.RechargeTotal,
            seqid,
            rewardParam,
            Table<RechargeRewardData>
                .me.GetAllDataList()
                .Select(row => new Tier(
                    row.RId,
                    row.NeedDiamond,
                    row.RewardParam,
                    [row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5]
                ))
        );

    private static void Count(PlayerCall call, int kind, int amount)
    {
        if (amount <= 0 || !EventRounds.IsRunning(call, kind))
            return;
        var (message, record) = EventRounds.Progress(call.Player.Event, kind);
        record.Count = (int)Math.Min((long)record.Count + amount, int.MaxValue);
        EventRounds.SendProgress(call, message, record);
    }

    private static void Claim(PlayerCall call, int kind, int seqid, int rewardParam, IEnumerable<Tier> tiers)
    {
        EventRounds.Running(call, kind, rewardParam);
        var tier = tiers.FirstOrDefault(tier => tier.RId == seqid && tier.RewardParam == rewardParam);
        Refuse.If(tier.Rewards is null, "This event has no such reward.");
        var (message, record) = EventRounds.Progress(call.Player.Event, kind);
        uint bit = 1u << (seqid % 32);
        Refuse.If((record.Bit & bit) != 0, "You have claimed this reward already.");
        Refuse.If(record.Count < tier.Target, $"This reward comes at {tier.Target:N0}; you are at {record.Count:N0}.");
        record.Bit |= bit;
        call.Grant(tier.Rewards);
        EventRounds.SendProgress(call, message, record);
    }
}
