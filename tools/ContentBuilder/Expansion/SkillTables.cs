/*
 * Builds the active skill rows, the upgrade prices and the combo rows. Row is the common path:
 * designed skills pass through it once per level, and BasicAttack sends it a design made on the
 * spot and then corrects the result. When a skill carries a buff, Row also fills in the combos
 * that this buff completes, through SetCombos. Combo describes the same pairs for display, with
 * the heroes who can inflict each half.
 */
namespace Lanternfall.ContentBuilder;

/// <summary>Active skills at every level, their prices, and the combos between them.</summary>
internal sealed class SkillTables(World world, TableSet tables)
{
    /// <summary>
    /// Four skills that are not ultimates earn the 1000 that one ultimate costs.
    /// </summary>
    private const int EnergyGain = 250;
    private const int UltimateCost = 1000;

    /// <summary>What the levels of a skill add to each blow, as a share of the attack that is typical at that level.</summary>
    private const double LevelShare = 0.1;

    /// <summary>
    /// Every weapon that a role carries needs an entry, as BasicAttack looks it up without a
    /// fallback.
    /// </summary>
    private static readonly Dictionary<Weapon, (string Name, string Motif)> BasicAttacks = new()
    {
        [Weapon.sword] = ("Cut", "sword"),
        [Weapon.greatsword] = ("Cleave", "axe"),
        [Weapon.spear] = ("Thrust", "spear"),
        [Weapon.daggers] = ("Stab", "dagger"),
        [Weapon.fists] = ("Strike", "fist"),
        [Weapon.shield] = ("Bash", "shield"),
        [Weapon.bow] = ("Arrow", "bow"),
        [Weapon.gun] = ("Shot", "burst"),
        [Weapon.staff] = ("Bolt", "staff"),
        [Weapon.fan] = ("Gust", "wind"),
        [Weapon.book] = ("Incantation", "book"),
    };

    /// <summary>Monsters share their other skills, but the basic attack goes with each one's own weapon.</summary>
    public static int BasicAttackOf(RoleDesign role) =>
        SkillDesign.IdOf(role is MonsterDesign ? 6000 + (int)role.Weapon : role.Kit, Slot.Normal);

    public void Expand()
    {
        // Monsters with the same weapon have the same basic attack id, so only the first of them
        // makes the row.
        tables.Add(world.Roles.DistinctBy(BasicAttackOf).Select(BasicAttack));
        foreach (var skill in world.Skills)
        {
            var owner =
                world.Roles.FirstOrDefault(role => role.Kit == skill.Kit)
                ?? throw world.Fault("skills", $"Nobody has the kit {skill.Kit}.");
            // Made once for all levels: what changes with the level goes into DescValue and fills
            // the numbered placeholders.
            var description = new SkillText(world, owner).Describe(skill);
            tables.Add(World.Span(1, World.TopLevel).Select(level => Row(skill, owner, level, description)));
        }

        tables.Add(world.Combos.Select(Combo));
        // The price depends on the level alone and is repeated for each type from Small to
        // Passive2, which therefore must stay consecutive values.
        tables.Add(
            from type in World.Span((int)SkillType.Small, (int)SkillType.Passive2)
            from level in World.Span(1, World.TopLevel)
            select new SkillUpCoinData
            {
                SkillLvl = level,
                SkillType = type,
                NeedCoin = world.Curve("SkillCoin").Price(level),
            }
        );
    }

    private SkillTableData BasicAttack(RoleDesign role)
    {
        var (name, motif) = BasicAttacks[role.Weapon];
        // Has no kit, because the id comes from the role; Row's own id is replaced below.
        SkillDesign skill = new()
        {
            Slot = Slot.Normal,
            Name = name,
            Motif = motif,
            Target = nameof(TargetSelect.Single),
            Power = 1,
        };
        var row = Row(skill, role, 1, $"Attacks the foe ahead for [1]% of Attack, and gains {EnergyGain} energy.");
        row.Id = BasicAttackOf(role);
        // Row gives a bonus of 1 at level 1, which a basic attack, having no levels, must not
        // keep.
        row.AddDamage = 0;
        return row;
    }

