/*
 * Checks the draws that online time earns: when one is due, whether it is free or priced, and how
 * many a VIP level allows. The constructor sets the VIP level before each test. Clock stands in
 * for time spent online, and AssertUnchanged compares the state before and after a refused draw.
 */
namespace Lanternfall.Server.Tests;

public sealed class OnlineLotteryTests : ServerTest
{
    private const string Draw = "event/onlinereward";

    // The small world's VIP rows begin at 1, which allows three draws as VIP 0 does in the game.
    public OnlineLotteryTests() => Client.Post("gm", "action=vip&value=100");

    [Fact]
    public void OnlineTimeCountsEachSessionUpToItsLastRequestAndNotTheTimeAway()
    {
        var start = Clock.Seconds;
        Clock.Seconds += 30;
        Client.Post("event/onlinerewardItem");
        Clock.Seconds += 600;
        var again = Client.LogIn(Name, Key);
        // The login comes 600 seconds after the last request, but the session is closed at that
        // request, so the time away earns nothing.
        Assert.Equal(start + 30, again.Other.LastLogoutTime);

        // Half a minute online so far: the first draw waits a minute.
        Assert.Equal("This draw is not due yet.", Client.Post(Draw, "pay=0").Refusal.Desc);
        Clock.Seconds += 30;
        var drawn = Client.Post(Draw, "pay=0").Last<OnlineRewardMsg>(MsgId.ACK_ONLINE_REWARD).OnlineReward;
        Assert.Equal(1, drawn.Step);
    }

    [Fact]
    public void AWrongDrawIsRefusedAndChangesNothing()
    {
        (long Wait, string Form, string Why)[] refused =
        [
            (0, "pay=0", "This draw is not due yet."),
            (0, "pay=1", "This draw is not due yet."),
            (60, "pay=1", "This draw is free."),
            (0, "pay=3", "pay"),
        ];
        foreach (var (wait, form, why) in refused)
        {
            // Waits add up over the rows, so the last two run when the first draw is due.
            Clock.Seconds += wait;
            var before = Saved;
            Assert.Contains(why, Client.Post(Draw, form).Refusal.Desc);
            AssertUnchanged(before);
        }

        // Two free draws, then one at its price, and no more at this level.
        Client.Post(Draw, "pay=0");
        // The wait grows with each draw: one minute, then three, then five.
        Clock.Seconds += 3 * 60;
        Client.Post(Draw, "pay=0");
        Clock.Seconds += 5 * 60;
        var priced = Saved;
        Assert.Equal("This draw has a price.", Client.Post(Draw, "pay=0").Refusal.Desc);
        AssertUnchanged(priced);
        Client.Post(Draw, "pay=1");
        Assert.Equal((3, priced.Diamond - 20), (Saved.Event.OnlineReward.Step, Saved.Diamond));
        var capped = Saved;
        Assert.Equal("Your VIP level allows no more draws.", Client.Post(Draw, "pay=2").Refusal.Desc);
        AssertUnchanged(capped);

        // VIP 12 allows all eight; after the eighth there is nothing left to draw.
        Client.Post("gm", "action=vip&value=1100");
        Client.Post("gm", "action=diamond&value=5000");
        Assert.Equal(12, Saved.Vip);
        // Five draws take the count from three to eight. The clock stands still meanwhile, so
        // pay=2 draws before the time is up.
        for (var step = 3; step < 8; step++)
            Client.Post(Draw, "pay=2");
        // Step -1 marks the end, and 0xFF << 1 sets bits 1 to 8, one for each draw, with bit 0
        // unused.
        Assert.Equal((-1, 0xFFu << 1), (Saved.Event.OnlineReward.Step, Saved.Event.OnlineReward.Bit));
        var ended = Saved;
        Assert.Equal("Every lantern is lit already.", Client.Post(Draw, "pay=2").Refusal.Desc);
        AssertUnchanged(ended);
    }

    private void AssertUnchanged(Player before)
    {
        var (was, now) = (before.Event.OnlineReward, Saved.Event.OnlineReward);
        Assert.Equal(
            (was.Step, was.Bit, was.OnlineTime, before.Diamond),
            (now.Step, now.Bit, now.OnlineTime, Saved.Diamond)
        );
    }
}
