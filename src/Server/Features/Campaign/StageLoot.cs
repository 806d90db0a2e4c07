namespace Lanternfall.Server;

/// <summary>What one win of a stage drops.</summary>
/// <param name="Draws">One draw from each of the stage's five lists, then the boss's.</param>
/// <param name="Gifts">What comes with the first clear only.</param>
public sealed record StageLoot(Reward[] Draws, Reward[] Gifts)
{
    internal IEnumerable<Reward> All => Gifts.Concat(Draws).Where(reward => reward.Count > 0);

    /// <param name="boost">A drop boost that runs now, which multiplies the drops of its kind.</param>
    public static StageLoot Roll(InstanceData stage, Random random, bool isFirstClear = false, DropRate? boost = null)
    {
        int[] lists = [stage.Drop1, stage.Drop2, stage.Drop3, stage.Drop4, stage.Drop5, stage.Boss1Drop];
        var gifts = stage.FirstDrop.Zip(
            stage.FirstDropCount,
            (item, count) => new Reward(RewardType.Item, item, count)
        );
        return new(
            [.. lists.Select(list => DropBoosts.Boosted(Rewards.Draw(list, random), boost))],
            isFirstClear ? [.. gifts] : []
        );
    }

    /// <summary>The form in which the client shows it on the field.</summary>
    public BattleDropPacks ToPacks(int coins) =>
        new()
        {
            DropCoin = coins,
            DropPack1 = Pack([Draws[0], .. Gifts]),
            DropPack2 = Pack(Draws[1]),
            DropPack3 = Pack(Draws[2]),
            DropPack4 = Pack(Draws[3]),
            DropPack5 = Pack(Draws[4]),
            DropPackBoss = Pack(Draws[5]),
        };

    internal static Dictionary<int, int> Pack(params Reward[] rewards) =>
        rewards
            .Where(reward => reward.Count > 0)
            .GroupBy(reward => reward.Id)
            .ToDictionary(same => same.Key, same => same.Sum(reward => reward.Count));
}
