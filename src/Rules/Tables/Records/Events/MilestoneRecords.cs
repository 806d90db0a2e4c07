namespace Lanternfall.Rules.Tables;

/// <summary>A milestone of diamonds spent. RId is its bit among the claimed rewards.</summary>
public sealed class UseDiamondRewardData
{
    public int Id { get; set; }
    public int RId { get; set; }
    public int NeedDiamond { get; set; }
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
    public int[] Reward4 { get; set; } = [];
    public int[] Reward5 { get; set; } = [];
    public int RewardParam { get; set; }
}

/// <summary>A milestone of coins spent.</summary>
public sealed class UseCoinRewardData
{
    public int Id { get; set; }
    public int RId { get; set; }
    public int NeedCoin { get; set; }
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
    public int[] Reward4 { get; set; } = [];
    public int[] Reward5 { get; set; } = [];
    public int RewardParam { get; set; }
}

/// <summary>A milestone of diamond summons.</summary>
public sealed class DiamondRollRewardData
{
    public int Id { get; set; }
    public int RId { get; set; }
    public int Count { get; set; }
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
    public int[] Reward4 { get; set; } = [];
    public int[] Reward5 { get; set; } = [];
    public int RewardParam { get; set; }
}

/// <summary>A milestone of diamonds bought during an event.</summary>
public sealed class RechargeRewardData
{
    public int Id { get; set; }
    public int RId { get; set; }
    public int NeedDiamond { get; set; }
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
    public int[] Reward4 { get; set; } = [];
    public int[] Reward5 { get; set; } = [];
    public int RewardParam { get; set; }
}

/// <summary>A tier of the daily recharge event.</summary>
public sealed class DailyPayRewardData
{
    public int Id { get; set; }

    /// <summary>1 for one day, 2 for five days.</summary>
    public int Type { get; set; }
    public int Value { get; set; }
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
    public int[] Reward4 { get; set; } = [];
    public int[] Reward5 { get; set; } = [];
    public int RewardParam { get; set; }
}
