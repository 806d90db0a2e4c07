/*
 * Checks the events that run in rounds from a configured sheet, and the weekend boost on shards.
 * ConfiguredEvents places a moment in a numbered round counted from the world's opening, and a
 * player's count and claimed bits belong to one round. The tests earn and claim a tier, move the
 * clock into the next round, compare the rounds sent to the client, and work out the limits of
 * rounds and boosts directly without a server.
 */
namespace Lanternfall.Server.Tests;

public sealed class ConfiguredEventTests : ServerTest
{
    private const int Gems = 3;
    private const int Hours = 3600;

    [Fact]
    public void EveryTierOfTheSheetHasAClaimedBitOfItsOwn()
    {
        foreach (var kind in ConfiguredSheet.Kinds)
        {
            var ids = kind.Tiers.Select(tier => tier.Id).ToList();
            // A claim is kept as one bit of a 32-bit number at the tier's id, so an id above 31
            // would wrap round and hit another tier's bit, as would two equal ids within a kind.
            Assert.All(ids, id => Assert.InRange(id, 0, 31));
            Assert.Equal(ids.Count, ids.Distinct().Count());
        }
    }

    [Fact]
    public void ARechargeCountsInTheRunningRoundAndEachTierIsClaimedOnce()
    {
        Client.Post("gm", $"action=recharge&value={Gems}");
        var counted = Saved.Event.CnfRecharge.Count;
        Assert.True(counted >= 60);

        var diamonds = Saved.Diamond;
        var claim = Client.Post("event/cfgrecharge", "seqid=1");
        Assert.Equal(diamonds + 12, claim.Last<BaseNetData>(MsgId.ACK_DIAMOND).Value);
        // Tier 1 sets bit 1, so the value is 2; bit 0 would belong to a tier with id 0.
        Assert.Equal(1u << 1, claim.Last<EventTongYong>(MsgId.ACK_EVENT_CNFRECHARGE).Bit);

        (string Form, string Why)[] refused =
        [
            ("seqid=1", "You have already claimed that."),
            ("seqid=4", "You have not earned that yet."),
            ("seqid=9", "There is no such reward."),
        ];
        foreach (var (form, why) in refused)
            Assert.Equal(why, Client.Post("event/cfgrecharge", form).Refusal.Desc);
        // Only the first claim paid its 12 diamonds.
        Assert.Equal(diamonds + 12, Saved.Diamond);

        // The next round starts from nothing, and the client hears of it with the first reply.
        Clock.Seconds += 168 * Hours;
        var next = Client.Post("idle");
        Assert.Contains(
            next.All<CFGwelfareInfo>(MsgId.ACK_EVENT_OPENCFGEVENTACTIVE),
            pushed => pushed.EWel.Id == ConfiguredSheet.Recharge
        );
        // Read after the idle request above, which is the first to reach the server in the new
        // round.
        Assert.Equal(0, Saved.Event.CnfRecharge.Count);
        Assert.Equal(0u, Saved.Event.CnfRecharge.Bit);
    }

    [Fact]
    public void AClaimOutsideItsRoundIsRefusedAndEveryKindIsSentItsRunningOrNextRound()
    {
        var info = Client.Post("event/cfgeventinfo").Last<CFEventInfo>(MsgId.ACK_EVENT_CFGEVENTINFO);
        Assert.Equal(13, info.CnfEvets.Count);
        var now = Clock.Seconds;
        // A round that has ended is never sent: the next one takes its place, so the end is always
        // ahead.
        Assert.All(info.CnfEvets.Values, round => Assert.True(now < round.EndTime));
        var running = info.CnfEvets.Values.Count(round => round.StartTime <= now);
        // A range, so that the sheet's times can change a little without breaking the test, as
        // long as some kinds run and some wait.
        Assert.InRange(running, 5, 11);

        // The diamond spree opens a day after the world: registered, not running.
        var spree = info.CnfEvets[ConfiguredSheet.DiamondSpending];
        Assert.True(spree.StartTime > now);
        Assert.Equal("The event is not running now.", Client.Post("event/cfgusediamond", "seqid=1").Refusal.Desc);
    }

    /// <summary>
    /// A round of this kind lasts 96 hours and the next starts at hour 168, so 72 hours lie between
    /// them. At hour 96 exactly the round is over, and the one announced is number 1, which is not
    /// running yet.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(95, 0, true)]
    [InlineData(96, 1, false)]
    [InlineData(168, 1, true)]
    public void RoundsFollowOneAnotherFromTheWorldsOpening(int hoursLater, int number, bool isRunning)
    {
        var kind = ConfiguredSheet.Of(ConfiguredSheet.CoinSpending);
        // The world opens at second 1000 and not at 0, so a calculation that left out the opening
        // would be noticed.
        var round = ConfiguredEvents.RoundAt(kind, 1000, 1000 + hoursLater * (long)Hours);
        Assert.Equal(number, round.Number);
        Assert.Equal(isRunning, round.IsRunning(1000 + hoursLater * (long)Hours));
        Assert.Equal(96 * Hours, round.End - round.Start);
    }
}

public sealed class DropBoostTests
{
    [Fact]
    public void EliteShardsDropTwiceOnEveryOtherWeekend()
    {
        // Saturday 2030-01-05 at noon, UTC+8.
        var saturday = new DateTimeOffset(2030, 1, 5, 4, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var boost = DropBoosts.EliteShards(saturday);
        // EliteShards gives the boost that is running or, between two of them, the next one.
        var weekLater = DropBoosts.EliteShards(saturday + 7 * 86400);
        Assert.Equal(2 * 86400, boost.EndTime - boost.StartTime);
        Assert.Equal((2f, 1), (boost.Rate, boost.ItemType));
        Assert.True(boost.EndTime > saturday);

        // One weekend has it and the next one not: a week later the same boost, or the one after, is announced.
        Assert.Contains(weekLater.StartTime - boost.StartTime, new long[] { 0, 14 * 86400 });

        // A boost begins at midnight at UTC+8 on a Saturday.
        var start = DateTimeOffset.FromUnixTimeSeconds(boost.StartTime).ToOffset(TimeSpan.FromHours(8));
        Assert.Equal((DayOfWeek.Saturday, 0), (start.DayOfWeek, start.Hour));
        // The start itself counts as inside and the second before it does not. At that same
        // second, 20101 has the boost and 10101 has none.
        Assert.Null(DropBoosts.For(boost.StartTime - 1, new() { Id = 20101 }));
        Assert.NotNull(DropBoosts.For(boost.StartTime, new() { Id = 20101 }));
        Assert.Null(DropBoosts.For(boost.StartTime, new() { Id = 10101 }));
    }
}
