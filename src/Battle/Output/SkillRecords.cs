namespace Lanternfall.Battle;

public sealed class OutFireSkill() : OutBase(OutType.OutFireSkill)
{
    public int skillIndex;
    public List<int> targets = [];

    /// <summary>The station first aimed at, when a protecting ally took its place; otherwise -1.</summary>
    public int iAidTarget = -1;
}

/// <summary>One hit of a skill on one target.</summary>
public sealed class OutReleaseSkill() : OutBase(OutType.OutReleaseSkill)
{
    public int attackerIndex;
    public int definderIndex;
    public int skillIndex;

    /// <summary>The skill is one that damages, whether or not this hit got through.</summary>
    public bool isHit;
    public bool isCure;
    public bool isFirstHit;
    public bool isLastHit;
    public bool isDodge;
    public bool isInvincibleImmune;
    public bool isPhysicImmune;
    public bool isMagicImmune;
    public bool isSkillImmune;
    public bool isCritical;
    public bool isAddDamage;
    public bool isSubDamage;
    public FlyStatus flyStatus;

    /// <summary>The change of health, so negative.</summary>
    public long damage;

    /// <summary>The damage before tripling, shields and fatigue.</summary>
    public long baseDamage;
    public long damageAdd;
    public bool isJinLiao;
    public long cure;

    /// <summary>An instant-death skill dealt triple damage instead.</summary>
    public bool isJiSi;

    /// <summary>What shields absorbed.</summary>
    public long lDamageImmune;
}

/// <summary>A skill's buff combined with a state of its target. A rule that was not met has the id 0.</summary>
public sealed class OutCombo(long time, int attackerIndex, int definderIndex, int comboId1, int comboId2)
    : OutBase(OutType.OutCombo, time, definderIndex)
{
    public int comboId1 = comboId1;
    public int comboId2 = comboId2;
    public int attackerIndex = attackerIndex;
    public int definderIndex = definderIndex;
}

public sealed class OutAddSkill(long time, int roleIndex, SkillData skillData)
    : OutBase(OutType.OutAddSkill, time, roleIndex)
{
    public SkillData skillData = skillData;
}

public sealed class OutRemoveSkill(long time, int roleIndex, int skillIndex)
    : OutBase(OutType.OutRemoveSkill, time, roleIndex)
{
    public int skillIndex = skillIndex;
}

public sealed class OutChangeSkill(long time, int roleIndex, int skillIndex, SkillData skillData)
    : OutBase(OutType.OutChangeSkill, time, roleIndex)
{
    public int skillIndex = skillIndex;
    public SkillData skillData = skillData;
}

/// <summary>Standing, launched, kept in the air or smashed down.</summary>
public enum FlyStatus
{
    Normal = 0,
    Fly = 1,
    RepeatFly = 2,
    HitDown = 3,
}
