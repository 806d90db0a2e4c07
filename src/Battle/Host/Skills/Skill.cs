namespace Lanternfall.Battle.Host;

/// <summary>An action of a role. Firing picks the targets; the role's script then says when the hits and the buff land.</summary>
internal class Skill
{
    private const int NoAidTarget = -1;
    private const int KeepAloftEnergy = 30;
    private const int SmashDownEnergy = 50;

    public readonly SkillData data;
    public readonly Role role;

    /// <summary>The skill's <see cref="SkillSlot"/>.</summary>
    public readonly int index;

    public Skill(SkillData data, Role role, int index)
    {
        this.data = data;
        this.role = role;
        this.index = index;
        RefreshScript();
    }

    public SkillExpParserGroup? expParserGroup { get; private set; }

    /// <summary>The current firing; every unit that it schedules acts on these targets.</summary>
    public SkillProcessData? processData { get; private set; }

    public virtual bool isPassiveSkill => false;

    public virtual bool IsDeathSkill => index == SkillSlot.Death;

    public virtual bool IsPursuitSkill => false;

    public void RefreshScript() => expParserGroup = role.expGroupSet.Get((SkillExpGroupUseage)index);

    public bool IsHitSkill() => data is { EffectProperty: RoleProperty.Hp, EffectValue: < 0 };

    public bool IsCureSkill() => data is { EffectProperty: RoleProperty.Hp, EffectValue: > 0 };

    /// <param name="skillTargets">Null lets the skill choose.</param>
    public virtual void fire(Role[]? skillTargets, bool changeMp)
    {
        role.events.postEvent(new BattleEvent_PreFireSkill(role, this));
        role.hasSkilled = true;
        if (changeMp)
            role.TryChangePropertity(RoleProperty.Mp, GetDeitaMp());

        var firing = processData = new(this);
        var targets = skillTargets ?? SelectSkillTargets();
        var aidTarget = NoAidTarget;
        if (targets is [{ } target] && ProtectorOf(target) is { } protector)
        {
            protector.SetAidProtection(true);
            aidTarget = target.roleIndex;
            targets = [protector];
        }

        if (!CanFireTo(targets))
            return;
        if (expParserGroup is null)
        {
            HostDebuger.LogError($"{role} has no script group {(SkillExpGroupUseage)index} for skill {data.Id}.");
            return;
        }

        firing.skillTargets = targets;
        if (data.BuffId != 0)
            firing.buffTargets = data.BufferTargetCamp == TargetCamp.FollowSkill ? targets : SelectBuffTargets();
        RecordFire(targets, aidTarget);
        expParserGroup.Do(firing);
        role.events.postEvent(new BattleEvent_PostFireSkill(role, this));
    }

    /// <param name="buffTargets">Those of the firing that scheduled the release, which may not be the latest.</param>
    public void ReleaseBuffs(Role?[] buffTargets)
    {
        if (data.BuffId == 0 || buffTargets.Length == 0)
            return;

        var chance = BuffChance();
        foreach (var target in buffTargets)
        {
            if (!role.dice.IsRandomHit(chance))
                continue;

            if (target is null)
                HostDebuger.LogWarning($"Skill {data.Id} aims its buff at an attacker, but {role} has not been hit.");
            else if (BuffFactory.New(data.BuffId, role) is { } buff && buff.CanAttach(target) && Combine(target))
                buff.TryAttach(target);
        }
    }

    /// <summary>The energy that firing changes: a pursuit that keeps a target aloft gains 30, one that smashes it down 50.</summary>
    public int GetDeitaMp() =>
        index switch
        {
            SkillSlot.Pursuit3 => KeepAloftEnergy,
            SkillSlot.Pursuit4 => SmashDownEnergy,
            _ => data.DeitaMp,
        };

    private Role?[] SelectSkillTargets() =>
        Camp.SelectTargets(role, data.SkillTargetCamp, data.SkillTarget, data.Type, isBuff: false);

    private Role?[] SelectBuffTargets() =>
        Camp.SelectTargets(role, data.BufferTargetCamp, data.BufferTarget, SkillType.Normal, isBuff: true);

    private static bool CanFireTo(Role?[] targets) => Array.Exists(targets, target => target is { isAlive: true });

