namespace Lanternfall.Rules.Messages;

/// <summary>The state of the built-in activities.</summary>
public sealed class Event : NetMsg
{
    /// <summary>Activities open now: activity page type (100 to 118) to event id (a row of the event table).</summary>
    public Dictionary<int, int> EventIds { get; set; } = [];

    /// <summary>Days counted by the seven-day login activity.</summary>
    public int SevenLogin { get; set; }

    /// <summary>Bits of the days of this month already signed in.</summary>
    public uint MonthCheckIn { get; set; }

    /// <summary>The online-time reward.</summary>
    public OnlineReward OnlineReward { get; set; } = new();

    /// <summary>The lucky dial's position.</summary>
    public Roulette Roulette { get; set; } = new();

    /// <summary>Bits of the growth-fund rewards claimed.</summary>
    public uint GrowthFund { get; set; }

    /// <summary>Bits of the VIP gift packs bought.</summary>
    public uint VipGift { get; set; }

    /// <summary>
    /// Carnival task progress by task id (the reward handlers copy <c>CarnivalMsg.Carnivals</c> into it).
    /// </summary>
    public Dictionary<int, int> Carnivals { get; set; } = [];

    /// <summary>Coin-spending activity.</summary>
    public RewardRecord UseCoin { get; set; } = new();

    /// <summary>Recharge activity.</summary>
    public RewardRecord AllCharge { get; set; } = new();

    /// <summary>Diamond-spending activity.</summary>
    public RewardRecord UseDiam { get; set; } = new();

    /// <summary>Diamond-summon activity.</summary>
    public RewardRecord DiamRoll { get; set; } = new();

    /// <summary>Server-configured coin-spending activity.</summary>
    public RewardRecord CnfUseCoin { get; set; } = new();

    /// <summary>Server-configured diamond-spending activity.</summary>
    public RewardRecord CnfUseDiamond { get; set; } = new();

    /// <summary>Server-configured recharge activity.</summary>
    public RewardRecord CnfRecharge { get; set; } = new();

    /// <summary>Server-configured fighting-power activity.</summary>
    public RewardRecord CnfFight { get; set; } = new();

    /// <summary>Server-configured fighting-power rise activity.</summary>
    public RewardRecord CnfFightUp { get; set; } = new();

    /// <summary>Server-configured total-login activity.</summary>
    public RewardRecord CnfTotalLogin { get; set; } = new();

    public int DailyLogin { get; set; }

    /// <summary>Bits of the login-VIP rewards claimed; bit i + 2 belongs to reward i.</summary>
    public uint DailyLoginRewardBit { get; set; }

    /// <summary>Server-configured diamond-summon activity.</summary>
    public RewardRecord CnfDiamondRoll { get; set; } = new();

    /// <summary>Value of the server-configured special-summon activity shown by its panel.</summary>
    public int CnfFineSister { get; set; }

    /// <summary>Daily-recharge activity.</summary>
    public DailRewardRecord DailyReward { get; set; } = new();

    /// <summary>Server-configured daily-recharge activity.</summary>
    public DailRewardRecord CnfDailyRecharge { get; set; } = new();

    /// <summary>Limited offers bought: offer day to (item id to count).</summary>
    public Dictionary<int, Dictionary<int, int>> LimitItemCount { get; set; } = [];

    public int LimitItemDay { get; set; }

    /// <summary>Fighting-power rewards: reward id to state.</summary>
    public Dictionary<int, int> FPRewards { get; set; } = [];

    /// <summary>VIP limited offers bought: item id to count.</summary>
    public Dictionary<int, int> LimitItemVIPCount { get; set; } = [];

    /// <summary>Server-configured exchanges made: exchange id to count.</summary>
    public Dictionary<int, int> CnfExchange { get; set; } = [];

    /// <summary>Premium sign-in: day key to state.</summary>
    public Dictionary<int, int> BestCheckIn { get; set; } = [];

    /// <summary>Cumulative sign-in rewards.</summary>
    public TotalCheckInRewardRecord TotalCheckIn { get; set; } = new();

    /// <summary>Single-recharge rewards by reward id.</summary>
    public Dictionary<int, SingleStatus> SingleReward { get; set; } = [];
}

/// <summary>The progress of one tiered activity.</summary>
public sealed class RewardRecord
{
    /// <summary>The activity's counter (amount spent, recharged, summoned or logged in).</summary>
    public int Count { get; set; }

    /// <summary>Claimed tiers: bit n set means the tier whose reward id is n has been claimed.</summary>
    public uint Bit { get; set; }
}

/// <summary>The progress of a daily-recharge activity.</summary>
public sealed class DailRewardRecord
{
    /// <summary>Amount recharged today.</summary>
    public int Count { get; set; }

    /// <summary>Days completed.</summary>
    public int Num { get; set; }

    /// <summary>Claimed tiers, as in <c>RewardRecord.Bit</c>.</summary>
    public uint Bit { get; set; }

    /// <summary>End of the activity's current day, seconds.</summary>
    public long RetTime { get; set; }
}

/// <summary>The cumulative sign-in reward.</summary>
public sealed class TotalCheckInRewardRecord
{
    /// <summary>Days signed in in total.</summary>
    public int TotalCount { get; set; }

    /// <summary>Rewards claimed.</summary>
    public int DrawCount { get; set; }

    /// <summary>Id of the current reward tier.</summary>
    public int TotalId { get; set; }
}

/// <summary>The state of one single-recharge reward.</summary>
public sealed class SingleStatus
{
    /// <summary>Times reached.</summary>
    public int Count { get; set; }

    /// <summary>Claim state.</summary>
    public int Status { get; set; }
}
