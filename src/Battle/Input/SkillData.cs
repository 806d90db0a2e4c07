namespace Lanternfall.Battle;

/// <summary>An active, passive or god passive skill. The last three digits of its id are its level.</summary>
public sealed class SkillData
{
    public int Id { get; set; }
    public SkillType Type { get; set; }
    public string SkillName { get; set; } = "";

    /// <summary>The change of energy on firing: negative is a cost.</summary>
    public int DeitaMp { get; set; }
    public string Img { get; set; } = "";
    public string CutInMic { get; set; } = "";

    /// <summary>Energy drained from the target by each hit.</summary>
    public long AbsorbMP { get; set; }
    public DamageType SkillDamageType { get; set; }
    public TargetSelect SkillTarget { get; set; }
    public TargetCamp SkillTargetCamp { get; set; }
    public RoleProperty EffectProperty { get; set; }

    /// <summary>Strength in ten-thousandths of the attacker's attack: negative damages, positive heals.</summary>
    public long EffectValue { get; set; }

    /// <summary>A flat amount, signed like <see cref="EffectValue"/>.</summary>
    public long AddDamage { get; set; }
    public int BuffId { get; set; }
    public TargetSelect BufferTarget { get; set; }
    public TargetCamp BufferTargetCamp { get; set; }

    /// <summary>The chance, in ten-thousandths, that the buff lands on each of its targets.</summary>
    public long BuffComeProb { get; set; }
    public BuffCompType CompType1 { get; set; }
    public BuffStatusType ComStatus1 { get; set; }
    public int ComBuffId1 { get; set; }
    public int ComId1 { get; set; }
    public BuffCompType CompType2 { get; set; }
    public BuffStatusType ComStatus2 { get; set; }
    public int ComBuffId2 { get; set; }
    public int ComId2 { get; set; }
    public RoleProperty PassivePropertyType1 { get; set; }
    public RoleProperty PassivePropertyType2 { get; set; }
    public long PassivePropertyValue1 { get; set; }
    public long PassivePropertyValue2 { get; set; }

    public SkillData Copy() => (SkillData)MemberwiseClone();
}
