namespace Lanternfall.Battle.Host;

/// <summary>Works out what one hit does to one target. Damage is negative, and every division truncates.</summary>
internal static class Settlement
{
    private const long MinHitRate = 3000;
    private const long CriticalFactor = 15000;
    private const long DefenceWeight = 3;
    private const long InstantDeathFactor = 3;

    /// <summary>The energy that a role would gain by losing all its health.</summary>
    private const long EnergyForWholeHealth = 1000;

    /// <summary>Three of the first heroes land no critical hits, and make no draw for one, up to this level.</summary>
    private const int LastLevelWithoutCriticals = 10;

    /// <summary>The percentages by which the hits of a skill with several of them vary.</summary>
    private static readonly long[] randomArray = [80, 85, 90, 95, 100, 105, 110, 115];

    public static void SkillSettlement(Skill skill, Role target, bool isFirstHit, bool isLastHit)
    {
        var caster = skill.role;
        OutReleaseSkill hit = new()
        {
            attackerIndex = caster.roleIndex,
            definderIndex = target.roleIndex,
            skillIndex = skill.index,
            isHit = skill.IsHitSkill(),
            isCure = skill.IsCureSkill(),
            isFirstHit = isFirstHit,
            isLastHit = isLastHit,
        };
        target.bIsLastHit = isLastHit;
        if (hit.isHit)
            CalculateDamage(hit, skill, caster, target);
        if (hit.isCure)
            CalculateCure(hit, skill, caster, target);
        target.results.PushOutBase(target, hit);

        if (hit.isHit)
            target.BeHit(new(caster, skill, isFirstHit));
        if (hit.damage != 0)
            target.BeDamage(new(caster, skill, hit.damage, hit.flyStatus, isFirstHit, isLastHit, hit.isCritical));
        if (hit.cure != 0)
            target.BeCure(new(caster, skill, hit.cure));
    }

    public static bool InvincibleImmuneJudgement(Role defender) => defender.HasBuffOfType(BuffStatusType.Invincible);

    public static bool PhysicImmuneJudgement(Skill skill, Role defender) =>
        skill.data.SkillDamageType == DamageType.PhysicDamage && defender.HasBuffOfType(BuffStatusType.PhyImmune);

    public static bool MagicImmuneJudgement(Skill skill, Role defender) =>
        skill.data.SkillDamageType == DamageType.MagicDamage && defender.HasBuffOfType(BuffStatusType.MagImmune);

    private static bool SkillImmuneJudgement(Skill skill, Role defender) =>
        skill.data.Type
            is SkillType.Normal
                or SkillType.Small
                or SkillType.Big
                or SkillType.Pursuit3
                or SkillType.Pursuit4
        && defender.HasBuffOfType(BuffStatusType.SkillImmune);

    private static void CalculateDamage(OutReleaseSkill hit, Skill skill, Role attacker, Role defender)
    {
        if (IsStopped(hit, skill, attacker, defender))
            return;

        hit.flyStatus = PursuitController.FlyStatusSettlement(skill, attacker, defender, hit.isLastHit);
        var hits = HitCount(skill);
        var damage = PursuitController.AdjustDamage(DamageSettlement(skill, attacker, defender), skill) / hits;
        if (hits > 1)
            damage = damage * randomArray[attacker.dice.GetRandomNum(randomArray.Length)] / 100;

        hit.isCritical = CriticalJudgement(attacker, defender);
        if (hit.isCritical)
            damage = damage * CriticalCalculate(defender) / Whole;
        hit.baseDamage = damage;

        hit.isJiSi = InstantDeathJudgement(skill, attacker);
        if (hit.isJiSi)
            damage *= InstantDeathFactor;

        var shielded = Math.Min(damage + defender.GetDamageImmune() / hits, -1);
        hit.lDamageImmune = Math.Abs(damage - shielded);
        if (hits == 1 || hit.isLastHit)
            defender.SetAidProtection(false);

        hit.damage = attacker.battle.CheckBattleTired(RoleProperty.Hp, shielded);
        GainEnergyFromDamage(defender, hit.damage);
    }

