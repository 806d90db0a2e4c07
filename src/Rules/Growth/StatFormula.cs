/*
 * Computes a card's final stats by filling one row for each source and adding the rows up. Of
 * chooses the path by the type in the card's table row: OfHero, OfMonster, or OfGod for the
 * remaining types. The two enums serve as row indexes, so their numeric order is part of the
 * calculation. OfHero combines the helpers here with Masters, GearStats and a HeroSources object
 * that receives some rows by reference. It fills the suit row last, because that row depends on
 * the sum of earlier ones.
 */
using Lanternfall.Battle;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>The sources of a hero's properties, one row each; the totals are their sum.</summary>
public enum SettlementType
{
    /// <summary>
    /// Values are array indexes from 0. Moving a member across FightAptitudeBigStep changes whether
    /// its row feeds the suit percentages.
    /// </summary>
    FightPropBase,
    FightPropFactor,
    FightPropStarGrowth,
    FightPropQualityStep,
    FightPropQualityGrowth,
    FightPropEnhance,
    FightPropEnhanceMaster,
    FightPropEnchant,
    FightPropEnchantMaster,
    FightPropFoster,
    FightPropFosterMaster,
    FightPropSkill,
    FightPropRelation,

    /// <summary>Stays empty: both kinds of aptitude go to the little step.</summary>
    FightAptitudeBigStep,
    /// <summary>
    /// First row past the suit cut: aptitudes reach the total but do not raise the suit's
    /// percentages.
    /// </summary>
    FightAptitudeLittleStep,
    FightPropEquipStarMaster,
    FightPropEquipAggMaster,

    /// <summary>A share of the rows before it up to the big step, and a flat part.</summary>
    FightPropEquipSuit,
    FightPropTeamBuff,

    /// <summary>Training bonuses and worn equipment.</summary>
    TIAOZHAN,
    /// <summary>
    /// Has the same index as TIAOZHAN, 19, so both names reach one row, and Artifact follows at 20.
    /// </summary>
    ZhuangBei = TIAOZHAN,
    Artifact,
    /// <summary>
    /// Not a source but the length of the row array, 21; it has to stay last.
    /// </summary>
    FightPropMax,
}

/// <summary>The sources of a god's properties.</summary>
public enum SettlementTypeAnimal
{
    FightPropBase,
    FightPropFactor,
    FightPropLevelGrowth,
    FightPropStarGrowth,
    FightPropSkill,
}

/// <summary>
/// The final properties of a hero or god, as a pure function of the card, its owner and the tables. The screens show
/// these numbers and the server fights with them.
/// </summary>
public static class StatFormula
{
    private const int StepwiseAptitude = 1;
    private const int BreakthroughAptitude = 2;
    /// <summary>
    /// Taken from the last god source, so it gives 5; a source added after FightPropSkill has to
    /// replace it here, or its index falls outside the array.
    /// </summary>
    private const int SettlementTypeAnimalCount = (int)SettlementTypeAnimal.FightPropSkill + 1;

    private enum StepSource
    {
        Value,
        Enhance,
        Enchant,
    }

    /// <summary>
    /// The type comes from the table row, not from the card's own Type field.
    /// </summary>
    public static Stats Of(Card card, Player player) =>
        Table<CardTableData>.me.Require(card.Id).Type switch
        {
            RoleData.HeroType => OfHero(card, player),
            RoleData.MonsterType => OfMonster(card),
            _ => OfGod(card),
        };

    /// <summary>A monster that stands in a lineup, as the expedition's dragon does: its own base and growth.</summary>
    public static Stats OfMonster(Card monster)
    {
        // Star and quality count only through the growth factor here; passives, equipment and the
        // other hero sources add nothing.
        var row = Table<CardTableData>.me.Require(monster.Id);
        return Base(row) + LevelGrowth(row, monster);
    }

    /// <summary>
    /// Builds new sources for this one call. A caller that needs the suit bonuses afterwards passes
    /// its own to the other overload.
    /// </summary>
    public static Stats OfHero(Card hero, Player player) => OfHero(hero, player, new HeroSources(player));

