/*
 * Turns shards into a hero: once the hero, its star row and the player's company pass the checks,
 * the shards are spent and the hero is gained.
 */
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>A hero that the player lacks, made from the shards of its starting stars.</summary>
internal static class Recruiting
{
    [Route(ReqURL.CARD_BUY)]
    private static void Recruit(PlayerCall call, int id)
    {
        var hero = Table<CardTableData>.me.GetById(id);
        Refuse.Unless(hero is { Type: RoleData.HeroType }, "There is no such hero.");
        var stars = Table<CardStarData>.me.GetOrRefuse(id, $"{hero.CardName} cannot be recruited from shards.");
        Refuse.If(call.Player.Cards.ContainsKey(id), $"{hero.CardName} is already in your company.");

        // Adds up the cost of the first hero.Star stars: with costs of 10, 20 and 50 and two
        // starting stars, 30 shards are needed.
        int needed = stars.Star.Take(hero.Star).Sum();
        int held = call.Bag.Count(stars.NeedItemId);
        Refuse.If(held < needed, $"{hero.CardName} needs {needed} shards, and you have {held}.");

        call.Bag.Spend(stars.NeedItemId, needed);
        call.Cards.Gain(id);
    }
}
