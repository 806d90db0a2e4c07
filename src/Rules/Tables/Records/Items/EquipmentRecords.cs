namespace Lanternfall.Rules.Tables;

/// <summary>A piece of equipment. It has an item row of the same id.</summary>
public sealed class EquipmentData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>An <see cref="ENUM_EQUIPTYPE"/>.</summary>
    public int Type { get; set; }
    public int Quality { get; set; }
    public int SuiteId { get; set; }
    public int BaseAttrProperty { get; set; }
    public int BaseAttrValue { get; set; }
    public int BaseAttrGrowth { get; set; }

    /// <summary>The common star-up material.</summary>
    public int BaseItem { get; set; }
    public int SpecialItem { get; set; }
    public int StarAttr1 { get; set; }
    public int StarAttr1Growth { get; set; }
    public int StarAttr2 { get; set; }
    public int StarAttr2Growth { get; set; }
    public int AddadAttr1 { get; set; }

    /// <summary>What each full ten stars add to <see cref="StarAttr1"/>.</summary>
    public int[] AddadAttr1Value { get; set; } = [];
    public int AddadAttr2 { get; set; }

    /// <summary>What each full ten stars add to <see cref="StarAttr2"/>.</summary>
    public int[] AddadAttr2Value { get; set; } = [];
    public int[] RefinementAttr { get; set; } = [];

    /// <summary>Entry r - 1 is the bonus at refine level r.</summary>
    public int[] RefinementAttrValue { get; set; } = [];
    public int SmeltPoint { get; set; }
}

/// <summary>The price of a strengthening level. Id: quality × 10000 + slot × 1000 + level.</summary>
public sealed class EquipCoinData
{
    public int Id { get; set; }
    public int NeedCoin { get; set; }
    public int Quality { get; set; }
    public int Part { get; set; }
    public int Level { get; set; }
}

/// <summary>The price of the next star. Id: quality × 100 + stars.</summary>
public sealed class EquipStarLevelData
{
    public int Id { get; set; }
    public int Quality { get; set; }
    public int BaseItemCount { get; set; }
    public int SpecialItemCount { get; set; }
    public int Prob { get; set; }
    public int MaxFail { get; set; }
    public int NeedCoin { get; set; }
    public int SmeltPoint { get; set; }
}

/// <summary>Refining, by refine level. Rows ascend in Quality.</summary>
public sealed class EquipmentRefinement
{
    public int Id { get; set; }
    public int Quality { get; set; }

    /// <summary>The material value that makes success certain.</summary>
    public int[] RefinementBase { get; set; } = [];
    public int[] RefinementCoin { get; set; } = [];
    public int[] SmeltPoint { get; set; } = [];
}

/// <summary>What recycling a piece returns. Id: equipment × 10; chances in ten-thousandths.</summary>
public sealed class EquipmentSplitData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Quality { get; set; }
    public int Item1 { get; set; }
    public int Item1Prob { get; set; }
    public int Item1Count { get; set; }
    public int Item2 { get; set; }
    public int Item2Prob { get; set; }
    public int Item2Count { get; set; }
}
