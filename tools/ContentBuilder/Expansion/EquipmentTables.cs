/*
 * Turns each suit design into its suit row, and for each slot into an item, a fragment, an
 * equipment row and a split row. Expand then adds the costs of levels, stars and refinement once
 * for each quality in use, since they don't depend on the suit, and ends with the mastery rows and
 * a preview for each hero. The slot numbers, counted from 1, tie these tables together: they are
 * part of the ids and pick the statistics from Slots. Most stat values grow with the "GearBonus"
 * curve, read at the suit's quality.
 */
using static Lanternfall.Rules.Tables.ENUM_EQUIPATT;

namespace Lanternfall.ContentBuilder;

/// <summary>Equipment, its fragments and suits, and what it costs to raise.</summary>
internal sealed class EquipmentTables(World world, TableSet tables)
{
    private const int TopLevel = 100;
    private const int TopStar = 60;
    /// <summary>
    /// With 60 stars this gives six mastery steps, as many as StarMasteryPreview has StarValue
    /// fields to fill.
    /// </summary>
    private const int StarsPerMastery = 10;
    private const int RefineLevels = 5;

    /// <summary>
    /// Slot n reads entry n - 1. The position is also the piece's type and the end of its id, so
    /// moving an entry changes the statistics of existing pieces.
    /// </summary>
    private static readonly (ENUM_EQUIPATT Main, ENUM_EQUIPATT Second)[] Slots =
    [
        (Ap, Tp),
        (Dmp, Hp),
        (Hp, Ap),
        (Dpp, Hp),
    ];

    public void Expand()
    {
        foreach (var suit in world.Suits)
        {
            tables.Add(Suit(suit));
            foreach (var slot in World.Span(1, Slots.Length))
                AddPiece(suit, slot);
        }
        // Suits may share a quality, and without Distinct the cost rows of that quality would be
        // added again under the same ids.
        foreach (var quality in world.Suits.Select(suit => suit.Quality).Distinct().Order())
            AddCosts(quality);

        tables.Add(Mastery(kind: 1, TopLevel / 10), Mastery(kind: 2, TopStar / StarsPerMastery));
        tables.Add(world.Heroes.Select(StarMasteryPreview));
    }

    /// <summary>
    /// A design needs at least three bonuses. Quality 5 gives them the values 450, 550 and 650.
    /// </summary>
    private static EquipSuitData Suit(SuitDesign suit)
    {
        const int Share = 1;
        return new EquipSuitData
        {
            Id = suit.Id,
            Name = suit.Name,
            NeedMinNum = 2,
            NeedMaxNum = Slots.Length,
            Attr1 = (int)suit.Bonuses[0],
            Attr1Type = Share,
            Attr1Value = 200 + 50 * suit.Quality,
            Attr2 = (int)suit.Bonuses[1],
            Attr2Type = Share,
            Attr2Value = 300 + 50 * suit.Quality,
            Attr3 = (int)suit.Bonuses[2],
            Attr3Type = Share,
            Attr3Value = 400 + 50 * suit.Quality,
            EquipGroup = [.. World.Span(1, Slots.Length).Select(slot => suit.Id + slot)],
        };
    }

    /// <summary>
    /// Pieces take the ids just after their suit's, so the ids of two suits must lie at least
    /// Slots.Length apart.
    /// </summary>
    private void AddPiece(SuitDesign suit, int slot)
    {
        // The icon's ending follows the quality: none below 7, "-2" from 7 to 10 and "-3" from 11.
        ItemData item = new()
        {
            Id = suit.Id + slot,
            Name = suit.Pieces[slot - 1],
            Icon =
                $"item-{suit.Motifs[slot - 1]}-{suit.Palette}{suit.Quality switch { < 7 => "", < 11 => "-2", _ => "-3" }}",
            ItemType = (int)ENUM_ITEMTYPE.Equip,
            NeedLevel = 1,
            Quality = suit.Quality,
            SellCoin = 250 * suit.Quality,
            Desc = $"{suit.Name} suit. {suit.Desc}",
        };
        // The copy keeps the finished item's icon, quality and needed level, so the item must be
        // complete before this step.
        var fragment = item.Clone();
        fragment.Id = ItemIds.PieceOf(item.Id);
        fragment.Name = $"{item.Name} Fragment";
        fragment.ItemType = (int)ENUM_ITEMTYPE.EquipPicec;
        // Value must be set before the price and the text that use it. At quality 5 a piece takes
        // 5 * (2 + 1) = 15 fragments, and each sells for 1250 / 15 = 83, so the set never sells
        // for more than the piece.
        fragment.Value = 5 * (suit.Quality / 2 + 1);
        fragment.SellCoin = item.SellCoin / fragment.Value;
        fragment.Desc = $"A good smith can make one {item.Name} from {fragment.Value} of these.";

        tables.Add(item, fragment);
        tables.Add(Piece(suit, slot));
        tables.Add(
            new EquipmentSplitData
            {
                Id = fragment.Id,
                Name = item.Name,
                Quality = suit.Quality,
                Item1 = ItemIds.Whetstone,
                Item1Prob = 10000,
                Item1Count = 1,
                Item2 = ItemIds.StarRivet,
                Item2Prob = 200 * suit.Quality,
                Item2Count = 1,
            }
        );
    }

