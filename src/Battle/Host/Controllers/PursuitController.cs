namespace Lanternfall.Battle.Host;

/// <summary>A hit may launch its target, which the attacker's allies can then keep aloft and smash down.</summary>
internal sealed class PursuitController : BattleController
{
    private const long PursuitDamageShare = 7000;
    private const int Nobody = -1;

    /// <summary>Only the first role to be launched in a step is pursued.</summary>
    private int indexOfBePursuitRole = Nobody;

    public override void ResetStep() => indexOfBePursuitRole = Nobody;

    /// <summary>Nothing outlasts a step, so a new battle has nothing to forget.</summary>
    public void Reset() { }

    public override IReadOnlyList<BattleEventType> Hears { get; } = [BattleEventType.RoleBeDamage];

    public override void onEvent(BattleEvent evt)
    {
        if (
            evt is BattleEvent_RoleBeDamage { role: var target }
            && CanBePursuit(target)
            && GetPursuitRoleAndSkill(target.flyStatus, target.foeCamp) is var (pursuer, skill)
            && GetPursuitDelay(out var delay, skill, pursuer, target)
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

    /// <summary>A pursuit deals less than the same blow struck in turn.</summary>
    public static void AdjustDamage(ref long damage, Skill skill, Role attacker, Role definder)
    {
        if (skill.index is SkillSlot.Pursuit3 or SkillSlot.Pursuit4)
            damage = damage * PursuitDamageShare / Whole;
    }

    private static bool Launches(Skill skill, Role attacker) =>
        attacker.pusuit2?.Param.Contains(Battle.me.round) == true
        || (skill.index == SkillSlot.Normal && attacker.pusuit1 is { } launch && DrawChance(launch));

    private static bool DrawChance(PursuitSkillData pursuit) =>
        pursuit.Param is [var chance, ..] && RandomHelper.me.IsRandomHit(chance);

    public bool CanBePursuit(Role role)
    {
        if (!role.HasScript(SkillExpGroupUseage.fukong01))
            return false;
        if (indexOfBePursuitRole == Nobody && role.flyStatus is FlyStatus.Fly or FlyStatus.RepeatFly)
            indexOfBePursuitRole = role.roleIndex;
        return indexOfBePursuitRole == role.roleIndex;
    }

    /// <summary>Prefers a role with only the pursuit that is needed, saving those with both for the next blow.</summary>
    public static (Role Role, PursuitSkill Skill)? GetPursuitRoleAndSkill(FlyStatus flyStatus, Camp camp)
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
        return skill is not null && DrawChance(skill.pursuitData) ? (skill.role, skill) : null;
    }

    /// <summary>The candidate who moves first: higher speed, then the lower station.</summary>
    private static Role? Fastest(Camp camp, Predicate<Role> filter)
    {
        List<Role> candidates = [];
        AddPursuitRoleToCandidate(candidates, camp, filter);
        candidates.Sort(Battle.CompareRoleBySp);
        return candidates.FirstOrDefault();
    }

    /// <summary>Adds the fighters of the camp that live, have not acted in this step, can attack and pass the filter.</summary>
    public static void AddPursuitRoleToCandidate(List<Role> list, Camp camp, Predicate<Role> filter)
    {
        for (var position = 0; position < Camp.FighterCount; position++)
        {
            if (
                camp.GetRoleByIndex(position) is { isAlive: true, hasSkilled: false, CanAttack: true } role
                && filter(role)
            )
                list.Add(role);
        }
    }

    public static bool FilterPursuitRoleWithOnlyType3(Role role) => role is { pursuit3: not null, pursuit4: null };

    public static bool FilterPursuitRoleWithOnlyType4(Role role) => role is { pursuit3: null, pursuit4: not null };

    public static bool FilterPursuitRoleBothType3AndType4(Role role) =>
        role is { pursuit3: not null, pursuit4: not null };

    /// <summary>How long to wait for the blow to meet the target in its flight; false if a script does not say.</summary>
    public static bool GetPursuitDelay(out long delay, PursuitSkill skill, Role attacker, Role definder)
    {
        var flight = definder.expGroupSet.Get(
            definder.flyStatus == FlyStatus.Fly ? SkillExpGroupUseage.fukong01 : SkillExpGroupUseage.fukong02
        );
        var strike = attacker.expGroupSet.Get(
            skill.index == SkillSlot.Pursuit3 ? SkillExpGroupUseage.combo01 : SkillExpGroupUseage.combo02
        );
        var release =
            strike?.GetByType(SkillExpType.ReleaseSkill)?.delay ?? strike?.GetByType(SkillExpType.FireBullet)?.delay;
        var hitTime = (flight?.GetByType(SkillExpType.PlayAnimation) as SkillExp_PlayAnimation)?.m_fHitTime;
        var found = (long?)(hitTime * TimeUnitsPerSecond) - release;
        delay = found ?? 0;
        return found is not null;
    }
}
