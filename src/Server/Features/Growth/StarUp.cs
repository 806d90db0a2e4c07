namespace Lanternfall.Server;

/// <summary>A hero's stars, bought with its shards.</summary>
internal static class StarUp
{
    /// <summary>Sends the hero whole and nothing before it: the result panel reads the old record as the before.</summary>
    [Route(ReqURL.CARD_UP_STAR)]
    private static void Raise(PlayerCall call, int id)
    {
        var hero = Growing.Hero(call, id);
        var cost = Table<CardStarData>.me.GetOrRefuse(id, "This hero cannot gain stars.");
        Refuse.If(hero.Star >= GrowthCurve.MaxStar || hero.Star >= cost.Star.Length, "This hero has every star.");
        int level = cost.NeedLevel.ElementAtOrDefault(hero.Star);
        Refuse.If(hero.Level < level, $"The next star needs hero level {level}.");

        call.Bag.Spend(cost.NeedItemId, cost.Star[hero.Star]);
        call.Wallet.Spend(Currency.Coin, cost.NeedCoin.ElementAtOrDefault(hero.Star));
        HeroGrowth.AddStar(hero);
        call.Cards.Changed(hero);
    }
}
