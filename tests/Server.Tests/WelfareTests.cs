/*
 * Exercises the game's everyday rewards through HTTP-style requests: the monthly sign-in calendar,
 * groups opened by a purchase, login gifts, prepaid cards and the month card. Each test posts a
 * form through Client, then checks the last message of a type in the reply, the text of a refusal,
 * or the stored account in Saved. Time moves only when a test changes Clock.Seconds, so no test
 * waits for a day to pass. The requests inside a test build on each other's balances and marks, so
 * their order matters.
 */
using Lanternfall.Rules.Tables;

namespace Lanternfall.Server.Tests;

public sealed class WelfareTests : ServerTest
{
    private const long Day = GameDay.Seconds;

    [Fact]
    public void TheNextCellIsSignedOnceADayAndTheCumulativeRewardComesAtItsCount()
    {
        // The calendar has one cell for each day of its month: 31 here, and 28 for the February of
        // the next test.
        Assert.Equal(
            31,
            Client.Post("event/opencheckin").Last<SignDayMsg>(MsgId.ACK_EVENT_CHECKIN_INFO).CheckInfo.Length
        );
        // With nothing signed yet the claim is refused, and the refusal names the count that the
        // first cumulative reward needs.
        Assert.Contains("sign-in 2", Client.Post("event/getTotalCheckin").Refusal.Desc);

        var signed = Client.Post("event/checkin", "day=1");
        // The mask holds cell n in bit n, and the first signing sets bit 0 as well: cell 1 gives
        // 0b11, cell 2 then gives 0b111.
        Assert.Equal(0b11u, signed.Last<Event>(MsgId.ACK_EVENT_CHECKIN).MonthCheckIn);
        Assert.Equal(FirstLogin.Coin + 5_000, Saved.Coin);
        Assert.Equal(
            "You have signed in today. Come back tomorrow.",
            Client.Post("event/checkin", "day=2").Refusal.Desc
        );

        Clock.Seconds += Day;
        // Cells are signed strictly in order. Asking for cell 3 is refused and uses up nothing, so
        // cell 2 can still be signed on the same day.
        Assert.Equal("Today's sign-in is day 2 of the calendar.", Client.Post("event/checkin", "day=3").Refusal.Desc);
        var total = Client.Post("event/checkin", "day=2").Last<TotalDic>(MsgId.ACK_EVENT_TOTAL_CHECKIN).TotalCheckIn;
        // Two signings have reached the first reward, which needs two. Claiming it moves the pair
        // on to reward 2, which needs five, and the signings stay at 2.
        Assert.Equal((2, 2, 1), (total.TotalCount, total.DrawCount, total.TotalId));

        total = Client.Post("event/getTotalCheckin").Last<TotalDic>(MsgId.ACK_EVENT_TOTAL_CHECKIN).TotalCheckIn;
        Assert.Equal((5, 2), (total.DrawCount, total.TotalId));
        Assert.Contains("sign-in 5", Client.Post("event/getTotalCheckin").Refusal.Desc);
        // Two signings and one cumulative claim add 6,000 coins in all; the refused requests in
        // between add none.
        Assert.Equal(FirstLogin.Coin + 5_000 + 1_000, Saved.Coin);
        Assert.Equal(0b111u, Saved.Event.MonthCheckIn);
    }

