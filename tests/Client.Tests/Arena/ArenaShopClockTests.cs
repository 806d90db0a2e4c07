/*
 * Checks when the arena shop is due for a refresh, with the last refresh and the server clock both
 * given as wall-clock times that At converts.
 */
namespace Lanternfall.Client.Tests;

public sealed class ArenaShopClockTests : PlayerTest
{
    /// <summary>The server time of a day of March 2026 at a wall-clock time of the game's zone.</summary>
    internal static long At(int day, int hour, int minute) =>
        (long)(new DateTime(2026, 3, day, hour, minute, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds
        - Utils.DATE_OFFSET;

    /// <summary>
    /// A refresh at exactly 21:00 already counts as past the hour, so 21:00 to 23:00 is not due
    /// while 20:59 to 21:00 is. Across midnight the new date is enough: 23:59 to 0:00 is due after
    /// one minute.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 59, 10, 21, 0, true)]
    [InlineData(10, 21, 0, 10, 23, 0, false)]
    [InlineData(10, 9, 0, 10, 20, 59, false)]
    [InlineData(9, 22, 0, 10, 0, 5, true)]
    [InlineData(9, 23, 59, 10, 0, 0, true)]
    public void The_arena_shop_is_due_on_a_new_day_or_once_nine_in_the_evening_has_passed(
        int lastDay,
        int lastHour,
        int lastMinute,
        int day,
        int hour,
        int minute,
        bool due
    )
    {
        Player.Arena.Shop.LastRefTime = At(lastDay, lastHour, lastMinute);
        ServerTime.me.serverTime = At(day, hour, minute);
        Assert.Equal(due, DataManager.getArenaData().CalcTime());
    }
}