    private SkillTableData Row(SkillDesign skill, RoleDesign owner, int level, string description)
    {
        var (aim, buffAim) = (skill.Aim, skill.BuffAim);
        // These slots spend energy and strike three times. A death skill is not among them and has
        // its own type below.
        var isUltimate = skill.Slot is Slot.Big or Slot.Rage or Slot.End;
        // Effects on foes are stored as negative numbers and healing as positive: a power of 1.5
        // against a foe is -1.5. The texts show 150 either way.
        var sign = aim.IsFriendly ? 1 : -1;
        var bonus = Bonus(skill, level);
        var icon = $"skill-{skill.Motif}-{owner.Element.Palette}{(isUltimate ? "-2" : "")}";
        SkillTableData row = new()
        {
            Id = SkillDesign.IdOf(skill.Kit, skill.Slot, level),
            Level = level,
            SkillName = skill.Name,
            Icon = icon,
            Img = icon,
            CutInMic = isUltimate ? "flare" : "0",
            Type = (int)(
                skill.Slot switch
                {
                    Slot.Normal => SkillType.Normal,
                    Slot.Small => SkillType.Small,
                    Slot.Death => SkillType.Death,
                    _ => SkillType.Big,
                }
            ),
            MultiStrike = isUltimate ? 3 : 1,

            DeitaMp = isUltimate ? -UltimateCost : EnergyGain,
            AbsorbMP = skill.Drain,
            SkillDamageType = (int)(owner.Weapon.IsMagic ? DamageType.MagicDamage : DamageType.PhysicDamage),
            SkillCamp = (int)aim.Camp,
            SkillTarget = (int)aim.Rule,
            EffectValue = sign * skill.Power,
            AddDamage = sign * bonus,
            Desc = description,
            DescValue =
            [
                $"{skill.Power * 100:0}",
                $"{bonus}",
                new SkillText(world, owner).BuffAmount(skill.Buff, level),
            ],
            LevelUpDesc = [aim.IsFriendly ? "Healing +[1]" : "Damage +[1]"],
            LevelUpDescValue = [$"{bonus - Bonus(skill, level - 1)}"],
        };
        if (skill.Buff != "")
        {
            // The buff has the level of the skill that inflicts it.
            row.BuffId = world.Buff(skill.Buff).IdAt(level);
            (row.BufferCamp, row.BufferTarget) = ((int)buffAim.Camp, (int)buffAim.Rule);
            row.BuffComeProb = skill.Chance * 100;
            // Only the skill that brings the second buff of a pair carries the combo, since its
            // hit is what completes it.
            SetCombos(row, world.Combos.FindAll(combo => combo.Second == skill.Buff));
        }
        return row;
    }

    /// <summary>Rises by at least one with every level, so that no upgrade is wasted.</summary>
    private int Bonus(SkillDesign skill, int level)
    {
        var attack = world.Curve("Attack");
        // Subtracting the attack of level 1 makes the bonus start at exactly 1. If typical attack
        // has risen by 200 at level 11, a power of 2 adds 11 + 2 × 0.1 × 200 = 51.
        return level + (int)(skill.Power * LevelShare * (attack.At(level) - attack.At(1)));
    }

    /// <summary>
    /// A row has room for two combos, taken in the order of the list. Each stores the status to
    /// look for on the target and the resulting buff at the row's level, so Level must be set
    /// before this call.
    /// </summary>
    private void SetCombos(SkillTableData row, List<ComboDesign> combos)
    {
        if (combos is [var first, ..])
            (row.CompType1, row.ComStatus1, row.ComBuffId1, row.ComId1) = Rule(first);
        if (combos is [_, var second, ..])
            (row.CompType2, row.ComStatus2, row.ComBuffId2, row.ComId2) = Rule(second);

        (int, int, int, int) Rule(ComboDesign combo) =>
            ((int)combo.Rule, (int)world.Buff(combo.First).Status, world.Buff(combo.Result).IdAt(row.Level), combo.Id);
    }

    /// <summary>
    /// The result buff lends the combo its icon.
    /// </summary>
    private ComboData Combo(ComboDesign combo)
    {
        var (first, second, result) = (world.Buff(combo.First), world.Buff(combo.Second), world.Buff(combo.Result));
        return new ComboData
        {
            Id = combo.Id,
            Name = combo.Name,
            Icon = result.IconName,
            AIcon = first.IconName,
            ADesc = first.Name,
            ACardDesc = "Inflicted by " + HeroesWith(first),
            BIcon = second.IconName,
            BDesc = second.Name,
            BCardDesc = "Inflicted by " + HeroesWith(second),
            CIcon = result.IconName,
            CDesc = $"A foe who is {first.Name} and then {second.Name} is left {result.Name}.",
            IsOpen = false,
        };
    }

    /// <summary>
    /// A hero counts when any skill of the hero's kit names the buff; passives are not searched.
    /// Without such a hero the list is empty.
    /// </summary>
    private string HeroesWith(BuffDesign buff) =>
        string.Join(
            ", ",
            from hero in world.Heroes
            where world.Skills.Exists(skill => skill.Kit == hero.Kit && skill.Buff == buff.Key)
            select hero.Name
        );
}
