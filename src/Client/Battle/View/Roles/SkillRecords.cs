namespace Lanternfall.Client;

/// <summary>One firing of a skill: what the commands of its script act on.</summary>
public sealed record SkillProcessData(ClientRole attacker, BattleClient.Skill? skill, ClientRole[] skillTargets)
{
    public ClientRole? curSkillTarget => skillTargets.FirstOrDefault();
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

    public bool isFirstRelease { get; init; } = true;
    public bool isLastRelease { get; init; } = true;
}
