namespace Lanternfall.Client;

/// <summary>A rolling notice, and when it is due. Its times are at UTC+8.</summary>
public sealed class TvItemData
{
    public DateTime StartTime;
    public DateTime EndTime;

    /// <summary>Seconds between two showings.</summary>
    public int Interval;

    /// <summary>Seconds until it may show again.</summary>
    public int CountTime;
    public bool IsRuning;
    public string Desc = "";
}

public enum NoticeType
{
    IslandLose,
    IslandLevel,
    BoatArr,
}

/// <summary>News from the sea route. Amounts are, by position: team experience, coins, sea coins and diamonds.</summary>
public sealed class NoticeMessage
{
    /// <summary>Who took the island.</summary>
    public string? Nick;
    public int Level;
    public NoticeType type;
    public int[] gifts = [];
    public int[] lose = [];
}
