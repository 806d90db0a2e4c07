using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>Finds the table rows and amounts of a hero's growth tracks. A hero has four steps, numbered from 1.</summary>
public static class HeroGrowth
{
    public const int StepCount = 4;
    public const int SmallSkillQuality = 2;
    public const int FirstPassiveQuality = 4;
    public const int SecondPassiveQuality = 7;

    private const int LevelsPerTier = 10;

    private static IEnumerable<CardEnhanceLevelData> EnhanceLevels =>
        Table<CardEnhanceLevelData>.me.datas.OfType<CardEnhanceLevelData>();

    public static bool IsStepDone(Card card, int step) => (card.Step >> step & 1) != 0;

    /// <summary>Whether the hero has a step of quality left: a part to break through, or a quality to rise to.</summary>
    public static bool CanAdvance(Card hero) =>
        hero.Quality < GrowthCurve.MaxQuality
        || Enumerable
            .Range(1, StepCount)
            .Any(step =>
                !IsStepDone(hero, step)
                && getCardQualityLevelData(step, isnext: false, hero) is { } row
                && row.Quality <= hero.Quality
            );

    /// <summary>Whether the hero has a star left to gain.</summary>
    public static bool CanGainStar(Card hero) =>
        Table<CardStarData>.me.GetById(hero.Id) is { } cost
        && hero.Star < Math.Min(GrowthCurve.MaxStar, cost.Star.Length);

    /// <summary>What a star-up changes on the hero: the stand-in applies it, and the preview shows it on a copy.</summary>
    public static void AddStar(Card hero) => hero.Star++;

    /// <summary>What a quality rise changes on the hero: one quality more, and the four parts start again.</summary>
    public static void RaiseQuality(Card hero)
    {
        hero.Quality++;
        hero.Step = 0;
    }

    /// <summary>
    /// The hero's final properties as a growth step would leave them, by the same formula that gives them after it,
    /// so that a preview promises exactly what the result then shows.
    /// </summary>
    public static Stats After(Card hero, Player player, Action<Card> growth)
    {
        var copy = hero.Copy();
        growth(copy);
        return StatFormula.OfHero(copy, player, new HeroSources(player));
    }

    /// <summary>A step that is done reads the row of the next quality; <paramref name="isnext"/> looks one further.</summary>
    public static int getCardQualityId(int step, bool isnext, Card card) =>
        card.Id * 1000 + (card.Quality + (IsStepDone(card, step) ? 1 : 0) + (isnext ? 1 : 0)) * 10;

    public static CardQualityLevelData? getCardQualityLevelData(int step, bool isnext, Card card) =>
        Table<CardQualityLevelData>.me.GetById(getCardQualityId(step, isnext, card) + step);

    /// <summary>The bonus of a step at an enhance level. Level 1 gives nothing.</summary>
    public static int getProValue(int cardid, int level, int step)
    {
        int tier = level / LevelsPerTier;
        int levelsInTier = level % LevelsPerTier;
        int bonus = -GrowthIn(0);
        for (int passed = 0; passed < tier; passed++)
            bonus += LevelsPerTier * GrowthIn(passed);
        return levelsInTier == 0 ? bonus : bonus + levelsInTier * GrowthIn(tier);

        int GrowthIn(int index) => Table<CardEnhanceData>.me.Require(cardid * 100 + index + 1).EnhanceGrowth[step - 1];
    }

    /// <summary>The coins of the enhance levels above <paramref name="level"/>, as far as there are any.</summary>
    public static int EnhanceCoin(int level, int times)
    {
        int coin = 0;
        for (int next = level + 1; next <= level + times && EnhanceLevel(next) is { } row; next++)
            coin += row.Coin;
        return coin;
    }

    /// <summary>The row of an enhance level. The rows ascend in level and have no id.</summary>
    public static CardEnhanceLevelData? EnhanceLevel(int level) =>
        Table<CardEnhanceLevelData>.me.GetByStrId(level, nameof(CardEnhanceLevelData.Level));

    /// <summary>The highest enhance level that the team's level allows. The table's last row only closes the list.</summary>
    public static int EnhanceCap(int teamLevel) =>
        EnhanceLevels.SkipLast(1).LastOrDefault(row => row.NeedLevel <= teamLevel)?.Level ?? 1;

    public const int TopEnchantLevel = 5;

    public static CardEnchantData? getEnchantData(int cardid, int index, int level) =>
        Table<CardEnchantData>.me.GetById(cardid * 1000 + index * 100 + level);

    /// <summary>Not 0 when the hero has won this step (1 to 8) of its training challenge.</summary>
    public static uint GetIsActive(int days, Card card) => (card.Foster?.BreakStep ?? 0) & (1u << days);
}
