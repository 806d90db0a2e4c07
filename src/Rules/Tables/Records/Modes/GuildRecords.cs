namespace Lanternfall.Rules.Tables;

/// <summary>One level of a guild skill. The next level is the next id.</summary>
public sealed class SkillLabourData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Icon { get; set; }
    public int Type { get; set; }
    public int Exp { get; set; }
    public int Level { get; set; }
    public int LabourLevel { get; set; }
    public int Property1 { get; set; }
    public int Value1 { get; set; }
    public int Property2 { get; set; }
    public int Value2 { get; set; }
    public int FP { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>One of the three ways to research a guild skill.</summary>
public sealed class LabourSkillOpData
{
    public int Id { get; set; }
    public string Title { get; set; } = "";
    public string Icon { get; set; } = "";
    public int NeedMoneyType { get; set; }
    public int NeedNumber { get; set; }
    public int SkillStep { get; set; }
    public int LabourCoin { get; set; }
    public int LabourExp { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>A damage milestone of a guild chapter. Id: stage × 100 + milestone.</summary>
public sealed class LabourDamageRewardData
{
    public int Id { get; set; }
    public int Chapter { get; set; }
    public int NeedDamage { get; set; }

    /// <summary>Not the usual codes: 2 diamonds, 4 coins, 7 guild coin, anything else an item.</summary>
    public int RewardType { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }
}

/// <summary>The ranking reward of a guild chapter.</summary>
public sealed class LabourRankingRewardData
{
    public int Id { get; set; }
    public int Chapter { get; set; }
    public int LabourCoin { get; set; }
}

/// <summary>An achievement of the guild, bought with guild coin.</summary>
public sealed class LabourReardData
{
    public int Id { get; set; }
    public int LabourContribution { get; set; }
    public int LabourCoin { get; set; }
    public int RewardType { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }
    public string Desc { get; set; } = "";
}
