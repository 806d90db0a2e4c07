namespace Lanternfall.Rules.Tables;

/// <summary>A state that a skill puts on a role.</summary>
public sealed class BuffTableData
{
    public int Id { get; set; }
    public int Level { get; set; }
    public string Name { get; set; } = "";

    /// <summary>How many ticks it lasts.</summary>
    public int Round { get; set; }

    /// <summary>1 normal, 2 passive skill, 3 aura, 4 the result of an aura.</summary>
    public int BuffType { get; set; }

    /// <summary>The state itself, such as stagger or silence.</summary>
    public int Type { get; set; }
    public string FxEffectName { get; set; } = "";
    public string FxEffectAnchor { get; set; } = "";

    /// <summary>1 helps, 2 harms.</summary>
    public int GainLose { get; set; }
    public int Trigger { get; set; }
    public int EffectProperty1 { get; set; }
    public int EffectType1 { get; set; }
    public float EffectValue1 { get; set; }
    public int EffectProperty2 { get; set; }
    public int EffectType2 { get; set; }
    public float EffectValue2 { get; set; }

    /// <summary>The buff released when <see cref="Trigger"/> fires.</summary>
    public int ReleaseBuffId { get; set; }
    public int TargetCamp { get; set; }
    public int Target { get; set; }
    public float BuffComeProb { get; set; }
    public string Desc { get; set; } = "";
    public string Icon { get; set; } = "";
    public string IconGallery { get; set; } = "";

    /// <summary>Sub-steps before the first tick.</summary>
    public int RoundDelay { get; set; }
    public float SkillComeProb { get; set; }

    /// <summary>A skill cast at death.</summary>
    public int ReleaseSkillId { get; set; }
}
