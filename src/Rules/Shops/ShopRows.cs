using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>Which rows of the schedule and refresh-cost tables belong to a shop.</summary>
public static class ShopRows
{
    /// <summary>Every stock holds this many goods.</summary>
    public const int StockSize = 6;

    /// <summary>The smelting counter's number on the goods sheet; it is no shop of the shop screen.</summary>
    public const int Smelting = 12;

    /// <summary>The item that refreshes the shard merchant's stock in place of soul coins.</summary>
    public const int MerchantsToken = 203;

    private static readonly Dictionary<int, (int Schedule, int Cost)> Rows = new()
    {
        [(int)NewShopType.HEROSHOP] = (8, 32),
        [(int)NewShopType.PUTONGSHOP] = (1, 15),
        [(int)NewShopType.GAOJISHOP] = (2, 18),
        [(int)NewShopType.ARENASHOP] = (3, 11),
        [(int)NewShopType.LABOURSHOP] = (6, 17),
        [(int)NewShopType.YIJISHOP] = (5, 16),
        [(int)NewShopType.SEAWAYSHOP] = (4, 13),
        [(int)NewShopType.Tourney] = (9, 33),
        [(int)NewShopType.QianCengTa] = (10, 34),
        [(int)NewShopType.ArenaOnline] = (11, 35),
        [(int)NewShopType.GuildMine] = (1, 15),
        [Smelting] = (7, 23),
    };

    public static SystemRefreshTime? Schedule(int shop) =>
        Rows.TryGetValue(shop, out var rows) ? Table<SystemRefreshTime>.me.GetById(rows.Schedule) : null;

    public static SystemRefreshCostData? Cost(int shop) =>
        Rows.TryGetValue(shop, out var rows) ? Table<SystemRefreshCostData>.me.GetById(rows.Cost) : null;

    public static SystemRefreshTime? Schedule(NewShopType shop) => Schedule((int)shop);

    public static SystemRefreshCostData? Cost(NewShopType shop) => Cost((int)shop);
}
