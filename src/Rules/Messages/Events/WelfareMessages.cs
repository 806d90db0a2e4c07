namespace Lanternfall.Rules.Messages;

/// <summary>The single-recharge rewards after a change.</summary>
public sealed class SingleData : NetMsg
{
    public Dictionary<int, SingleStatus> SingleReward { get; set; } = [];
}

/// <summary>A tiered activity's progress after a change (the general form).</summary>
public sealed class EventTongYong : NetMsg
{
    public int Count { get; set; }
    public uint Bit { get; set; }
}

/// <summary>The progress of a configured activity.</summary>
public sealed class CnfrechargeEvent : NetMsg
{
    public int Count { get; set; }
    public uint Bit { get; set; }
}

/// <summary>A daily-recharge activity after a change.</summary>
public sealed class DailyPayData : NetMsg
{
    /// <summary>Amount recharged today.</summary>
    public int Count { get; set; }

    /// <summary>Days completed.</summary>
    public int Num { get; set; }

    /// <summary>Claimed tiers.</summary>
    public uint Bit { get; set; }
}

/// <summary>The cumulative sign-in reward after a change.</summary>
public sealed class SignTotal : NetMsg
{
    public int TotalCount { get; set; }
    public int DrawCount { get; set; }
    public int TotalId { get; set; }
}

/// <summary>The cumulative sign-in reward.</summary>
public sealed class TotalDic : NetMsg
{
    /// <summary>The new values.</summary>
    public SignTotal TotalCheckIn { get; set; } = new();
}

/// <summary>The premium sign-in after a change.</summary>
public sealed class SignBese : NetMsg
{
    public Dictionary<int, int> BestCheckIn { get; set; } = [];
}

/// <summary>The premium sign-in calendar.</summary>
public sealed class BestSignMsg : NetMsg
{
    public BestSignInfo[] CheckInfo { get; set; } = [];
}

/// <summary>One day of the premium sign-in.</summary>
public sealed class BestSignInfo
{
    public int Mon { get; set; }
    public int Day { get; set; }

    /// <summary>Reward group shown when the day is chosen.</summary>
    public int RewardGroup { get; set; }

    /// <summary>Recharge product of the day.</summary>
    public int ProductId { get; set; }

    /// <summary>First reward as type, id, count.</summary>
    public int[] Reward1 { get; set; } = [];

    /// <summary>Second reward, same form.</summary>
    public int[] Reward2 { get; set; } = [];

    /// <summary>Third reward, same form.</summary>
    public int[] Reward3 { get; set; } = [];
}

/// <summary>The sign-in calendar of the month.</summary>
public sealed class SignDayMsg : NetMsg
{
    public SignDayData[] CheckInfo { get; set; } = [];
}

/// <summary>One day of the monthly sign-in.</summary>
public sealed class SignDayData
{
    public int Mon { get; set; }

    /// <summary>Day of the month.</summary>
    public int Day { get; set; }

    public int Type { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }

    /// <summary>VIP level from which the reward is doubled.</summary>
    public int DoubleLevel { get; set; }
}

/// <summary>The online-time reward.</summary>
public sealed class OnlineReward
{
    /// <summary>Start of the current wait, seconds.</summary>
    public long BeginTime { get; set; }

    /// <summary>Online time already counted toward the current step, seconds.</summary>
    public long OnlineTime { get; set; }

    /// <summary>Current reward step; -1 when all are claimed.</summary>
    public int Step { get; set; }

    /// <summary>Bits of the wheel items already won: bit n + 1 for the item at index n.</summary>
    public uint Bit { get; set; }

    /// <summary>Wheel position where the last spin stopped.</summary>
    public int Position { get; set; }
}

/// <summary>The online-time reward after a change.</summary>
public sealed class OnlineRewardMsg : NetMsg
{
    public OnlineReward OnlineReward { get; set; } = new();
}

/// <summary>One item of the online-reward wheel.</summary>
public sealed class OnlineRoulette
{
    public int Id { get; set; }
    public int RewardType { get; set; }
    public int RewardId { get; set; }
    public int RewardNum { get; set; }
}

/// <summary>The online-reward wheel.</summary>
public sealed class NetOnLineReward : NetMsg
{
    /// <summary>The wheel's items.</summary>
    public OnlineRoulette[] Info { get; set; } = [];

    /// <summary>An int per step, kept by the online-reward model with the items.</summary>
    public int[] Times { get; set; } = [];
}

/// <summary>The lucky dial.</summary>
public sealed class Roulette
{
    /// <summary>The slot where the pointer stands.</summary>
    public int Index { get; set; }
}

/// <summary>The result of one lucky-dial draw.</summary>
public sealed class RouletteId
{
    /// <summary>Slot won.</summary>
    public int Index { get; set; }

    /// <summary>Draws made today.</summary>
    public int Times { get; set; }
}

/// <summary>The result of five lucky-dial draws.</summary>
public sealed class RouletteIdFive
{
    /// <summary>Draw number to result.</summary>
    public Dictionary<int, RouletteFive> FiveInfo { get; set; } = [];
}

/// <summary>One draw of five.</summary>
public sealed class RouletteFive
{
    /// <summary>Slot won.</summary>
    public int Index { get; set; }

    /// <summary>Text shown for the draw.</summary>
    public string Info { get; set; } = "";
}

/// <summary>One slot of the lucky dial.</summary>
public sealed class RoulItemInfo
{
    /// <summary>Name shown.</summary>
    public string ItemName { get; set; } = "";

    public string IconGroup { get; set; } = "";

    /// <summary>Icon name.</summary>
    public string Icon { get; set; } = "";

    /// <summary>Slot id.</summary>
    public int Id { get; set; }

    public int RewardType { get; set; }
    public string Desc { get; set; } = "";

    /// <summary>Drop id.</summary>
    public int DropId { get; set; }
}

/// <summary>The lucky dial's slots.</summary>
public sealed class RoulItemInfoNet : NetMsg
{
    public RoulItemInfo[] Info { get; set; } = [];
}

/// <summary>Claimed rewards, as bits.</summary>
public sealed class GrowthData : NetMsg
{
    public uint Value { get; set; }
}

/// <summary>The login-day count.</summary>
public sealed class SevenDayData : NetMsg
{
    /// <summary>Days logged in.</summary>
    public uint Id { get; set; }
}

/// <summary>The first-recharge gifts.</summary>
public sealed class FirstCharge : NetMsg
{
    public GiftsFirstCharge[] Gifts { get; set; } = [];
}

/// <summary>One first-recharge gift.</summary>
public sealed class GiftsFirstCharge
{
    public int Type { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }
}

/// <summary>The month cards after a change.</summary>
public sealed class NetMonthCard : NetMsg
{
    public MonthCard Month { get; set; } = new();
}

/// <summary>The login-VIP reward bits.</summary>
public sealed class LoginVip : NetMsg
{
    public uint Id { get; set; }
}

/// <summary>Carnival task progress.</summary>
public sealed class CarnivalMsg : NetMsg
{
    /// <summary>Task progress by task id.</summary>
    public Dictionary<int, int> Carnivals { get; set; } = [];
}
