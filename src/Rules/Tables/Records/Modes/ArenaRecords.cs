namespace Lanternfall.Rules.Tables;

/// <summary>The income of a bracket of arena ranks, from LevelTop (the best) to LevelBottom.</summary>
public sealed class ArenaData
{
    public int Id { get; set; }
    public int LevelTop { get; set; }
    public int LevelBottom { get; set; }
    public int DailyDiamond { get; set; }
    public int DailyCoin { get; set; }
    public int DailyPoint { get; set; }
    public int Item1 { get; set; }
    public int Item1Count { get; set; }
    public int Item2 { get; set; }
    public int Item2Count { get; set; }
    public int HourlyPoint { get; set; }
}

/// <summary>A one-time reward for reaching the arena rank NeedLevel.</summary>
public sealed class ArenaPosRewardData
{
    public int Id { get; set; }
    public int NeedLevel { get; set; }
    public int Diamond { get; set; }
    public int Coin { get; set; }
    public int[] Item { get; set; } = [];
    public int[] ItemCount { get; set; } = [];
}

/// <summary>A tourney grade: rows 1 to 7 are divisions, 8 to 14 bands of score.</summary>
public sealed class TourneyRewardData
{
    public int Id { get; set; }
    public int Grade { get; set; }
    public string GradeName { get; set; } = "";
    public string GradeIcon { get; set; } = "";
    public int DailyCoin { get; set; }
    public int DailyDiamond { get; set; }
    public int DailyItem { get; set; }
    public int DailyItemCount { get; set; }
    public int WeekCoin { get; set; }
    public int WeekDiamond { get; set; }
    public int SoulStoneCount { get; set; }
    public int PointBottom { get; set; }
    public int PointTop { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>The weekly reward of a range of cross-server ranks.</summary>
public sealed class GloryIntData
{
    public int Id { get; set; }
    public int LevelTop { get; set; }
    public int LevelBottom { get; set; }
    public int WeekDiamond { get; set; }
    public int WeekCoin { get; set; }
    public int WeekGloryCoin { get; set; }
    public int Item { get; set; }
    public int ItemCount { get; set; }
    public int WinGloryCoin { get; set; }
}

/// <summary>The weekly reward of a range of ranks on the player's own server.</summary>
public sealed class GloryLanData
{
    public int Id { get; set; }
    public int LevelTop { get; set; }
    public int LevelBottom { get; set; }
    public int WeekDiamond { get; set; }
    public int WeekCoin { get; set; }
    public int WeekGloryCoin { get; set; }
    public int Item { get; set; }
    public int ItemCount { get; set; }
}

/// <summary>A points milestone of the online arena.</summary>
public sealed class GloryPointData
{
    public int Id { get; set; }
    public int NeedPoint { get; set; }
    public int GloryCoin { get; set; }
    public int Coin { get; set; }
    public int Item { get; set; }
    public int ItemCount { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>An achievement of the online arena, bought with glory coin.</summary>
public sealed class GloryRewardData
{
    public int Id { get; set; }
    public int NeedRank { get; set; }
    public int GloryCoin { get; set; }
    public int RewardType { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }
    public string Desc { get; set; } = "";
}
