/*
 * Builds the cards and models of all roles, and for heroes also shards, bonds and pursuits. Card
 * collects skills, looks and texts, then hands the row to SetStatistics, which derives the numbers
 * from the team role, the role's gift and its stature. Bonds turns the circles a hero belongs to
 * into partner columns. Pursuits pairs each slot of a hero with its design and has Pursuit make
 * three strengths, for which Chance or Rounds adjusts the parameters and Reword brings the
 * description into line.
 */
using System.Text.RegularExpressions;
using static Lanternfall.Rules.Tables.ENUM_EQUIPATT;

namespace Lanternfall.ContentBuilder;

/// <summary>The card of every hero, beast and monster, and what goes with a hero: shard, bonds and pursuits.</summary>
internal sealed class RoleTables(World world, TableSet tables)
{
    /// <summary>
    /// Attack at a scale of 1. The other scaled statistics are converted from these points by
    /// StatScale.
    /// </summary>
    private const int BaseAttack = 130;
    private const int AttackGrowth = 16;
    private const int EnergyBetweenWaves = 100;
    private const int BondsPerHero = 2;

    /// <summary>
    /// Also the cycle length in the id formula of Pursuit, so changing it changes the ids.
    /// </summary>
    private const int PursuitQualities = 3;

    /// <summary>The kind whose parameters are the rounds in which it strikes.</summary>
    private const int RoundsKind = 2;

    /// <summary>
    /// Indexed by slot less one: the first slot opens at level 24, the second at 40. A further slot
    /// needs an entry here.
    /// </summary>
    private static readonly int[] PursuitLevels = [24, 40];

    public void Expand()
    {
        tables.Add(world.Roles.Select(Card));
        // Roles may share a model, and the table takes one row for each.
        tables.Add(world.Roles.DistinctBy(role => role.Model).Select(Model));
        tables.Add(world.Heroes.Select(Shard));
        tables.Add(world.Heroes.Select(Bonds));
        tables.Add(world.Heroes.SelectMany(Pursuits));
    }

    private static ModelConfig Model(RoleDesign role) =>
        new()
        {
            ModelName = role.Model,
            IfMirror = 1,
            Height = 2,
            FallTime = 0.3f,
        };

    /// <summary>
    /// The shard has the hero's own id, and the aptitude rows ask for it by that id. Talent sets
    /// the quality in three bands: up to 3 gives 4, up to 5 gives 7, and more gives 11.
    /// </summary>
    private static ItemData Shard(HeroDesign hero) =>
        new()
        {
            Id = hero.Id,
            Name = $"{hero.Name} Shard",
            Icon = hero.Model,
            ItemType = (int)ENUM_ITEMTYPE.ItemFrag,
            NeedLevel = 1,
            GroupId = hero.Talent,
            Quality = hero.Talent switch
            {
                <= 3 => 4,
                <= 5 => 7,
                _ => 11,
            },
            SellCoin = 200 * hero.Talent,
            Desc =
                $"A splinter of lamp glass that remembers {hero.Name}. Gather them to recruit the hero, or to add a star.",
        };

    /// <summary>How far health and attack stand from those of a hero.</summary>
    private static double Stature(RoleDesign role, ENUM_EQUIPATT stat) =>
        (role, stat) switch
        {
            (BeastDesign, Hp) => 3,
            (BeastDesign, Ap) => 1.3,
            (MonsterDesign { Rank: Rank.Minion }, Hp) => 0.36,
            (MonsterDesign { Rank: Rank.Minion }, Ap) => 0.65,
            (MonsterDesign { Rank: Rank.Boss }, Hp) => 1.3,
            (MonsterDesign { Rank: Rank.Boss }, Ap) => 0.85,
            (MonsterDesign { Rank: Rank.Special }, Hp) => 2.6,
            // A world boss meets every team from its opening level up: it strikes softly enough that a team of that
            // level lasts some rounds, and has far more health than the strongest team, aids and all, takes in its ten.
            (MonsterDesign { Rank: Rank.Colossus }, Hp) => 4000,
            (MonsterDesign { Rank: Rank.Colossus }, Ap) => 0.75,
            _ => 1,
        };

    /// <summary>Monsters have no lantern parts, enhancement or equipment, and make up for it as they level.</summary>
    private static double MonsterGrowth(ENUM_EQUIPATT stat) =>
        stat switch
        {
            Ap => 4,
            Hp => 3.2,
            _ => 1.8,
        };

