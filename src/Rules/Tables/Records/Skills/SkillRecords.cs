namespace Lanternfall.Rules.Tables;

/// <summary>A passive skill at one level. The ids of its buffs begin with its own eight digits.</summary>
public class PassiveSkillTableData
{
    public int Id { get; set; }
    public int Level { get; set; }
    public string SkillName { get; set; } = "";
    public string Icon { get; set; } = "";
    public int Type { get; set; }
    public int Property1 { get; set; }
    public float Value1 { get; set; }
    public int Property2 { get; set; }
    public float Value2 { get; set; }
    public int BuffId { get; set; }
    public int BufferCamp { get; set; }
    public int BufferTarget { get; set; }
    public float BuffComeProb { get; set; }
    public string[] LevelUpDesc { get; set; } = [];
    public string[] LevelUpDescValue { get; set; } = [];
    public string Desc { get; set; } = "";
    public string[] DescValue { get; set; } = [];

    public string GetNewDesc() => Def_ReplaceStr.Fill(Desc, DescValue);

    public string GetLevelUpDesc(int index) => Def_ReplaceStr.Fill(LevelUpDesc[index], LevelUpDescValue);
}

/// <summary>The passive skill that an artifact grants.</summary>
public sealed class ArtifactSkillTableData : PassiveSkillTableData
{
    /// <summary>The description of the skill's active form.</summary>
    public string GetZhuDongDes() => Def_ReplaceStr.Fill(Desc, LevelUpDescValue);
}

/// <summary>A knock-up, or a follow-up attack on a role that was knocked up.</summary>
public sealed class PursuitSkillData
{
    public int Id { get; set; }
    public int CardId { get; set; }
    public int OpenLevel { get; set; }
    public int SkillGroup { get; set; }
    public int SkillQuality { get; set; }
    public string SkillName { get; set; } = "";
    public int SkillIcon { get; set; }

    /// <summary>1 knocks up by chance, 2 in set rounds; 3 follows up the first knock-up, 4 the second.</summary>
    public int SkillType { get; set; }

    /// <summary>The chance in ten-thousandths for type 1, the rounds for type 2.</summary>
    public int[] Param { get; set; } = [];

    /// <summary>A buff family: the hero's level replaces the last three digits.</summary>
    public int Buff { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>The price of raising a skill of one type from one level.</summary>
public sealed class SkillUpCoinData
{
    public int SkillLvl { get; set; }
    public int SkillType { get; set; }
    public int NeedCoin { get; set; }
}
