namespace Lanternfall.Rules.Tables;

/// <summary>A main-line or daily task.</summary>
public sealed class TaskData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Icon { get; set; } = "";
    public int PreId { get; set; }
    public int NeedLevel { get; set; }

    /// <summary>1 main line, 2 daily.</summary>
    public int Type { get; set; }

    /// <summary>The kind of goal.</summary>
    public int QuestType { get; set; }
    public int Quality { get; set; }

    /// <summary>What the goal is about, such as a hero.</summary>
    public int FinishId { get; set; }
    public int FinishValue { get; set; }

    /// <summary>Where the go button leads; 0 hides it.</summary>
    public int GoId { get; set; }
    public int GoArgs { get; set; }
    public int Exp { get; set; }
    public int Coin { get; set; }
    public int Vigour { get; set; }
    public int Diamond { get; set; }
    public int SoulCoin { get; set; }
    public int ItemId1 { get; set; }
    public int ItemId2 { get; set; }
    public int ItemCount1 { get; set; }
    public int ItemCount2 { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>The hours of a timed task, each as hour and minute at UTC+8.</summary>
public sealed class ActivityData
{
    public int Id { get; set; }
    public int[] StartTime { get; set; } = [];
    public int[] EndTime { get; set; } = [];
    public int[] PreStartTime { get; set; } = [];
    public int[] PreEndTime { get; set; } = [];
    public string Desc { get; set; } = "";
}
