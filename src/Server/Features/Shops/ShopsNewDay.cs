namespace Lanternfall.Server;

/// <summary>The shops' refreshes are counted per day, and the client zeroes the same ones on the reset message.</summary>
internal static class ShopsNewDay
{
    [Listener]
    private static void ZeroRefreshes(PlayerCall call, DayBegan _)
    {
        var player = call.Player;
        Shop[] shops =
        [
            player.Shop,
            player.SoulShop,
            player.Arena.Shop,
            player.ExpdShop,
            player.TourneyShop,
            player.TowerShop,
            player.GloryShop,
        ];
        foreach (var shop in shops)
            shop.RefNum = shop.PagerRefNum = 0;
    }
}
