/*
 * Keeps one running total and one claim mask for each of four event kinds, and pays tiers against
 * them. The listeners and routes only choose the kind; Count and Claim do the work, reaching the
 * right record and message through EventRounds.Progress. Totals grow only while a round of the
 * kind runs, and EventRounds sets both total and mask to zero when the round changes.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The goals of four welfare events: diamonds spent, coins spent, grand summonings and diamonds recharged while a round
/// runs. Each tier of the round's reward set is claimed once its goal is reached.
/// </summary>
internal static class GoalRewards
{
    /// <summary>
    /// The highest seqid a claim may name. Claims are kept in a 32-bit mask, so 0 to 31 gives each
    /// tier a bit of its own.
    /// </summary>
    private const int MostTiers = 31;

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
        Claim(call, EventRounds.DiamondSpending, seqid, rewardParam);

    [Route(ReqURL.USE_COIN)]
    private static void ClaimCoins(PlayerCall call, [Range(0, MostTiers)] int seqid, int rewardParam) =>
        Claim(call, EventRounds.CoinSpending, seqid, rewardParam);

    [Route(ReqURL.DIAMOND_ROLL)]
    private static void ClaimSummons(PlayerCall call, [Range(0, MostTiers)] int seqid, int rewardParam) =>
        Claim(call, EventRounds.GrandSummoning, seqid, rewardParam);

    [Route(ReqURL.CHHARGE_DIAMOND)]
    private static void ClaimRecharge(PlayerCall call, [Range(0, MostTiers)] int seqid, int rewardParam) =>
        Claim(call, EventRounds.RechargeTotal, seqid, rewardParam);

    private static void Count(PlayerCall call, int kind, int amount)
    {
        if (amount <= 0 || !EventRounds.IsRunning(call, kind))
            return;
        var (message, record) = EventRounds.Progress(call.Player.Event, kind);
        // The sum is made in long and capped, so a huge total stays at int.MaxValue instead of
        // wrapping to a negative number that would reach no target.
        record.Count = (int)Math.Min((long)record.Count + amount, int.MaxValue);
        EventRounds.SendProgress(call, message, record);
    }

    private static void Claim(PlayerCall call, int kind, int seqid, int rewardParam)
    {
        EventRounds.Running(call, kind, rewardParam);
        // Both the tier's number and the round's reward set must match, because the same RId may
        // occur in several sets.
        var tier =
            GoalTiers.Of(kind).FirstOrDefault(tier => tier.RId == seqid && tier.RewardParam == rewardParam)
            ?? throw new Refusal("This event has no such reward.");
        var (message, record) = EventRounds.Progress(call.Player.Event, kind);
        Refuse.If(GoalTiers.IsClaimed(tier, record.Bit), "You have claimed this reward already.");
        Refuse.If(record.Count < tier.Target, $"This reward comes at {tier.Target}; you are at {record.Count}.");
        // Claiming does not lower Count, so one total can reach several tiers and only this bit
        // stops a second claim. Tier 3 sets bit 3, which is 8.
        record.Bit |= 1u << (seqid % 32);
        call.Grant(tier.Rewards);
        EventRounds.SendProgress(call, message, record);
    }
}
