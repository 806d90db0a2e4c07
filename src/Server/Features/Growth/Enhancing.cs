/*
 * Raises the enhance and enchant levels kept per lantern part on the hero's card. Both routes
 * check that the feature is open, read the part's level, refuse at the limit, take the cost, and
 * only then write the level and report the changed card. Enhancing can add free levels by luck;
 * enchanting goes up exactly one.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>The enhance and enchant levels of the four parts of a hero's lantern.</summary>
internal static class Enhancing
{
    /// <summary>Each paid level has one chance in this of a free one more.</summary>
    private const int CritOdds = 10;

    private const int MostLevelsAtOnce = 5;

    [Route(ReqURL.CARD_ENHANCE)]
    private static void Enhance(
        PlayerCall call,
        int id,
        [Range(1, HeroGrowth.StepCount)] int step,
        [Range(1, MostLevelsAtOnce)] int times
    )
    {
        Growing.RequireOpen(call, Growing.Enhancing);
        var hero = Growing.Hero(call, id);
        // Parts are numbered from 1 in requests but stored from index 0.
        int level = hero.StepEnhanceLevel[step - 1];
        int cap = HeroGrowth.EnhanceCap(call.Player.TeamLevel);
        Refuse.If(level >= cap, $"This part is at level {cap}, as far as the team's level allows.");
        // The paid levels must fit whole: at level 48 with cap 50, a request for 3 is refused and
        // the text names 2.
        Refuse.If(level + times > cap, $"Only {cap - level} more levels until the team grows.");
        call.Wallet.Spend(Currency.Coin, HeroGrowth.EnhanceCoin(level, times));

        // One roll per paid level, won on a 0 out of 0 to 9. Free levels count only up to the cap:
        // level 47 with 3 paid and 1 free stops at 50.
        int free = Enumerable.Range(0, times).Count(_ => call.Random.Next(CritOdds) == 0);
        hero.StepEnhanceLevel[step - 1] = Math.Min(level + times + free, cap);
        call.Cards.Changed(hero);
        call.Raise(new LanternEnhanced(times));
    }

    [Route(ReqURL.CARD_ENCHANT)]
    private static void Enchant(PlayerCall call, int id, [Range(1, HeroGrowth.StepCount)] int step)
    {
        Growing.RequireOpen(call, Growing.Enchanting);
        var hero = Growing.Hero(call, id);
        int level = hero.StepEnchantLevel[step - 1];
        Refuse.If(level >= HeroGrowth.TopEnchantLevel, "This part has every enchantment.");
        // The row is that of the level being bought, so its item and coin costs belong to level +
        // 1.
        var row =
            HeroGrowth.getEnchantData(id, step, level + 1)
            ?? throw new Refusal("This part cannot be enchanted further.");
        call.Bag.Spend(row.Item, row.ItemNum);
        call.Wallet.Spend(Currency.Coin, row.Coin);

        hero.StepEnchantLevel[step - 1] = level + 1;
        call.Cards.Changed(hero);
    }
}

/// <summary>A part of a hero's lantern was enhanced by this many paid levels.</summary>
internal sealed record LanternEnhanced(int Levels);
