/*
 * Describes each shop as a value, so that ShopEngine and ShopDay can treat them alike. Stock picks
 * the shop's live record out of the player, and what the engine writes there is what Send later
 * puts into the shop's message. Number finds the refresh schedule and cost, while Goods selects
 * the rows of the goods sheet; they differ only for GuildMine, which has its own number but the
 * market's goods and record. A restock through either of those two therefore renews both.
 */
namespace Lanternfall.Server;

/// <summary>
/// One shop of the shop engine: where the player's record keeps its stock, which message carries it, which goods it
/// draws from, and why it may be closed.
/// </summary>
internal sealed record ShopKind(
    int Number,
    int Goods,
    MsgId Message,
    Func<Player, Shop> Stock,
    Action<Player, Shop> Replace,
    Func<PlayerCall, string?> WhyClosed
)
{
    /// <summary>
    /// These numbers are rows that Unlock hands to SystemUnlocks.WhyLocked; nothing here compares
    /// them with the player's level.
    /// </summary>
    private const int MarketUnlock = 9;
    private const int ArenaUnlock = 4;
    private const int GuildUnlock = 11;
    private const int ExpeditionUnlock = 12;
    private const int SeaUnlock = 14;
    private const int TourneyUnlock = 15;
    private const int EquipmentUnlock = 13;
    private const int TowerUnlock = 21;
    private const int GrandArenaUnlock = 51;
    private const string NoGuild = "Join a guild first.";

    public static readonly ShopKind SoulShop = Of(
        NewShopType.HEROSHOP,
        MsgId.ACK_SHOP_SOUL,
        p => p.SoulShop,
        (p, s) => p.SoulShop = s,
        Unlock(MarketUnlock, "The shard merchant")
    );
    /// <summary>
    /// Must stay above GuildMine, which copies it, and above All. Static fields are set in the
    /// order they are written, so further down it would still be null when the copy is made.
    /// </summary>
    public static readonly ShopKind Market = Of(
        NewShopType.PUTONGSHOP,
        MsgId.ACK_SHOP_STATE,
        p => p.Shop,
        (p, s) => p.Shop = s,
        Unlock(MarketUnlock, "The market")
    );
    /// <summary>
    /// No unlock row is used here: the answer depends on the clock and the VIP level, so the shop
    /// can close between two requests.
    /// </summary>
    public static readonly ShopKind Patron = Of(
        NewShopType.GAOJISHOP,
        MsgId.ACK_VIP_SHOP,
        p => p.VIPShop,
        (p, s) => p.VIPShop = s,
        call => HighShop.IsOpen(call.Player, call.Now) ? null : "The patron's shop has closed its doors for now."
    );
    public static readonly ShopKind Arena = Of(
        NewShopType.ARENASHOP,
        MsgId.ACK_ARENA_SHOP,
        p => p.Arena.Shop,
        (p, s) => p.Arena.Shop = s,
        Unlock(ArenaUnlock, "The arena shop")
    );
    /// <summary>
    /// The unlock is asked first and its reason wins: a player who has neither the unlock nor a
    /// guild is told of the unlock. A member who leaves the guild is shut out at the next check.
    /// </summary>
    public static readonly ShopKind Guild = Of(
        NewShopType.LABOURSHOP,
        MsgId.ACK_LABOUR_SHOP,
        p => p.Labour.Shop,
        (p, s) => p.Labour.Shop = s,
        call => Unlock(GuildUnlock, "The guild shop")(call) ?? (call.Player.Labour.Id == 0 ? NoGuild : null)
    );
    public static readonly ShopKind Expedition = Of(
        NewShopType.YIJISHOP,
        MsgId.ACK_EXPD_SHOP,
        p => p.ExpdShop,
        (p, s) => p.ExpdShop = s,
        Unlock(ExpeditionUnlock, "The expedition shop")
    );
    public static readonly ShopKind Sea = Of(
        NewShopType.SEAWAYSHOP,
        MsgId.ACK_SEAWAY_SHOP,
        p => p.Seaway.Shop,
        (p, s) => p.Seaway.Shop = s,
        Unlock(SeaUnlock, "The sea-route shop")
    );
    public static readonly ShopKind Tourney = Of(
        NewShopType.Tourney,
        MsgId.ACK_TOURNEY_SHOP,
        p => p.TourneyShop,
        (p, s) => p.TourneyShop = s,
        Unlock(TourneyUnlock, "The tourney shop")
    );
    public static readonly ShopKind Tower = Of(
        NewShopType.QianCengTa,
        MsgId.ACK_TOWER_SHOP,
        p => p.TowerShop,
        (p, s) => p.TowerShop = s,
        Unlock(TowerUnlock, "The tower shop")
    );
    public static readonly ShopKind Glory = Of(
        NewShopType.ArenaOnline,
        MsgId.ACK_CROSS_GLORYSHOP,
        p => p.GloryShop,
        (p, s) => p.GloryShop = s,
        Unlock(GrandArenaUnlock, "The grand arena's shop")
    );

    /// <summary>The guild mine's counter keeps the market's stock, but opens only to a guild's member.</summary>
    public static readonly ShopKind GuildMine = Market with
    {
        Number = (int)NewShopType.GuildMine,
        WhyClosed = call => call.Player.Labour.Id == 0 ? NoGuild : null,
    };

    /// <summary>The smelting counter opens with the equipment; its stock comes from the smelting exchange's rows.</summary>
    public static readonly ShopKind Smelting = new(
        ShopRows.Smelting,
        ShopRows.Smelting,
        MsgId.ACK_SMELT_SHOP,
        p => p.SmeltShop,
        (p, s) => p.SmeltShop = s,
        Unlock(EquipmentUnlock, "The smelting counter")
    )
    {
        Draw = SmeltingStock.Draw,
    };

    /// <summary>Each record once: the guild mine shares the market's.</summary>
    public static readonly ShopKind[] All =
    [
        SoulShop,
        Market,
        Patron,
        Arena,
        Guild,
        Expedition,
        Sea,
        Tourney,
        Tower,
        Glory,
        Smelting,
    ];

    /// <summary>The shop's own way of drawing a stock; without one, six goods of the goods sheet.</summary>
    public Func<PlayerCall, ShopItem[]>? Draw { get; init; }

    /// <summary>
    /// Looked up by Number, so GuildMine follows its own row and not the market's. When it is null,
    /// ShopDay passes the shop over in MakeDue.
    /// </summary>
    public SystemRefreshTime? Schedule => ShopRows.Schedule(Number);

    /// <summary>
    /// Null means that the shop has no paid refresh, and ShopEngine.Refresh refuses.
    /// </summary>
    public SystemRefreshCostData? Cost => ShopRows.Cost(Number);

    /// <summary>Refuses the request while the player may not use the shop.</summary>
    public void CheckOpen(PlayerCall call)
    {
        // Null means open; a reason closes the shop and becomes the text of the refusal.
        if (WhyClosed(call) is { } reason)
            throw new Refusal(reason);
    }

    /// <summary>
    /// Sends the record as it stands now, so changes have to be made before the call. It does not
    /// check that the shop is open; that is left to the caller.
    /// </summary>
    public void Send(PlayerCall call) => call.Send(Message, new ShopMsg { Shop = Stock(call.Player) });

    /// <summary>
    /// Gives the shop one number for both Number and Goods. Smelting calls the constructor itself,
    /// as its number comes from ShopRows and not from NewShopType.
    /// </summary>
    private static ShopKind Of(
        NewShopType type,
        MsgId message,
        Func<Player, Shop> stock,
        Action<Player, Shop> replace,
        Func<PlayerCall, string?> whyClosed
    ) => new((int)type, (int)type, message, stock, replace, whyClosed);

    /// <summary>
    /// Returns a check and not an answer: the lock is looked up anew for the calling player each
    /// time WhyClosed runs, so a shop opens as soon as its row unlocks.
    /// </summary>
    private static Func<PlayerCall, string?> Unlock(int row, string shop) =>
        call => SystemUnlocks.WhyLocked(call.Player, row, shop);
}
