namespace Lanternfall.Rules.Tables;

/// <summary>The experience that fills one god level.</summary>
public sealed class LevelAnimalData
{
    public int Id { get; set; }
    public int Exp { get; set; }
}

/// <summary>What a god's level adds. Id: god × 1000 + level.</summary>
public sealed class GodAnimalData
{
    public int Id { get; set; }
    public int AnimalId { get; set; }
    public int Level { get; set; }
    public int Hp { get; set; }
    public int Ap { get; set; }
    public int Dpp { get; set; }
    public int BetterExp { get; set; }
    public int Dmp { get; set; }
    public int Tp { get; set; }
    public int Dtp { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>The whole bonus of a god's stars. Id: god × 100 + stars.</summary>
public sealed class AnimationUpStarData
{
    public int Id { get; set; }
    public int AnimalId { get; set; }
    public int Star { get; set; }
    public int NeedExp { get; set; }
    public int Hp { get; set; }
    public int Ap { get; set; }
    public int Dpp { get; set; }
    public int Dmp { get; set; }
    public int Tp { get; set; }
    public int Dtp { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>The three ways to work towards a god's next star. Id: god × 100 + stars.</summary>
public sealed class GodAnimalStarupCost
{
    public int Id { get; set; }
    public int AnimalId { get; set; }
    public int Star { get; set; }

    /// <summary>Each cost is two reward triples: the material, then the money.</summary>
    public int[] NormalGrow { get; set; } = [];
    public int NormalExp { get; set; }
    public int[] BetterGrow { get; set; } = [];
    public int BetterExp { get; set; }
    public int[] BestGrow { get; set; } = [];
    public int BestExp { get; set; }
}

/// <summary>A god's talent slots.</summary>
public sealed class TalentTreeData
{
    public int Id { get; set; }

    /// <summary>The first talent id of each slot.</summary>
    public int[] TIdArr { get; set; } = [];

    /// <summary>The stars that open each slot.</summary>
    public int[] TLimitStar { get; set; } = [];
}

/// <summary>One level of a god's talent. The next level is the next id.</summary>
public sealed class TalentUpData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Icon { get; set; }
    public int Item { get; set; }
    public int Num { get; set; }
    public int SkillId { get; set; }

    /// <summary>0 strengthens the god, anything else the heroes beside it.</summary>
    public int Target { get; set; }

    /// <summary>The stat that <see cref="Value1"/> raises; 0 for none.</summary>
    public int Arr1 { get; set; }
    public int Value1 { get; set; }
    public int Arr2 { get; set; }
    public int Value2 { get; set; }
    public string Desc { get; set; } = "";
    public string[] DescValue { get; set; } = [];

    public string GetNewDesc() => Def_ReplaceStr.Fill(Desc, DescValue);
}
