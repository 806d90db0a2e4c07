namespace Lanternfall.Rules.Tables;

/// <summary>A tab of the activity hub.</summary>
public sealed class EventData
{
    public int Id { get; set; }
    public int Type { get; set; }
    public string Name { get; set; } = "";

    /// <summary>1 marks the tab as hot.</summary>
    public int Label { get; set; }
    public int ImageId { get; set; }
    public int DisplayOrder { get; set; }
    public string ActivityTextureId { get; set; } = "";

    /// <summary>
    /// 1 fixed dates, 2 hours from the role's creation, 3 always, 4 hours from the server's opening, 1000 set by the
    /// server.
    /// </summary>
    public int Condition { get; set; }
    public int[] StartTime { get; set; } = [];
    public int[] EndTime { get; set; } = [];
    public string Desc { get; set; } = "";

    /// <summary>The round: it picks the reward rows with the same value.</summary>
    public int RewardParam { get; set; }
}

/// <summary>A reward of the power event.</summary>
public sealed class EventFpData
{
    public int Id { get; set; }

    /// <summary>1 for the ranks from StartPoint to EndPoint, 2 for reaching the power StartPoint.</summary>
    public int Type { get; set; }
    public int StartPoint { get; set; }
    public int EndPoint { get; set; }
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
    public int[] Reward4 { get; set; } = [];
    public int[] Reward5 { get; set; } = [];
}

/// <summary>A task of the carnival.</summary>
public sealed class CarnivalData
{
    public int Id { get; set; }
    public int Day { get; set; }

    /// <summary>A <see cref="CarnivalTaskType"/>.</summary>
    public int Type { get; set; }
    public string Icon { get; set; } = "";
    public int FinishId { get; set; }
    public int FinishValue { get; set; }
    public int Point { get; set; }
    public int[] Reward1 { get; set; } = [];
    public int[] Reward2 { get; set; } = [];
    public int[] Reward3 { get; set; } = [];
    public int[] Reward4 { get; set; } = [];
    public int[] Reward5 { get; set; } = [];
    public string Desc { get; set; } = "";
}

/// <summary>A day of the limited sale. An offer is item, count, full price, sale price, limit.</summary>
public sealed class LimitData
{
    public int Id { get; set; }
    public int Daily { get; set; }
    public int[] Item1 { get; set; } = [];
    public int[] Item2 { get; set; } = [];
    public int[] Item3 { get; set; } = [];
    public int[] Item4 { get; set; } = [];
    public int[] Item5 { get; set; } = [];
    public int[] Item6 { get; set; } = [];
    public int RewardParam { get; set; }
}

/// <summary>
/// A day of the VIP sale. An offer is a reward triple, full price, sale price, limit, VIP level, server limit.
/// </summary>
public sealed class LimitVipData
{
    public int Id { get; set; }
    public int RId { get; set; }
    public int Daily { get; set; }
    public int[] Item1 { get; set; } = [];
    public int[] Item2 { get; set; } = [];
    public int RewardParam { get; set; }
}

/// <summary>A prize of the dial. Declared, never loaded: the dial takes its prizes from the server.</summary>
public sealed class RouletteData
{
    public int Id { get; set; }
    public int Group { get; set; }
    public int CountGroup { get; set; }
    public string Icon { get; set; } = "";
    public int RewardType { get; set; }
    public int Prob { get; set; }
    public int DropId { get; set; }
    public string Desc { get; set; } = "";
}
