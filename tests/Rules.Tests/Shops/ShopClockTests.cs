/*
 * Checks when a shop's stock is due, which schedule hour comes next or came last, and what a
 * refresh costs. Each case passes its own times to ShopClock as Unix seconds built by At, so the
 * outcome does not hang on the real clock.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

public sealed class ShopClockTests
{
    private static readonly SystemRefreshTime MorningAndNight = new() { Time = ["09:00", "21:00"] };

    /// <summary>
    /// Stock is due if one of today's hours is later than the last refresh and not later than now.
    /// Yesterday's missed hours do not count: between 01-01 08:00 and 01-02 08:59 two have passed,
    /// yet the answer is false.
    /// </summary>
    [Theory]
    [InlineData("01-02 10:30", "01-02 20:59", false)]
    [InlineData("01-02 10:30", "01-02 21:00", true)]
    [InlineData("01-01 22:00", "01-02 08:00", false)]
    [InlineData("01-01 22:00", "01-02 09:00", true)]
    [InlineData("01-01 08:00", "01-02 08:59", false)]
    [InlineData("01-02 09:00", "01-02 09:59", false)]
    public void AScheduleHourCountsOnceItHasPassedToday(string last, string now, bool isDue) =>
        Assert.Equal(isDue, ShopClock.IsRefTime(MorningAndNight, At(last), At(now)));

    [Fact]
    public void AShopWithoutAStockOrASchedule()
    {
        // A last refresh of 0 still waits for today's first hour, whereas a null schedule is due
        // at once, even with no time elapsed.
        Assert.False(ShopClock.IsRefTime(MorningAndNight, 0, At("01-02 08:00")));
        Assert.True(ShopClock.IsRefTime(MorningAndNight, 0, At("01-02 09:00")));
        Assert.True(ShopClock.IsRefTime(null, At("01-02 09:00"), At("01-02 09:00")));
    }

    [Fact]
    public void TheNextHourIsStrictlyLater()
    {
        SystemRefreshTime market = new() { Time = ["09:00", "12:00", "18:00", "21:00"] };
        Assert.Equal("09:00", ShopClock.NextToday(market, At("01-02 08:00")));
        Assert.Equal("18:00", ShopClock.NextToday(market, At("01-02 12:30")));
        Assert.Null(ShopClock.NextToday(market, At("01-02 21:00")));
        Assert.Equal(At("01-01 21:00"), ShopClock.LastHourBefore(market, At("01-02 08:59")));
    }

    /// <summary>
    /// The price index is RefNum minus PagerRefNum, held at the last entry: 3 - 2 = 1 gives 20, and
    /// 9 gives the third price, 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20)]
    [InlineData(2, 0, 50)]
    [InlineData(9, 0, 50)]
    [InlineData(3, 2, 20)]
    public void ARefreshCostsItsStepAndTheLastRepeats(int refreshes, int withTokens, int price) =>
        Assert.Equal(
            price,
            ShopClock.RefreshPrice(
                new SystemRefreshCostData { NeedMoney = [20, 20, 50] },
                new Shop { RefNum = refreshes, PagerRefNum = withTokens }
            )
        );

    /// <summary>A moment of 2030 on the wall clock of UTC+8.</summary>
    private static long At(string monthDayTime) =>
        DateTimeOffset
            .ParseExact(
                $"2030-{monthDayTime} +08:00",
                "yyyy-MM-dd HH:mm zzz",
                System.Globalization.CultureInfo.InvariantCulture
            )
            .ToUnixTimeSeconds();
}
