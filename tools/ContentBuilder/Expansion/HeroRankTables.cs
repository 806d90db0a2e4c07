/*
 * Builds the tables by which a hero grows through stars, quality, enhancement and enchantment.
 * Expand first adds what all heroes share, the materials of the lantern parts with their synthesis
 * and the enhancement costs, and then the rows of each hero. Part materials are graded, and
 * LanternPartDesign.GradeOf maps a quality to the grade whose name, icon and item a quality step
 * uses. All the stat values of the hero rows come from Bonus, which reads a named curve and fits
 * it to the hero's role and gift.
 */
using static Lanternfall.Rules.Tables.ENUM_EQUIPATT;

namespace Lanternfall.ContentBuilder;

/// <summary>A hero's stars and quality, and the four lantern parts with their materials, enhancement and enchantment.</summary>
internal sealed class HeroRankTables(World world, TableSet tables)
{
    private const int TopEnchantLevel = 5;
    private const int LevelsPerTier = 10;
    private const int MaterialsPerSynthesis = 3;

    /// <summary>
    /// Indexed by grade, so there must be a colour for the grade of each quality that AddQualities
    /// asks for, including the one past the top.
    /// </summary>
    private static readonly string[] GradeColours = ["White", "Green", "Blue", "Violet", "Gold"];

    public void Expand()
    {
        world.Parts.ForEach(AddMaterials);
        // These rows carry no hero id, so they are added once, outside the loop over the heroes.
        tables.Add(
            from level in World.Span(1, World.TopLevel)
            select new CardEnhanceLevelData
            {
                Level = level,
                NeedLevel = level,
                Coin = world.Curve("EnhanceCoin").Price(level),
            }
        );
        foreach (var hero in world.Heroes)
        {
            AddStars(hero);
            AddQualities(hero);
            // One tier more than the whole tens of levels: a top level of 100 would give tiers 1
            // to 11.
            tables.Add(World.Span(1, World.TopLevel / LevelsPerTier + 1).Select(tier => Enhancement(hero, tier)));
            tables.Add(
                from part in world.Parts
                from level in World.Span(0, TopEnchantLevel)
                select Enchantment(hero, part, level)
            );
        }
    }

    private static string QualityName(int quality) =>
        WithPlus(GradeColours[LanternPartDesign.GradeOf(quality)], quality);

    /// <summary>
    /// A name of a grade, with the steps that a quality stands above the grade's first: each quality's step of a part
    /// has a name of its own, so that a step and the next within one grade are told apart.
    /// </summary>
    private static string WithPlus(string name, int quality)
    {
        // If a grade began at quality 4, quality 4 would keep the bare name and quality 6 would
        // get "+2".
        var plus = quality - LanternPartDesign.GradeQualities[LanternPartDesign.GradeOf(quality)];
        return plus == 0 ? name : $"{name} +{plus}";
    }

    private void AddMaterials(LanternPartDesign part)
    {
        // The grade counts from 0 and doubles the prices by shifting: grades 0, 1 and 2 sell for
        // 20, 40 and 80.
        foreach (var (grade, name) in part.Grades.Index())
        {
            tables.Add(
                new ItemData
                {
                    Id = part.ItemId(grade),
                    Name = name,
                    Icon = part.Icon(grade),
                    ItemType = (int)ENUM_ITEMTYPE.JinJieItem,
                    NeedLevel = 1,
                    Quality = LanternPartDesign.GradeQualities[grade],
                    SellCoin = 20 << grade,
                    Desc =
                        $"{part.Desc} Improves the {part.Name.ToLowerInvariant()} of a hero's lantern, raising {StatScale.Name(part.Stat)}.",
                }
            );
            // A recipe is filed under the material it uses up, and its result is the next grade.
            // Grade 0 is made from nothing lower, so it has no recipe as a result. Making grade 1
            // costs 500 coins, and grade 2 costs 1000.
            if (grade > 0)
                tables.Add(
                    new ItemSynthesis
                    {
                        Id = part.ItemId(grade - 1),
                        Count = MaterialsPerSynthesis,
                        ResultItemId = part.ItemId(grade),
                        Coin = 250 << grade,
                    }
                );
        }
    }

    private void AddStars(HeroDesign hero)
    {
        // The needed item has the hero's own id, so an item row with that id has to exist.
        tables.Add(
            new CardStarData
            {
                Id = hero.Id,
                Desc = hero.Name,
                NeedItemId = hero.Id,
                Talent = hero.Talent,
                Star = Costs("StarShards"),
                NeedLevel = Costs("StarLevel"),
                NeedCoin = Costs("StarCoin"),
            }
        );
        tables.Add(
            new CardUpstarData
            {
                Id = hero.Id,
                CardName = hero.Name,
                Talent = hero.Talent,
                HealthValue = Bonuses(hero, Hp, "StarBonus", World.TopStar),
                ApValue = Bonuses(hero, Ap, "StarBonus", World.TopStar),
                DppValue = Bonuses(hero, Dpp, "StarBonus", World.TopStar),
                DmpValue = Bonuses(hero, Dmp, "StarBonus", World.TopStar),
            }
        );

        // Costs are listed by the star a hero has now, from 0, while the bonuses in CardUpstarData
        // are listed by the star reached, from 1. The first cost thus pays for the first bonus.
        int[] Costs(string curve) =>
            [.. World.Span(0, World.TopStar - 1).Select(star => world.Curve(curve).Price(star))];
    }

