namespace Lanternfall.Battle.Host;

/// <summary>A hit may launch its target, which the attacker's allies can then keep aloft and smash down.</summary>
internal sealed class PursuitController : BattleController
{
    private const long PursuitDamageShare = 7000;
    private const int Nobody = -1;

    /// <summary>Only the first role to be launched in a step is pursued.</summary>
    private int indexOfBePursuitRole = Nobody;

    public override void ResetStep() => indexOfBePursuitRole = Nobody;

    public override IReadOnlyList<BattleEventType> Hears { get; } = [BattleEventType.RoleBeDamage];

    public override void onEvent(BattleEvent evt)
    {
        if (
            evt is BattleEvent_RoleBeDamage { role: var target }
            && CanBePursuit(target)
            && GetPursuitRoleAndSkill(target.flyStatus, target.foeCamp) is { } skill
            && GetPursuitDelay(skill, target) is { } delay
        )
        {
            ExecQueue.me.Push(new ExecFireSkill(Battle.me.timer + delay, skill, [target], changeMp: true));
        }
    }

    /// <summary>Where a hit leaves its target.</summary>
    public static FlyStatus FlyStatusSettlement(Skill skill, Role attacker, Role definder, bool isLastHit)
    {
        if (!isLastHit || !definder.CanBeHitFly)
            return FlyStatus.Normal;

        if (skill is PursuitSkill pursuit)
        {
            return (definder.flyStatus, pursuit.pursuitData.SkillType) switch
            {
                (FlyStatus.Fly, PursuitKind.KeepAloft) => FlyStatus.RepeatFly,
                (FlyStatus.Fly or FlyStatus.RepeatFly, PursuitKind.SmashDown) => FlyStatus.HitDown,
                _ => FlyStatus.Normal,
            };
        }

        var isLaunched =
            skill.index != SkillSlot.Big && definder.flyStatus == FlyStatus.Normal && Launches(skill, attacker);
        return isLaunched ? FlyStatus.Fly : FlyStatus.Normal;
    }

    public static long AdjustDamage(long damage, Skill skill) =>
        skill is PursuitSkill ? damage * PursuitDamageShare / Whole : damage;

    private static bool Launches(Skill skill, Role attacker) =>
        attacker.pusuit2?.Param.Contains(Battle.me.round) == true
        || (skill.index == SkillSlot.Normal && attacker.pusuit1 is { } launch && DrawChance(launch));

    private static bool DrawChance(PursuitSkillData pursuit) =>
        pursuit.Param is [var chance, ..] && RandomHelper.me.IsRandomHit(chance);

    private bool CanBePursuit(Role role)
    {
        if (!role.HasScript(SkillExpGroupUseage.fukong01))
            return false;
        if (indexOfBePursuitRole == Nobody && role.flyStatus is FlyStatus.Fly or FlyStatus.RepeatFly)
            indexOfBePursuitRole = role.roleIndex;
        return indexOfBePursuitRole == role.roleIndex;
    }

    /// <summary>Prefers a role with only the pursuit that is needed, saving those with both for the next blow.</summary>
    private static PursuitSkill? GetPursuitRoleAndSkill(FlyStatus flyStatus, Camp camp)
    {
        var skill = flyStatus switch
        {
            FlyStatus.Fly => Fastest(camp, FilterPursuitRoleWithOnlyType3)?.pursuit3
                ?? Fastest(camp, FilterPursuitRoleBothType3AndType4)?.pursuit3
                ?? Fastest(camp, FilterPursuitRoleWithOnlyType4)?.pursuit4,
            FlyStatus.RepeatFly => Fastest(camp, FilterPursuitRoleWithOnlyType4)?.pursuit4
                ?? Fastest(camp, FilterPursuitRoleBothType3AndType4)?.pursuit4,
            _ => null,
        };
        return skill is not null && DrawChance(skill.pursuitData) ? skill : null;
    }

    /// <summary>The candidate who moves first: higher speed, then the lower station.</summary>
    private static Role? Fastest(Camp camp, Predicate<Role> filter)
    {
        List<Role> candidates = [];
        AddPursuitRoleToCandidate(candidates, camp, filter);
        candidates.Sort(Battle.CompareRoleBySp);
        return candidates.FirstOrDefault();
    }

    /// <summary>Adds the fighters of the camp that stand, have not acted in this step, can attack and pass the filter.</summary>
    private static void AddPursuitRoleToCandidate(List<Role> list, Camp camp, Predicate<Role> filter) =>
        list.AddRange(camp.All().Where(role => filter(role) && !role.hasSkilled && role.CanAttack));

    private static bool FilterPursuitRoleWithOnlyType3(Role role) => role is { pursuit3: not null, pursuit4: null };

    private static bool FilterPursuitRoleWithOnlyType4(Role role) => role is { pursuit3: null, pursuit4: not null };

    private static bool FilterPursuitRoleBothType3AndType4(Role role) =>
        role is { pursuit3: not null, pursuit4: not null };

    /// <summary>How long to wait for the blow to meet the target in its flight; null if a script does not say.</summary>
    private static long? GetPursuitDelay(PursuitSkill skill, Role target)
    {
        var flight = target.expGroupSet.Get(
            target.flyStatus == FlyStatus.Fly ? SkillExpGroupUseage.fukong01 : SkillExpGroupUseage.fukong02
        );
        var strike = skill.role.expGroupSet.Get((SkillExpGroupUseage)skill.index);
        var release =
            strike?.GetByType(SkillExpType.ReleaseSkill)?.delay ?? strike?.GetByType(SkillExpType.FireBullet)?.delay;
        var hitTime = (flight?.GetByType(SkillExpType.PlayAnimation) as SkillExp_PlayAnimation)?.m_fHitTime;
        return (long?)(hitTime * TimeUnitsPerSecond) - release;
    }
}