    /// <param name="sources">The owner's sources, which keep this hero's suit bonuses afterwards.</param>
    public static Stats OfHero(Card hero, Player player, HeroSources sources)
    {
        var row = Table<CardTableData>.me.Require(hero.Id);
        var rows = new Stats[(int)SettlementType.FightPropMax];
        // Returns a reference into the array, so a row can be assigned by name and also handed to
        // sources to be written in place.
        ref Stats At(SettlementType source) => ref rows[(int)source];

        At(SettlementType.FightPropBase) = Base(row);
        At(SettlementType.FightPropFactor) = LevelGrowth(row, hero);
        At(SettlementType.FightPropStarGrowth) = StarGrowth(hero);
        At(SettlementType.FightPropQualityGrowth) = QualityGrowth(hero);
        At(SettlementType.FightPropEnhance) = Steps(hero, StepSource.Enhance);
        At(SettlementType.Artifact) =
            Sum(GearStats.WornArtifacts(hero, player).Select(GearStats.Of))
            + Masters.Bonus(MasterGrowthType.ArtifactStrength, hero, player)
            + Masters.Bonus(MasterGrowthType.ArtifactUpStar, hero, player);
        At(SettlementType.FightPropEnchant) = Steps(hero, StepSource.Enchant);
        At(SettlementType.FightPropQualityStep) = Steps(hero, StepSource.Value);
        At(SettlementType.FightPropSkill) = Passives(hero);
        At(SettlementType.FightPropFoster) = Training(hero);
        // This call and the next receive the same row, so the second starts from what the first
        // left there. A plain assignment to either name after them would discard both.
        sources.SetChallengeProperty(hero, ref At(SettlementType.TIAOZHAN));
        sources.SetEquipProperty(hero, ref At(SettlementType.ZhuangBei));
        At(SettlementType.FightPropTeamBuff) = Frames(player);
        sources.SetEquipMasterGrowthProperty(
            hero,
            ref At(SettlementType.FightPropEquipAggMaster),
            MasterGrowthType.EquipStrength
        );
        sources.SetEquipMasterGrowthProperty(
            hero,
            ref At(SettlementType.FightPropEquipStarMaster),
            MasterGrowthType.EquipUpStar
        );
        // The three card tracks write rows 8, 6 and 10, which count towards the suit's
        // percentages; the two equipment tracks above write rows 16 and 15, which do not.
        sources.SetMasterGrowthProperty(
            hero,
            ref At(SettlementType.FightPropEnchantMaster),
            MasterGrowthType.CardEnchant
        );
        sources.SetMasterGrowthProperty(
            hero,
            ref At(SettlementType.FightPropEnhanceMaster),
            MasterGrowthType.CardEnhance
        );
        sources.SetMasterGrowthProperty(
            hero,
            ref At(SettlementType.FightPropFosterMaster),
            MasterGrowthType.CardCultivate
        );
        At(SettlementType.FightPropRelation) = Bonds(hero);
        At(SettlementType.FightAptitudeLittleStep) = Aptitudes(hero);

        // Only the rows up to the aptitude's big step count towards a suit's percentages.
        var suitBase = Sum(rows.Take((int)SettlementType.FightAptitudeBigStep + 1));
        // The base covers the 14 rows from index 0 to 13, so each of those has to be filled before
        // it is summed. One filled later would reach the total but be missing from the
        // percentages. The suit row, at index 17, does not feed itself.
        At(SettlementType.FightPropEquipSuit) = sources.SuitRow(suitBase);
        return Sum(rows);
    }

    public static Stats OfGod(Card god)
    {
        var row = Table<CardTableData>.me.Require(god.Id);
        // Composite keys: god 12 at level 35 reads row 12035, and at star 3 the next lookup reads
        // row 1203.
        var level = Table<GodAnimalData>.me.Require(god.Id * 1000 + god.Level);
        var star = Table<AnimationUpStarData>.me.Require(god.Id * 100 + god.Star);
        var rows = new Stats[SettlementTypeAnimalCount];
        rows[(int)SettlementTypeAnimal.FightPropBase] = Base(row);
        rows[(int)SettlementTypeAnimal.FightPropFactor] = LevelGrowth(row, god);
        rows[(int)SettlementTypeAnimal.FightPropLevelGrowth] = Stats.Of(
            level.Ap,
            level.Dpp,
            level.Dmp,
            level.Hp,
            level.Tp,
            level.Dtp
        );
        rows[(int)SettlementTypeAnimal.FightPropStarGrowth] = Stats.Of(
            star.Ap,
            star.Dpp,
            star.Dmp,
            star.Hp,
            star.Tp,
            star.Dtp
        );
        // Talents aimed at the lineup are left out of the god's own total; a call to Talents with
        // forLineup set to true returns them.
        rows[(int)SettlementTypeAnimal.FightPropSkill] = Talents(god, forLineup: false);
        return Sum(rows);
    }

