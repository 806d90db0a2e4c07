/*
 * Checks the server's clock, which a gm command can move ahead, and the daily reset that follows
 * when a new day is reached. The time the server tells is the test's Clock plus the offset gained
 * by the command, and that offset outlasts a restart. The idle request is used to read the time
 * back, since its reply carries the server's time as Id.
 */
namespace Lanternfall.Server.Tests;

public sealed class ClockTests : ServerTest
{
    private const int Hour = 60 * 60;

    /// <summary>
    /// A bare number counts seconds, and the unit may be a capital. Two hours stay within the day
    /// the test starts in, while twelve hours already reach the next.
    /// </summary>
    [Theory]
    [InlineData("90", 90, false)]
    [InlineData("2h", 2 * Hour, false)]
    [InlineData("12H", 12 * Hour, true)]
    [InlineData("1d", GameDay.Seconds, true)]
    [InlineData("1w", 7 * GameDay.Seconds, true)]
    public void TheGmWordMovesTheClockForEveryAccountAndForGood(string offset, long seconds, bool isNewDay)
    {
        long then = Clock.Seconds;
        var reply = Client.Post("gm", $"action=time&offset={offset}");

        Assert.Equal(then + seconds, reply.Last<Idle>(MsgId.ACK_IDLE_TIME).Id);
        Assert.Equal(isNewDay, reply.Ids.Contains(MsgId.ACK_DAILY_RESET));
        // A week's jump counts as one more day of logging in, not seven.
        Assert.Equal(isNewDay ? 2 : 1, Saved.Other.LoginDays);
        Assert.Equal(then + seconds, Client.Post("idle").Last<Idle>(MsgId.ACK_IDLE_TIME).Id);

        Restart();
        // The test's own clock moves by 5 seconds, so the times below show the stored offset added
        // to a clock that runs on.
        Clock.Seconds += 5;
        // A second account that was not there when the clock was moved sees the same time.
        Assert.Equal(then + seconds + 5, new TestClient(Server.Url).LogIn("linnet", Key).ServerTime);
        Assert.Equal(then + seconds + 5, Client.Post("idle").Last<Idle>(MsgId.ACK_IDLE_TIME).Id);
    }

    /// <summary>
    /// Zero, a negative number, an unknown unit, a missing number and a fraction are refused, and
    /// so is 53w, which is too far ahead. They share one message.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1h")]
    [InlineData("2y")]
    [InlineData("53w")]
    [InlineData("h")]
    [InlineData("1.5d")]
    public void TheClockOnlyGoesAhead(string offset)
    {
        Assert.Contains("cannot go back", Client.Post("gm", $"action=time&offset={offset}").Refusal.Desc);
        // The time is still that of the unmoved clock, so the refused command left no offset.
        Assert.Equal(Clock.Seconds, Client.Post("idle").Last<Idle>(MsgId.ACK_IDLE_TIME).Id);
    }

    [Fact]
    public void EachFeatureZeroesItsOwnCountersOnTheNewDay()
    {
        // Gives the counters values above zero first, because a new account's would pass the check
        // without any reset.
        Server.Edit(
            Name,
            call =>
            {
                var player = call.Player;
                player.Instance.DailyInstanceTimes[10101] = 3;
                player.Instance.HighInstanceResetTimes[20101] = 1;
                player.Quest.DailyQuests[7] = 1;
                player.Vigour.BuyTimes = player.SkillPoint.BuyTimes = 2;
                player.Shop.RefNum = player.SoulShop.PagerRefNum = player.TowerShop.RefNum = 4;
                player.Arena.DailyTimes = player.CrossArena.Value = 5;
                player.Labour.DailyWorship = player.Labour.DailySkillDevTimes = 1;
            }
        );
        Client.Post("gm", "action=time&offset=1d");
        var player = Saved;

        // The counters are added up in groups. None goes below zero, so a sum of 0 means that each
        // one in the group was cleared.
        Assert.Equal(
            (0, 0, 0, 0, 0),
            (
                player.Instance.DailyInstanceTimes.Count + player.Instance.HighInstanceResetTimes.Count,
                player.Quest.DailyQuests.Count,
                player.Vigour.BuyTimes + player.SkillPoint.BuyTimes,
                player.Shop.RefNum + player.SoulShop.PagerRefNum + player.TowerShop.RefNum,
                player.Arena.DailyTimes
                    + player.CrossArena.Value
                    + player.Labour.DailyWorship
                    + player.Labour.DailySkillDevTimes
            )
        );
    }
}
