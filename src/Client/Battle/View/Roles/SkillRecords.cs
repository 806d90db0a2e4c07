namespace Lanternfall.Client;

/// <summary>One firing of a skill: what the commands of its script act on.</summary>
/// <param name="skillTargets">The role at each target station, in the record's order; none where a station is empty.</param>
public sealed record SkillProcessData(ClientRole attacker, BattleClient.Skill? skill, ClientRole?[] skillTargets)
{
    /// <summary>The first target: none when the record names none, or when its first station is empty.</summary>
    public ClientRole? curSkillTarget => skillTargets.FirstOrDefault();

    /// <summary>The targets that stand on their stations, in order.</summary>
    public ClientRole[] presentTargets => [.. skillTargets.OfType<ClientRole>()];
}

/// <summary>One hit, as its victim shows it.</summary>
/// <param name="damage">The change of health, so negative.</param>
public sealed record BeDamageData(
    ClientRole attacker,
    BattleClient.Skill? skill,
    float damage,
    bool isCritical,
    FlyStatus flyStatus
)
{
    /// <summary>The victim's own script for being hit.</summary>
    public BattleClient.Skill? selfbehitskill { get; init; }

    /// <summary>The shot that struck, for a hit that a bullet brought; none otherwise.</summary>
    public ClientBullet? bullet { get; init; }

    public bool isFirstRelease { get; init; } = true;
    public bool isLastRelease { get; init; } = true;
    public bool isAddDamage { get; init; }
    public bool isSubDamage { get; init; }
}

/// <summary>One heal, as its receiver would show it; the records bring heals as changes of health instead.</summary>
public sealed record BeCureData(ClientRole attacker, BattleClient.Skill? skill, float cure);

/// <summary>One strike without its figures; the records bring every strike as a hit instead.</summary>
public sealed record BeHitData(
    ClientRole attacker,
    BattleClient.Skill? skill,
    ClientBullet? bullet,
    bool isFirstRelease = true
);