    /// <summary>What a god's talents give the god itself, or each hero of its lineup.</summary>
    public static Stats Talents(Card god, bool forLineup)
    {
        Stats stats = new();
        foreach (var talent in god.Talent.Where(id => id != 0).Select(Table<TalentUpData>.me.Require))
        {
            // Target 0 means the god itself and another value the lineup, so a talent counts for
            // exactly one of the two settings.
            if ((talent.Target != 0) != forLineup)
                continue;
            stats.Add(talent.Arr1, talent.Value1);
            stats.Add(talent.Arr2, talent.Value2);
        }
        return stats;
    }

    /// <summary>The whole part of what the passive skills that the hero's quality has opened add to one property.</summary>
    public static float HpSkillFormula(int propertyType, Card hero)
    {
        ReadOnlySpan<int> opensAt = [HeroGrowth.FirstPassiveQuality, HeroGrowth.SecondPassiveQuality];
        float sum = 0;
        // The loop ends at the first slot that is still closed, so the qualities in opensAt have
        // to ascend. A slot that is open but has no skill row is merely skipped.
        for (int slot = 0; slot < opensAt.Length && hero.Quality >= opensAt[slot]; slot++)
        {
            if (Table<PassiveSkillTableData>.me.GetById(hero.PassSkills[slot]) is not { } skill)
                continue;
            sum += skill.Property1 == propertyType ? skill.Value1 : 0;
            sum += skill.Property2 == propertyType ? skill.Value2 : 0;
        }
        // Truncates once, after adding: 10.6 and 5.6 give 16, where truncating each would give 15.
        return (int)sum;
    }

    /// <summary>The bonus of the owned frames. They do not add up: the last one with the property counts.</summary>
    public static int FormulaFrame(int propertyType, Player player)
    {
        int bonus = 0;
        foreach (var frame in player.Achievements.Frames.Keys.Select(Table<FrameTeamData>.me.Require))
        {
            // The test against 0 keeps an unused property of a frame from matching a request for
            // property 0. Assignment replaces the earlier bonus, so the result depends on the
            // order of the keys, and within one frame the second property wins.
            if (frame.Property1 != 0 && frame.Property1 == propertyType)
                bonus = frame.Value1;
            if (frame.Property2 != 0 && frame.Property2 == propertyType)
                bonus = frame.Value2;
        }
        return bonus;
    }

    /// <summary>The first bonus of the worn frame.</summary>
    public static int FormulaFrame1(int propertyType, Player player) =>
        Table<FrameTeamData>.me.GetById(player.User.Frame) is { Property1: not 0 } frame
        && frame.Property1 == propertyType
            ? frame.Value1
            : 0;

    /// <summary>
    /// The six main properties go through Stats.Of; the others are set by name, with fractions of
    /// Rhp and Rep dropped.
    /// </summary>
    private static Stats Base(CardTableData row)
    {
        var stats = Stats.Of(row.Ap, row.Dpp, row.Dmp, row.CardHp, row.Tp, row.Dtp);
        stats.Set(PropertyType.FightSP, row.Sp);
        stats.Set(PropertyType.FightCP, row.Cp);
        stats.Set(PropertyType.FightDCP, row.Dcp);
        stats.Set(PropertyType.FightRHP, (int)row.Rhp);
        stats.Set(PropertyType.FightREP, (int)row.Rep);
        return stats;
    }

    private static Stats LevelGrowth(CardTableData row, Card card)
    {
        float factor = GrowthCurve.Factor(card.Level, card.Star, card.Quality);
        var stats = Stats.Of(
            Grown(row.ApGrowth),
            Grown(row.DppGrowth),
            Grown(row.DmpGrowth),
            Grown(row.HealthGrowth),
            Grown(row.TpGrowth),
            Grown(row.DtpGrowth)
        );
        // These two grow by level alone, without the factor, and add nothing at level 1. The
        // growth is truncated before multiplying: 2.7 at level 11 gives 10 * 2 = 20, not 27.
        stats.Set(PropertyType.FightRHP, (card.Level - 1) * (int)row.RhpGrowth);
        stats.Set(PropertyType.FightREP, (card.Level - 1) * (int)row.RepGrowth);
        return stats;

        // Truncates after multiplying, separately for each property: a factor of 12.5 and a growth
        // of 3.3 give 41.
        int Grown(float growth) => (int)(factor * growth);
    }

    private static Stats StarGrowth(Card hero)
    {
        var stars = Table<CardUpstarData>.me.Require(hero.Id);
        // Star 1 reads entry 0, so a hero needs a star of at least 1 and the table an entry for
        // each star reached.
        int s = hero.Star - 1;
        return Stats.Of(stars.ApValue[s], stars.DppValue[s], stars.DmpValue[s], stars.HealthValue[s]);
    }

