namespace Lanternfall.Rules.Events;

/// <summary>The diamond slot machine's rolls: how many a round allows at each VIP level.</summary>
public static class SlotMachineRules
{
    /// <summary>From these VIP levels on, a round allows one roll more than <see cref="FewestRolls"/> for each step.</summary>
    private static readonly int[] MoreRollsFromVip = [5, 7, 10, 12, 14];

    private const int FewestRolls = 3;

    public static int RollsAllowed(int vip) => FewestRolls + MoreRollsFromVip.Count(level => vip >= level);

    /// <summary>The next VIP level that allows more rolls, or none at the top.</summary>
    public static int? NextVipWithMoreRolls(int vip) =>
        MoreRollsFromVip.Cast<int?>().FirstOrDefault(level => level > vip);
}