    /// <summary>
    /// The order of the arms matters: magic comes before reach, and fists and daggers must be
    /// tested before melee weapons in general.
    /// </summary>
    private static CardOccupation Profession(RoleDesign role) =>
        role switch
        {
            HeroDesign hero => hero.Profession,
            { Weapon.IsMagic: true } => CardOccupation.Magician,
            { Weapon: Weapon.fists or Weapon.daggers } => CardOccupation.Fightingman,
            { Weapon.IsMelee: true } => CardOccupation.Swordsman,
            _ => CardOccupation.Almighty,
        };

    private CardTableData Card(RoleDesign role)
    {
        var teamRole = world.TeamRole(role);
        // True for monsters above minion rank only; heroes and beasts do not match the pattern.
        var leads = role is MonsterDesign { Rank: not Rank.Minion };
        // The count decides which passive ids the card gets, since PassiveTables fills the slots
        // in order: one passive means only the first.
        var passives = world.Passives.Count(passive => passive.Kit == role.Kit);
        var small = world.RequiredSkill(role.Kit, Slot.Small);

        // In the campaign, a monster that has an ultimate casts it every other round. That is for bosses only.
        var big = role is MonsterDesign { Rank: Rank.Minion } ? null : world.RequiredSkill(role.Kit, Slot.Big);

        // A role that transforms, or flies into a rage, changes to its second model and script.
        var forms = world.Skills.Exists(skill => skill.Kit == role.Kit && Transforms(skill)) ? 2 : 1;
        // A monster without a drawn head, whether null or empty, falls back on its model name.
        var figure = role is MonsterDesign { Head.Length: > 0 } drawn ? drawn.Head : role.Model;
        // A hero's star is the talent less two, held between 1 and 3: talent 3 starts with one
        // star, 4 with two, and 5 or more with three. Skills that the role lacks are stored as 0.
        CardTableData card = new()
        {
            Id = role.Id,
            CardName = role.Name,
            CardName2 = role.Epithet,
            Type = role switch
            {
                HeroDesign => 1,
                BeastDesign => 2,
                _ => 3,
            },
            CardSex = (int)role.Sex,
            CardProf = (int)Profession(role),
            CardQualityProf = [0, 0, 0],
            SkillScript = [.. Enumerable.Repeat(role.Script, forms)],
            ModelName = [.. Enumerable.Repeat(role.Model, forms)],
            ModelScale = role.Scale,
            Card2DFigure = figure,
            DisplayStat = role is HeroDesign ? 1 : 0,
            Star = role is HeroDesign ? Math.Clamp(role.Talent - 2, 1, 3) : 1,
            Level = 1,
            Quality = 1,
            Talent = [role is MonsterDesign ? 0 : role.Talent],
            NormalSkill = SkillTables.BasicAttackOf(role),
            SmallSkill = SkillDesign.IdOf(role.Kit, Slot.Small),
            BigSkill = big is null ? 0 : SkillDesign.IdOf(role.Kit, Slot.Big),
            PassSkill1 = passives > 0 ? SkillDesign.IdOf(role.Kit, Slot.FirstPassive) : 0,
            PassSkill2 = passives > 1 ? SkillDesign.IdOf(role.Kit, Slot.SecondPassive) : 0,
            SkillSeq = [1, 2],
            IsBoss = leads,
            Desc = role.Story,
            Feature = role switch
            {
                BeastDesign beast => beast.Call,
                MonsterDesign { Trait.Length: > 0 } monster => monster.Trait,
                _ => teamRole.Feature,
            },
            SmallSkillDesc = new SkillText(world, role).Summary(small),
            BigSkillDesc = big is null ? "" : new SkillText(world, role).Summary(big),
            Foster = role is HeroDesign ? 1 : 0,
            Foster2DFigure = figure,
        };
        // Set after the initializer, which cannot read the card's own properties. Fostering thus
        // keeps the script and model of the card.
        card.FosterSkillScript = card.SkillScript;
        card.FosterModelName = card.ModelName;
        SetStatistics(card, role, teamRole);
        return card;
    }

    /// <summary>
    /// The check for an empty key comes first, so that a buff is looked up only when the skill
    /// names one.
    /// </summary>
    private bool Transforms(SkillDesign skill) =>
        skill.Slot == Slot.Rage || (skill.Buff != "" && world.Buff(skill.Buff).Status == BuffStatusType.BianShenQiShi);

