namespace Lanternfall.Rules.Tables;

/// <summary>A step of the cumulative check-in.</summary>
public sealed class TotalSignData
{
    public int Id { get; set; }
    public int NeedTime { get; set; }
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
}

/// <summary>The gift of one of the first seven days.</summary>
public sealed class Login7DayData
{
    public int Days { get; set; }
    public int Card { get; set; }
    public int Diamond { get; set; }
    public int Coin { get; set; }
    public int Item { get; set; }
    public int ItemCount { get; set; }
}

/// <summary>A gift for time spent online.</summary>
public sealed class OnlineData
{
    public int GiftSeq { get; set; }

    /// <summary>In minutes.</summary>
    public int Online { get; set; }
    public int Diamond { get; set; }
    public int Coin { get; set; }
    public int ItemId1 { get; set; }
    public int ItemNum1 { get; set; }
    public int ItemId2 { get; set; }
    public int ItemNum2 { get; set; }
    public int ItemId3 { get; set; }
    public int ItemNum3 { get; set; }
}

/// <summary>A payout of the growth fund.</summary>
public sealed class UiGrowthData
{
    public int ID { get; set; }
    public int NeedLevel { get; set; }
    public int Diamond { get; set; }
}

/// <summary>A milestone of all diamonds ever bought.</summary>
public sealed class RecommendRewardData
{
    public int Id { get; set; }
    public int Diamond { get; set; }
    public string Desc { get; set; } = "";
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
    public int[] Reward4 { get; set; } = [];
    public int[] Reward5 { get; set; } = [];
}
