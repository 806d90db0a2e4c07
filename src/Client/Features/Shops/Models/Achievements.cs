namespace Lanternfall.Client;

/// <summary>The test that the four shops with achievement rewards share.</summary>
public static class Achievements
{
    /// <summary>
    /// A reached row is unclaimed. The scan stops at the first row not reached, as the rows ascend in threshold.
    /// </summary>
    public static bool AnyWaiting(IEnumerable<(int Id, int Threshold)> rows, int progress, BitSet? claimed)
    {
        foreach (var (id, threshold) in rows)
        {
            if (progress < threshold)
                return false;
            if (claimed?.Get(id) != true)
                return true;
        }
        return false;
    }

    public static AchievementData? Of(
        int id,
        int rewardType,
        int itemId,
        int count,
        int price,
        int threshold,
        string desc
    ) =>
        Utils.RewardItem([rewardType, itemId, count]) is { } item
            ? new()
            {
                id = id,
                item = item,
                needCoin = price,
                tiaoJian = threshold,
                decs = desc,
            }
            : null;
}
