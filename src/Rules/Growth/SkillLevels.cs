using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// The four skills that a hero raises: the small and the big skill, and two passives. A position is 1 small,
/// 2 big, 3 and 4 the passives; the tables name a skill's level by the last three digits of its id.
/// </summary>
public static class SkillLevels
{
    public const int SmallSkill = 1;
    public const int BigSkill = 2;
    public const int FirstPassive = 3;
    public const int SecondPassive = 4;

    /// <summary>The highest level that a skill reaches, by position less 1.</summary>
    public static readonly int[] SkillMaxLevel = [80, 80, 60, 40];

    /// <summary>The hero quality that opens a skill, by position less 1.</summary>
    public static readonly int[] OpensAtQuality = [HeroGrowth.SmallSkillQuality, 0, 4, 7];

    private const int LevelSpan = 1000;

    /// <summary>A passive stays this far below the hero's level, by position less 3.</summary>
    private static readonly int[] PassiveLag = [20, 40];

    public static int LevelOf(int skillId) => skillId % LevelSpan;

    public static bool IsPassive(int position) => position >= FirstPassive;

    /// <summary>The skill id at a position, or 0.</summary>
    public static int IdAt(Card hero, int position) =>
        IsPassive(position)
            ? hero.PassSkills.ElementAtOrDefault(position - FirstPassive)
            : hero.Skills.ElementAtOrDefault(position);

    public static void SetAt(Card hero, int position, int skillId)
    {
        if (IsPassive(position))
            hero.PassSkills[position - FirstPassive] = skillId;
        else
            hero.Skills[position] = skillId;
    }

    /// <summary>The position that the client's "type" and "pass" name: a passive counts from 0.</summary>
    public static int PositionOf(int type, bool isPassive) => isPassive ? type + FirstPassive : type;

    public static bool IsOpen(Card hero, int position) => hero.Quality >= OpensAtQuality[position - 1];

    /// <summary>A skill rises while it is below this: the hero's level, less a lag for a passive, and a top.</summary>
    public static int CapOf(Card hero, int position) =>
        Math.Min(
            SkillMaxLevel[position - 1],
            IsPassive(position) ? hero.Level - PassiveLag[position - FirstPassive] : hero.Level
        );

    /// <summary>The skill's table "Type", which prices its levels.</summary>
    public static int TypeOf(int skillId, int position) =>
        IsPassive(position)
            ? Table<PassiveSkillTableData>.me.GetById(skillId)?.Type ?? 0
            : Table<SkillTableData>.me.GetById(skillId)?.Type ?? 0;

    /// <summary>The coins that raise a skill from its level; 0 when no row prices it.</summary>
    public static int Price(int skillLevel, int skillType) =>
        Table<SkillUpCoinData>
            .me.datas.OfType<SkillUpCoinData>()
            .FirstOrDefault(row => row.SkillLvl == skillLevel && row.SkillType == skillType)
            ?.NeedCoin
        ?? 0;

    /// <summary>Whether the skill at a position is open and below its cap, with a level above it.</summary>
    public static bool CanRise(Card hero, int position) =>
        IdAt(hero, position) is var skillId and not 0
        && IsOpen(hero, position)
        && LevelOf(skillId) < CapOf(hero, position)
        && HasNextLevel(skillId, position);

    /// <summary>Whether any of the hero's four skills can rise, whatever it would cost.</summary>
    public static bool AnyCanRise(Card hero) =>
        Enumerable.Range(SmallSkill, SecondPassive).Any(position => CanRise(hero, position));

    /// <summary>The row of the next level exists.</summary>
    public static bool HasNextLevel(int skillId, int position) =>
        IsPassive(position)
            ? Table<PassiveSkillTableData>.me.GetById(skillId + 1) is not null
            : Table<SkillTableData>.me.GetById(skillId + 1) is not null;
}
