/*
 * Checks the carnival, a set of daily tasks that are claimed once each, with a great prize sent by
 * letter after the last claim. The first test plays it through with three tasks, moving the clock
 * to open the second day and then to pass the end. The second checks how the day of the carnival
 * is counted from the time an account was made.
 */
using Lanternfall.Rules.Events;

namespace Lanternfall.Server.Tests;

public sealed class CarnivalTests : ServerTest
{
    [Fact]
    public void ATaskOfADayReachedAndDoneIsClaimedOnceAndTheLastClaimBringsTheGreatPrizeByLetter()
    {
        var claimed = Client.Post("event/carnival", "id=101");
        Assert.Equal(CarnivalRules.Claimed, claimed.Last<CarnivalMsg>(MsgId.ACK_CARNIVAL).Carnivals[101]);
        Assert.Equal(FirstLogin.Diamond + 30, Saved.Diamond);

        var before = Saved;
        (string Form, string Why)[] refused =
        [
            ("id=101", "You have already claimed that."),
            ("id=102", "That task is not done yet."),
            ("id=201", "That task opens on a later day of the carnival."),
            ("id=999", "There is no such task."),
        ];
        foreach (var (form, why) in refused)
            Assert.Equal(why, Client.Post("event/carnival", form).Refusal.Desc);
        // The refused claims paid nothing, and the only entry on record is still the one for task
        // 101.
        Assert.Equal((before.Diamond, before.Coin), (Saved.Diamond, Saved.Coin));
        Assert.Single(Saved.Event.Carnivals);

        // Enough team experience to complete task 102, which was refused above as not done.
        Client.Post("gm", "action=teamexp&value=100000");
        const string Prize = "The carnival's great prize";
        // Task 201 is still unclaimed, so this claim must not bring the prize yet.
        Assert.DoesNotContain(
            Client.Post("event/carnival", "id=102").All<MailOne>(MsgId.ACK_MAIL),
            mail => mail.Mail.Title == Prize
        );
        // One day on, task 201 is open, and its claim is the last one missing.
        Clock.Seconds += GameDay.Seconds;
        var last = Client.Post("event/carnival", "id=201");
        var letter = Assert.Single(last.All<MailOne>(MsgId.ACK_MAIL), mail => mail.Mail.Title == Prize).Mail;
        Assert.Equal(300, letter.Values[(int)RewardType.Diamond]);

        // Task 201 is claimed by now, but the end of the carnival is checked first and gives the
        // answer.
        Clock.Seconds += 7 * GameDay.Seconds;
        Assert.Equal("The carnival is over.", Client.Post("event/carnival", "id=201").Refusal.Desc);
    }

    [Theory]
    [InlineData(2024, 12, 31, 2025, 1, 2, 3)]
    [InlineData(2025, 3, 1, 2025, 3, 1, 1)]
    [InlineData(2025, 3, 1, 2025, 3, 10, 10)]
    public void TheCarnivalsDayCountsCalendarDaysFromTheAccountsCreation(
        int year,
        int month,
        int day,
        int nowYear,
        int nowMonth,
        int nowDay,
        int carnivalDay
    )
    {
        static long At(int y, int m, int d) =>
            new DateTimeOffset(y, m, d, 23, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds();
        // The account is made at 23:00 and the present is 01:00, both at UTC+8. From 31 December
        // to 2 January only 26 hours pass, yet it is day 3, because dates are counted and not
        // spans of 24 hours.
        Assert.Equal(carnivalDay, CarnivalRules.DayOf(At(year, month, day), At(nowYear, nowMonth, nowDay) - 22 * 3600));
    }
}
