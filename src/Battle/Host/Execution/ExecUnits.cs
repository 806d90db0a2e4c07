/*
 * Holds the kinds of timed work that make up a step, which ExecQueue pops in order of time and
 * runs through Do. Events that RealDo posts are delivered only once it returns, so receivers react
 * to the finished unit. A unit may push others, as a shot pushes the firing of its skill, and what
 * runs in between can change the role it acts on.
 */
namespace Lanternfall.Battle.Host;

internal sealed class ExecShot(long time, ShotData shotData) : ExecUnit(time)
{
    protected override void RealDo()
    {
        if (Battle.me.RoleAt(shotData.roleidx) is not { } role || ChooseSkill(role) is not { } skill)
            return;

        new BattleEvent_RoleShot(role, skill).post();
        // It has the shot's own time, so it queues behind units already waiting for that moment,
        // and the shot event is delivered before it runs.
        ExecQueue.me.Push(new ExecFireSkill(time, skill, targets: null, changeMp: true));
    }

    /// <summary>
    /// An automatic shot ignores skillidx. A manual one gets only the slot it names: if the big
    /// skill cannot be used, the result is null, not the small skill.
    /// </summary>
    private Skill? ChooseSkill(Role role) =>
        shotData switch
        {
            { isManual: false } => role.SelectNextSkill(),
            { skillidx: SkillSlot.Big } when role.CanUseBigSkill() => role.skill2,
            { skillidx: SkillSlot.Small } when role.CanUseSmallSkill() => role.skill1,
            _ => null,
        };
}

/// <param name="targets">Null lets the skill choose.</param>
internal sealed class ExecFireSkill(long time, Skill skill, Role[]? targets, bool changeMp) : ExecUnit(time)
{
    public int GetSkillRoleIndex() => skill.role.roleIndex;

    protected override void RealDo()
    {
        if (skill.role.isAlive)
            skill.fire(targets, changeMp);
    }
}

/// <summary>One hit of a skill, on all its targets.</summary>
internal sealed class ExecReleaseSkill(
    long time,
    SkillProcessData skillProcessData,
    bool isFirstReleaseSkill,
    bool isLastReleaseSkill
) : ExecUnit(time)
{
    protected override void RealDo()
    {
        foreach (var target in skillProcessData.skillTargets)
        {
            if (target is not null)
                Settlement.SkillSettlement(
                    skillProcessData.skill,
                    skillProcessData.skill.role,
                    target,
                    isFirstReleaseSkill,
                    isLastReleaseSkill
                );
        }
    }
}

internal sealed class ExecReleaseBuff(long time, SkillProcessData skillProcessData) : ExecUnit(time)
{
    protected override void RealDo() => skillProcessData.skill.ReleaseBuffs(skillProcessData.buffTargets);
}

internal sealed class ExecRoleChangePropertity(long time, Role role, RoleProperty roleProperty, long deita)
    : ExecUnit(time)
{
    protected override void RealDo() => role.ChangePropertity(roleProperty, deita);
}

internal sealed class ExecRoleToDeath(long time, Role role) : ExecUnit(time)
{
    protected override void RealDo()
    {
        if (role.isDeath)
            return;

        // Buffs go first, so CanTriggerDeathSkill is asked of a role already cleared; Death comes
        // last, after the death skill was tried.
        role.ClearBuff();
        if (role.CanTriggerDeathSkill)
            role.deathSkill.TryFire();
        role.Death();
    }
}

internal sealed class ExecBuffStep(long time) : ExecUnit(time)
{
    protected override void RealDo()
    {
        HostDebuger.Log("BattleHost: ExecBuffStep.RealDo");
        Battle.me.ProcessBuff();
    }
}

internal sealed class ExecCustomOper(long time, Action action) : ExecUnit(time)
{
    protected override void RealDo() => action();
}

internal sealed class AttachBuffToTarget(long time, Buff buff, Role target) : ExecUnit(time)
{
    /// <summary>
    /// Time 0 does not matter in the tail queue, whose units take the clock's time when their step
    /// starts. Through Push it would sort ahead of later times.
    /// </summary>
    public AttachBuffToTarget(MatchingTime matchTime, Buff buff, Role target)
        : this(0L, buff, target) => this.matchTime = matchTime;

    protected override void RealDo() => buff.TryAttach(target);
}
