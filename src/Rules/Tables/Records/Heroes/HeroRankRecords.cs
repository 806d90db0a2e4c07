namespace Lanternfall.Rules.Tables;

/// <summary>The experience that fills one hero level.</summary>
public sealed class LevelCardData
{
    public int Id { get; set; }
    public int Exp { get; set; }
}

/// <summary>What each star of a hero costs. Entry s of a list is the step from s stars.</summary>
public sealed class CardStarData
{
    public int Id { get; set; }
    public string Desc { get; set; } = "";

    /// <summary>The hero's soul stone.</summary>
    public int NeedItemId { get; set; }

    /// <summary>Soul stones for each step.</summary>
    public int[] Star { get; set; } = [];
    public string GainSoul { get; set; } = "";
    public int Talent { get; set; }
    public int[] NeedLevel { get; set; } = [];
    public int[] NeedCoin { get; set; } = [];
}

/// <summary>What a hero's stars add. Entry s - 1 is the whole bonus at s stars.</summary>
public sealed class CardUpstarData
{
    public int Id { get; set; }
    public string CardName { get; set; } = "";
    public int Talent { get; set; }
    public int[] HealthValue { get; set; } = [];
    public int[] ApValue { get; set; } = [];
    public int[] DppValue { get; set; } = [];
    public int[] DmpValue { get; set; } = [];
}

/// <summary>What a hero's quality adds. Entry q - 1 is the whole bonus at quality q.</summary>
public sealed class CardAdvancedData
{
    public int Id { get; set; }
    public string CardName { get; set; } = "";
    public int Talent { get; set; }
    public int[] HealthValue { get; set; } = [];
    public int[] ApValue { get; set; } = [];
    public int[] DppValue { get; set; } = [];
    public int[] DmpValue { get; set; } = [];
}

/// <summary>One of the four steps of a quality. Id: hero × 1000 + quality × 10 + place.</summary>
public sealed class CardQualityLevelData
{
    public int Id { get; set; }
    public int CardId { get; set; }
    public string ColorDesc { get; set; } = "";
    public string StepName { get; set; } = "";
    public int Quality { get; set; }
    public string CardName { get; set; } = "";
    public int Step { get; set; }
    public int NeedLevel { get; set; }
    public int Property { get; set; }
    public int Value { get; set; }
    public int[] Item { get; set; } = [];
    public int[] ItemNum { get; set; } = [];
    public int NeedCoin { get; set; }
    public string StepIcon { get; set; } = "";
}

/// <summary>A link in a hero's aptitude chain, which starts at hero × 100 + 11.</summary>
public sealed class AptitudeTableData
{
    public int Id { get; set; }
    public int PreId { get; set; }
    public int NextId { get; set; }
    public int CardId { get; set; }
    public int Talent { get; set; }
    public int Step { get; set; }

    /// <summary>1 is trained in six steps, 2 is a breakthrough made at once.</summary>
    public int Type { get; set; }
    public int NeedCardLevel { get; set; }
    public int NeedCardStar { get; set; }
    public int[] NeedCoins { get; set; } = [];
    public int[] NeedOres { get; set; } = [];
    public int[] NeedItemIds { get; set; } = [];
    public int[] NeedItemCounts { get; set; } = [];

    /// <summary>The stats that the bonuses raise.</summary>
    public int[] EffectIndex { get; set; } = [];
    public int[] EffectValue { get; set; } = [];
}
