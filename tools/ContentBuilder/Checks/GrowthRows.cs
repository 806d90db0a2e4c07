/*
 * Builds ids by the same arithmetic for each level, star or tier and reports those with no row.
 * FindFaults passes each card, equipment piece, artifact and chapter to its own method, which
 * packs an owner's id or quality together with a counter into decimal digits and hands the ids to
 * Missing. The place given to Missing names the cell that the id was computed from, so a fault
 * points at the source and not only at the absent row. Levels is shared by the methods that count
 * up to TopLevel.
 */
using static Lanternfall.ContentBuilder.TableAudit;
using static Lanternfall.ContentBuilder.World;

namespace Lanternfall.ContentBuilder;

/// <summary>The rows whose ids the game computes. The formulas have no fallback for any of them.</summary>
internal static class GrowthRows
{
    /// <summary>
    /// Bounds the steps asked of CardQualityLevelData and CardEnchantData. A step has one digit in
    /// the quality ids, so a step of 10 at quality 1 would give the same id as step 0 at quality 2.
    /// </summary>
    private const int Places = 4;

    /// <summary>The buffs that the battle asks for by number, and the monsters that its bosses call.</summary>
    private static readonly int[] BattleBuffs = [101, 102, 103, 105, 106, 107, 108, 109, 110, 111, 112];
    /// <summary>
    /// Like the buffs above, these are literals: a number that the battle newly asks for is checked
    /// only once it is listed here.
    /// </summary>
    private static readonly int[] CalledMonsters = [20191, 20201, 20211, 20231, 20251];

    private static IEnumerable<int> Levels => Span(1, TopLevel);

    /// <summary>
    /// Each card goes through OfSkills whatever its type, while only heroes and god beasts have the
    /// further growth rows checked.
    /// </summary>
    public static IEnumerable<string> FindFaults() =>
        [
            .. Missing<LevelData>("Team levels", Levels),
            .. Missing<LevelCardData>("Hero levels", Levels),
            .. Missing<LevelAnimalData>("Beast levels", Levels),
            .. Missing<BuffTableData>("The battle", BattleBuffs),
            .. Missing<CardTableData>("The battle", CalledMonsters),
            .. Rows<CardTableData>().SelectMany(OfSkills),
            .. Rows<CardTableData>().Where(card => card.Type == RoleData.HeroType).SelectMany(OfHero),
            .. Rows<CardTableData>().Where(card => card.Type == RoleData.GodType).SelectMany(OfBeast),
            .. Rows<EquipmentData>().SelectMany(OfEquipment),
            .. Rows<ArtifactTableData>().SelectMany(OfArtifact),
            .. Rows<InstanceChapterData>().SelectMany(OfChapter),
        ];

    private static IEnumerable<string> OfSkills(CardTableData card) =>
        [
            .. Missing<SkillTableData>($"Card {card.Id}, SmallSkill", EveryLevel(card.SmallSkill)),
            .. Missing<SkillTableData>($"Card {card.Id}, BigSkill", EveryLevel(card.BigSkill)),
            .. Missing<PassiveSkillTableData>($"Card {card.Id}, PassSkill1", EveryLevel(card.PassSkill1)),
            .. Missing<PassiveSkillTableData>($"Card {card.Id}, PassSkill2", EveryLevel(card.PassSkill2)),
        ];

    /// <summary>
    /// Integer division clears the last three digits, so any level of a skill leads to the whole
    /// series: 1234005 becomes 1234000, then 1234001, 1234002 and so on. An id of 0 means no skill
    /// and asks for nothing.
    /// </summary>
    private static IEnumerable<int> EveryLevel(int skillId) =>
        skillId == 0 ? [] : Levels.Select(level => skillId / 1000 * 1000 + level);

