/*
 * Turns shop requests into calls of ShopEngine, which opens, refreshes or buys for the ShopKind it
 * is given. The handlers keep no state and do no checks of their own beyond the range of a shelf
 * address. Most paths are tied to one kind, but the market's three paths ask Market for the kind
 * on each request, since two counters share them. The handlers are private and are reached through
 * their Route attributes, so a new shop needs its own open, refresh and buy handlers here.
 */
namespace Lanternfall.Server;

/// <summary>The request paths of every shop, each handed to the one shop engine.</summary>
internal static class ShopRoutes
{
    /// <summary>
    /// The highest shelf address, not the number of shelves. Range includes both its ends and
    /// addresses start at 0, so a stock of 12 would allow 0 to 11.
    /// </summary>
    private const int Shelves = ShopRows.StockSize - 1;

    /// <summary>
    /// The path alone fixes the kind, so the client cannot name another shop in the request.
    /// </summary>
    [Route(ReqURL.OPEN_SOUL_SHOP)]
    private static void OpenSoulShop(PlayerCall call) => ShopEngine.Open(call, ShopKind.SoulShop);

    [Route(ReqURL.REF_SOUL_SHOP)]
    private static void RefreshSoulShop(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.SoulShop);

    /// <summary>
    /// The address is a position in the shop's stock, and Range bounds it before the engine sees
    /// it. It carries no item or price, so those are not taken from the request.
    /// </summary>
    [Route(ReqURL.BUY_SOUL_SHOP)]
    private static void BuyInSoulShop(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, ShopKind.SoulShop, addr);

    /// <summary>The guild mine's counter sends the same paths; whoever may use either may use these.</summary>
    [Route(ReqURL.SHOP_OPEN)]
    private static void OpenMarket(PlayerCall call) => ShopEngine.Open(call, Market(call));

    /// <summary>The VIP panel's tab names the shop; its reply is read from the record first.</summary>
    [Route(ReqURL.SHOP_REF)]
    private static void RefreshMarket(PlayerCall call, int id = 0) => ShopEngine.Refresh(call, Market(call));

    /// <summary>
    /// The counter is chosen again for each purchase and not remembered from the opening. With the
    /// market closed and the mine open, the address means a shelf of the mine; with both closed,
    /// Market still answers ShopKind.Market.
    /// </summary>
    [Route(ReqURL.SHOP_BUY)]
    private static void BuyInMarket(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, Market(call), addr);

    /// <summary>
    /// The VSHOP paths lead to ShopKind.Patron, apart from the SHOP paths that Market decides.
    /// </summary>
    [Route(ReqURL.VSHOP_OPEN)]
    private static void OpenPatronShop(PlayerCall call) => ShopEngine.Open(call, ShopKind.Patron);

    [Route(ReqURL.VSHOP_REF)]
    private static void RefreshPatronShop(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.Patron);

    [Route(ReqURL.VSHOP_BUY)]
    private static void BuyInPatronShop(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, ShopKind.Patron, addr);

    [Route(ReqURL.ARENA_OPENSHOP)]
    private static void OpenArenaShop(PlayerCall call) => ShopEngine.Open(call, ShopKind.Arena);

    [Route(ReqURL.ARENA_REFSHOP)]
    private static void RefreshArenaShop(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.Arena);

    [Route(ReqURL.ARENA_BUYITEM)]
    private static void BuyInArenaShop(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, ShopKind.Arena, addr);

    /// <summary>
    /// The LABOUR paths serve ShopKind.Guild, which is a different kind from the GuildMine counter
    /// behind the SHOP paths.
    /// </summary>
    [Route(ReqURL.LABOUR_OPENSHOP)]
    private static void OpenGuildShop(PlayerCall call) => ShopEngine.Open(call, ShopKind.Guild);

    [Route(ReqURL.LABOUR_REFSHOP)]
    private static void RefreshGuildShop(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.Guild);

    [Route(ReqURL.LABOUR_BUYITEMS)]
    private static void BuyInGuildShop(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, ShopKind.Guild, addr);

    [Route(ReqURL.EXPD_OPENSHOP)]
    private static void OpenExpeditionShop(PlayerCall call) => ShopEngine.Open(call, ShopKind.Expedition);

    [Route(ReqURL.EXPD_REFSHOP)]
    private static void RefreshExpeditionShop(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.Expedition);

    [Route(ReqURL.EXPD_BUYITEM)]
    private static void BuyInExpeditionShop(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, ShopKind.Expedition, addr);

    [Route(ReqURL.OPEN_SEAWAY_SHOP)]
    private static void OpenSeaShop(PlayerCall call) => ShopEngine.Open(call, ShopKind.Sea);

    [Route(ReqURL.REF_SEAWAY_SHOP)]
    private static void RefreshSeaShop(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.Sea);

    [Route(ReqURL.BUY_SEAWAY_BUY)]
    private static void BuyInSeaShop(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, ShopKind.Sea, addr);

    [Route(ReqURL.TOURNEY_SHOP_OPEN)]
    private static void OpenTourneyShop(PlayerCall call) => ShopEngine.Open(call, ShopKind.Tourney);

    [Route(ReqURL.TOURNEY_SHOP_REF)]
    private static void RefreshTourneyShop(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.Tourney);

    [Route(ReqURL.TOURNEY_SHOP_BUY)]
    private static void BuyInTourneyShop(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, ShopKind.Tourney, addr);

    /// <summary>
    /// The QCT paths serve ShopKind.Tower. The constant and the kind share no word, so keep the
    /// three handlers in step when either changes.
    /// </summary>
    [Route(ReqURL.QCT_SHOP_OPEN)]
    private static void OpenTowerShop(PlayerCall call) => ShopEngine.Open(call, ShopKind.Tower);

    [Route(ReqURL.QCT_SHOP_REF)]
    private static void RefreshTowerShop(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.Tower);

    [Route(ReqURL.QCT_SHOP_BUY)]
    private static void BuyInTowerShop(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, ShopKind.Tower, addr);

    /// <summary>
    /// The CROSS paths serve ShopKind.Glory.
    /// </summary>
    [Route(ReqURL.CROSS_SHOP_OPEN)]
    private static void OpenGloryShop(PlayerCall call) => ShopEngine.Open(call, ShopKind.Glory);

    [Route(ReqURL.CROSS_SHOP_REF)]
    private static void RefreshGloryShop(PlayerCall call) => ShopEngine.Refresh(call, ShopKind.Glory);

    [Route(ReqURL.CROSS_SHOP_BUY)]
    private static void BuyInGloryShop(PlayerCall call, [Range(0, Shelves)] int addr) =>
        ShopEngine.Buy(call, ShopKind.Glory, addr);

    /// <summary>The market, or for a guild's member whose market is still locked, the mine's counter.</summary>
    private static ShopKind Market(PlayerCall call) =>
        ShopKind.Market.WhyClosed(call) is null || ShopKind.GuildMine.WhyClosed(call) is not null
            ? ShopKind.Market
            : ShopKind.GuildMine;
}
