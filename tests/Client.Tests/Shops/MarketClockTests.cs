/*
 * Checks when the market shop is due for new goods and how it words the next restock, by setting
 * the last refresh and the server time and calling CalcTime.
 */
namespace Lanternfall.Client.Tests;

public sealed class MarketClockTests : PlayerTest
{
    /// <summary>A day of March 2026 at a wall-clock time written as hhmm.</summary>
    private static long At(int day, int hhmm) => ArenaShopClockTests.At(day, hhmm / 100, hhmm % 100);

    /// <summary>
    /// Times are hhmm, so 859 is 8:59 and 5 is 0:05; 9:30 to 11:59 crosses no restock hour, whereas
    /// 8:00 to 9:00 reaches one.
    /// </summary>
    [Theory]
    [InlineData(10, 800, 10, 900, true)]
    [InlineData(10, 930, 10, 1159, false)]
    [InlineData(10, 1200, 10, 2105, true)]
    [InlineData(10, 2110, 10, 2300, false)]
    // A new day is due at once, before its first restock hour.
    [InlineData(9, 2200, 10, 5, true)]
    [InlineData(9, 2100, 10, 859, true)]
    public void The_market_is_due_on_a_new_day_or_once_a_restock_hour_has_passed(
        int lastDay,
        int last,
        int day,
        int now,
        bool due
    )
    {
        (Player.Shop.LastRefTime, ServerTime.me.serverTime) = (At(lastDay, last), At(day, now));
        Assert.Equal(due, DataManager.getShopData().CalcTime());
    }

    [Theory]
    [InlineData(830, 167, "9:00")]
    [InlineData(1230, 167, "18:00")]
    [InlineData(2130, 168, "9:00")]
    [InlineData(2330, 168, "9:00")]
    public void The_market_words_its_next_restock(int now, int day, string time)
    {
        ServerTime.me.serverTime = At(10, now);
        // CalcTime also works out RefreshTime, so it has to run first; at 21:30 the day's last
        // restock has passed, which gives text 168 and 9:00.
        DataManager.getShopData().CalcTime();
        Assert.Equal(
            StringManager.GetById(166) + StringManager.GetById(day) + time,
            DataManager.getShopData().RefreshTime
        );
    }
}
