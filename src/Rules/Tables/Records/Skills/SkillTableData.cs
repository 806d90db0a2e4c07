namespace Lanternfall.Rules.Tables;

/// <summary>An active skill at one level, which is the last three digits of the id.</summary>
public sealed class SkillTableData
{
    public int Id { get; set; }
    public int Level { get; set; }
    public string SkillName { get; set; } = "";
    public string Icon { get; set; } = "";
    public string Img { get; set; } = "";

    /// <summary>The stem of the cut-in voices of a big skill.</summary>
    public string CutInMic { get; set; } = "";

    /// <summary>0 normal, 1 small, 2 big.</summary>
    public int Type { get; set; }
    public int MultiStrike { get; set; }

    /// <summary>The change in the user's energy.</summary>
    public int DeitaMp { get; set; }

    /// <summary>Energy taken from each role that is hit.</summary>
    public float AbsorbMP { get; set; }
    public int SkillDamageType { get; set; }
    public int SkillCamp { get; set; }
    public int SkillTarget { get; set; }

    /// <summary>A factor on attack: negative harms, positive heals.</summary>
    public float EffectValue { get; set; }
    public float AddDamage { get; set; }
    public int BuffId { get; set; }
    public int BufferCamp { get; set; }
    public int BufferTarget { get; set; }

    /// <summary>In ten-thousandths.</summary>
    public float BuffComeProb { get; set; }

    /// <summary>A combo: a target in state <see cref="ComStatus1"/> gains <see cref="ComBuffId1"/>.</summary>
    public int CompType1 { get; set; }
    public int ComStatus1 { get; set; }
    public int ComBuffId1 { get; set; }
    public int ComId1 { get; set; }
    public int CompType2 { get; set; }
    public int ComStatus2 { get; set; }
    public int ComBuffId2 { get; set; }
    public int ComId2 { get; set; }
    public string[] LevelUpDesc { get; set; } = [];
    public string[] LevelUpDescValue { get; set; } = [];
    public string Desc { get; set; } = "";
    public string[] DescValue { get; set; } = [];

    public string GetNewDesc() => Def_ReplaceStr.Fill(Desc, DescValue);

    public string GetLevelUpDesc(int index) => Def_ReplaceStr.Fill(LevelUpDesc[index], LevelUpDescValue);
}
