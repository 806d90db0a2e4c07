namespace Lanternfall.Rules.Tables;

/// <summary>One team level, and the caps that it sets.</summary>
public sealed class LevelData
{
    public int Id { get; set; }
    public int Exp { get; set; }
    public int Vigour_Max { get; set; }
    public int Vigour_Rec { get; set; }
    public int CardLvl_Max { get; set; }
    public int AnimalLvl_Max { get; set; }
}

/// <summary>The experience needed for a peak level, past the last team level.</summary>
public sealed class PeakLevelData
{
    public int Id { get; set; }
    public int Exp { get; set; }
}

/// <summary>One level of a peak skill. The next level is the next id.</summary>
public sealed class PeakSkillData
{
    public int Id { get; set; }
    public int Type { get; set; }
    public int Level { get; set; }
    public string SkillName { get; set; } = "";
    public int Property { get; set; }
    public int Value { get; set; }
    public int CostType { get; set; }
    public int Coin { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>A frame for the head icon. Owning it strengthens every hero.</summary>
public sealed class FrameTeamData
{
    public int Id { get; set; }
    public string FrameName { get; set; } = "";
    public string FrameFigure { get; set; } = "";
    public int Type { get; set; }
    public int FinishId { get; set; }
    public int FinishValue { get; set; }
    public int Time { get; set; }
    public int Property1 { get; set; }
    public int Value1 { get; set; }
    public int Property2 { get; set; }
    public int Value2 { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>What opens a feature.</summary>
public sealed class SystemUnlockData
{
    public int Id { get; set; }
    public string Note { get; set; } = "";

    /// <summary>The stage to clear; 0 for none.</summary>
    public int NeedPassId { get; set; }
    public int NeedLevel { get; set; }
    public string Desc { get; set; } = "";

    /// <summary>The team level from which it is announced as coming.</summary>
    public int PushLevel { get; set; }
    public string PushIcon { get; set; } = "";
    public string PushDesc { get; set; } = "";
}
