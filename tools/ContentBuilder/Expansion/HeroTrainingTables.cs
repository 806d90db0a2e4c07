/*
 * Builds the table rows for how heroes grow: training, masteries and the aptitude chain. Expand
 * first adds one training rule per main stat, shared by the heroes, then works through the heroes
 * one by one. The training row of a hero is made first and kept, because TrainingMastery measures
 * its levels against the limits stored in it. Mastery gives the three mastery rows their common
 * shape, and Aptitudes links the rows that Aptitude makes.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>A hero's training, masteries and aptitude.</summary>
internal sealed class HeroTrainingTables(World world, TableSet tables)
{
    private const int ChallengeSteps = 8;
    private const int PointsPerChallenge = 12;
    private const int AptitudeSegments = 4;
    /// <summary>
    /// The last row of a segment is its breakthrough, with one large step in place of the
    /// StepsPerRow small ones.
    /// </summary>
    private const int RowsPerSegment = 7;
    private const int StepsPerRow = 6;

    /// <summary>The last wave of the stage that a training challenge is modelled on.</summary>
    private const int ChallengeGroup = 109053;

    /// <summary>Four values for each mastery level, in the order of <see cref="StatScale.Main"/>.</summary>
    public static int[] MasteryValues(World world, int levels) =>
        [.. World.Span(1, levels).SelectMany(level => StatScale.OfMain(world.Curve("MasteryBonus").At(level)))];

    /// <summary>What one training changes, in points of attack, before the training level multiplies it.</summary>
    private static readonly (int Low, int High) NormalTraining = (-4, 8);

    /// <summary>
    /// The middle of this range is 4.5 points, against 2 for normal training, and the possible loss
    /// is smaller.
    /// </summary>
    private static readonly (int Low, int High) HighTraining = (-1, 10);

    public void Expand()
    {
        tables.Add(
            StatScale.Main.Select(stat => new CardFosterRuleData
            {
                Id = (int)stat,
                Property = (int)stat,
                Basic = [Scaled(stat, NormalTraining.Low), Scaled(stat, NormalTraining.High)],
                Advance = [Scaled(stat, HighTraining.Low), Scaled(stat, HighTraining.High)],
            })
        );
        foreach (var hero in world.Heroes)
        {
            var training = Training(hero);
            tables.Add(training);
            tables.Add(
                TrainingMastery(hero, training),
                Mastery(hero, kind: 2, levels: 8, step: 10),
                Mastery(hero, kind: 3, levels: 5, step: 1)
            );
            tables.Add(Aptitudes(hero));
        }
    }

    private CardBreakData Training(HeroDesign hero)
    {
        // BreakValues opens with the totals over the challenges, then repeats the values of one
        // challenge eight times. The totals multiply the values after scaling, so they match the
        // sum of the steps; four main stats give 4 + 8 × 4 = 36 numbers.
        return new CardBreakData
        {
            Id = hero.Id,
            MonsterGroupId = ChallengeGroup,
            BreakItem = ItemIds.DrillManual,
            BreakProperties = StatScale.MainCodes,
            BreakValues =
            [
                .. StatScale.OfMain(PointsPerChallenge).Select(value => value * ChallengeSteps),
                .. World.Span(1, ChallengeSteps).SelectMany(_ => StatScale.OfMain(PointsPerChallenge)),
            ],
            FosterProperties = StatScale.MainCodes,
            Lv1Limit = Limits(1),
            Lv2Limit = Limits(2),
            Lv3Limit = Limits(3),
            Lv4Limit = Limits(4),
            Lv5Limit = Limits(5),
        };

        int[] Limits(int level) => StatScale.OfMain(world.Curve("TrainingLimit").At(level) * hero.Gift);
    }

    /// <summary>
    /// Rounds to the nearest whole number, where a bare cast would cut towards zero and shrink
    /// losses and gains alike.
    /// </summary>
    private static int Scaled(ENUM_EQUIPATT stat, int points) => (int)Math.Round(StatScale.Exactly(stat, points));

    /// <summary>A training master level for each training level, at nine tenths of the power of its full bars.</summary>
    private CardMasterGrowthData TrainingMastery(HeroDesign hero, CardBreakData training)
    {
        // The step given here does not last: NeedValue is replaced below.
        var mastery = Mastery(hero, kind: 1, levels: Fostering.TopLevel, step: 1);
        // The card is made only to be measured, with its bars at the limits of that level.
        // Multiplying by 9 before dividing by 10 keeps the loss to the last fraction: a power of
        // 105 needs 94.
        mastery.NeedValue =
        [
            .. World
                .Span(1, Fostering.TopLevel)
                .Select(level =>
                    Fostering.Power(new Card { Foster = new CardFoster { Value = Fostering.Caps(training, level) } })
                    * 9
                    / 10
                ),
        ];
        return mastery;
    }

    /// <summary>
    /// The id leaves one digit for the kind, so hero 101 has 1011, 1012 and 1013. NeedValue rises
    /// evenly: eight levels with a step of 10 need 10, 20 and so on up to 80.
    /// </summary>
    private CardMasterGrowthData Mastery(HeroDesign hero, int kind, int levels, int step) =>
        new()
        {
            Id = hero.Id * 10 + kind,
            CardId = hero.Id,
            Name = hero.Name,
            Talent = hero.Talent,
            SuitType = kind,
            NeedValue = [.. World.Span(1, levels).Select(level => level * step)],
            Type = StatScale.MainCodes,
            Values = MasteryValues(world, levels),
        };

    private List<AptitudeTableData> Aptitudes(HeroDesign hero)
    {
        // Segment by segment and step by step, 28 rows in all; the links below depend on this
        // order.
        List<AptitudeTableData> chain =
        [
            .. from segment in World.Span(1, AptitudeSegments)
            from step in World.Span(1, RowsPerSegment)
            select Aptitude(hero, segment, step),
        ];
        // Pairs each row with its successor and links both ways. The first row gets no PreId and
        // the last no NextId.
        foreach (var (row, next) in chain.Zip(chain.Skip(1)))
            (row.NextId, next.PreId) = (next.Id, row.Id);
        return chain;
    }

    private AptitudeTableData Aptitude(HeroDesign hero, int segment, int step)
    {
        var points = world.Curve("AptitudeBonus").At(segment) * hero.Gift;
        var breaksThrough = step == RowsPerSegment;
        // Small steps walk round the main stats, each row going on where the one before stopped.
        // With four stats, row 1 takes the indexes 2, 3, 0, 1, 2, 3 and row 2 takes 0, 1, 2, 3, 0,
        // 1, so two rows together raise each stat three times.
        var stats = breaksThrough
            ? StatScale.Main
            :
            [
                .. World
                    .Span(0, StepsPerRow - 1)
                    .Select(i => StatScale.Main[(step * StepsPerRow + i) % StatScale.Main.Length]),
            ];
        // Segment 2, step 3 of hero 101 is row 10123 and needs card level 34 + 18 + 3 = 55 and
        // four stars. A breakthrough also asks for the item with the hero's own id, which is the
        // hero's shard.
        return new AptitudeTableData
        {
            Id = hero.Id * 100 + segment * 10 + step,
            CardId = hero.Id,
            Talent = hero.Talent,
            Step = step,
            Type = breaksThrough ? 2 : 1,
            NeedCardLevel = 34 + segment * 9 + step,
            NeedCardStar = 2 + segment,
            NeedCoins = EachStep(2000 * segment * (breaksThrough ? 20 : 1)),
            NeedOres = EachStep(0),
            NeedItemIds = breaksThrough ? [ItemIds.InsightPearl, hero.Id] : EachStep(ItemIds.InsightPearl),
            NeedItemCounts = breaksThrough ? [10 * segment, 10 * segment] : EachStep(segment),
            EffectIndex = Array.ConvertAll(stats, stat => (int)stat),
            EffectValue = Array.ConvertAll(stats, stat => StatScale.Of(stat, breaksThrough ? 5 * points : points)),
        };

        // The cost lists must be as long as the list of stats that a small row raises, one entry
        // per step; a breakthrough is paid once.
        int[] EachStep(int value) => [.. Enumerable.Repeat(value, breaksThrough ? 1 : StepsPerRow)];
    }
}