    private static Stats QualityGrowth(Card hero)
    {
        var qualities = Table<CardAdvancedData>.me.Require(hero.Id);
        // Quality 1 likewise reads entry 0; a quality of 0 would index before the start.
        int q = hero.Quality - 1;
        return Stats.Of(qualities.ApValue[q], qualities.DppValue[q], qualities.DmpValue[q], qualities.HealthValue[q]);
    }

    /// <summary>Each of the four steps raises one property: by its own value, its enhancement or its enchantment.</summary>
    private static Stats Steps(Card hero, StepSource source)
    {
        Stats stats = new();
        for (int step = 1; step <= HeroGrowth.StepCount; step++)
        {
            // Steps count from 1, both in the row id, where the step is added to the hero's
            // quality id, and in the helper calls. The hero's step lists count from 0, hence step
            // - 1 below. An enchantment without data adds 0.
            var row = Table<CardQualityLevelData>.me.Require(HeroGrowth.getCardQualityId(step, false, hero) + step);
            stats.Add(
                row.Property,
                source switch
                {
                    StepSource.Value => row.Value,
                    StepSource.Enhance => HeroGrowth.getProValue(hero.Id, hero.StepEnhanceLevel[step - 1], step),
                    _ => HeroGrowth.getEnchantData(hero.Id, step, hero.StepEnchantLevel[step - 1])?.PropertyValue ?? 0,
                }
            );
        }
        return stats;
    }

    private static Stats Training(Card hero)
    {
        Stats stats = new();
        // An untrained hero, or one without a table row, gets empty stats. Below, Zip pairs
        // properties and values by position and stops at the shorter list; property numbers start
        // at 1 while the Stats indexer starts at 0.
        if (hero.Foster?.Value is null || Table<CardBreakData>.me.GetById(hero.Id) is not { } row)
            return stats;

        // Set, not added: of two values for one property the later stays.
        foreach (var (property, value) in row.FosterProperties.Zip(hero.Foster.Value))
            stats[property - 1] = value;
        return stats;
    }

    /// <summary>
    /// Runs the formula once for each property number, so the fraction is dropped separately for
    /// each property.
    /// </summary>
    private static Stats Passives(Card hero) => ForEachProperty(property => (int)HpSkillFormula(property, hero));

    private static Stats Frames(Player player) => ForEachProperty(property => FormulaFrame(property, player));

    private static Stats Bonds(Card hero)
    {
        Stats stats = new();
        // Groups that are null are skipped, so a hero without bonds in a group still gets the
        // others.
        foreach (var bond in hero.Relations.Where(group => group is not null).SelectMany(group => group.Values))
            stats.Add(bond.Type, bond.Value);
        return stats;
    }

    /// <summary>The rows that are passed count in full; the current stepwise row, as far as it is bought.</summary>
    private static Stats Aptitudes(Card hero)
    {
        Stats stats = new();
        // Walks back from the current row through PreId until it reaches 0, so the chain in the
        // table must end there and must not loop.
        for (int id = hero.AptitudesId; id != 0; )
        {
            var row = Table<AptitudeTableData>.me.Require(id);
            // Only the current row can be partial. With AptitudesStep at 3, a stepwise row passes
            // its first three effect entries; a step count beyond the array's length would make
            // AsSpan throw. A current breakthrough row counts in full, and a row of another type
            // adds nothing but still leads to its predecessor.
            bool isUnderWay = id == hero.AptitudesId && row.Type == StepwiseAptitude;
            if (row.Type is StepwiseAptitude or BreakthroughAptitude)
                stats.Add(
                    isUnderWay ? row.EffectIndex.AsSpan(0, hero.AptitudesStep) : row.EffectIndex,
                    row.EffectValue
                );
            id = row.PreId;
        }
        return stats;
    }

    private static Stats ForEachProperty(Func<int, int> valueOf)
    {
        Stats stats = new();
        // Property numbers run from 1 to Stats.Count inclusive; starting at 0 would miss the last
        // property.
        for (int property = 1; property <= Stats.Count; property++)
            stats.Add(property, valueOf(property));
        return stats;
    }

    /// <summary>
    /// Starts from empty stats, so a hero with no worn artifacts gets an empty sum instead of an
    /// exception.
    /// </summary>
    private static Stats Sum(IEnumerable<Stats> sources) => sources.Aggregate(new Stats(), (sum, next) => sum + next);
}
