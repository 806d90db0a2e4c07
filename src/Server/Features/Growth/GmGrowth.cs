/*
 * Lets a GM set a hero's growth directly, without costs or unlock checks. The skill command walks
 * all owned heroes and stays within their limits; the others go through Change, which finds one
 * hero, applies the edit and reports the card as changed. The training commands also recompute
 * FosterSuitLevel, as it depends on the trained values.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>The GM commands that raise a hero's skills, lantern parts and training outright.</summary>
internal static class GmGrowth
{
    /// <summary>
    /// This range is the only limit on the command's level; the cap that the team level sets for
    /// players is not consulted.
    /// </summary>
    private const int TopEnhanceLevel = 200;

    /// <summary>Every skill of every hero as high as the hero's level and quality allow.</summary>
    [GmCommand("upskill")]
    private static void RaiseSkills(PlayerCall call)
    {
        foreach (var hero in call.Player.OwnedHeroes())
        {
            for (int position = SkillLevels.SmallSkill; position <= SkillLevels.SecondPassive; position++)
            {
                int skillId = SkillLevels.IdAt(hero, position);
                // The lower of the skill's own maximum and what this hero allows now.
                int top = Math.Min(SkillLevels.SkillMaxLevel[position - 1], SkillLevels.CapOf(hero, position));
                // The next level of a skill is the next id, so adding 1 climbs one level at a time
                // until the cap, a closed skill or a missing next level stops it. An id of 0 means
                // no skill at this position, and it is left alone.
                while (
                    skillId != 0
                    && SkillLevels.IsOpen(hero, position)
                    && SkillLevels.LevelOf(skillId) < top
                    && SkillLevels.HasNextLevel(skillId, position)
                )
                    skillId++;
                if (skillId != 0)
                    SkillLevels.SetAt(hero, position, skillId);
            }
            call.Cards.Changed(hero);
        }
    }

    [GmCommand("mCardEnhance")]
    private static void SetEnhance(PlayerCall call, int id, [Range(1, TopEnhanceLevel)] int level) =>
        Change(call, id, hero => Array.Fill(hero.StepEnhanceLevel, level));

    [GmCommand("mCardEnchant")]
    private static void SetEnchant(PlayerCall call, int id, [Range(0, HeroGrowth.TopEnchantLevel)] int level) =>
        Change(call, id, hero => Array.Fill(hero.StepEnchantLevel, level));

    /// <param name="type">1 also fills the four values to the level's caps.</param>
    [GmCommand("mFoster")]
    private static void SetTraining(PlayerCall call, int id, [Range(0, Fostering.TopLevel)] int level, int type = 0) =>
        Change(
            call,
            id,
            hero =>
            {
                // The level and values must be set before FosterSuitLevel, which is computed from
                // the hero's resulting power. Without a CardBreakData row the old values stay,
                // even with type 1.
                hero.Foster.Level = level;
                if (type == 1 && Table<CardBreakData>.me.GetById(id) is { } limits)
                    hero.Foster.Value = [.. Fostering.Caps(limits, level)];
                hero.Foster.FosterSuitLevel = Fostering.MasterLevel(id, Fostering.Power(hero));
            }
        );

    /// <summary>Sets one trained value.</summary>
    [GmCommand("foster")]
    private static void SetTrainedValue(
        PlayerCall call,
        int id,
        [Range(0, Fostering.Properties - 1)] int index,
        [Range(0, 1_000_000)] int value
    ) =>
        Change(
            call,
            id,
            hero =>
            {
                // Works on a copy resized to the full number of properties, so every allowed index
                // exists. A shorter array is filled up with zeros: setting index 2 of an empty one
                // leaves 0 before it.
                int[] values = [.. hero.Foster.Value];
                Array.Resize(ref values, Fostering.Properties);
                values[index] = value;
                hero.Foster.Value = values;
                hero.Foster.FosterSuitLevel = Fostering.MasterLevel(id, Fostering.Power(hero));
            }
        );

    private static void Change(PlayerCall call, int id, Action<Card> change)
    {
        var hero = Growing.Hero(call, id);
        change(hero);
        call.Cards.Changed(hero);
    }
}
