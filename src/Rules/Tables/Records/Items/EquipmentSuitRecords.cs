namespace Lanternfall.Rules.Tables;

/// <summary>A suit, with bonuses for two, three and four worn pieces.</summary>
public sealed class EquipSuitData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int NeedMinNum { get; set; }
    public int NeedMaxNum { get; set; }
    public int Attr1 { get; set; }

    /// <summary>0 a flat amount, 1 ten-thousandths of the hero's stat.</summary>
    public int Attr1Type { get; set; }
    public int Attr1Value { get; set; }
    public int Attr2 { get; set; }
    public int Attr2Type { get; set; }
    public int Attr2Value { get; set; }
    public int Attr3 { get; set; }
    public int Attr3Type { get; set; }
    public int Attr3Value { get; set; }
    public int[] EquipGroup { get; set; } = [];
}

/// <summary>The strengthening mastery (101) or the star mastery (201), with four values for each level.</summary>
public sealed class EquipMasterGrowthData
{
    public int Id { get; set; }
    public int SuitType { get; set; }
    public int[] NeedValue { get; set; } = [];
    public int[] Type { get; set; } = [];
    public int[] Values { get; set; } = [];
}

/// <summary>The preview of a hero's star mastery.</summary>
public sealed class EquipStarSuitData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int[] AttrType { get; set; } = [];
    public int[] StarValue1 { get; set; } = [];
    public int[] StarValue2 { get; set; } = [];
    public int[] StarValue3 { get; set; } = [];
    public int[] StarValue4 { get; set; } = [];
    public int[] StarValue5 { get; set; } = [];
    public int[] StarValue6 { get; set; } = [];
}

/// <summary>A strengthening factor of a kind and quality of equipment. Declared, never loaded.</summary>
public sealed class EquipEnhanceData
{
    public int Id { get; set; }
    public int Type { get; set; }
    public int Quality { get; set; }
    public int Factor { get; set; }
    public string ExGrowth { get; set; } = "";
}

/// <summary>The experience of an equipment level. Declared, never loaded.</summary>
public sealed class EquipExpData
{
    public int Id { get; set; }
    public int Exp { get; set; }
}

/// <summary>The ranges of an equipment's extra values. Declared, never loaded.</summary>
public sealed class EquipOtherValueData
{
    public int Id { get; set; }
    public int Type { get; set; }
    public int NeedLevel { get; set; }
    public int Quality { get; set; }
    public int[] PropertiesList { get; set; } = [];
    public int[] StepList { get; set; } = [];
    public int[] ValueMinList { get; set; } = [];
    public int[] ValueMaxList { get; set; } = [];
}
