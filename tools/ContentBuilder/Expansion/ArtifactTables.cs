/*
 * Expands each artifact into its item, fragment, base row and, for stars 0 to 5, a star row with
 * two skills. Level costs and strengthening depend on quality alone, so they are written once per
 * quality and not per artifact. Two mastery rows, one for levels and one for stars, close the
 * expansion. Bonuses start as points of attack, are multiplied by Grade, and are turned into
 * statistics by StatScale.
 */
using static Lanternfall.Rules.Tables.ENUM_EQUIPATT;

namespace Lanternfall.ContentBuilder;

/// <summary>Artifacts, their levels, stars and skills.</summary>
internal sealed class ArtifactTables(World world, TableSet tables)
{
    /// <summary>
    /// 2 * 80 = 160 levels. Inside this class the plain names TopLevel and TopStar mean these
    /// limits and not those of World.
    /// </summary>
    private const int TopLevel = 2 * World.TopLevel;
    private const int TopStar = 5;

    public void Expand()
    {
        foreach (var artifact in world.Artifacts)
        {
            AddArtifact(artifact);
            foreach (var star in World.Span(0, TopStar))
                AddStar(artifact, star);
        }
        // Without Distinct, two artifacts of one quality would add level rows with the same ids.
        foreach (var quality in world.Artifacts.Select(artifact => artifact.Quality).Distinct())
        {
            foreach (var level in World.Span(0, TopLevel))
                AddLevel(quality, level);
        }
        // Levels get 160 / 10 = 16 thresholds, 10 to 160; stars get five, 1 to 5.
        tables.Add(Mastery(kind: 1, TopLevel / 10, step: 10), Mastery(kind: 2, TopStar, step: 1));
    }

    /// <summary>
    /// Both cases give exactly two statistics, and AddStar relies on that when it fills [1] and
    /// [2]. Any slot other than 1 counts as the second kind.
    /// </summary>
    private static ENUM_EQUIPATT[] StatsOf(ArtifactDesign artifact) => artifact.Slot == 1 ? [Ap, Tp] : [Hp, Dpp];

    private static int[] Codes(ENUM_EQUIPATT[] stats) => Array.ConvertAll(stats, stat => (int)stat);

    /// <summary>
    /// Each value is rounded up on its own, in the order of StatsOf. With a grade of 1, 50 points
    /// give Health 225 and Armour 17, from 16.5.
    /// </summary>
    private int[] Values(ArtifactDesign artifact, double points) =>
        Array.ConvertAll(StatsOf(artifact), stat => StatScale.Of(stat, points * Grade(artifact.Quality)));

    /// <summary>
    /// The multiplier for a quality, read from the same curve for base values, stars, levels and
    /// costs.
    /// </summary>
    private double Grade(int quality) => world.Curve("GearBonus").At(quality);

    private void AddArtifact(ArtifactDesign artifact)
    {
        ItemData item = new()
        {
            Id = artifact.Id,
            Name = artifact.Name,
            Icon = $"item-{artifact.Icon}",
            ItemType = (int)ENUM_ITEMTYPE.Artifact,
            NeedLevel = 1,
            Quality = artifact.Quality,
            SellCoin = 1000 * artifact.Quality,
            Desc = artifact.Desc,
        };
        // The fragment keeps the item's icon, quality and needed level; what differs is
        // overwritten below.
        var fragment = item.Clone();
        fragment.Id = ItemIds.PieceOf(item.Id);
        fragment.Name = $"{item.Name} Fragment";
        fragment.ItemType = (int)ENUM_ITEMTYPE.ArtifactPiece;
        // Set before the price and the description, which both read it. At quality 3 a fragment
        // sells for 3000 / 20 = 150, so twenty bring as much as the whole item.
        fragment.Value = 20;
        fragment.SellCoin = item.SellCoin / fragment.Value;
        fragment.Desc = $"Part of an old wonder. {fragment.Value} make it whole, and more give it stars.";

        tables.Add(item, fragment);
        tables.Add(
            new ArtifactTableData
            {
                Id = artifact.Id,
                Name = artifact.Name,
                Type = artifact.Slot,
                Quality = artifact.Quality,
                StarNeed = [.. World.Span(1, TopStar).Select(star => 10 * star)],
                BaseAttrProperty = Codes(StatsOf(artifact)),
                BaseAttrValue = Values(artifact, 50),
                Strengthen = artifact.Quality,
            }
        );
    }

