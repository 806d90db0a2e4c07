namespace Lanternfall.Client.Tests;

public sealed class MarketClockTests : PlayerTest
{
    private static long At(int day, int hour, int minute) =>
        (long)(new DateTime(2026, 3, day, hour, minute, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds
        - Utils.DATE_OFFSET;

    [Theory]
    [InlineData(10, 8, 0, 10, 9, 0, true)]
    [InlineData(10, 9, 30, 10, 11, 59, false)]
    [InlineData(10, 12, 0, 10, 21, 5, true)]
    [InlineData(10, 21, 10, 10, 23, 0, false)]
    // A new day is due at once, before its first restock hour.
    [InlineData(9, 22, 0, 10, 0, 5, true)]
    [InlineData(9, 21, 0, 10, 8, 59, true)]
    public void The_market_is_due_on_a_new_day_or_once_a_restock_hour_has_passed(
        int lastDay,
        int lastHour,
        int lastMinute,
        int day,
        int hour,
        int minute,
        bool due
    )
    {
        Player.Shop.LastRefTime = At(lastDay, lastHour, lastMinute);
        ServerTime.me.serverTime = At(day, hour, minute);
        Assert.Equal(due, DataManager.getShopData().CalcTime());
    }

    [Theory]
    [InlineData(8, 167, "9:00")]
    [InlineData(12, 167, "18:00")]
    [InlineData(21, 168, "9:00")]
    [InlineData(23, 168, "9:00")]
    public void The_market_words_its_next_restock(int hour, int day, string time)
    {
        ServerTime.me.serverTime = At(10, hour, 30);
        DataManager.getShopData().CalcTime();
        Assert.Equal(
            StringManager.GetById(166) + StringManager.GetById(day) + time,
            DataManager.getShopData().RefreshTime
        );
    }
}