    /// <summary>
    /// The order counts: MaxHP and the recovery of heroes are copied or derived from health, so
    /// that is set first. Tp and Dtp are the same for every role.
    /// </summary>
    private static void SetStatistics(CardTableData card, RoleDesign role, TeamRoleDesign teamRole)
    {
        (card.CardHp, card.HealthGrowth) = BaseAndGrowth(Hp);
        (card.Ap, card.ApGrowth) = BaseAndGrowth(Ap);
        (card.Dpp, card.DppGrowth) = BaseAndGrowth(Dpp);
        (card.Dmp, card.DmpGrowth) = BaseAndGrowth(Dmp);
        (card.Tp, card.TpGrowth) = (300, 18);
        (card.Dtp, card.DtpGrowth) = (8, 0.9f);
        card.MaxHP = card.CardHp;
        // The remainder of the id spreads roles that would otherwise tie: speed 105, talent 5 and
        // id 7 give 105 + 5 + 3 = 113. A monster of that team role has 93.
        card.Sp = teamRole.Speed + (role is MonsterDesign ? -12 : role.Talent + role.Id % 4);
        card.Cp = role is MonsterDesign ? teamRole.Crit / 2 : teamRole.Crit;
        // Only heroes recover between waves: an eighth of their base health, growing at a third of
        // its rate.
        if (role is HeroDesign)
            (card.Rhp, card.RhpGrowth, card.Rep) = (
                card.CardHp / 8,
                MathF.Round(card.HealthGrowth / 3),
                EnergyBetweenWaves
            );

        // Speed is divided by 105 to bring it to a factor around 1, like the other four.
        double[] chart = [teamRole.Attack, teamRole.Health, teamRole.Armour, teamRole.Ward, teamRole.Speed / 105.0];
        // A factor and gift of 1 draw 65. The chart bottoms out at 20 for a product of 0.55 and is
        // full at 1.35.
        card.PropertyGraph = Array.ConvertAll(chart, factor => (int)Math.Clamp(100 * factor * role.Gift - 35, 20, 100));

        (int, float) BaseAndGrowth(ENUM_EQUIPATT stat)
        {
            // Stature enters here and so affects both the base and the growth.
            var scale = StatScale.Exactly(stat, teamRole.Factor(stat) * role.Gift * Stature(role, stat));
            // The monster factor touches growth alone. At a scale of 0.85, a monster's attack
            // starts at 110 and grows by 16 × 0.85 × 4 = 54.4.
            var growth = AttackGrowth * scale * (role is MonsterDesign ? MonsterGrowth(stat) : 1);
            return ((int)Math.Round(BaseAttack * scale), (float)Math.Round(growth, 1));
        }
    }

    private FriendshipData Bonds(HeroDesign hero)
    {
        var bonds = world.Bonds.FindAll(bond => bond.Heroes.Contains(hero.Id));
        // A hero outside every circle still gets a row, with nothing but the id.
        if (bonds is [])
            return new() { Id = hero.Id };
        // The columns below take two circles with three partners each, so any other number stops
        // the build here.
        if (bonds.Count != BondsPerHero || bonds.Exists(bond => bond.Heroes.Length != 4))
            throw world.Fault("bonds", $"{hero.Name} must be in {BondsPerHero} circles of four, or in none.");

        // Partner leaves the hero out and counts the rest in circle order: in a circle of 3, 7, 9
        // and 12, hero 9 has partners 3, 7 and 12. The values hold one bonus for each quality.
        FriendshipData row = new()
        {
            Id = hero.Id,
            Name1 = bonds[0].Name,
            Name2 = bonds[1].Name,
        };
        (row.Target1_1Id, row.Target1_1Type, row.Target1_1Values, row.Target1_1Open) = Partner(bonds[0], 0);
        (row.Target1_2Id, row.Target1_2Type, row.Target1_2Values, row.Target1_2Open) = Partner(bonds[0], 1);
        (row.Target1_3Id, row.Target1_3Type, row.Target1_3Values, row.Target1_3Open) = Partner(bonds[0], 2);
        (row.Target2_1Id, row.Target2_1Type, row.Target2_1Values, row.Target2_1Open) = Partner(bonds[1], 0);
        (row.Target2_2Id, row.Target2_2Type, row.Target2_2Values, row.Target2_2Open) = Partner(bonds[1], 1);
        (row.Target2_3Id, row.Target2_3Type, row.Target2_3Values, row.Target2_3Open) = Partner(bonds[1], 2);
        return row;

        (int Id, int Type, int[] Values, int Open) Partner(BondDesign bond, int index) =>
            (
                bond.Heroes.Where(id => id != hero.Id).ElementAt(index),
                (int)bond.Stat,
                [
                    .. World
                        .Span(1, World.TopQuality)
                        .Select(q => StatScale.Of(bond.Stat, world.Curve("BondBonus").At(q))),
                ],
                1
            );
    }