    private void AddStar(ArtifactDesign artifact, int star)
    {
        // The bonus itself comes from the star's row. This skill only tells the player about it.
        var bonus = Values(artifact, 25 * (star + 1));
        var gift = Skill(artifact, Slot.FirstPassive, star, artifact.Slot == 1 ? "Old Fire" : "Old Strength");
        // The join puts the first placeholder between the names: "Raises Attack by [1] and
        // Accuracy by [2]."
        gift.Desc = $"Raises {string.Join(" by [1] and ", StatsOf(artifact).Select(StatScale.Name))} by [2].";
        gift.DescValue = gift.LevelUpDescValue = [$"{bonus[0]}", $"{bonus[1]}"];

        // Runs from 30 at star 0 to 80 at star 5. The buff and its described amount must use the
        // same level, or the text would promise something else.
        var buffLevel = 30 + 10 * star;
        SkillText text = new(world, owner: null);
        // Built before its buff, because CarriedBuff needs the skill's id.
        var power = Skill(artifact, Slot.SecondPassive, star, artifact.Skill);
        power.BuffId = new PassiveTables(world, tables).CarriedBuff(artifact, power.Id, artifact.Skill, buffLevel);
        power.Desc = text.Describe(artifact);
        power.DescValue = power.LevelUpDescValue = ["", "", text.BuffAmount(artifact.Buff, buffLevel)];

        tables.Add(gift, power);
        tables.Add(
            new ArtifactStarTableData
            {
                Id = artifact.Id * 10 + star,
                ArtifactId = artifact.Id,
                ArtifactStar = star,
                StarAttr = Codes(StatsOf(artifact)),
                StarAttrValue = bonus,
                Skill1Id = gift.Id,
                Skill2Id = power.Id,
            }
        );
    }

    /// <summary>
    /// Skill levels count from 1 and stars from 0, hence the added 1: artifact 500 at star 2 has
    /// its first passive at 5004003. The icon keeps the first two parts of the artifact's, so
    /// "ring-gold-3" becomes "skill-ring-gold".
    /// </summary>
    private static ArtifactSkillTableData Skill(ArtifactDesign artifact, Slot slot, int star, string name) =>
        new()
        {
            Id = SkillDesign.IdOf(artifact.Id, slot, star + 1),
            Level = star + 1,
            SkillName = name,
            Icon = $"skill-{string.Join('-', artifact.Icon.Split('-').Take(2))}",
            Type = (int)(slot == Slot.FirstPassive ? SkillType.GodPassive1 : SkillType.GodPassive2),
            BufferCamp = (int)TargetCamp.Self,
        };

    private void AddLevel(int quality, int level)
    {
        // Both rows share this id. Levels end at 160, well within the 1000 ids of a quality.
        var id = quality * 1000 + level;
        tables.Add(
            new ArtifactLevelData
            {
                Id = id,
                Level = level,
                Quality = $"{quality}",
                NeedExp = world.Curve("ArtifactExp").Price(level, Grade(quality) / 2),
            }
        );
        // Level 0 gives zeros, so strengthening adds nothing until the first level is gained.
        tables.Add(
            new ArtifacetStrengthenTableData
            {
                Id = id,
                Type = quality,
                Level = level,
                Attr = StatScale.MainCodes,
                AttrValue = StatScale.OfMain(0.7 * level * Grade(quality)),
            }
        );
    }

    /// <summary>
    /// The same count sizes the thresholds and is passed on for the values, so change them
    /// together. The ids are 101 and 201.
    /// </summary>
    private ArtifactSuitData Mastery(int kind, int levels, int step) =>
        new()
        {
            Id = kind * 100 + 1,
            SuitType = kind,
            NeedValue = [.. World.Span(1, levels).Select(level => level * step)],
            Type = StatScale.MainCodes,
            Values = HeroTrainingTables.MasteryValues(world, levels),
        };
}