    private EquipmentData Piece(SuitDesign suit, int slot)
    {
        var (main, second) = Slots[slot - 1];
        var grade = world.Curve("GearBonus").At(suit.Quality);
        return new EquipmentData
        {
            Id = suit.Id + slot,
            Name = suit.Pieces[slot - 1],
            Type = slot,
            Quality = suit.Quality,
            SuiteId = suit.Id,
            BaseAttrProperty = (int)main,
            BaseAttrValue = StatScale.Of(main, 24 * grade),
            BaseAttrGrowth = StatScale.Of(main, 2.5 * grade),
            BaseItem = ItemIds.Whetstone,
            SpecialItem = ItemIds.StarRivet,
            StarAttr1 = (int)main,
            StarAttr1Growth = StatScale.Of(main, 2 * grade),
            StarAttr2 = (int)second,
            StarAttr2Growth = StatScale.Of(second, grade),
            AddadAttr1 = (int)main,
            AddadAttr1Value = Rising(main, 3 * grade, TopStar / StarsPerMastery),
            AddadAttr2 = (int)second,
            AddadAttr2Value = Rising(second, 1.5 * grade, TopStar / StarsPerMastery),
            RefinementAttr = [(int)main],
            RefinementAttrValue = Rising(main, 20 * grade, RefineLevels),
            SmeltPoint = 10 * suit.Quality,
        };

        // Each step is converted from its own product, so rounding doesn't add up from step to
        // step. With 3 * grade points, the steps stand for 3, 6, 9 and so on, times the grade.
        static int[] Rising(ENUM_EQUIPATT stat, double points, int count) =>
            [.. World.Span(1, count).Select(step => StatScale.Of(stat, points * step))];
    }

    private void AddCosts(int quality)
    {
        var grade = world.Curve("GearBonus").At(quality);
        tables.Add(
            from slot in World.Span(1, Slots.Length)
            from level in World.Span(1, TopLevel)
            select new EquipCoinData
            {
                // Quality 5, slot 2, level 30 gives 52030. Three digits are left for the level,
                // which fits TopLevel.
                Id = quality * 10000 + slot * 1000 + level,
                Quality = quality,
                Part = slot,
                Level = level,
                NeedCoin = world.Curve("GearCoin").Price(level, Math.Sqrt(grade)),
            }
        );
        tables.Add(
            from star in World.Span(0, TopStar)
            select new EquipStarLevelData
            {
                // Quality 5 with 25 stars gives id 525, two special items and a Prob of 8000.
                // Dividing by 4.0 keeps the quarters until the sum is cut to a whole number: a
                // grade of 3.5 with 6 stars needs 5 base items, not 4.
                Id = quality * 100 + star,
                Quality = quality,
                BaseItemCount = (int)(grade + star / 4.0),
                SpecialItemCount = star / StarsPerMastery,
                Prob = StarChance(star),
                NeedCoin = world.Curve("GearCoin").Price(star + 10, grade),
                SmeltPoint = (int)(star * grade),
            }
        );
        tables.Add(
            new EquipmentRefinement
            {
                Id = quality,
                Quality = quality,
                RefinementBase = PerRefinement(50),
                RefinementCoin = PerRefinement(1000),
                SmeltPoint = PerRefinement(2),
            }
        );

        // The cost grows with the square of the level: unit 50 at quality 5 gives 250, 1000, 2250,
        // 4000 and 6250.
        int[] PerRefinement(int unit) =>
            [.. World.Span(1, RefineLevels).Select(level => unit * quality * level * level)];
    }

    /// <summary>Certain for the first big star, and 10 points less for each big star after it.</summary>
    private static int StarChance(int star) => 10000 - 1000 * Math.Min(star / StarsPerMastery, 5);

    /// <summary>
    /// The needed values rise by 10 for each level, so they end at 100 for kind 1 and at 60 for
    /// kind 2, matching the divisions in Expand.
    /// </summary>
    private EquipMasterGrowthData Mastery(int kind, int levels) =>
        new()
        {
            Id = kind * 100 + 1,
            SuitType = kind,
            NeedValue = [.. World.Span(1, levels).Select(level => level * 10)],
            Type = StatScale.MainCodes,
            Values = HeroTrainingTables.MasteryValues(world, levels),
        };

    private EquipStarSuitData StarMasteryPreview(HeroDesign hero)
    {
        const int Shown = 3;
        return new EquipStarSuitData
        {
            Id = hero.Id,
            Name = hero.Name,
            AttrType = StatScale.MainCodes[..Shown],
            StarValue1 = At(1),
            StarValue2 = At(2),
            StarValue3 = At(3),
            StarValue4 = At(4),
            StarValue5 = At(5),
            StarValue6 = At(6),
        };

        // Cut to the same length as AttrType, so that each value stands beside its code. The hero
        // plays no part in the values.
        int[] At(int level) => StatScale.OfMain(world.Curve("MasteryBonus").At(level))[..Shown];
    }
}
