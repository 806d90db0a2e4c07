/*
 * Follows one keeper through a round of the power contest: the top list, a goal claimed once, and
 * the letter that pays its place when the round is over. Diamonds are compared with the balance
 * taken just before the claim, and the jump of the clock by a week divides the running round from
 * the time after it. The two "idle" requests that follow collect what the server has to deliver.
 */
namespace Lanternfall.Server.Tests;

public sealed class PowerContestTests : ServerTest
{
    private const long Week = 7 * GameDay.Seconds;
    private const string Letter = "The Contest of Might";

    [Fact]
    public void ThePowerGoalsPayOnceAndTheRoundsEndPaysThePlaceByLetter()
    {
        var top = Client.Post("event/fptop").Last<EventFpListData>(MsgId.ACK_FP_EVENT_TOP_LIST);
        Assert.Equal(50, top.FPList!.Length);
        // Pairs each row with the next, so powers of 9, 7, 7 are checked as (9, 7) and (7, 7);
        // equal neighbours are allowed.
        Assert.True(top.FPList.Zip(top.FPList.Skip(1)).All(pair => pair.First.FP >= pair.Second.FP));
        // -1 means no place. Places count from 1 and may go to 100, beyond the 50 rows of the
        // list.
        Assert.True(top.FPPos is -1 or (>= 1 and <= 100));

        var diamonds = Saved.Diamond;
        var claimed = Client.Post("event/gainfp", "id=1");
        Assert.Equal(1, claimed.Last<FPRewardData>(MsgId.ACK_FP_EVENT).FPRewards[1]);
        Assert.Equal(diamonds + 40, Saved.Diamond);
        (string Form, string Why)[] refused =
        [
            ("id=1", "You have already claimed that."),
            ("id=2", "Your power has not reached that yet."),
            ("id=11", "There is no such reward."),
            ("id=99", "There is no such reward."),
        ];
        // The faults are a goal already paid, one not reached yet, and two ids without a reward;
        // none may move the balance.
        foreach (var (form, why) in refused)
            Assert.Equal(why, Client.Post("event/gainfp", form).Refusal.Desc);
        Assert.Equal(diamonds + 40, Saved.Diamond);

        // The round ends: the place is paid once, by letter, and the goals wait for the next round.
        Clock.Seconds += Week;
        var after = Client.Post("idle");
        // Single fails on no letter as well as on two, so this also proves that the place is paid
        // once.
        var letter = Assert.Single(after.All<MailOne>(MsgId.ACK_MAIL), mail => mail.Mail.Title == Letter).Mail;
        Assert.Equal(70, letter.Values[(int)RewardType.Diamond]);
        Assert.DoesNotContain(Client.Post("idle").All<MailOne>(MsgId.ACK_MAIL), mail => mail.Mail.Title == Letter);
        // Goal 1 was claimed before, yet the answer is about the contest, which does not run at
        // this time.
        Assert.Equal("The contest is not running now.", Client.Post("event/gainfp", "id=1").Refusal.Desc);
    }
}
