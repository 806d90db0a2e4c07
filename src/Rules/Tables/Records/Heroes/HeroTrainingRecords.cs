namespace Lanternfall.Rules.Tables;

/// <summary>Gain for each enhancement level within a tier of ten. Id: hero × 100 + tier.</summary>
public sealed class CardEnhanceData
{
    public int Id { get; set; }
    public int CardId { get; set; }
    public string CardName { get; set; } = "";
    public string Prof { get; set; } = "";
    public int EnhanceStep { get; set; }

    /// <summary>One entry for each place.</summary>
    public int[] EnhanceGrowth { get; set; } = [];
}

/// <summary>The cost of an enhancement level. Rows ascend in both Level and NeedLevel.</summary>
public sealed class CardEnhanceLevelData
{
    public int Level { get; set; }
    public int NeedLevel { get; set; }
    public int Coin { get; set; }
}

/// <summary>One enchant level of a place. Id: hero × 1000 + place × 100 + level.</summary>
public sealed class CardEnchantData
{
    public int Id { get; set; }
    public int CardId { get; set; }
    public string CardName { get; set; } = "";
    public int Talent { get; set; }
    public string Prof { get; set; } = "";
    public int EnchantPlace { get; set; }
    public int EnchantLevel { get; set; }
    public int Property { get; set; }
    public int PropertyValue { get; set; }
    public int[] Item { get; set; } = [];
    public int[] ItemNum { get; set; } = [];
    public int Coin { get; set; }
}

/// <summary>A hero's breakthrough bonuses and training caps.</summary>
public sealed class CardBreakData
{
    public int Id { get; set; }
    public int MonsterGroupId { get; set; }
    public int BreakItem { get; set; }
    public int[] BreakItemCount { get; set; } = [];
    public int[] BreakCoin { get; set; } = [];
    public int[] BreakProperties { get; set; } = [];

    /// <summary>Four values for a completed breakthrough, then four for each of its eight stages.</summary>
    public int[] BreakValues { get; set; } = [];
    public int[] FosterProperties { get; set; } = [];
    public int[] Lv1Limit { get; set; } = [];
    public int[] Lv2Limit { get; set; } = [];
    public int[] Lv3Limit { get; set; } = [];
    public int[] Lv4Limit { get; set; } = [];
    public int[] Lv5Limit { get; set; } = [];
}

/// <summary>The cost of training at a foster level. Rows ascend in Level.</summary>
public sealed class CardFosterRequireData
{
    public int Level { get; set; }
    public int BasicItem { get; set; }
    public int BasicItemCount { get; set; }
    public int BasicCoin { get; set; }
    public int AdvanceItem { get; set; }
    public int AdvanceItemCount { get; set; }
    public int AdvanceDiamond { get; set; }
}

/// <summary>How training moves one stat.</summary>
public sealed class CardFosterRuleData
{
    public int Id { get; set; }
    public int Property { get; set; }
    public int[] Basic { get; set; } = [];
    public int[] Advance { get; set; } = [];
}

/// <summary>A hero's mastery. Id: hero × 10 + kind (1 foster, 2 enhancement, 3 enchantment).</summary>
public sealed class CardMasterGrowthData
{
    public int CardId { get; set; }
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Talent { get; set; }
    public int SuitType { get; set; }
    public int[] NeedValue { get; set; } = [];
    public int[] Type { get; set; } = [];

    /// <summary>Four values for each mastery level, in the order of <see cref="Type"/>.</summary>
    public int[] Values { get; set; } = [];
}
