/*
 * Runs a skill's usual firing and then attaches an optional buff, at a level taken from the role,
 * to the targets that the caller passed in.
 */
namespace Lanternfall.Battle.Host;

/// <summary>The values of <see cref="PursuitSkillData.SkillType"/>.</summary>
internal static class PursuitKind
{
    public const int LaunchByChance = 1;
    public const int LaunchInRounds = 2;
    public const int KeepAloft = 3;
    public const int SmashDown = 4;
}

/// <summary>A role's normal attack, struck out of turn at a target in the air.</summary>
internal sealed class PursuitSkill(SkillData data, PursuitSkillData pursuitData, Role role, int index)
    : Skill(data, role, index)
{
    private const int MaxBuffLevel = 80;

    public readonly PursuitSkillData pursuitData = pursuitData;
    /// <summary>
    /// Fixed at construction: a Buff of 12001 becomes 12080 for a role of level 95, and a Buff
    /// below 1 gives 0, meaning none.
    /// </summary>
    private readonly int buffId =
        pursuitData.Buff >= 1 ? Table.WithLevel(pursuitData.Buff, Math.Min(role.data.Level, MaxBuffLevel)) : 0;

    public override bool IsPursuitSkill => true;

    public override void fire(Role[]? skillTargets, bool changeMp)
    {
        base.fire(skillTargets, changeMp);
        if (buffId == 0)
            return;

        // When null lets the base choose the targets, they get no buff here.
        foreach (var target in skillTargets ?? [])
            BuffFactory.New(buffId, role)?.TryAttach(target);
    }
}
