/*
 * Rates an attacker against a defender by adding three parts: the circle of professions, the
 * attacker's unlocked abilities and, subtracted, the defender's guards. Abilities come from the
 * table as a code and an amount, and the code alone decides whether the amount counts. Nothing is
 * stored, so each call reads the roles' current data.
 */
namespace Lanternfall.Battle.Host;

/// <summary>How professions and their abilities match up, in ten-thousandths. Damage does not use these.</summary>
internal static class ProfessionFactors
{
    private const int StrongAgainst = 1000;
    private const int GuardedAgainst = 1100;
    private const int StrongerBigSkill = 1201;
    private const int WeakerBigSkill = 1202;
    private const int StrongerPhysical = 1203;
    private const int StrongerMagic = 1204;

    /// <summary>
    /// Each threshold reached unlocks one more entry from the front of the role's list: quality 5
    /// passes 2 and 4, so the first two count.
    /// </summary>
    private static readonly int[] UnlockingQualities = [2, 4, 7];

    /// <summary>Professions 1 to 3 beat each other in a circle, and 4 beats itself.</summary>
    public static long CalOccFactor(int attackerCardPro, int defenderCardPro) =>
        (attackerCardPro, defenderCardPro) switch
        {
            (1, 3) or (2, 1) or (3, 2) or (4, 4) => Whole + OCCPATION_ADD_FACTOR,
            (1, 2) or (2, 3) or (3, 1) => Whole - OCCPATION_ADD_FACTOR,
            _ => Whole,
        };

    public static long CalOccFactor2(Role attacker, Role defender, Skill skill)
    {
        var attacking = attacker.data.CardProf;
        var defending = defender.data.CardProf;
        var bonus = GetRolesOccAblity(attacker).Sum(ability => ability.second * Sign(ability.first, defending, skill));
        // A guard's code is 1100 plus the attacker's profession, so 1102 guards against profession
        // 2; attackers of profession 4 meet no guard.
        var guard = GetRolesOccAblity(defender)
            .Where(ability => attacking is >= 1 and <= 3 && ability.first == GuardedAgainst + attacking)
            .Sum(ability => ability.second);
        return CalOccFactor(attacking, defending) + bonus - guard;
    }

    /// <summary>The code and amount of each ability that the role's quality has unlocked.</summary>
    private static IEnumerable<Pair<int, long>> GetRolesOccAblity(Role role) =>
        role
            .data.CardQualityProf.Take(UnlockingQualities.Count(quality => role.data.Quality >= quality))
            .Select(Table.GetClassesData)
            .OfType<OccData>()
            .Select(ability => new Pair<int, long>(ability.Property, ability.PrecentValue));

    /// <summary>
    /// Gives 1, -1 or 0 to multiply the amount by. Code 1003 counts only against profession 3, and
    /// guard codes give 0 here.
    /// </summary>
    private static int Sign(int code, int defending, Skill skill) =>
        code switch
        {
            StrongerBigSkill when skill.index == SkillSlot.Big => 1,
            WeakerBigSkill when skill.index == SkillSlot.Big => -1,
            StrongerPhysical when skill.data.SkillDamageType == DamageType.PhysicDamage => 1,
            StrongerMagic when skill.data.SkillDamageType == DamageType.MagicDamage => 1,
            _ => defending is >= 1 and <= 4 && code == StrongAgainst + defending ? 1 : 0,
        };
}
