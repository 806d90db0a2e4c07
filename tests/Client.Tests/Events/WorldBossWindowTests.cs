/*
 * Checks when the world boss opens for everyone and when its button shows. The answers come from
 * the world's opening time, the player's window and the server clock, so each test sets these
 * before asking.
 */
namespace Lanternfall.Client.Tests;

public sealed class WorldBossWindowTests : PlayerTest
{
    // 2026-03-10 10:20:30 at UTC+8.
    private static readonly long Opened = At(2026, 3, 10, 10, 20, 30);

    /// <summary>
    /// Turns a local wall-clock time into Unix seconds: it is read as if it were UTC, then the
    /// zone's offset is taken off. At UTC+8, 10:20:30 becomes 02:20:30 UTC.
    /// </summary>
    private static long At(int year, int month, int day, int hour, int minute, int second = 0) =>
        (long)(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds
        - Utils.DATE_OFFSET;

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public void The_boss_opens_for_all_the_next_day_at_the_minutes_of_the_opening()
    {
        Player.OpenTime = (int)Opened;
        // Only the minutes of the 10:20:30 opening are kept, placed after the next midnight:
        // 00:20:00.
        Assert.Equal(At(2026, 3, 11, 0, 20), UiNewActivityData.WorldBossOpenForAllTime());
        Assert.Equal(
            [false, true],
            new[] { At(2026, 3, 11, 0, 19, 59), At(2026, 3, 11, 0, 20) }.Select(IsOpenForAllAt)
        );
    }

    /// <summary>
    /// The window is 20:00 to 20:30, so the button shows from 19:30 inclusive to 20:30 exclusive.
    /// </summary>
    [Theory]
    [InlineData(19, 29, 59, false)]
    [InlineData(19, 30, 0, true)]
    [InlineData(20, 29, 59, true)]
    [InlineData(20, 30, 0, false)]
    public void The_button_shows_from_half_an_hour_before_the_window_to_its_close(
        int hour,
        int minute,
        int second,
        bool shown
    )
    {
        Player.OpenTime = (int)Opened;
        (Player.Ext.WorldBossOpenTime, Player.Ext.WorldBossCloseTime) = (
            At(2026, 3, 12, 20, 0),
            At(2026, 3, 12, 20, 30)
        );
        ServerTime.me.serverTime = At(2026, 3, 12, hour, minute, second);
        Assert.Equal(shown, Events.IsWorldBossOpen());
    }

    [Fact]
    public void No_button_for_a_window_of_another_day_nor_before_the_boss_opens_for_all()
    {
        // 20:10 on the 12th lies between these two times, but the window opens on the 11th, so
        // there is no button.
        Player.OpenTime = (int)Opened;
        (Player.Ext.WorldBossOpenTime, Player.Ext.WorldBossCloseTime) = (
            At(2026, 3, 11, 20, 0),
            At(2026, 3, 12, 20, 30)
        );
        ServerTime.me.serverTime = At(2026, 3, 12, 20, 10);
        Assert.False(Events.IsWorldBossOpen());

        // The clock is still 20:10 and the window is now today's, but a world opened this morning
        // has its boss for all only from the 13th.
        Player.OpenTime = (int)At(2026, 3, 12, 9, 0);
        (Player.Ext.WorldBossOpenTime, Player.Ext.WorldBossCloseTime) = (
            At(2026, 3, 12, 20, 0),
            At(2026, 3, 12, 20, 30)
        );
        Assert.False(Events.IsWorldBossOpen());
    }

    private static bool IsOpenForAllAt(long now)
    {
        ServerTime.me.serverTime = now;
        return Events.IsWorldBossOpenForAll();
    }
}
