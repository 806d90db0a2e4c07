namespace Lanternfall.Battle.Host;

/// <summary>One firing of a skill, with the targets chosen at that moment.</summary>
internal sealed class SkillProcessData(Skill skill)
{
    public Role attacker => skill.role;

    public Skill skill { get; } = skill;

    /// <summary>Chosen once the firing has begun.</summary>
    public Role?[] skillTargets { get; set; } = [];

    public Role?[] buffTargets { get; set; } = [];

    /// <summary>No firing comes from a passive skill.</summary>
    public bool isPassiveSkillAttack => false;

    public bool isNeedToChangeMp { get; init; } = true;
}

/// <summary>The phases of a firing. Nothing reads them.</summary>
internal enum SkillProcessType
{
    SelectorTarget = 0,
    ParsingSkillExpression = 1,
    ReleaseBullets = 2,
    ReleaseBuffs = 3,
}

internal readonly record struct BeHitData(Role attacker, Skill skill, bool isFirstHit);

internal readonly record struct BeDamageData(
    Role attacker,
    Skill skill,
    long damage,
    FlyStatus flyStatus,
    bool isFirstHit,
    bool isLastHit,
    bool isCritical
);

internal readonly record struct BeCureData(Role attacker, Skill skill, long cure);