    /// <summary>The ally who takes this skill in the target's place, if any does.</summary>
    private Role? ProtectorOf(Role target)
    {
        if (
            index != SkillSlot.Normal
            || data.SkillTargetCamp != TargetCamp.Foe
            || IsInvincibleORImmuneTargetRole(target)
        )
            return null;

        var protector = GetAidRole(target);
        return protector != target && protector?.data.Hp >= target.data.Hp ? protector : null;
    }

    /// <summary>The healthiest protector able to act; of equals, the one at the lower station.</summary>
    private static Role? GetAidRole(Role target)
    {
        Role? best = null;
        foreach (var ally in target.camp.Places[..Camp.FighterCount])
        {
            if (ally is not { isAlive: true } || !ally.HasBuffOfType(BuffStatusType.AidProtection) || !ally.CanAttack)
                continue;
            if (best is null || CompareRoleByHp(ally, best) < 0)
                best = ally;
        }
        return best;
    }

    /// <summary>Higher hit points first; of equals, the lower station first.</summary>
    public static int CompareRoleByHp(Role a, Role b) =>
        a.data.Hp != b.data.Hp ? b.data.Hp.CompareTo(a.data.Hp) : a.roleIndex.CompareTo(b.roleIndex);

    private bool IsInvincibleORImmuneTargetRole(Role target) =>
        Settlement.InvincibleImmuneJudgement(target)
        || Settlement.PhysicImmuneJudgement(this, role, target)
        || Settlement.MagicImmuneJudgement(this, role, target);

    private void RecordFire(Role?[] targets, int aidTarget)
    {
        if (role.results.SkipsRecord())
            return;

        OutFireSkill record = new() { skillIndex = index, iAidTarget = aidTarget };
        foreach (var target in targets)
        {
            if (target is not null)
                record.targets.Add(target.roleIndex);
        }
        role.results.PushOutBase(role, record);
    }

    /// <summary>Against monsters, the player's instant death is twice as likely; in raids it is damage instead.</summary>
    private int BuffChance()
    {
        var chance = (int)data.BuffComeProb;
        if (role.battle.IsPVPBattle() || !ReleasesInstantDeath())
            return chance;
        if (role.battle.IsRaid)
            return 0;
        return role.IsOurs ? chance * 2 : chance;
    }

    public bool ReleasesInstantDeath() =>
        data.BuffId != 0 && Table.GetBuffData(data.BuffId)?.Type == BuffStatusType.JiSi;

    /// <summary>Applies the combination rules that the target's states meet.</summary>
    /// <returns>Whether the skill's own buff is still to be attached.</returns>
    private bool Combine(Role target)
    {
        var meetsFirst = JudgeCompBuff(target, data.CompType1, data.ComStatus1);
        var meetsSecond = JudgeCompBuff(target, data.CompType2, data.ComStatus2);
        if (!meetsFirst && !meetsSecond)
            return true;

        var firstKeeps = meetsFirst && CompBuff(target, data.CompType1, data.ComStatus1, data.ComBuffId1);
        var secondKeeps = meetsSecond && CompBuff(target, data.CompType2, data.ComStatus2, data.ComBuffId2);
        var (comboId1, comboId2) = (meetsFirst ? data.ComId1 : 0, meetsSecond ? data.ComId2 : 0);
        ResultQueue.me.PushOutBase(new OutCombo(Battle.me.timer, role.roleIndex, target.roleIndex, comboId1, comboId2));
        return firstKeeps || secondKeeps;
    }

    private static bool JudgeCompBuff(Role target, BuffCompType rule, BuffStatusType status) =>
        rule != BuffCompType.None && target.HasBuffOfType(status);

    /// <returns>Whether the rule keeps the skill's own buff.</returns>
    private bool CompBuff(Role target, BuffCompType rule, BuffStatusType status, int resultBuffId)
    {
        if (rule is BuffCompType.APlusBEqualC or BuffCompType.APlusBEqualBC)
        {
            foreach (var consumed in target.FindBuffsByType(status))
            {
                target.RemoveBuff(consumed, isCanTriggerBuff: true);
                BuffFactory.New(resultBuffId, role)?.TryAttach(target);
            }
        }
        else if (rule is BuffCompType.APlusBEqualABC or BuffCompType.APlusBEqualAC)
        {
            BuffFactory.New(resultBuffId, role)?.TryAttach(target);
        }
        return rule is BuffCompType.APlusBEqualABC or BuffCompType.APlusBEqualBC;
    }
}
