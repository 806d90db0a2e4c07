namespace Lanternfall.Server;

/// <summary>One kind of configured event: when its rounds run, what its tiers ask and pay, and its text.</summary>
/// <param name="Kind">The kind's number in the configured events' map.</param>
/// <param name="Offset">Hours after the world's opening that the first round starts.</param>
/// <param name="Length">Hours a round runs.</param>
/// <param name="Period">Hours from one round's start to the next.</param>
public sealed record ConfiguredKind(int Kind, int Offset, int Length, int Period, string Desc)
{
    public (int Id, int Count, int[][] Reward)[] Tiers { get; init; } = [];

    /// <summary>The slot machine's rolls: the cost of each, and the most that it can win.</summary>
    public (int Cost, int MostWon)[] Rolls { get; init; } = [];

    /// <summary>The exchange's offers: what they cost, what they give, and how often.</summary>
    public (int Id, int Limit, int[][] Costs, int[][] Goods)[] Offers { get; init; } = [];

    /// <summary>The dial's fourteen slots, slot 1 first: the drop list that pays each, and its weight.</summary>
    public (int DropId, int Weight)[] Slots { get; init; } = [];

    public int CardId { get; init; }
    public int NeedDiamond { get; init; }
}

/// <summary>
/// The design of the events that the stand-in configures. Every kind runs in weekly rounds from the world's opening, at
/// its own offset, so that about half run at any moment. A spending tier gives back about a fifth of what it asks.
/// </summary>
public static class ConfiguredSheet
{
    public const int CoinSpending = 1;
    public const int DiamondSpending = 2;
    public const int Recharge = 3;
    public const int SlotMachine = 4;
    public const int Information = 5;
    public const int DiamondSummons = 7;
    public const int DailyRecharge = 8;
    public const int Dial = 9;
    public const int PowerGoals = 10;
    public const int PowerRise = 11;
    public const int Exchange = 12;
    public const int LoginDays = 13;
    public const int SingleRecharge = 14;

    private const int Week = 168;

    /// <summary>The dial's slots pay from the drop lists after this id.</summary>
    public const int DialDrops = 940000;

    private static int[] Diamonds(int count) => [1, 0, count];

    private static int[] Coins(int count) => [0, 0, count];

    private static int[] Item(int id, int count) => [7, id, count];

