/*
 * Checks the wishing wheel, where gptype 2 is the day's free wish, 1 a paid one and 3 five at
 * once. The first test reads the slots and the log, makes each kind of wish and follows the
 * diamonds, the day's count and the index of the last slot won. The second covers a wish that
 * cannot be paid for and one made after the round has ended.
 */
namespace Lanternfall.Server.Tests;

public sealed class DialTests : ServerTest
{
    private const int Price = 100;

    [Fact]
    public void OneWishADayIsFreeThenEachCostsItsPriceAndFiveCostFive()
    {
        var slots = Client.Post("event/rouletteitem").Last<RoulItemInfoNet>(MsgId.ACK_EVENT_LUCKDRAWITEM).Info;
        Assert.Equal(14, slots.Length);
        Assert.Equal(2, slots[0].RewardType);
        var log = Client.Post("event/rouletteinfo").Last<DialInfo>(MsgId.ACK_EVENT_LUCKDRAWINFO);
        // The log has 20 lines. Six are filled already, and First gives the place of the next,
        // where the player's own wish appears below.
        Assert.Equal((20, 6), (log.Info.Length, log.First));
        Assert.Equal(6, log.Info.Count(line => line != ""));

        // More than the wishes below cost, so none of them fails for lack of diamonds.
        Client.Post("gm", $"action=diamond&value={10 * Price}");
        var diamonds = Saved.Diamond;
        var free = Client.Post("event/roulette", "gptype=2");
        var won = free.Last<RouletteId>(MsgId.ACK_EVENT_LUCKDRAW);
        // The winning slot is counted from 1, unlike the array of slots above.
        Assert.InRange(won.Index, 1, 14);
        // The free wish counts towards the day's wishes but takes no diamonds.
        Assert.Equal((1, won.Index, diamonds), (won.Times, Saved.Event.Roulette.Index, Saved.Diamond));
        Assert.Contains("wren wished and won", free.Last<DialInfo>(MsgId.ACK_EVENT_LUCKDRAWINFO).Info[6]);

        // Refusals change nothing.
        var before = Saved;
        (string Form, string Why)[] refused =
        [
            ("gptype=2", "Today's free wish has been made."),
            ("gptype=4", "gptype"),
            ("gptype=0", "gptype"),
        ];
        // For gptype 4 and 0, which are out of range, the refusal names the parameter.
        foreach (var (form, why) in refused)
            Assert.Contains(why, Client.Post("event/roulette", form).Refusal.Desc);
        Assert.Equal((before.Diamond, before.DailyTimes.LuckDraw), (Saved.Diamond, Saved.DailyTimes.LuckDraw));

        Client.Post("event/roulette", "gptype=1");
        Assert.Equal((diamonds - Price, 2), (Saved.Diamond, Saved.DailyTimes.LuckDraw));
        var five = Client.Post("event/roulette", "gptype=3").Last<RouletteIdFive>(MsgId.ACK_EVENT_LUCKDRAWFIVE);
        Assert.Equal([0, 1, 2, 3, 4], five.FiveInfo.Keys.Order());
        Assert.All(five.FiveInfo.Values, wish => Assert.InRange(wish.Index, 1, 14));
        // One paid wish and five more make six prices, and the index kept is that of the fifth
        // wish. A prize paid straight out in diamonds would upset this sum.
        Assert.Equal((diamonds - 6 * Price, five.FiveInfo[4].Index), (Saved.Diamond, Saved.Event.Roulette.Index));

        // A new day brings the free wish back.
        Client.Post("gm", "action=daily3");
        // The count is back at 1, so the new day cleared it as well as allowing the wish.
        Assert.Equal(1, Client.Post("event/roulette", "gptype=2").Last<RouletteId>(MsgId.ACK_EVENT_LUCKDRAW).Times);
    }

    [Fact]
    public void AWishWithTooFewDiamondsOrAfterTheRoundIsRefused()
    {
        // A new account's 300 diamonds buy three wishes, not five.
        Assert.InRange(Saved.Diamond, 3 * Price, 5 * Price - 1);
        var before = Saved;
        Assert.Contains("Not enough", Client.Post("event/roulette", "gptype=3").Refusal.Desc);
        Assert.Equal(before.Diamond, Saved.Diamond);
        Assert.Equal(before.Event.Roulette.Index, Saved.Event.Roulette.Index);

        // Three days on, the round in which the account was made has ended.
        Clock.Seconds += 72 * 3600;
        Assert.Equal("The event is not running now.", Client.Post("event/roulette", "gptype=1").Refusal.Desc);
    }
}