    /// <summary>
    /// Each of a hero's two slots draws from its kind at three strengths. The slot's first row is the talent that the
    /// hero is born with, at the quality of its slot; the others are weaker or stronger.
    /// </summary>
    private IEnumerable<PursuitSkillData> Pursuits(HeroDesign hero) =>
        from entry in world.TeamRole(hero).Pursuits.Index()
        join pursuit in world.Pursuits on entry.Item equals pursuit.Kind
        from quality in World.Span(1, PursuitQualities)
        select Pursuit(hero, pursuit, slot: entry.Index + 1, quality);

    private PursuitSkillData Pursuit(HeroDesign hero, PursuitDesign pursuit, int slot, int quality)
    {
        // Distance from the quality at which the design is written: 0, 1, 2 for the first slot and
        // -1, 0, 1 for the second.
        int shift = quality - slot;
        // A chance of 3000 one step up is 37.5%, rounded to 38% and stored as 3800; whole percents
        // keep it printable, and 9500 is the ceiling. Rounds 2 and 5 become 5 alone one step down,
        // and 2, 5, 7, 9 two steps up. A single round is never dropped.
        var param = pursuit.Kind == RoundsKind ? Rounds(pursuit.Param, shift) : [Chance(pursuit.Param[0], shift)];
        // The remainder puts the row with shift 0 first in its slot. Slot 1 gets the last digits
        // 1, 3, 5 for qualities 1 to 3, and slot 2 gets 6, 2, 4, so the six rows of a hero never
        // collide.
        return new PursuitSkillData
        {
            Id = hero.Id * 10 + slot + 2 * ((quality + 3 - slot) % PursuitQualities),
            CardId = hero.Id,
            OpenLevel = PursuitLevels[slot - 1],
            SkillGroup = slot,
            SkillQuality = quality,
            SkillName = shift switch
            {
                0 => pursuit.Name,
                < 0 => $"Rough {pursuit.Name}",
                1 => $"Deft {pursuit.Name}",
                _ => $"Master's {pursuit.Name}",
            },
            SkillIcon = pursuit.Icon,
            SkillType = pursuit.Kind,
            Param = param,
            Buff = pursuit.Buff == "" ? 0 : world.Buff(pursuit.Buff).IdAt(1),
            Desc = shift == 0 ? pursuit.Desc : Reword(pursuit, param),
        };
    }

    /// <summary>A chance in 1/10000, a quarter more or less for each quality above or below the first row's.</summary>
    private static int Chance(int chance, int shift) =>
        Math.Min((int)Math.Round(chance * (1 + 0.25 * shift) / 100, MidpointRounding.AwayFromZero) * 100, 9500);

    /// <summary>A weaker talent loses its first round; a stronger one adds a round every other round after its last.</summary>
    private static int[] Rounds(int[] rounds, int shift) =>
        shift < 0
            ? [.. rounds.Skip(Math.Min(-shift, rounds.Length - 1))]
            : [.. rounds, .. World.Span(1, shift).Select(extra => rounds[^1] + 2 * extra)];

    private static string Reword(PursuitDesign pursuit, int[] param)
    {
        // The description must quote the chance as a whole percent, exactly as the design's
        // parameter gives it, or nothing is replaced.
        if (pursuit.Kind != RoundsKind)
            return pursuit.Desc.Replace($"{pursuit.Param[0] / 100}%", $"{param[0] / 100}%");
        // Parameters 2, 5 and 7 read "In rounds 2, 5 and 7".
        var rounds =
            param.Length == 1 ? $"In round {param[0]}" : $"In rounds {string.Join(", ", param[..^1])} and {param[^1]}";
        // The match must end on a digit, so it falls back to the last number and leaves the comma
        // and the words after it, even those that begin with a, n or d.
        return Regex.Replace(pursuit.Desc, "^In rounds? [0-9, and]+[0-9]", rounds);
    }
}
