/*
 * Estimates the total health of an instance from its three monster groups. GetAllHpByMonstergroups
 * walks the groups and their six member places, and GetMonsterHp works out each monster: health
 * from opened passives, plus growth, times a difficulty factor. DealSkillID and GetSkillProperty
 * supply the passive part by choosing a skill level and reading its health.
 */
using Lanternfall.Rules.Tables;
using RoleProperty = Lanternfall.Battle.RoleProperty;

namespace Lanternfall.Rules;

/// <summary>The hit points of monsters as the guild instance counts them for its total.</summary>
public static class MonsterFormula
{
    private const int SkillLevelSpan = 1000;
    /// <summary>
    /// At this threshold the exponent is 0 and health is unchanged; a threshold of 2.25 multiplies
    /// it by 1.2.
    /// </summary>
    private const float NeutralThreshold = 1.25f;

    /// <summary>Each step of a group's difficulty multiplies health by this, as in battle.</summary>
    private const float HpPerThreshold = 1.2f;

    public static float GetAllHpByMonstergroups(int intanceid)
    {
        var instance = Table<InstanceData>.me.Require(intanceid);
        float total = 0;
        foreach (int groupId in (int[])[instance.Step1, instance.Step2, instance.Step3])
        {
            // An unused step or a group without a row adds nothing, and the remaining steps still
            // count.
            if (groupId == 0 || Table<MonsterGroupData>.me.GetById(groupId) is not { } group)
                continue;
            int[] members = [group.M1, group.M2, group.M3, group.M4, group.M5, group.M6];
            // A monster listed in two places counts twice. The sum is a float, so large totals
            // lose their exact units.
            foreach (int id in members.Where(id => id != 0))
                total += GetMonsterHp(Table<CardTableData>.me.Require(id), group);
        }
        return total;
    }

    public static long GetMonsterHp(CardTableData cardtabledata, MonsterGroupData monsterGroupData)
    {
        var (monster, group) = (cardtabledata, monsterGroupData);
        // Passive health joins the sum before the difficulty factor, so it is scaled too. The cast
        // then drops the fraction for each monster, not once for the total.
        float hp = 0;
        if (group.Quality >= HeroGrowth.FirstPassiveQuality)
            hp += GetSkillProperty(RoleProperty.Hp, DealSkillID(monster.PassSkill1, group, 0.8f, 2, 1.5f, 15, 60));
        if (group.Quality >= HeroGrowth.SecondPassiveQuality)
            hp += GetSkillProperty(RoleProperty.Hp, DealSkillID(monster.PassSkill2, group, 0.5f, 4, 2, 50, 40));
        hp += GrowthCurve.HpFormula(monster.HealthGrowth, monster.CardHp, group.Level, group.Star, group.Quality);
        return (long)(hp * (float)Math.Pow(HpPerThreshold, group.Threshold - NeutralThreshold));
    }

    /// <summary>The skill's id with the level that the group earns in its last three digits.</summary>
    public static int DealSkillID(
        int skillId,
        MonsterGroupData group,
        float f1,
        float f2,
        float f3,
        float f4,
        int maxLevel
    )
    {
        // Ids below 100, 0 included, carry no level to replace and pass through unchanged.
        if (skillId < 100)
            return skillId;
        // With the first passive's factors, a group of level 50, star 3 and quality 4 earns 40 + 6
        // + 6 - 15 = 37, so skill 12001 becomes 12037. The clamp keeps a weak group at level 1.
        int level = Math.Clamp((int)(group.Level * f1 + group.Star * f2 + group.Quality * f3 - f4), 1, maxLevel);
        return skillId / SkillLevelSpan * SkillLevelSpan + level;
    }

    /// <summary>
    /// A skill without a row gives 0; one that names the property in both places gives the sum of
    /// both values.
    /// </summary>
    public static float GetSkillProperty(RoleProperty type, int passiveskill1Index) =>
        Table<PassiveSkillTableData>.me.GetById(passiveskill1Index) is { } skill
            ? (skill.Property1 == (int)type ? skill.Value1 : 0) + (skill.Property2 == (int)type ? skill.Value2 : 0)
            : 0;
}
