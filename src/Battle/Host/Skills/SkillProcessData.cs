namespace Lanternfall.Battle.Host;

/// <summary>One firing of a skill, with the targets chosen at that moment.</summary>
internal sealed record SkillProcessData(Skill skill, Role?[] skillTargets, Role?[] buffTargets);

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
