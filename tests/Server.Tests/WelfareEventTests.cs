/*
 * Checks the welfare events through their requests: spending and recharge tiers, the daily
 * recharge goals and the VIP offers. Each test brings the account to a goal by a purchase or a gm
 * request, claims the reward, and tries again to see the repeat refused. The clock is then moved
 * by a day or a week, and the next request shows which counts start again and which carry on.
 */
namespace Lanternfall.Server.Tests;

public sealed class WelfareEventTests : ServerTest
{
    private const long Week = 7 * GameDay.Seconds;

    [Fact]
    public void SpendingAndRechargeCountTowardsTheRoundsTiersWhichAreClaimedOnce()
    {
        Assert.Contains("comes at 100", Client.Post("event/usediamond", "seqid=1&rewardParam=1").Refusal.Desc);
        // Buys an offer for 20 diamonds, which shows that an ordinary purchase feeds the spending
        // event.
        Client.Post("event/limititemvip", "dayid=1&addr=0&rewardParam=1");
        Assert.Equal(FirstLogin.Diamond - 20, Saved.Diamond);
        Assert.Equal(20, Saved.Event.UseDiam.Count);

        Client.Post("gm", "action=recharge&value=3");
        Assert.Equal(120, Saved.Event.AllCharge.Count);
        (string Path, string Form, string Why)[] refused =
        [
            ("event/charge", "seqid=1&rewardParam=2", "another round"),
            ("event/charge", "seqid=5&rewardParam=1", "no such reward"),
            ("event/usecoin", "seqid=1&rewardParam=1", "not running"),
        ];
        foreach (var (path, form, why) in refused)
            Assert.Contains(why, Client.Post(path, form).Refusal.Desc);
        var claimed = Client.Post("event/charge", "seqid=1&rewardParam=1");
        // The tier's number is the bit's position: tier 1 sets 1 << 1 = 2.
        Assert.Equal(2u, claimed.Last<EventTongYong>(MsgId.ACK_EVENT_RECHARGE).Bit);
        Assert.Contains("already", Client.Post("event/charge", "seqid=1&rewardParam=1").Refusal.Desc);

        // The next week is the diamond-spending event's second round: its record starts again, of the other set.
        Clock.Seconds += Week;
        var next = Client.Post("idle");
        Assert.Equal(0, next.Last<EventTongYong>(MsgId.ACK_EVENT_USEDIAMOND).Count);
        // The same form was refused earlier for too little spending; now it is refused because
        // round 1 is over.
        Assert.Contains("another round", Client.Post("event/usediamond", "seqid=1&rewardParam=1").Refusal.Desc);
        Assert.Contains("not running", Client.Post("event/charge", "seqid=1&rewardParam=1").Refusal.Desc);
    }

    [Fact]
    public void TodaysRechargeGoalComesBackEachDayAndTheDaysGoalCountsDaysWithARecharge()
    {
        Assert.Contains("60 diamonds", Client.Post("event/dailycharge", "daytype=1&rewardParam=1").Refusal.Desc);
        Client.Post("gm", "action=recharge&value=3");
        Client.Post("gm", "action=recharge&value=3");
        var daily = Client.Post("event/dailychargeupdate").Last<DailyPayData>(MsgId.ACK_DAILYCHARGE);
        // Two recharges on one day add up to 186 diamonds but count as a single day, and nothing
        // is claimed yet.
        Assert.Equal((186, 1, 0u), (daily.Count, daily.Num, daily.Bit));
        Assert.Equal(
            1u,
            Client.Post("event/dailycharge", "daytype=1&rewardParam=1").Last<DailyPayData>(MsgId.ACK_DAILYCHARGE).Bit
        );
        Assert.Contains("already", Client.Post("event/dailycharge", "daytype=1&rewardParam=1").Refusal.Desc);
        Assert.Contains(
            "on 2 days; you have 1",
            Client.Post("event/dailycharge", "daytype=2&rewardParam=1").Refusal.Desc
        );

        Clock.Seconds += GameDay.Seconds;
        daily = Client.Post("idle").Last<DailyPayData>(MsgId.ACK_DAILYCHARGE);
        // On the next day the diamonds and the claimed bit go back to 0, while the count of
        // recharge days stays at 1.
        Assert.Equal((0, 1, 0u), (daily.Count, daily.Num, daily.Bit));
        Client.Post("gm", "action=recharge&value=3");
        daily = Client.Post("event/dailycharge", "daytype=2&rewardParam=1").Last<DailyPayData>(MsgId.ACK_DAILYCHARGE);
        // This bit counts from daytype 1 as the lowest, so daytype 2 gives 0b10. The first goal's
        // bit is gone, since it was claimed the day before.
        Assert.Equal((2, 0b10u), (daily.Num, daily.Bit));
    }

    [Fact]
    public void AVipOfferIsSoldFromItsLevelOnOpenDaysUpToItsLimit()
    {
        Assert.Equal(
            "This offer is sold from VIP1.",
            Client.Post("event/limititemvip", "dayid=1&addr=1&rewardParam=1").Refusal.Desc
        );
        Assert.Equal(
            "This day's offers are not open yet.",
            Client.Post("event/limititemvip", "dayid=2&addr=0&rewardParam=1").Refusal.Desc
        );
        Client.Post("gm", "action=vip&value=100");
        var bought = Client.Post("event/limititemvip", "dayid=1&addr=1&rewardParam=1");
        // The key is the day times 100 plus the offer's place: day 1 with addr 1 is 101, and day 2
        // with addr 0 is 200.
        Assert.Equal(1, bought.Last<FrameChangedFb>(MsgId.ACK_EVENT_LIMITVIPDISCOUNT).FPs[101]);
        Assert.Equal(1, bought.Last<FrameChangedFb>(MsgId.ACK_EVENT_LIMITVIPCOUNTS).FPs[101]);
        Assert.Equal(FirstLogin.Diamond - 50, Saved.Diamond);
        Assert.Contains(
            "as often as it allows",
            Client.Post("event/limititemvip", "dayid=1&addr=1&rewardParam=1").Refusal.Desc
        );

        // One day later the second day's offers are open, so the purchase refused above goes
        // through.
        Clock.Seconds += GameDay.Seconds;
        Client.Post("event/limititemvip", "dayid=2&addr=0&rewardParam=1");
        Assert.Equal(
            1,
            Client.Post("event/limititemvipcounts").Last<FrameChangedFb>(MsgId.ACK_EVENT_LIMITVIPCOUNTS).FPs[200]
        );
    }
}
