/*
 * Runs the tourney endpoints against a test server and checks both the replies and the account as
 * saved. A fight goes through three requests in order: a match names a rival, a ready fixes the
 * battle and takes an attempt, and the fight plays that fixed battle out. The helpers send these
 * requests, while edits made straight on the server set up what would take long play to reach.
 * Other tests move the shared clock to bring on daily and weekly changes, and the closing theory
 * calls the scoring rules directly, with no request at all.
 */
using System.Globalization;

namespace Lanternfall.Server.Tests;

public sealed class TourneyTests : ServerTest
{
    /// <summary>
    /// The order matters as well as the ids: it is the order sent, and tests compare it with the
    /// lineup that comes back.
    /// </summary>
    private static readonly int[] Three = [SmallWorld.Hero, SmallWorld.Partner, 1010];

    /// <summary>
    /// xUnit builds a new instance for each test, so this setup runs before each one. With VIP 2
    /// and 1000 diamonds the account can afford an extra attempt at 50 diamonds, and its three
    /// heroes are strong but not certain to win.
    /// </summary>
    public TourneyTests() =>
        Server.Edit(
            Name,
            call =>
            {
                call.Team.RaiseTo(10);
                (call.Player.Diamond, call.Player.Vip) = (1000, 2);
                foreach (int id in Three)
                    call.Player.Cards[id] = NewCards.Raised(id, 60, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
            }
        );

    /// <summary>
    /// Expects at least three ids, since the first three are read by index. Nothing is asserted
    /// here, so a caller can read either the rival or the refusal from the reply.
    /// </summary>
    private Messages Match(params int[] ids) =>
        Client.Post(ReqURL.TOURNEY_RAND, $"id1={ids[0]}&id2={ids[1]}&id3={ids[2]}");

    private Messages Fight(params int[] ids) =>
        Client.Post(ReqURL.TOURNEY_FIGHT, $"id1={ids[0]}&id2={ids[1]}&id3={ids[2]}");

    /// <summary>
    /// Requests the player's own standing. Comparing the refusal's text with an empty string makes
    /// a failing test print the server's reason, where a plain check for the message would hide it.
    /// </summary>
    private TourneyTopMsg Self()
    {
        var reply = Client.Post(ReqURL.TOURNEY_SELF);
        Assert.Equal("", reply.Ids.Contains(MsgId.ACK_ERROR) ? reply.Refusal.Desc : "");
        return reply.Last<TourneyTopMsg>(MsgId.ACK_TOURNEY_SELF_TOP);
    }

    [Fact]
    public void AStandingBeginsLowAndAFightPaysPointsCoinsAndTheFirstTitle()
    {
        var self = Self();
        // A new standing is division 1 with 30 points, no place on the list yet and no series
        // under way.
        Assert.Equal((1, 30, 0, 0), (self.Top!.DPos, self.Top.Score, self.Top.Pos, self.Top.Bon!.Type));
        Assert.NotEqual(0, self.RewardCardId);
        Assert.Equal(5, Saved.Tourney.TodayTimes);

        var rival = Match(Three).Last<TourneyRand>(MsgId.ACK_TOURNEY_RAND);
        Assert.NotEqual("", rival.Nick);
        // Finding a rival costs no attempt. The ready that follows takes one, from 5 to 4.
        Assert.Equal(5, Saved.Tourney.TodayTimes);
        var ready = Client.Post(ReqURL.TOURNEY_READY).Last<TourneyReady>(MsgId.ACK_TOURNEY_READY);
        Assert.Equal(4, ready.TodayTimes);
        Assert.Equal(Three, ready.PvpCache.Self.Select(card => card.Id));
        Assert.Equal(3, ready.PvpCache.Target.Count);
        Assert.Equal(rival.Nick, ready.Target.Nick);

        // The same three in another order; the battle is the one fixed at the ready stage.
        int[] order = [1010, SmallWorld.Hero, SmallWorld.Partner];
        // The reply must keep the order just sent, yet carry the seed given at the ready stage.
        // The order of the heroes may therefore change between the two requests, but not the seed.
        var reply = Fight(order);
        // The title's bonus then raises every hero's power.
        Assert.Equal(
            [MsgId.ACK_TOURNEY_FIGHT, MsgId.ACK_TOURNEY_RESULT, MsgId.ACK_TOURNEY_COIN, MsgId.ACK_FRAME_NEW],
            reply.Ids.Take(4)
        );
        var fight = reply.Last<TourneyFight>(MsgId.ACK_TOURNEY_FIGHT);
        Assert.Equal(order, fight.PvpStruct.Self.Select(card => card.Id));
        Assert.Equal(ready.PvpCache.Seed, fight.PvpStruct.Seed);
        // The test does not force a winner, so the expected numbers follow the reported outcome:
        // from 30 points a win gives 30 + 20 = 50 and a loss 30 - 15 = 15.
        bool won = fight.Result.WinBattle;
        var result = reply.Last<TourneyFightResult>(MsgId.ACK_TOURNEY_RESULT);
        Assert.Equal(
            (won ? 50 : 15, won ? 20 : -15, 1, 1),
            (result.Score, result.Changed, result.PlayTimes, result.DPos)
        );
        Assert.Equal(won ? 30 : 10, reply.Last<Coin>(MsgId.ACK_TOURNEY_COIN).Changed);
        Assert.InRange(result.Pos, 1, int.MaxValue);
        var saved = Saved;
        Assert.Equal(order, saved.Tourney.ReadyCards);
        // Frame 1 comes with the first title, whichever way the fight went.
        Assert.True(saved.Achievements.Frames.ContainsKey(1));
        Assert.Equal(1, saved.Tourney.Top!.HistoryTopDPos);

        // The standing was kept, and the next fight is one that the next ready fixes.
        Assert.Equal(result.Score, Self().Top!.Score);
        Assert.Equal("Get ready for a fight first.", Fight(order).Refusal.Desc);
    }

    [Fact]
    public void EveryRefusalSaysWhyAndChangesNothing()
    {
        // Opens the standing before the snapshots below are taken.
        Self();
        (Func<Messages> request, Action<PlayerCall> setUp, string words)[] cases =
        [
            (() => Match(SmallWorld.Hero, 0, 1010), _ => { }, "Enter three heroes first."),
            (() => Match(SmallWorld.Hero, SmallWorld.Hero, 1010), _ => { }, "A hero can take one place only."),
            (
                () => Match(SmallWorld.Hero, SmallWorld.GiftHero, 1010),
                call => call.Player.Cards.Remove(SmallWorld.GiftHero),
                ""
            ),
            (() => Match(Three), call => call.Player.Tourney.TodayTimes = 0, "No tourney challenges are left today."),
            (() => Client.Post(ReqURL.TOURNEY_READY), _ => { }, "Find a rival first."),
            (() => Fight(Three), _ => { }, "Get ready for a fight first."),
            (
                () => Client.Post(ReqURL.TOURNEY_BUY_TIMES),
                _ => { },
                "Challenges are still left today. Buy more once they are used."
            ),
            (
                () => Client.Post(ReqURL.TOURNEY_BUY_TIMES),
                call => (call.Player.Tourney.TodayTimes, call.Player.Tourney.BuyTimes) = (0, 1),
                "Your VIP level allows no more tourney challenges today."
            ),
            (
                () => Client.Post(ReqURL.TOURNEY_BUY_TIMES),
                call => (call.Player.Tourney.TodayTimes, call.Player.Diamond) = (0, 49),
                "Not enough diamonds."
            ),
        ];
        foreach (var (request, setUp, words) in cases)
        {
            // The edit comes before the snapshot, so that the comparison afterwards catches
            // changes made by the request and not by the setup.
            Server.Edit(Name, setUp);
            var before = MsgJson.JsonSerializeObject(Saved);
            var refusal = request().Refusal;
            if (words != "")
                Assert.Equal(words, refusal.Desc);
            else
                Assert.NotEqual("", refusal.Desc);
            Assert.Equal(before, MsgJson.JsonSerializeObject(Saved));
            // Puts attempts, purchases and diamonds back for the next row. The gift hero taken
            // away by one row stays gone until it is added again further down.
            Server.Edit(
                Name,
                call =>
                    (call.Player.Tourney.TodayTimes, call.Player.Tourney.BuyTimes, call.Player.Diamond) = (5, 0, 1000)
            );
        }

        // A ready spends the match, and a fight needs the heroes made ready.
        Match(Three);
        Client.Post(ReqURL.TOURNEY_READY);
        Assert.Equal("Find a rival first.", Client.Post(ReqURL.TOURNEY_READY).Refusal.Desc);
        // The hero has to be owned here, so that the refusal is about the lineup made ready and
        // not about a missing hero.
        Server.Edit(
            Name,
            call => call.Player.Cards[SmallWorld.GiftHero] = NewCards.Raised(SmallWorld.GiftHero, 1, 1, 1)
        );
        Assert.Equal(
            "Fight with the three heroes that you made ready.",
            Fight(SmallWorld.Hero, SmallWorld.Partner, SmallWorld.GiftHero).Refusal.Desc
        );
        // One ready went through, so 5 became 4; the refused ready and the refused fight took
        // nothing more.
        Assert.Equal(4, Saved.Tourney.TodayTimes);
    }

    [Fact]
    public void AnotherAccountIsMatchedWithItsEnteredHeroesAndItsStandingStays()
    {
        Server.CreateAccount("moss", Key);
        var moss = new TestClient(Server.Url);
        moss.Sid = moss.LogIn("moss", Key).Sid;
        Server.Edit(
            "moss",
            call =>
            {
                call.Team.RaiseTo(10);
                foreach (int id in Three)
                    call.Player.Cards[id] = NewCards.Raised(id, 5, 1, 1);
            }
        );
        // The second account opens its standing and enters its heroes through a match alone, in
        // the order 1010, Hero, Partner. That differs from the order in Three, which lets the
        // check below tell whose lineup was used.
        moss.Post(ReqURL.TOURNEY_SELF);
        moss.Post(ReqURL.TOURNEY_RAND, $"id1={Three[2]}&id2={Three[0]}&id3={Three[1]}");
        // Taken after the heroes are entered, so a later difference could come only from being
        // fought as a rival.
        var standing = MsgJson.JsonSerializeObject(Server.Read("moss").Tourney);
        long mossPid = Server.Read("moss").User.Pid;

        Self();
        bool met = false;
        // A match may name some other rival, so it is repeated up to 20 times until the second
        // account comes up. This works with 5 attempts because matching spends none. The edit is
        // used here just to read the stored match.
        for (int tries = 0; tries < 20 && !met; tries++)
        {
            Match(Three);
            Server.Edit(Name, call => met = call.State<TourneyMatch>().Pid == mossPid);
        }
        Assert.True(met);
        var ready = Client.Post(ReqURL.TOURNEY_READY).Last<TourneyReady>(MsgId.ACK_TOURNEY_READY);
        Assert.Equal([Three[2], Three[0], Three[1]], ready.PvpCache.Target.Select(card => card.Id));
        Assert.Equal("moss", ready.Target.Nick);
        Fight(Three);
        Assert.Equal(standing, MsgJson.JsonSerializeObject(Server.Read("moss").Tourney));
    }

    [Fact]
    public void AttemptsAreBoughtOnceUsedAndComeBackEachDay()
    {
        Self();
        // Attempts have to be used up first, as buying is refused while some are left.
        Server.Edit(Name, call => call.Player.Tourney.TodayTimes = 0);
        var bought = Client.Post(ReqURL.TOURNEY_BUY_TIMES).Last<TourneyBuyTimesmsg>(MsgId.ACK_TOURNEY_BUY_TIMES);
        // One purchase gives one attempt, and 1000 - 50 leaves 950 diamonds.
        Assert.Equal((1, 1), (bought.BuyTimes, bought.TodayTimes));
        Assert.Equal(950, Saved.Diamond);

        // Moving the clock changes nothing saved by itself; the request after it brings the
        // attempts back to 5 and the purchases to 0.
        Clock.Seconds += 24 * 3600;
        Client.Post(ReqURL.TOURNEY_SELF);
        Assert.Equal((5, 0), (Saved.Tourney.TodayTimes, Saved.Tourney.BuyTimes));
    }

    [Fact]
    public void TheRewardsComeByLetterInTheEveningAndOnMonday()
    {
        Self();
        // Sets a high standing directly, since the amounts checked below belong to division 8 with
        // 250 points.
        Server.Edit(Name, call => (call.Player.Tourney.Top!.DPos, call.Player.Tourney.Top.Score) = (8, 250));
        // A local function and not a variable, so that it reads the saved mail again at each call.
        int Letters() => Saved.Mail.Mails.Count;
        int before = Letters();

        // The clock starts at noon on a Tuesday: the evening's letter comes after 21:00.
        Clock.Seconds += 8 * 3600;
        // Noon plus 8 hours is 20:00, still too early for a letter. Two more hours make it 22:00,
        // past the hour of the reward.
        Client.Post(ReqURL.TOURNEY_SELF);
        Assert.Equal(before, Letters());
        Clock.Seconds += 2 * 3600;
        Client.Post(ReqURL.TOURNEY_SELF);
        var day = Saved.Mail.Mails.Values.Last();
        Assert.Equal("The Tourney's daily reward", day.Title);
        Assert.Equal((90, 9000), (day.Values[(int)RewardType.Diamond], day.Values[(int)RewardType.Coin]));

        // Monday brings the week's, with the shards of the hero featured in the week that ended.
        int featured = Self().RewardCardId;
        Clock.Seconds += 6 * 24 * 3600;
        Client.Post(ReqURL.TOURNEY_SELF);
        // Single also proves that the week's letter came once, although daily letters may lie
        // beside it.
        var week = Saved.Mail.Mails.Values.Single(letter => letter.Title == "The Tourney's weekly reward");
        Assert.Equal(9, week.Items[featured]);
        Assert.Equal(450, week.Values[(int)RewardType.Diamond]);
    }

    [Fact]
    public void TheTopListHoldsRivalsAndAccountsWithTheirThreeHeroes()
    {
        Self();
        Match(Three);
        Client.Post(ReqURL.TOURNEY_READY);
        Fight(Three);
        var top = Client.Post(ReqURL.TOURNEY_TOP100).Last<TourneyRankmsg>(MsgId.ACK_TOURNEY_TOP).Top;
        Assert.InRange(top.Length, 2, 50);
        Assert.Equal(Enumerable.Range(1, top.Length), top.Select(row => row.Pos));
        Assert.All(top, row => Assert.Equal(3, row.Pvp.Cards.Count(card => card is not null)));
        // LINQ's ordering is stable: rows equal in division and points keep their places, so this
        // checks the sort without fixing how ties are broken.
        Assert.Equal(
            top.OrderByDescending(row => row.DPos).ThenByDescending(row => row.Score).Select(row => row.Pid),
            top.Select(row => row.Pid)
        );
        // A rival's guild is the one the city's guild list has it in.
        Dictionary<long, string> guilds = [];
        Server.Edit(
            Name,
            call =>
            {
                // Guilds are looked up inside the edit because GuildOf needs the call. A rival
                // without a guild is stored as an empty string, which must match the row's Labour.
                foreach (var row in top.Where(row => Rivals.IsRival(row.Pid)))
                    guilds[row.Pid] = Rivals.GuildOf(call, row.Pid)?.Name ?? "";
            }
        );
        // Guards the next check, which would pass on an empty dictionary without comparing
        // anything.
        Assert.NotEmpty(guilds);
        Assert.All(guilds, pair => Assert.Equal(pair.Value, top.Single(row => row.Pid == pair.Key).Pvp.Labour));
    }

    [Fact]
    public void LevelFramesSavedUnderTheTitlesIdsMoveOnce()
    {
        Server.Edit(
            Name,
            call =>
            {
                // Clearing the flag makes the account look as if the move had not happened yet.
                // Frames 1 and 4 then become 101 and 104, frame 0 stays, and the frame being worn
                // moves along with its id.
                call.State<FrameIds>().LevelFramesMoved = false;
                call.Player.Achievements.Frames = new()
                {
                    [0] = 0,
                    [1] = 0,
                    [4] = 0,
                };
                call.Player.User.Frame = 4;
            }
        );
        Self();
        Assert.Equal([0, 101, 104], Saved.Achievements.Frames.Keys.Order());
        Assert.Equal(104, Saved.User.Frame);

        // A title won later keeps its own id.
        Server.Edit(Name, call => call.Player.Achievements.Frames[1] = 0);
        // The flag is set by now, so a second visit must leave the new frame 1 alone and not turn
        // it into 101.
        Self();
        Assert.Equal([0, 1, 101, 104], Saved.Achievements.Frames.Keys.Order());
    }

    /// <summary>Each case: the standing before (division, points, series type, its results, streak) and a result.</summary>
    [Theory]
    [InlineData(1, 30, 0, "0,0,0", 0, true, 1, 50, 0, "0,0,0")]
    [InlineData(1, 30, 0, "0,0,0", 3, true, 1, 65, 0, "0,0,0")]
    [InlineData(1, 30, 0, "0,0,0", 9, true, 1, 65, 0, "0,0,0")]
    [InlineData(1, 10, 0, "0,0,0", 0, false, 1, 0, 0, "0,0,0")]
    [InlineData(2, 10, 0, "0,0,0", 0, false, 2, 0, -1, "0,0,0")]
    [InlineData(3, 90, 0, "0,0,0", 0, true, 3, 100, 1, "0,0,0")]
    [InlineData(3, 100, 1, "1,0,0", 1, true, 4, 30, 0, "0,0,0")]
    [InlineData(3, 100, 1, "1,-1,0", 0, false, 3, 70, 0, "0,0,0")]
    [InlineData(3, 100, 1, "0,0,0", 0, false, 3, 100, 1, "-1,0,0")]
    [InlineData(4, 0, -1, "-1,0,0", 0, false, 3, 70, 0, "0,0,0")]
    [InlineData(4, 0, -1, "1,-1,0", 0, true, 4, 30, 0, "0,0,0")]
    [InlineData(8, 990, 0, "0,0,0", 0, true, 8, 1010, 0, "0,0,0")]
    public void AFightMovesTheStandingByTheRules(
        int division,
        int points,
        int series,
        string results,
        int streak,
        bool won,
        int divisionAfter,
        int pointsAfter,
        int seriesAfter,
        string resultsAfter
    )
    {
        // Each number is one game of a series: 1 won, -1 lost, 0 not yet played. Counting those
        // that are not 0 gives the index of the next game, so "1,-1,0" starts at 2.
        int[] games = [.. results.Split(",").Select(game => int.Parse(game, CultureInfo.InvariantCulture))];
        TourneyTop top = new()
        {
            DPos = division,
            Score = points,
            ComboWinTimes = streak,
            Bon = new()
            {
                Type = series,
                Index = games.Count(game => game != 0),
                Result = games,
            },
        };
        // A win adds 20 points, or 35 on the streaks of 3 and 9 tried here; a loss takes 15 but
        // stops at 0. In division 3, 90 + 20 is held at 100 and opens a promotion series, while in
        // division 8, 990 goes on to 1010. A second win in that series moves division 3 up to 4
        // with 30 points, and a second loss leaves it in 3 with 70. A second loss in division 4's
        // relegation series drops it to 3 with 70.
        TourneyScoring.Apply(top, won);
        Assert.Equal(
            (divisionAfter, pointsAfter, seriesAfter, resultsAfter),
            (top.DPos, top.Score, top.Bon!.Type, string.Join(',', top.Bon.Result))
        );
        // CurScore is the real change after limits: a loss at 10 points gives -10, not -15, and a
        // promotion from 100 to 30 gives -70.
        Assert.Equal(pointsAfter - points, top.CurScore);
    }
}
