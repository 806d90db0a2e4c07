/*
 * Prices come from the item table, and only items with a SellCoin above zero can be sold. Both
 * routes spend the stacks first and then pay once.
 */
namespace Lanternfall.Server;

/// <summary>Sells items of the bag for coins: one stack, or every grocery at once.</summary>
internal static class Selling
{
    [Route(ReqURL.ITEM_SELL)]
    private static void Sell(PlayerCall call, int id, [Range(1, int.MaxValue)] int count)
    {
        var item = Table<ItemData>.me.GetOrRefuse(id, "There is no such item.");
        Refuse.Unless(item.SellCoin > 0, $"{item.Name} cannot be sold.");
        call.Bag.Spend(id, count);
        // An int overflow throws here instead of wrapping round to a wrong amount.
        call.Wallet.Gain(Currency.Coin, checked(item.SellCoin * count));
    }

    [Route(Routes.Groceries)]
    private static void SellGroceries(PlayerCall call)
    {
        // Copied to a list first, so that the loop does not walk the bag while Spend changes it.
        var groceries = call
            .Player.Bag.Item.Where(stack =>
                Table<ItemData>.me.GetById(stack.Key) is { ItemType: (int)ENUM_ITEMTYPE.Groceries, SellCoin: > 0 }
            )
            .ToList();
        Refuse.If(groceries.Count == 0, "You have nothing for the grocer.");
        long coins = 0;
        foreach (var (id, count) in groceries)
        {
            call.Bag.Spend(id, count);
            // Widened before multiplying: 50,000 items at 50,000 coins would not fit an int.
            coins += (long)Table<ItemData>.me.Require(id).SellCoin * count;
        }
        call.Wallet.Gain(Currency.Coin, (int)Math.Min(coins, Wallet.Limit));
    }
}
