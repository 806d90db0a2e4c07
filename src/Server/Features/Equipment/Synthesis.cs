using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>Makes a better material from several of a lesser one, by the recipes of the synthesis table.</summary>
internal static class Synthesis
{
    public const int MostAtOnce = 9999;

    [Route(ReqURL.EQUIP_MERGE_REFINESTONE)]
    private static void Compose(PlayerCall call, int id, [Range(1, MostAtOnce)] int count)
    {
        var recipe = Table<ItemSynthesis>.me.GetOrRefuse(id, "Nothing is made from that.");
        var source = Table<ItemData>.me.GetOrRefuse(id, "There is no such item.");
        int needed = checked(recipe.Count * count);
        Refuse.If(call.Bag.Count(id) < needed, $"{source.Name}: it takes {needed} to make that many.");
        call.Bag.Spend(id, needed);
        call.Wallet.Spend(Currency.Coin, checked(recipe.Coin * count));
        call.Bag.Gain(recipe.ResultItemId, count);
    }
}