    // csharpier-ignore
    public static readonly ConfiguredKind[] Kinds =
    [
        new(CoinSpending, 0, 96, Week, "Every coin spent while the spree lasts counts towards its chests.")
        {
            Tiers =
            [
                (1, 20000, [Coins(3000), Item(2001, 5)]),
                (2, 60000, [Coins(8000), Item(2002, 4)]),
                (3, 150000, [Coins(20000), Item(2003, 3), Item(5001, 5)]),
                (4, 400000, [Coins(50000), Item(2003, 8), Item(5002, 2)]),
            ],
        },
        new(DiamondSpending, 24, 96, Week, "Diamonds spent on anything at all count towards the spree's rewards.")
        {
            Tiers =
            [
                (1, 100, [Diamonds(20), Item(2001, 5)]),
                (2, 300, [Diamonds(50), Item(5011, 5)]),
                (3, 800, [Diamonds(130), Item(5012, 3), Item(2003, 3)]),
                (4, 2000, [Diamonds(320), Item(5002, 3), Item(5041, 2)]),
            ],
        },
        new(Recharge, 0, Week, Week, "Every diamond recharged this week counts. The more lanterns lit, the brighter the gifts.")
        {
            Tiers =
            [
                (1, 60, [Diamonds(12), Item(6001, 2)]),
                (2, 300, [Diamonds(60), Item(2003, 2)]),
                (3, 980, [Diamonds(190), Item(5002, 2), Item(5012, 3)]),
                (4, 3280, [Diamonds(650), Item(5041, 4), Item(5022, 2)]),
            ],
        },
        new(SlotMachine, 0, 72, Week, "Pull the lever and the reels spell out your winnings. Each pull costs more and can win more.")
        {
            Rolls = [(50, 120), (100, 240), (200, 480), (300, 720), (500, 1200), (800, 1920), (1200, 2880), (2000, 4800)],
        },
        new(Information, 0, Week, Week, "The lamplighters' guild rewards the faithful all through the season."),
        new(DiamondSummons, 96, 72, Week, "Every grand summoning counts, whatever pays for it.")
        {
            Tiers =
            [
                (1, 5, [Diamonds(60), Item(2002, 3)]),
                (2, 10, [Diamonds(120), Item(5041, 1)]),
                (3, 30, [Diamonds(360), Item(5041, 3)]),
                (4, 60, [Diamonds(720), Item(5022, 3)]),
            ],
        },
        new(DailyRecharge, 0, 120, Week, "Recharge each day of the event: a gift for today, and a greater one for many days.")
        {
            Tiers = [(1, 60, [Diamonds(12), Item(2002, 3)]), (2, 3, [Diamonds(60), Item(5041, 2), Item(5012, 2)])],
        },
        new(Dial, 0, 72, Week, "Spin the wheel for a prize; its hero waits in the brightest slot.")
        {
            CardId = 1012,
            NeedDiamond = 100,
            // Slot 1 is the hero; 2, 5, 7 and 9 hold the hero's soul stones, which the wheel shows as the hero.
            Slots =
            [
                (DialDrops + 1, 15), (DialDrops + 2, 50), (DialDrops + 3, 110), (DialDrops + 4, 110),
                (DialDrops + 5, 40), (DialDrops + 6, 90), (DialDrops + 7, 30), (DialDrops + 8, 90),
                (DialDrops + 9, 20), (DialDrops + 10, 110), (DialDrops + 11, 90), (DialDrops + 12, 80),
                (DialDrops + 13, 85), (DialDrops + 14, 80),
            ],
        },
        new(PowerGoals, 0, Week, Week, "Reach each power and its chest is yours.")
        {
            Tiers =
            [
                (1, 3000, [Coins(10000), Item(2002, 3)]),
                (2, 8000, [Coins(20000), Item(2003, 3)]),
                (3, 20000, [Diamonds(100), Item(5002, 2)]),
                (4, 50000, [Diamonds(200), Item(5041, 3)]),
            ],
        },
        new(PowerRise, 72, 96, Week, "Grow stronger while the event lasts: what counts is the power gained since it began.")
        {
            Tiers =
            [
                (1, 500, [Coins(8000), Item(2002, 2)]),
                (2, 1500, [Coins(15000), Item(2003, 2)]),
                (3, 4000, [Diamonds(80), Item(5041, 1)]),
                (4, 10000, [Diamonds(200), Item(5022, 2)]),
            ],
        },
        new(Exchange, 0, 120, Week, "Trade what you have gathered for what you need, a few times each.")
        {
            Offers =
            [
                (1, 5, [Item(2001, 10)], [Item(2003, 1)]),
                (2, 3, [Item(5001, 6), Coins(5000)], [Item(5002, 1)]),
                (3, 10, [Coins(20000)], [Item(5031, 1)]),
                (4, 2, [Item(5011, 8)], [Item(5012, 2), Item(5021, 1)]),
            ],
        },
        new(LoginDays, 0, Week, Week, "Light a lantern each day you come: the more days, the richer the gifts.")
        {
            Tiers =
            [
                (1, 1, [Coins(5000), Item(6001, 2)]),
                (2, 2, [Diamonds(20), Item(2002, 2)]),
                (3, 3, [Diamonds(30), Item(5001, 5)]),
                (4, 5, [Diamonds(50), Item(2003, 3)]),
                (5, 7, [Diamonds(80), Item(5041, 2)]),
            ],
        },
        new(SingleRecharge, 48, 96, Week, "Each of these payments, made once in one go, brings its own gift besides the diamonds.")
        {
            Tiers =
            [
                (3, 2, [Item(2002, 3), Coins(10000)]),
                (4, 1, [Item(5002, 2), Item(2003, 3)]),
                (5, 1, [Item(5041, 3), Item(5022, 1)]),
            ],
        },
    ];

    public static ConfiguredKind Of(int kind) => Kinds.First(entry => entry.Kind == kind);
}