    private void AddQualities(HeroDesign hero)
    {
        tables.Add(
            new CardAdvancedData
            {
                Id = hero.Id,
                CardName = hero.Name,
                Talent = hero.Talent,
                HealthValue = Bonuses(hero, Hp, "QualityBonus", World.TopQuality),
                ApValue = Bonuses(hero, Ap, "QualityBonus", World.TopQuality),
                DppValue = Bonuses(hero, Dpp, "QualityBonus", World.TopQuality),
                DmpValue = Bonuses(hero, Dmp, "QualityBonus", World.TopQuality),
            }
        );

        // The screens look one row ahead, also at the highest quality.
        tables.Add(
            from quality in World.Span(1, World.TopQuality + 1)
            from part in world.Parts
            select Step(hero, part, quality)
        );
    }

    /// <summary>
    /// Hero 12, quality 3, place 2 gives id 12032, so a place must stay one digit and a quality
    /// below 100. The material comes from the quality's grade, while its count, the coin and the
    /// needed level follow the quality itself.
    /// </summary>
    private CardQualityLevelData Step(HeroDesign hero, LanternPartDesign part, int quality)
    {
        var grade = LanternPartDesign.GradeOf(quality);
        return new CardQualityLevelData
        {
            Id = hero.Id * 1000 + quality * 10 + part.Place,
            CardId = hero.Id,
            CardName = hero.Name,
            ColorDesc = QualityName(quality),
            StepName = WithPlus(part.Grades[grade], quality),
            StepIcon = part.Icon(grade),
            Quality = quality,
            Step = part.Place,
            NeedLevel = world.Curve("QualityLevel").Whole(quality),
            Property = (int)part.Stat,
            Value = Bonus(hero, part.Stat, "StepBonus", quality),
            Item = [part.ItemId(grade)],
            ItemNum = [world.Curve("StepItems").Whole(quality)],
            NeedCoin = world.Curve("StepCoin").Price(quality),
        };
    }

    /// <summary>
    /// Hero 12, tier 3 gives id 1203. The growth values stand in the order of world.Parts, so
    /// reordering the parts reorders them too.
    /// </summary>
    private CardEnhanceData Enhancement(HeroDesign hero, int tier) =>
        new()
        {
            Id = hero.Id * 100 + tier,
            CardId = hero.Id,
            CardName = hero.Name,
            EnhanceStep = tier,
            EnhanceGrowth = [.. world.Parts.Select(part => Bonus(hero, part.Stat, "EnhanceGrowth", tier))],
        };

    /// <summary>
    /// Hero 12, place 2, level 3 gives id 12203. Level 0 costs nothing. Items and counts must
    /// switch at the same level to stay in step: level 2 takes 8 glimmer runes, level 3 takes 12
    /// and 2 radiant ones, and level 5 takes 20 and 6.
    /// </summary>
    private CardEnchantData Enchantment(HeroDesign hero, LanternPartDesign part, int level) =>
        new()
        {
            Id = hero.Id * 1000 + part.Place * 100 + level,
            CardId = hero.Id,
            CardName = hero.Name,
            Talent = hero.Talent,
            EnchantPlace = part.Place,
            EnchantLevel = level,
            Property = (int)part.Stat,
            PropertyValue = Bonus(hero, part.Stat, "EnchantBonus", level),
            Item = level < 3 ? [ItemIds.GlimmerRune] : [ItemIds.GlimmerRune, ItemIds.RadiantRune],
            ItemNum = level < 3 ? [4 * level] : [4 * level, 2 * (level - 2)],
            Coin = 5000 * level * level,
        };

    /// <summary>
    /// Entry 0 holds the value for 1, as the list starts at the first star or quality gained.
    /// </summary>
    private int[] Bonuses(HeroDesign hero, ENUM_EQUIPATT stat, string curve, int last) =>
        [.. World.Span(1, last).Select(x => Bonus(hero, stat, curve, x))];

    /// <summary>
    /// The curve gives points, which the role's factor for this statistic and the hero's gift
    /// multiply before StatScale turns them into the statistic's own units. A curve value of 10, a
    /// factor of 1.2 and a gift of 1.1 make 13.2 points. Converting last means that only the final
    /// product is rounded.
    /// </summary>
    private int Bonus(HeroDesign hero, ENUM_EQUIPATT stat, string curve, int x) =>
        StatScale.Of(stat, world.Curve(curve).At(x) * world.TeamRole(hero).Factor(stat) * hero.Gift);
}