    [Fact]
    public void TheCalendarsDayTurnsWithItsMonthAtThreeInTheMorning()
    {
        // The last day of January at noon in the game's zone, and one in the morning of the first of February: the
        // game's day has turned, the calendar's not yet, so January's second cell waits for 03:00.
        Clock.Seconds = new DateTimeOffset(2030, 1, 31, 4, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        // The cell number counts the month's signings, not its dates: on 31 January the first one
        // signed is still cell 1.
        Client.Post("event/checkin", "day=1");
        Clock.Seconds += 13 * 3600;
        Assert.Contains("Come back tomorrow", Client.Post("event/checkin", "day=2").Refusal.Desc);
        Assert.Equal(0b11u, Saved.Event.MonthCheckIn);

        // From 01:00 this reaches 02:59:59, the last second in which the calendar still shows
        // January.
        Clock.Seconds += 2 * 3600 - 1;
        Assert.Equal(
            1,
            Client.Post("event/opencheckin").Last<SignDayMsg>(MsgId.ACK_EVENT_CHECKIN_INFO).CheckInfo[0].Mon
        );
        // At 03:00 February begins on a day not signed: no cell signed, and its first cell waits.
        Clock.Seconds += 1;
        var february = Client.Post("event/opencheckin");
        Assert.Equal(0u, february.Last<Event>(MsgId.ACK_EVENT_CHECKIN).MonthCheckIn);
        Assert.Equal(28, february.Last<SignDayMsg>(MsgId.ACK_EVENT_CHECKIN_INFO).CheckInfo.Length);
        Assert.Equal(0b11u, Client.Post("event/checkin", "day=1").Last<Event>(MsgId.ACK_EVENT_CHECKIN).MonthCheckIn);

        // The next midnight leaves today signed; the next 03:00 opens the second cell and keeps the first.
        Clock.Seconds += 21 * 3600;
        // 21 hours after 03:00 is midnight, when the signing of 1 February still counts as
        // today's.
        Assert.Contains("Come back tomorrow", Client.Post("event/checkin", "day=2").Refusal.Desc);
        Clock.Seconds += 3 * 3600;
        Assert.Equal(0b111u, Client.Post("event/checkin", "day=2").Last<Event>(MsgId.ACK_EVENT_CHECKIN).MonthCheckIn);
        // The monthly mask started again in February, but the total runs on: one signing in
        // January and two in February.
        Assert.Equal(3, Saved.Event.TotalCheckIn.TotalCount);
    }

    [Fact]
    public void ALuxuryGroupOpensWithItsPurchaseForTheDayAndIsClaimedOnce()
    {
        var groups = Client.Post("event/getBestCheckinInfo");
        Assert.Equal(3, groups.Last<BestSignMsg>(MsgId.ACK_EVENT_BEST_CHECKIN_INFO).CheckInfo.Length);
        // A group's state goes from 0, closed, to 1, opened by the purchase, to 2, claimed.
        Assert.Equal(0, groups.Last<SignBese>(MsgId.ACK_EVENT_BEST_CHECKIN).BestCheckIn[1]);
        Assert.Contains(
            "opens with today's purchase",
            Client.Post("event/openBestCheckin", "rewardGroup=1").Refusal.Desc
        );
        Assert.Equal(
            "There is no such luxury sign-in.",
            Client.Post("event/openBestCheckin", "rewardGroup=4").Refusal.Desc
        );

        Client.Post("gm", "action=recharge&value=3");
        Assert.Equal(1, Saved.Event.BestCheckIn[1]);
        // The balance is read after the recharge, so the 60 diamonds checked below are the claim's
        // alone.
        int diamonds = Saved.Diamond;
        Assert.Equal(
            2,
            Client
                .Post("event/openBestCheckin", "rewardGroup=1")
                .Last<SignBese>(MsgId.ACK_EVENT_BEST_CHECKIN)
                .BestCheckIn[1]
        );
        Assert.Equal(diamonds + 60, Saved.Diamond);
        Assert.Contains("claimed", Client.Post("event/openBestCheckin", "rewardGroup=1").Refusal.Desc);

        Clock.Seconds += Day;
        // A request is sent on the new day before the stored state is read. The group is closed
        // again, so yesterday's purchase does not open it for today.
        Client.Post("idle");
        Assert.Equal(0, Saved.Event.BestCheckIn[1]);
    }

    [Fact]
    public void LoginGiftsArePaidOnceFromTheirDay()
    {
        Assert.Equal("This gift opens on your login day 2.", Client.Post("event/seven", "day=2").Refusal.Desc);
        Assert.Equal("There is no gift for that day.", Client.Post("event/seven", "day=8").Refusal.Desc);
        // Here day n is bit n and bit 0 stays clear, unlike the calendar's mask: day 1 gives 0b10.
        Assert.Equal(0b10, Client.Post("event/seven", "day=1").Last<Event>(MsgId.ACK_EVENT_SEVEN).SevenLogin);
        Assert.Equal(FirstLogin.Diamond + 100, Saved.Diamond);
        // The potions are counted against the bag at first login, where a missing entry counts as
        // zero.
        Assert.Equal(2, Saved.Bag.Item[SmallWorld.Potion] - FirstLogin.Bag.Item.GetValueOrDefault(SmallWorld.Potion));
        Assert.Contains("already", Client.Post("event/seven", "day=1").Refusal.Desc);

        Assert.Equal(
            "This reward comes with 7 login days; you have 1.",
            Client.Post("event/dailylogin", "dayid=2").Refusal.Desc
        );
        Client.Post("gm", "action=logindays&value=7");
        // The Id in this message is a mask of claimed rewards, not the number of one: reward 2
        // gives 1 << 2, which is 0b100.
        Assert.Equal(
            0b100u,
            Client.Post("event/dailylogin", "dayid=2").Last<LoginVip>(MsgId.ACK_EVENT_DAILY_LOGIN_BIT).Id
        );
        Assert.Equal(240, Saved.VipGMExp);
        Assert.Contains("already", Client.Post("event/dailylogin", "dayid=2").Refusal.Desc);
        Assert.Contains("15 login days", Client.Post("event/dailylogin", "dayid=3").Refusal.Desc);
        // Unknown ids are refused as such, even with 7 login days reached; 2 and 3 above are known
        // ones.
        foreach (string dayid in (string[])["1", "10"])
            Assert.Equal(
                "There is no such login reward.",
                Client.Post("event/dailylogin", $"dayid={dayid}").Refusal.Desc
            );
    }

    [Fact]
    public void APrepaidCardIsCreditedOnceInTheReplyThatRedeemsIt()
    {
        var redeemed = Redeem("molpoints", "44440001", "9876");
        Assert.Contains("orderid", redeemed.Last<OrderRequestData>(MsgId.ACK_ORDER_REQUEST).Order.Keys);
        // The new balance comes in the same reply as the order, so the client needs no further
        // request to see the credit.
        Assert.Equal(FirstLogin.Diamond + 1200, redeemed.Last<BaseNetData>(MsgId.ACK_DIAMOND).Value);

        (string Channel, string Number, string Pin)[] refused =
        [
            ("molpoints", "44440001", "9876"),
            ("molpoints", "44440001", "1111"),
            ("truemoney", "99999999", ""),
            ("12call", "11110001", ""),
        ];
        // A card that is turned down gets an order with no entries. The second case shows that a
        // used number stays used when it comes with another pin.
        foreach (var (channel, number, pin) in refused)
            Assert.Empty(Redeem(channel, number, pin).Last<OrderRequestData>(MsgId.ACK_ORDER_REQUEST).Order);
        Assert.Equal(FirstLogin.Diamond + 1200, Saved.Diamond);
        // The VIP experience grew by the 1,200 of the one accepted card, so the four refusals left
        // it alone too.
        Assert.Equal(1200, Saved.VipExp);
    }

    [Theory]
    [InlineData(EReleaseVersion.CHINA, 100, 300)]
    [InlineData(EReleaseVersion.Vietnam, 150, 250)]
    [InlineData(EReleaseVersion.ENGLISHX, 200, 600)]
    public void AMonthCardPaysTheDiamondsOfTheWorldsEdition(EReleaseVersion edition, int normal, int high)
    {
        Restart(Options with { Edition = edition });
        Client.Post("gm", "action=recharge&value=1");
        // The card is bought first and the balance read after it, so the difference is one day's
        // payment.
        int diamonds = Saved.Diamond;
        Assert.Equal(
            diamonds + normal,
            Client.Post("event/monthcard", "t=1").Last<BaseNetData>(MsgId.ACK_DIAMOND).Value
        );
        // The request covers only the normal card; the high card's figure is checked in the table
        // alone.
        Assert.Equal((normal, high), MonthCards.DailyDiamonds(edition));
    }

    /// <summary>
    /// The values go into the form unescaped, so pass only characters that need no escaping there.
    /// </summary>
    private Messages Redeem(string channel, string number, string pin) =>
        Client.Post("order/request", $"Product_Id=0&channel=mold&mol_channel={channel}&card_no={number}&pin={pin}");
}
