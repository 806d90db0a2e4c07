/*
 * Builds the passive skill rows for every level, and the buff rows that let a passive react or
 * release a skill on death. Expand groups the passives by kit, finds a role that owns the kit, and
 * gives the passives their slots by their order in the group. Row then asks DeathBuff or
 * CarriedBuff for the buff id to store. Both of these may add a buff row under the skill's own id
 * through Carried, so buff rows appear in the tables while the skill rows are still being made.
 */
namespace Lanternfall.ContentBuilder;

/// <summary>Passive skills at every level, with the buffs through which they react.</summary>
internal sealed class PassiveTables(World world, TableSet tables)
{
    private const int WholeBattle = 99;
    private const double LevelShare = 0.08;

    public void Expand()
    {
        foreach (var kit in world.Passives.GroupBy(passive => passive.Kit))
        {
            // The first role with the kit lends its element and weapon to icon and text. A kit
            // without a role stops the build.
            var owner =
                world.Roles.FirstOrDefault(role => role.Kit == kit.Key)
                ?? throw world.Fault("passives", $"Nobody has the kit {kit.Key}.");
            // The order in the group decides the slot, and the pairing ends after the second slot.
            foreach (var (passive, slot) in kit.Zip([Slot.FirstPassive, Slot.SecondPassive]))
                tables.Add(World.Span(1, World.TopLevel).Select(level => Row(passive, slot, owner, level)).ToList());
        }
    }

    /// <summary>
    /// The id of the buff that a passive skill puts on its owner. One that reacts gets a row under the skill's own id,
    /// by which the battle screen finds the name to show.
    /// </summary>
    public int CarriedBuff(ReactionDesign reaction, int skillId, string name, int level)
    {
        // Three outcomes: no buff gives 0, a buff without a target is put on directly by its own
        // id, and a buff with a target is wrapped in a row that releases it.
        if (reaction.Buff == "")
            return 0;

        var given = world.Buff(reaction.Buff).IdAt(level);
        if (reaction.Target == "")
            return given;

        var row = Carried(skillId, name, level);
        // Without a trigger the row has nothing to wait for and counts as an aura.
        row.BuffType = (int)(reaction.Trigger == TriggerType.None ? BuffType.Aura : BuffType.PassiveSkill);
        row.Type = (int)(
            reaction.Trigger switch
            {
                TriggerType.BeHit => BuffStatusType.Counter,
                TriggerType.OnSelfStepStart => BuffStatusType.PassiveHuiHe,
                _ => BuffStatusType.None,
            }
        );
        row.Trigger = (int)reaction.Trigger;
        row.ReleaseBuffId = given;
        (row.TargetCamp, row.Target) = ((int)reaction.Aim.Camp, (int)reaction.Aim.Rule);
        // Percent to ten-thousandths: a chance of 35 is stored as 3500.
        row.BuffComeProb = reaction.Chance * 100;
        return skillId;
    }

    private PassiveSkillTableData Row(PassiveDesign passive, Slot slot, RoleDesign owner, int level)
    {
        // This id also serves as the id of the carried buff row, which ties the two together.
        var id = SkillDesign.IdOf(passive.Kit, slot, level);
        var stat = StatScale.Name(passive.Stat);
        var value = Value(passive.Stat, level);
        SkillText text = new(world, owner);
        var effect = passive.Death
            ? $"On falling, uses {world.RequiredSkill(passive.Kit, Slot.Death).Name}."
            : text.Describe(passive);
        // The empty second entry of DescValue keeps the buff amount in third place. The gain of a
        // level is the difference from the level below, so level 1 compares itself with level 0.
        return new PassiveSkillTableData
        {
            Id = id,
            Level = level,
            SkillName = passive.Name,
            Icon = $"skill-{passive.Motif}-{owner.Element.Palette}",
            Type = (int)(slot == Slot.FirstPassive ? SkillType.Passive1 : SkillType.Passive2),
            Property1 = (int)passive.Stat,
            Value1 = value,
            BuffId = passive.Death ? DeathBuff(passive, id, level) : CarriedBuff(passive, id, passive.Name, level),
            BufferCamp = (int)TargetCamp.Self,
            BuffComeProb = 10000,
            Desc = $"Raises {stat} by [1]. {effect}".TrimEnd(),
            DescValue = [Shown(passive.Stat, value), "", text.BuffAmount(passive.Buff, level)],
            LevelUpDesc = [$"{stat} +[1]"],
            LevelUpDescValue = [Shown(passive.Stat, value - Value(passive.Stat, level - 1))],
        };
    }

    /// <summary>
    /// Cp is kept in hundredths of a percent: 410 is shown as 4.1%.
    /// </summary>
    private static string Shown(ENUM_EQUIPATT stat, int value) =>
        stat == ENUM_EQUIPATT.Cp ? $"{value / 100.0:0.#}%" : $"{value}";

    /// <summary>
    /// The level itself is part of each sum, so a value still goes up when the scaled share of
    /// attack rounds to no change.
    /// </summary>
    private int Value(ENUM_EQUIPATT stat, int level) =>
        stat switch
        {
            ENUM_EQUIPATT.Cp => 400 + 10 * level,
            ENUM_EQUIPATT.Sp => 4 + level,
            _ => level + StatScale.Of(stat, LevelShare * world.Curve("Attack").At(level)),
        };

    private int DeathBuff(PassiveDesign passive, int skillId, int level)
    {
        var row = Carried(skillId, passive.Name, level);
        // The released skill has the same level as the passive.
        row.ReleaseSkillId = SkillDesign.IdOf(passive.Kit, Slot.Death, level);
        row.SkillComeProb = passive.Chance * 100;
        return skillId;
    }

    private BuffTableData Carried(int id, string name, int level)
    {
        BuffTableData row = new()
        {
            Id = id,
            Level = level,
            Name = name,
            Round = WholeBattle,
            BuffType = (int)BuffType.PassiveSkill,
            GainLose = (int)GainLose.Gain,
        };
        // Callers fill in the rest after this call, so it relies on the table holding this very
        // object.
        tables.Add(row);
        return row;
    }
}