    private static IEnumerable<string> OfHero(CardTableData hero)
    {
        // The id is the prefix of the computed keys. For hero 1001, quality 2 and step 3 give
        // 1001023, and enchant step 2 at level 4 gives 1001204. Enchant levels start at 0, the
        // other counters at 1.
        var (id, place) = (hero.Id, $"Card {hero.Id}, Id");
        return
        [
            .. Missing<ItemData>(place, [id]),
            .. Missing<CardStarData>(place, [id]),
            .. Missing<CardUpstarData>(place, [id]),
            .. Missing<CardAdvancedData>(place, [id]),
            .. Missing<CardBreakData>(place, [id]),
            .. Missing<FriendshipData>(place, [id]),
            .. Missing<EquipStarSuitData>(place, [id]),
            .. Missing<AptitudeTableData>(place, [id * 100 + 11]),
            .. Missing<CardMasterGrowthData>(place, Span(1, 3).Select(kind => id * 10 + kind)),
            .. Missing<CardEnhanceData>(place, Span(1, TopLevel / 10 + 1).Select(tier => id * 100 + tier)),
            .. Missing<CardQualityLevelData>(
                place,
                from quality in Span(1, TopQuality + 1)
                from step in Span(1, Places)
                select id * 1000 + quality * 10 + step
            ),
            .. Missing<CardEnchantData>(
                place,
                from step in Span(1, Places)
                from level in Span(0, 5)
                select id * 1000 + step * 100 + level
            ),
        ];
    }

    private static IEnumerable<string> OfBeast(CardTableData beast)
    {
        // For beast 3001, level 15 asks for 3001015 and star 2 asks for 300102. GodAnimalData
        // keeps three digits for the level, the star tables two.
        var (id, place) = (beast.Id, $"Card {beast.Id}, Id");
        // A beast without a talent tree gets an empty list here, so the absent tree is reported
        // below as a fault and does not stop the audit.
        var talents = Table<TalentTreeData>.me.GetById(id)?.TIdArr ?? [];
        return
        [
            .. Missing<TalentTreeData>(place, [id]),
            .. Missing<ItemData>(place, [ItemIds.CharmOf(id)]),
            .. Missing<GodAnimalData>(place, Levels.Select(level => id * 1000 + level)),
            .. Missing<AnimationUpStarData>(place, Span(1, TopStar).Select(star => id * 100 + star)),
            .. Missing<GodAnimalStarupCost>(place, Span(1, TopStar).Select(star => id * 100 + star)),
            .. Missing<TalentUpData>(
                $"TalentTree {id}, TIdArr",
                talents.SelectMany(first => Enumerable.Range(first, 50))
            ),
        ];
    }

    /// <summary>
    /// The level and star rows belong to a quality and not to one piece, so a single absent row is
    /// reported once for each piece that needs it. Quality 3, type 2 and level 15 give 32015;
    /// quality 3 and star 7 give 307.
    /// </summary>
    private static IEnumerable<string> OfEquipment(EquipmentData piece)
    {
        var place = $"Equipment {piece.Id}, Quality";
        return
        [
            .. Missing<EquipmentSplitData>($"Equipment {piece.Id}, Id", [ItemIds.PieceOf(piece.Id)]),
            .. Missing<EquipCoinData>(place, Levels.Select(level => piece.Quality * 10000 + piece.Type * 1000 + level)),
            .. Missing<EquipStarLevelData>(place, Span(0, 60).Select(star => piece.Quality * 100 + star)),
        ];
    }

    private static IEnumerable<string> OfArtifact(ArtifactTableData artifact)
    {
        // Artifacts are counted to twice TopLevel. The list is shared by the quality and the
        // strengthen ids, which both leave three digits for the level.
        var levels = Span(1, 2 * TopLevel).ToList();
        var place = $"Artifact {artifact.Id}";
        return
        [
            .. Missing<ArtifactLevelData>($"{place}, Quality", levels.Select(level => artifact.Quality * 1000 + level)),
            .. Missing<ArtifacetStrengthenTableData>(
                $"{place}, Strengthen",
                levels.Select(level => artifact.Strengthen * 1000 + level)
            ),
            .. Missing<ArtifactStarTableData>(
                $"{place}, StarNeed",
                Span(0, artifact.StarNeed.Length).Select(star => artifact.Id * 10 + star)
            ),
        ];
    }

    /// <summary>
    /// Asks for the stages between the two ends as well, where References looks up only Start and
    /// End themselves. A chapter's stage ids must therefore run without gaps.
    /// </summary>
    private static IEnumerable<string> OfChapter(InstanceChapterData chapter) =>
        Missing<InstanceData>($"Chapter {chapter.Id}, End", Span(chapter.Start, chapter.End));
}
