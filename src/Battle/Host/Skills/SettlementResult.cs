namespace Lanternfall.Battle.Host;

/// <summary>What one hit of a skill does to one target, before it is written down and applied.</summary>
internal sealed class SettlementResult(Role attacker, Role definder, Skill skill)
{
    public readonly Role attacker = attacker;
    public readonly Role definder = definder;
    public readonly Skill skill = skill;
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

    /// <summary>The change of health, so negative; 0 when the hit was stopped.</summary>
    public long damage;

    /// <summary>The damage before tripling, shields and fatigue.</summary>
    public long baseDamage;
    public long damageAdd;
    public FlyStatus flyStatus;
    public bool isJinLiao;
    public long cure;

    /// <summary>An instant-death skill dealt triple damage instead.</summary>
    public bool isJiSi;

    /// <summary>What shields absorbed.</summary>
    public long lDamageImmune;

    /// <summary>The hit's step record.</summary>
    public OutReleaseSkill Record() =>
        new()
        {
            attackerIndex = attacker.roleIndex,
            definderIndex = definder.roleIndex,
            skillIndex = skill.index,
            isHit = isHit,
            isCure = isCure,
            isFirstHit = isFirstHit,
            isLastHit = isLastHit,
            isDodge = isDodge,
            isInvincibleImmune = isInvincibleImmune,
            isPhysicImmune = isPhysicImmune,
            isMagicImmune = isMagicImmune,
            isSkillImmune = isSkillImmune,
            isCritical = isCritical,
            isAddDamage = isAddDamage,
            isSubDamage = isSubDamage,
            flyStatus = flyStatus,
            damage = damage,
            baseDamage = baseDamage,
            damageAdd = damageAdd,
            isJinLiao = isJinLiao,
            cure = cure,
            isJiSi = isJiSi,
            lDamageImmune = lDamageImmune,
        };
}
