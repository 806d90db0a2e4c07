using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// The sea route's sums, read by the screens and paid by the stand-in alike: what a voyage carries, the share that a
/// robbery takes, what an island yields, and the price rows of rolls, robberies and waits.
/// </summary>
public static class SeawayRules
{
    public const int OpenLevel = 32;
    public const int RobLevel = 30;
    public const int VoyageSeconds = 900;
    public const int RobBoatWait = 600;
    public const int RobIslandWait = 600;
    public const int ProductionPeriod = 600;
    public const int HoldingSecondsADay = 21600;
    public const int VoyagesADay = 2;
    public const int FreeBoatRobberies = 3;
    public const int FreeIslandRobberies = 2;
    public const int IslandRobberiesADay = 6;
    public const int IslandBoatRobberiesADay = 10;
    public const int GuardsADay = 5;
    public const int MaxQuality = 5;
    public const int MaxPrayers = 5;
    public const int PrayerPrice = 20;
    public const int LevelsBelowProtected = 10;
    public const int RobbedOut = 2;
    public const int Islands = 15;

    /// <summary>Boat robberies keep this share of each cargo count, rounded up.</summary>
    public const double ROB_BOAT_PER = 0.15;

    /// <summary>A robber of an island takes this share of what it has produced for its holder.</summary>
    public const double ROB_ISLAND_PER = 0.1;

    /// <summary>Goods arrays: team experience, coin, sea coin, diamonds.</summary>
    public const int Slots = 4;

    public const int ExpSlot = 0;
    public const int CoinSlot = 1;
    public const int SeaCoinSlot = 2;
    public const int DiamondSlot = 3;

    /// <summary>Rows of the refresh-cost table.</summary>
    public const int RollPrices = 7;

    public const int CoinIslandRobPrices = 26;
    public const int DiamondIslandRobPrices = 27;
    public const int BoatRobberyPrices = 28;
    public const int BoatWaitPrices = 29;
    public const int IslandWaitPrices = 30;

    private static readonly int[] Diamonds = [0, 0, 5, 10, 20];
    private static readonly TimeSpan Zone = TimeSpan.FromHours(8);
    private const int DoubleFromHour = 21;

    /// <summary>The zero-based indexes of the diamond islands (2, 4, 5, 6 and 8).</summary>
    public static readonly int[] DiamondIslands = [1, 3, 4, 5, 7];

    public const int GreatDiamondIsland = 4;

    /// <summary>Island kinds as the records carry them.</summary>
    public const byte BigCoinIsland = 0;

    public const byte DiamondIsland = 1;
    public const byte SmallCoinIsland = 2;
    public const byte GreatDiamond = 3;

    /// <summary>The kind of an island by its number, 1 to 15.</summary>
    public static byte KindOf(int island) =>
        island switch
        {
            5 => GreatDiamond,
            2 or 4 or 6 or 8 => DiamondIsland,
            >= 10 => SmallCoinIsland,
            _ => BigCoinIsland,
        };

    public static bool IsDiamondIsland(int index) => Array.IndexOf(DiamondIslands, index) >= 0;

    /// <summary>The route whose boats pass an island: 1 north (islands 1-3), 2 middle (4-6), 3 south (7-9); 0 for the outer ones.</summary>
    public static int RouteOf(int island) => island is >= 1 and <= 9 ? (island + 2) / 3 : 0;

    /// <summary>The hours 21 to 23 at UTC+8 double a voyage.</summary>
    public static bool IsDoubleHour(long time) =>
        DateTimeOffset.FromUnixTimeSeconds(time).ToOffset(Zone).Hour >= DoubleFromHour;

    /// <summary>What a boat of quality q carries for a team of level L.</summary>
    public static int[] Cargo(int quality, int level, bool doubled)
    {
        int q = Math.Clamp(quality, 1, MaxQuality);
        int times = doubled ? 2 : 1;
        return [5 * level * q * times, 150 * level * q * times, 30 * q * times, Diamonds[q - 1] * times];
    }

    /// <summary>The share that one robbery takes of each slot, rounded up.</summary>
    public static int[] RobShare(int[] content) =>
        [.. Enumerable.Range(0, Slots).Select(slot => (int)Math.Ceiling(At(content, slot) * ROB_BOAT_PER))];

    /// <summary>What one robbery of an island takes from what it has produced for its holder.</summary>
    public static int IslandShare(long produced) => (int)Math.Floor(produced * ROB_ISLAND_PER);

    /// <summary>Diamonds of a period on a diamond island, and on the great one.</summary>
    public const int ISLAND_PRODUCT_DIOMAND = 10;
    public const int ISLAND_PRODUCT_SUPER_DIOMAND = 15;

    /// <summary>Coins of a period per level of the holder, on a small and on a big coin island.</summary>
    public const int COIN_ISLAND_S_PRODUCT = 100;
    public const int COIN_ISLAND_B_PRODUCT = 200;

    /// <summary>The production of one period. <paramref name="type"/> 0 asks for a diamond island, any other for a coin island.</summary>
    public static int ProductDiomand(int type, IslandInfo? info, bool issuperDia)
    {
        if (type == 0)
            return issuperDia ? ISLAND_PRODUCT_SUPER_DIOMAND : ISLAND_PRODUCT_DIOMAND;
        int level = info?.TeamLevel ?? 0;
        return info?.Type == 0 ? 10000 + COIN_ISLAND_B_PRODUCT * level : 5000 + COIN_ISLAND_S_PRODUCT * level;
    }

    /// <summary>The yield of an island by its number, for its holder's level.</summary>
    public static int YieldOf(int island, IslandInfo info) =>
        IsDiamondIsland(island - 1)
            ? ProductDiomand(0, info, island - 1 == GreatDiamondIsland)
            : ProductDiomand(1, info, false);

    /// <summary>The price at a count of purchases, the last entry repeating.</summary>
    public static int PriceAt(int row, int count)
    {
        var prices = Prices(row);
        return prices.Length == 0 ? 0 : prices[Math.Clamp(count, 0, prices.Length - 1)];
    }

    public static int[] Prices(int row) => Table<SystemRefreshCostData>.me.GetById(row)?.NeedMoney ?? [];

    /// <summary>The free quality rolls of a day: the zeros of the price row.</summary>
    public static int FreeRolls => Prices(RollPrices).Count(price => price == 0);

    public static int At(int[]? goods, int slot) => goods is not null && slot < goods.Length ? goods[slot] : 0;
}
