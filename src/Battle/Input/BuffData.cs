namespace Lanternfall.Battle;

/// <summary>A state or effect that sits on a role. The last three digits of its id are its level.</summary>
public sealed class BuffData
{
    public int Id { get; set; }
    public BuffType BuffType { get; set; }
    public BuffStatusType Type { get; set; }
    public string Name { get; set; } = "";
    public string FxEffectName { get; set; } = "";
    public string FxEffectAnchor { get; set; } = "";
    public TriggerType Trigger { get; set; }
    public string TriggerParams { get; set; } = "";
    public RoleProperty EffectProperty1 { get; set; }
    public BufferEffectType EffectType1 { get; set; }
    public long EffectValue1 { get; set; }
    public RoleProperty EffectProperty2 { get; set; }
    public BufferEffectType EffectType2 { get; set; }
    public long EffectValue2 { get; set; }

    /// <summary>With <see cref="Target"/>, who receives the follow-up buff.</summary>
    public TargetCamp TargetCamp { get; set; }
    public TargetSelect Target { get; set; }

    /// <summary>The chance, in ten-thousandths, that the trigger releases the follow-up buff.</summary>
    public long BuffComeProb { get; set; }

    /// <summary>The follow-up buff.</summary>
    public int ReleaseBuffId { get; set; }

    /// <summary>The chance, in ten-thousandths, that the death skill fires.</summary>
    public long SkillComeProb { get; set; }

    /// <summary>The death skill.</summary>
    public int ReleaseSkillId { get; set; }

    /// <summary>The buff's life in rounds.</summary>
    public int Step { get; set; }
    public string Icon { get; set; } = "";
    public string IconGallery { get; set; } = "";

    /// <summary>Buff ticks added to the first round of its life.</summary>
    public int RoundDelay { get; set; }

    /// <summary>Whether it helps or harms its carrier, which is what dispels go by.</summary>
    public GainLose Gainlose { get; set; }

    public BuffData Copy() => (BuffData)MemberwiseClone();
}
