namespace Lanternfall.Rules.Tables;

/// <summary>An artifact. It has an item row of the same id.</summary>
public sealed class ArtifactTableData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>The slot, 1 or 2.</summary>
    public int Type { get; set; }
    public int Quality { get; set; }

    /// <summary>Entry s is the number of copies for the step from s stars.</summary>
    public int[] StarNeed { get; set; } = [];
    public int[] BaseAttrProperty { get; set; } = [];
    public int[] BaseAttrValue { get; set; } = [];

    /// <summary>Its group in <see cref="ArtifacetStrengthenTableData"/>.</summary>
    public int Strengthen { get; set; }
}

/// <summary>The experience that fills an artifact level. Id: quality × 1000 + level.</summary>
public sealed class ArtifactLevelData
{
    public int Id { get; set; }
    public int Level { get; set; }
    public string Quality { get; set; } = "";
    public int NeedExp { get; set; }
}

/// <summary>What an artifact's level adds. Id: group × 1000 + level.</summary>
public sealed class ArtifacetStrengthenTableData
{
    public int Id { get; set; }
    public int Type { get; set; }
    public int Level { get; set; }
    public int[] Attr { get; set; } = [];
    public int[] AttrValue { get; set; } = [];
}

/// <summary>What an artifact's stars add. Id: artifact × 10 + stars.</summary>
public sealed class ArtifactStarTableData
{
    public int Id { get; set; }
    public int ArtifactId { get; set; }
    public int ArtifactStar { get; set; }
    public int[] StarAttr { get; set; } = [];
    public int[] StarAttrValue { get; set; } = [];
    public int Skill1Id { get; set; }
    public int Skill2Id { get; set; }
    public int SkillFP { get; set; }
}

/// <summary>The strengthening mastery (101) or the star mastery (201), with four values for each level.</summary>
public sealed class ArtifactSuitData
{
    public int Id { get; set; }
    public int SuitType { get; set; }
    public int[] NeedValue { get; set; } = [];
    public int[] Type { get; set; } = [];
    public int[] Values { get; set; } = [];
}
