/*
 * Describes skills, passives, pursuits, buffs and combos as rows that World reads from the design
 * sheets. World finds skills by kit and slot and buffs by key, while IdOf and IdAt pack the same
 * numbers, with a level, into the ids of generated rows. Targets are kept as text and parsed each
 * time Aim or BuffAim is read.
 */
namespace Lanternfall.ContentBuilder;

/// <summary>The digit of a skill id between kit and level. An enraged boss finds Rage and End by adding to its Big.</summary>
internal enum Slot
{
    /// <summary>
    /// Numbers run on from 1, so Rage is 6 and End is 7, which is Big plus 3 and plus 4. Moving a
    /// member changes the ids that IdOf builds.
    /// </summary>
    Normal = 1,
    Small,
    Big,
    FirstPassive,
    SecondPassive,
    Rage,
    End,
    Death,
}

internal sealed class SkillDesign
{
    public int Kit { get; init; }
    public Slot Slot { get; init; }
    public string Name { get; init; } = "";
    public string Motif { get; init; } = "";
    public string Target { get; init; } = "";
    public float Power { get; init; }
    public string Buff { get; init; } = "";
    public int Chance { get; init; } = 100;
    public string BuffTarget { get; init; } = "";
    public int Drain { get; init; }

    public Aim Aim => Aim.Parse(Target);

    /// <summary>
    /// An empty BuffTarget means that the buff follows the skill's own targets, so it never reaches
    /// the parser.
    /// </summary>
    public Aim BuffAim => BuffTarget == "" ? Aim.SameTargets : Aim.Parse(BuffTarget);

    /// <summary>
    /// Kit 1031, Big, level 2 gives (10310 + 3) * 1000 + 2 = 10313002. The level must stay below
    /// 1000 or it spills into the slot digit, and a kit beyond about 214,000 no longer fits an int.
    /// </summary>
    public static int IdOf(int kit, Slot slot, int level = 1) => (kit * 10 + (int)slot) * 1000 + level;
}

/// <summary>When a buff is given, and to whom.</summary>
internal abstract class ReactionDesign
{
    public TriggerType Trigger { get; init; }
    public string Buff { get; init; } = "";
    public string Target { get; init; } = "";
    public int Chance { get; init; } = 100;

    public Aim Aim => Aim.Parse(Target);
}

internal sealed class PassiveDesign : ReactionDesign
{
    public int Kit { get; init; }
    public string Name { get; init; } = "";
    public string Motif { get; init; } = "";
    public ENUM_EQUIPATT Stat { get; init; }
    public bool Death { get; init; }
}

internal sealed class PursuitDesign
{
    public int Kind { get; init; }
    public string Name { get; init; } = "";
    public int Icon { get; init; }
    public int[] Param { get; init; } = [];
    public string Buff { get; init; } = "";
    public string Desc { get; init; } = "";
}

internal sealed class BuffDesign
{
    public string Key { get; init; } = "";
    public int Number { get; init; }
    public string Name { get; init; } = "";
    public bool Good { get; init; }
    public int Rounds { get; init; }
    public BuffType Kind { get; init; } = BuffType.Normal;
    public BuffStatusType Status { get; init; }
    public RoleProperty Stat { get; init; }
    public BufferEffectType Effect { get; init; }
    public float Amount { get; init; }
    public RoleProperty Stat2 { get; init; }
    public BufferEffectType Effect2 { get; init; }
    public float Amount2 { get; init; }
    public string Icon { get; init; } = "";
    public string Look { get; init; } = "";
    public string Text { get; init; } = "";
    public TriggerType Trigger { get; init; }
    public string Releases { get; init; } = "";

    /// <summary>
    /// Stays empty without an icon, so that no bare "buff-" is written.
    /// </summary>
    public string IconName => Icon == "" ? "" : $"buff-{Icon}";

    /// <summary>
    /// Number 12 at level 30 gives 12030; from level 1000 on, ids would run into those of the next
    /// number.
    /// </summary>
    public int IdAt(int level) => Number * 1000 + level;
}

internal sealed class ComboDesign
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string First { get; init; } = "";
    public string Second { get; init; } = "";
    public string Result { get; init; } = "";
    public BuffCompType Rule { get; init; }
}
