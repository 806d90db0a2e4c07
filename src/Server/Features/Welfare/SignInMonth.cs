namespace Lanternfall.Server;

/// <summary>
/// The sign-in calendar of a month: one cell for each of its days, signed one a day in order. Its rewards repeat from
/// month to month, but for the hero of the last week, who changes.
/// </summary>
internal static class SignInMonth
{
    /// <summary>The kinds of a cell's reward, as the client reads them.</summary>
    public enum Kind
    {
        Item = 1,
        Diamonds = 2,
        Hero = 3,
        Coins = 4,
    }

    private const int HerbalTea = 2001;
    private const int Cordial = 2002;
    private const int HerringRoll = 6001;
    private const int HarbourPie = 6002;
    private const int Whetstone = 5001;
    private const int DrillManual = 5031;

    /// <summary>The heroes of the 28th cell, one a month in turn.</summary>
    private static readonly int[] HeroesOfTheMonth = [1004, 1007, 1010, 1013, 1016, 1019];

    /// <summary>The cells of a month of 31 days; a shorter month stops early. DoubleFrom 0 is never doubled.</summary>
    private static readonly (Kind Kind, int Id, int Count, int DoubleFrom)[] Cells =
    [
        (Kind.Coins, 0, 5_000, 0),
        (Kind.Item, HerbalTea, 5, 0),
        (Kind.Diamonds, 0, 20, 1),
        (Kind.Item, HerringRoll, 2, 0),
        (Kind.Item, Summoning.CopperSummons, 2, 2),
        (Kind.Coins, 0, 10_000, 0),
        (Kind.Item, Summoning.GoldenSummons, 1, 3),
        (Kind.Item, Whetstone, 5, 0),
        (Kind.Coins, 0, 8_000, 0),
        (Kind.Diamonds, 0, 30, 2),
        (Kind.Item, Cordial, 2, 0),
        (Kind.Item, HarbourPie, 2, 0),
        (Kind.Item, DrillManual, 2, 4),
        (Kind.Item, Summoning.GoldenSummons, 1, 5),
        (Kind.Coins, 0, 12_000, 0),
        (Kind.Item, HerbalTea, 8, 0),
        (Kind.Diamonds, 0, 40, 3),
        (Kind.Item, HerringRoll, 3, 0),
        (Kind.Item, Summoning.CopperSummons, 3, 4),
        (Kind.Coins, 0, 15_000, 0),
        (Kind.Item, Summoning.GoldenSummons, 1, 6),
        (Kind.Item, Whetstone, 8, 0),
        (Kind.Item, Cordial, 3, 0),
        (Kind.Diamonds, 0, 50, 4),
        (Kind.Item, HarbourPie, 3, 0),
        (Kind.Coins, 0, 20_000, 0),
        (Kind.Item, DrillManual, 3, 5),
        (Kind.Hero, 0, 1, 0),
        (Kind.Diamonds, 0, 60, 5),
        (Kind.Item, Summoning.GoldenSummons, 2, 7),
        (Kind.Coins, 0, 30_000, 0),
    ];

    /// <summary>The sign-in month of a moment: its year and month, which turn at 03:00 in the game's zone.</summary>
    public static (int Year, int Month) Of(long now)
    {
        var date = SignInRules.CalendarOf(now);
        return (date.Year, date.Month);
    }

    public static int CellsOf(long now)
    {
        var (year, month) = Of(now);
        return DateTime.DaysInMonth(year, month);
    }

    /// <summary>The month's list as the client shows it: a day for each cell.</summary>
    public static SignDayData[] List(long now)
    {
        var (year, month) = Of(now);
        return
        [
            .. Enumerable
                .Range(1, DateTime.DaysInMonth(year, month))
                .Select(day =>
                {
                    var (kind, id, count, doubleFrom) = Cell(year, month, day);
                    return new SignDayData
                    {
                        Mon = month,
                        Day = day,
                        Type = (int)kind,
                        ItemId = id,
                        Count = count,
                        DoubleLevel = doubleFrom,
                    };
                }),
        ];
    }

    /// <summary>What a cell pays a player of a VIP level: twice as much from its doubling level.</summary>
    public static Reward Pay(long now, int cell, int vip)
    {
        var (year, month) = Of(now);
        var (kind, id, count, doubleFrom) = Cell(year, month, cell);
        int times = doubleFrom != 0 && vip >= doubleFrom ? 2 : 1;
        var type = kind switch
        {
            Kind.Item => RewardType.Item,
            Kind.Diamonds => RewardType.Diamond,
            Kind.Hero => RewardType.Card,
            _ => RewardType.Coin,
        };
        return new Reward(type, id, count * times);
    }

    private static (Kind Kind, int Id, int Count, int DoubleFrom) Cell(int year, int month, int day)
    {
        var cell = Cells[day - 1];
        return cell.Kind == Kind.Hero
            ? cell with
            {
                Id = HeroesOfTheMonth[(year * 12 + month) % HeroesOfTheMonth.Length],
            }
            : cell;
    }
}
