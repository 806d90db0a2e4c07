/*
 * Turns one hit of a skill into a change of health and hands it to the target. SkillSettlement
 * fills a SettlementResult through CalculateDamage or CalculateCure, writes its record to the
 * target's results, and only then calls the target's BeHit, BeDamage or BeCure. Hit rates, effect
 * values and critical factors are in ten-thousandths, with Whole as one. Chance comes from the
 * attacker's dice, so adding, dropping or reordering a draw here shifts the outcome of later ones.
 */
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

    /// <summary>The percentages by which the hits of a skill with several of them vary. The draw is below 8, so the last never applies.</summary>
    private static readonly long[] randomArray = [80, 85, 90, 95, 100, 105, 110, 115, 120];

    private const int SpreadDraw = 8;

    public static void SkillSettlement(Skill casterSkill, Role caster, Role target, bool isFirstHit, bool isLastHit)
    {
        SettlementResult sr = new(caster, target, casterSkill)
        {
            isHit = casterSkill.IsHitSkill(),
            isCure = casterSkill.IsCureSkill(),
            isFirstHit = isFirstHit,
            isLastHit = isLastHit,
        };
        target.bIsLastHit = isLastHit;
        if (sr.isHit)
            CalculateDamage(sr, casterSkill, caster, target);
        if (sr.isCure)
            CalculateCure(sr, casterSkill, caster, target);
        // Recorded before the target reacts, so that whatever the reactions record comes after the
        // hit that caused them.
        target.results.PushOutBase(target, sr.Record());

        if (sr.isHit)
        {
            target.BeHit(new(caster, casterSkill, isFirstHit));
            // A stopped hit leaves damage at 0, so the target still gets BeHit but no BeDamage.
            if (sr.damage != 0)
                target.BeDamage(
                    new(caster, casterSkill, sr.damage, sr.flyStatus, isFirstHit, isLastHit, sr.isCritical)
                );
        }
        if (sr.isCure && sr.cure != 0)
            target.BeCure(new(caster, casterSkill, sr.cure));
    }

    /// <summary>
    /// Skill also asks this before firing, so that an invincible target is not given a protector.
    /// </summary>
    public static bool InvincibleImmuneJudgement(Role defender) => defender.HasBuffOfType(BuffStatusType.Invincible);

    public static bool InvincibleImmuneJudgement(Skill skill, Role attacker, Role defender) =>
        InvincibleImmuneJudgement(defender);

    public static bool PhysicImmuneJudgement(Skill skill, Role attacker, Role defender) =>
        skill.data.SkillDamageType == DamageType.PhysicDamage && defender.HasBuffOfType(BuffStatusType.PhyImmune);

    public static bool MagicImmuneJudgement(Skill skill, Role attacker, Role defender) =>
        skill.data.SkillDamageType == DamageType.MagicDamage && defender.HasBuffOfType(BuffStatusType.MagImmune);

    /// <summary>
    /// Types outside this list, such as the passive and death ones, pass through the immunity.
    /// </summary>
    public static bool SkillImmuneJudgement(Skill skill, Role attacker, Role defender) =>
        skill.data.Type
            is SkillType.Normal
                or SkillType.Small
                or SkillType.Big
                or SkillType.Pursuit3
                or SkillType.Pursuit4
        && defender.HasBuffOfType(BuffStatusType.SkillImmune);

    public static SettlementResult CalculateDamage(SettlementResult sr, Skill skill, Role attacker, Role defender)
    {
        sr.damage = 0;
        if (IsStopped(sr, skill, attacker, defender))
            return sr;

        sr.flyStatus = PursuitController.FlyStatusSettlement(skill, attacker, defender, sr.isLastHit);
        var hits = HitCount(skill);
        var damage = DamageSettlement(skill, attacker, defender);
        PursuitController.AdjustDamage(ref damage, skill, attacker, defender);
        damage /= hits;
        // Each hit draws its own percentage: -1000 over 2 hits is -500, and a draw of 1 picks 85,
        // giving -425. A single hit or a fake battle makes no draw.
        if (hits > 1 && attacker.battle.battleType != BattleType.BattleType_FakeBattle)
            damage = damage * randomArray[attacker.dice.GetRandomNum(SpreadDraw)] / 100;

        sr.isCritical = CriticalJudgement(skill, attacker, defender);
        if (sr.isCritical)
            damage = damage * CriticalCalculate(skill, attacker, defender) / Whole;
        (sr.baseDamage, sr.damageAdd) = (damage, 0);

        sr.isJiSi = InstantDeathJudgement(skill, attacker);
        if (sr.isJiSi)
            damage *= InstantDeathFactor;

        // The shield is shared out over the hits, and at least 1 damage gets through: -425 against
        // a shield of 1000 over 2 hits would be 75, so it becomes -1 and 424 counts as absorbed.
        var shielded = Math.Min(damage + defender.GetDamageImmune() / hits, -1);
        sr.lDamageImmune = Math.Abs(damage - shielded);
        if (hits == 1 || sr.isLastHit)
            defender.SetAidProtection(false);

        sr.damage = attacker.battle.CheckBattleTired(RoleProperty.Hp, shielded);
        GainEnergyFromDamage(defender, sr.damage);
        return sr;
    }

    /// <summary>Marks the first thing that keeps the hit from landing, if anything does.</summary>
    private static bool IsStopped(SettlementResult sr, Skill skill, Role attacker, Role defender)
    {
        // The dodge comes last because it draws from the dice: a hit stopped by an immunity, or
        // aimed at a role that cannot dodge, uses no draw for it.
        if (InvincibleImmuneJudgement(skill, attacker, defender))
            sr.isInvincibleImmune = true;
        else if (PhysicImmuneJudgement(skill, attacker, defender))
            sr.isPhysicImmune = true;
        else if (MagicImmuneJudgement(skill, attacker, defender))
            sr.isMagicImmune = true;
        else if (SkillImmuneJudgement(skill, attacker, defender))
            sr.isSkillImmune = true;
        else if (defender.CanDodge() && DodgeJudgement(skill, attacker, defender))
            sr.isDodge = true;
        else
            return false;

        if (sr.isDodge)
            defender.Dodge(skill);
        return true;
    }

    private static int HitCount(Skill skill)
    {
        // A missing script or a count of 0 falls through to 1, as callers divide by the result.
        if (skill.expParserGroup is { mMultiSkillCount: > 0 } script)
            return script.mMultiSkillCount;

        HostDebuger.LogError(
            $"{skill.role} changed to a script without hits while skill {skill.data.Id} was under way."
        );
        return 1;
    }

    /// <summary>
    /// With Ap 1000, defence 500, EffectValue -12000 and AddDamage -50, total is 2500 and power
    /// -1200, so the result is -480 - 50 = -530. The sign comes from EffectValue, and any damage
    /// type but physical is set against Dmp.
    /// </summary>
    public static long DamageSettlement(Skill skill, Role attacker, Role defender)
    {
        var attack = Math.Max(attacker.data.Ap, 1);
        var defence = skill.data.SkillDamageType == DamageType.PhysicDamage ? defender.data.Dpp : defender.data.Dmp;
        var total = Math.Max(attack + DefenceWeight * Math.Max(defence, 1), attack);
        var power = attack * skill.data.EffectValue / Whole;
        return attack * power / total + skill.data.AddDamage;
    }

    public static bool DodgeJudgement(Skill skill, Role attacker, Role defender)
    {
        var accuracy = Math.Max(attacker.data.Tp, 1);
        var evasion = Math.Max(defender.data.Dtp, 0);
        // Accuracy 300 against evasion 100 gives 5250 + 3000 = 8250, so a dodge chance of 1750.
        // Raising accuracy to at least 1 keeps the divisor above 0, and evasion can never push the
        // hit rate below MinHitRate.
        var hitRate = accuracy * (Whole - MinHitRate) / (accuracy + evasion) + MinHitRate;
        return attacker.dice.IsRandomHit((int)(Whole - (float)hitRate));
    }

    public static bool CriticalJudgement(Skill skill, Role attacker, Role defender)
    {
        // This return precedes the draw, so even a BiBao buff gives these heroes no critical hit.
        if (attacker.data is { Level: <= LastLevelWithoutCriticals, Id: 1001 or 1010 or 1031 })
            return false;

        // The draw comes first, so that it is made even when the outcome is certain.
        if (!attacker.dice.IsRandomHit((int)attacker.data.Cp) && !attacker.HasBuffOfType(BuffStatusType.BiBao))
            return false;

        // Posted while the hit is still being worked out, before it is recorded or changes any
        // health.
        attacker.events.postEvent(new BattleEvent_Crit(attacker, defender));
        return true;
    }

    /// <summary>
    /// A Dcp of 2000 leaves a factor of 13000, or 1.3 times; from 5000 up the factor stays at
    /// Whole, so a critical hit is never weaker than a plain one.
    /// </summary>
    public static long CriticalCalculate(Skill skill, Role attacker, Role defender) =>
        Math.Max(CriticalFactor - defender.data.Dcp, Whole);

    /// <summary>
    /// The draw stands last, so it is made only for our side's instant-death skills in a raid.
    /// </summary>
    private static bool InstantDeathJudgement(Skill skill, Role attacker) =>
        attacker.battle.IsRaid
        && attacker.IsOurs
        && skill.ReleasesInstantDeath()
        && attacker.dice.IsRandomHit((int)skill.data.BuffComeProb);

    private static void GainEnergyFromDamage(Role defender, long damage)
    {
        if (!defender.HasMaxHp())
            return;

        // Runs before the damage is applied, so Hp is still the old value and overkill earns
        // nothing: with 300 of 2000 health left, a hit of -500 gains 300 * 1000 / 2000 = 150. Even
        // a tiny loss gains 1.
        var lost = Math.Min(defender.data.Hp, Math.Abs(damage));
        var gain = Math.Abs(lost * EnergyForWholeHealth / defender.data.MaxHp);
        defender.TryChangePropertity(RoleProperty.Mp, Math.Max(gain, 1));
    }

    public static SettlementResult CalculateCure(SettlementResult sr, Skill skill, Role attacker, Role defender)
    {
        // A cure is never larger for being critical, but a peer makes this draw and posts its event.
        CriticalJudgement(skill, attacker, defender);
        // Neither dodge, immunity nor spread applies: Ap 1000, EffectValue 8000 and AddDamage 100
        // cure 900.
        sr.cure = attacker.data.Ap * skill.data.EffectValue / Whole + skill.data.AddDamage;
        return sr;
    }
}