    /// <summary>Marks the first thing that keeps the hit from landing, if anything does.</summary>
    private static bool IsStopped(OutReleaseSkill hit, Skill skill, Role attacker, Role defender)
    {
        if (InvincibleImmuneJudgement(defender))
            hit.isInvincibleImmune = true;
        else if (PhysicImmuneJudgement(skill, defender))
            hit.isPhysicImmune = true;
        else if (MagicImmuneJudgement(skill, defender))
            hit.isMagicImmune = true;
        else if (SkillImmuneJudgement(skill, defender))
            hit.isSkillImmune = true;
        else if (defender.CanDodge() && DodgeJudgement(attacker, defender))
            hit.isDodge = true;
        else
            return false;

        if (hit.isDodge)
            defender.Dodge(skill);
        return true;
    }

    private static int HitCount(Skill skill)
    {
        if (skill.expParserGroup is { mMultiSkillCount: > 0 } script)
            return script.mMultiSkillCount;

        HostDebuger.LogError(
            $"{skill.role} changed to a script without hits while skill {skill.data.Id} was under way."
        );
        return 1;
    }

    private static long DamageSettlement(Skill skill, Role attacker, Role defender)
    {
        var attack = Math.Max(attacker.data.Ap, 1);
        var defence = skill.data.SkillDamageType == DamageType.PhysicDamage ? defender.data.Dpp : defender.data.Dmp;
        var total = Math.Max(attack + DefenceWeight * Math.Max(defence, 1), attack);
        var power = attack * skill.data.EffectValue / Whole;
        return attack * power / total + skill.data.AddDamage;
    }

    private static bool DodgeJudgement(Role attacker, Role defender)
    {
        var accuracy = Math.Max(attacker.data.Tp, 1);
        var evasion = Math.Max(defender.data.Dtp, 0);
        var hitRate = accuracy * (Whole - MinHitRate) / (accuracy + evasion) + MinHitRate;
        return attacker.dice.IsRandomHit((int)(Whole - (float)hitRate));
    }

    private static bool CriticalJudgement(Role attacker, Role defender)
    {
        if (attacker.data is { Level: <= LastLevelWithoutCriticals, Id: 1001 or 1010 or 1031 })
            return false;

        // The draw comes first, so that it is made even when the outcome is certain.
        if (!attacker.dice.IsRandomHit((int)attacker.data.Cp) && !attacker.HasBuffOfType(BuffStatusType.BiBao))
            return false;

        attacker.events.postEvent(new BattleEvent_Crit(attacker, defender));
        return true;
    }

    private static long CriticalCalculate(Role defender) => Math.Max(CriticalFactor - defender.data.Dcp, Whole);

    private static bool InstantDeathJudgement(Skill skill, Role attacker) =>
        attacker.battle.IsRaid
        && attacker.IsOurs
        && skill.ReleasesInstantDeath()
        && attacker.dice.IsRandomHit((int)skill.data.BuffComeProb);

    private static void GainEnergyFromDamage(Role defender, long damage)
    {
        if (!defender.HasMaxHp())
            return;

        var lost = Math.Min(defender.data.Hp, Math.Abs(damage));
        var gain = Math.Abs(lost * EnergyForWholeHealth / defender.data.MaxHp);
        defender.TryChangePropertity(RoleProperty.Mp, Math.Max(gain, 1));
    }

    private static void CalculateCure(OutReleaseSkill hit, Skill skill, Role attacker, Role defender)
    {
        // A cure is never larger for being critical, but a peer makes this draw and posts its event.
        CriticalJudgement(attacker, defender);
        hit.cure = attacker.data.Ap * skill.data.EffectValue / Whole + skill.data.AddDamage;
    }
}
