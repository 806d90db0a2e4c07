namespace Lanternfall.Rules.Messages;

public enum RankingType
{
    TeamLevelRank = 1,
    HeroGridRank,
    ArenaRank,
    BsetestCardRank,
}

/// <summary>A ranking list (team level, fighting power and the like).</summary>
public sealed class NetRankDataBack : NetMsg
{
    /// <summary>By rank, with null for a rank that is not listed.</summary>
    public RankData?[] RankData { get; set; } = [];
}

/// <summary>One ranking row.</summary>
public sealed class RankData
{
    public long Pid { get; set; }
    public int Level { get; set; }
    public string Nick { get; set; } = "";
    public int Head { get; set; }
    public int Frame { get; set; }

    /// <summary>The row's featured card.</summary>
    public Card? Card { get; set; }

    /// <summary>Fighting power.</summary>
    public int Fp { get; set; }
}
