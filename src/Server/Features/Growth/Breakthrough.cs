using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>The four parts of a hero's lantern break through one by one, and then the hero rises in quality.</summary>
internal static class Breakthrough
{
    /// <param name="step">The part, 1 to 4; without it the first part that is not yet through.</param>
    [Route(ReqURL.CARD_UPSTEP)]
    private static void BreakThrough(PlayerCall call, int id, [Range(1, HeroGrowth.StepCount)] int step = 0)
    {
        var hero = Growing.Hero(call, id);
        if (step == 0)
            step = Enumerable.Range(1, HeroGrowth.StepCount).FirstOrDefault(part => !HeroGrowth.IsStepDone(hero, part))
                is > 0
                    and var first
                ? first
                : throw new Refusal("Every part is through: break through the hero's quality.");
        Refuse.If(HeroGrowth.IsStepDone(hero, step), "That part is already through at this quality.");

        var row =
            HeroGrowth.getCardQualityLevelData(step, isnext: false, hero)
            ?? throw new Refusal("That part has gone as far as it can.");
        Refuse.If(row.Quality > hero.Quality, $"{row.StepName} needs a higher quality first.");
        Refuse.If(hero.Level < row.NeedLevel, $"{row.StepName} needs hero level {row.NeedLevel}.");
        call.Bag.Spend(row.Item, row.ItemNum);
        call.Wallet.Spend(Currency.Coin, HeroGrowth.getCardQualityLevelData(step, isnext: true, hero)?.NeedCoin ?? 0);

        hero.Step |= 1 << step;
        call.Send(
            MsgId.ACK_CARD_QUALITY,
            new QualityValue
            {
                Id = id,
                Value = hero.Quality,
                Value2 = step,
            }
        );
        call.Cards.Changed(hero);
    }

    /// <summary>With all four parts through the quality rises, and the parts start again. It costs nothing more.</summary>
    [Route(ReqURL.CARD_UPQUALITY)]
    private static void RaiseQuality(PlayerCall call, int id)
    {
        var hero = Growing.Hero(call, id);
        Refuse.If(hero.Quality >= GrowthCurve.MaxQuality, "This hero has the highest quality.");
        Refuse.Unless(
            Enumerable.Range(1, HeroGrowth.StepCount).All(part => HeroGrowth.IsStepDone(hero, part)),
            "Break through all four parts first."
        );

        HeroGrowth.RaiseQuality(hero);
        call.Send(MsgId.ACK_CARD_QUALITY, new QualityValue { Id = id, Value = hero.Quality });
        call.Cards.Changed(hero);
    }
}
