/*
 * Tests the Arena's rules: how an account gets its place, which rivals it is offered, and how a
 * challenge is settled or refused. The constructor raises the first account to level 10, which
 * puts it at position Rivals.Count, just below the rivals at 0 to Rivals.Count - 1; accounts that
 * join later stand below it. A challenge depends on the offer drawn before it, so tests either
 * request ARENA_RANDOM first or write ArenaOffer themselves. Many fights may end either way, and
 * the checks then follow the result in the reply.
 */
namespace Lanternfall.Server.Tests;

public sealed class ArenaTests : ServerTest
{
    private const int ArenaLevel = 10;

    public ArenaTests() => Server.Edit(Name, call => call.Team.RaiseTo(ArenaLevel));

    private string Lineup => $"heros={FirstLogin.Embattle.Heros.First(id => id != 0)}&animals=0&ba=0&helps=0";

    /// <summary>
    /// The server checks pid and pos against the stored offer and the ladder, so a caller can pass
    /// a wrong pair on purpose to reach a given refusal.
    /// </summary>
    private Messages Challenge(long pid, int pos) => Client.Post(ReqURL.ARENA_START, $"pid={pid}&pos={pos}&{Lineup}");

    [Fact]
    public void AnAccountTakesTheFootWhenTheArenaOpensAndOlderAccountsAtTheirNextLogin()
    {
        // FirstLogin was taken before the constructor's raise and Saved shows the account after
        // it, so the two lines are the before and after of the Arena's opening.
        Assert.Null(FirstLogin.Arena.TopData);
        Assert.Equal(Rivals.Count, Saved.Arena.TopData!.Position);

        Server.CreateAccount("moss", Key);
        Assert.Equal(
            "The Arena opens at team level 10.",
            new TestClient(Server.Url) { Sid = new TestClient(Server.Url).LogIn("moss", Key).Sid }
                .Post(ReqURL.ARENA_RANDOM)
                .Refusal.Desc
        );
        // Writing TeamLevel directly goes around Team.RaiseTo and gives no place, which imitates
        // an account that had the level already. The login then has to make up for it.
        Server.Edit("moss", call => call.Player.TeamLevel = 12);
        Assert.Null(Server.Read("moss").Arena.TopData);
        var moss = new TestClient(Server.Url).LogIn("moss", Key);
        // The first account holds position Rivals.Count, so the next to join gets one more, and
        // fern below gets two more.
        Assert.Equal(Rivals.Count + 1, moss.Arena.TopData!.Position);

        // One who reaches the level in play hears its place in the same reply.
        Server.CreateAccount("fern", Key);
        TestClient fern = new(Server.Url) { Sid = new TestClient(Server.Url).LogIn("fern", Key).Sid };
        // The experience must carry a new account past level 10 within this one request, because
        // the place is looked for in its own reply.
        var rise = fern.Post("gm", "action=teamexp&value=3000");
        Assert.Equal(Rivals.Count + 2, rise.Last<ArenaUpdate>(MsgId.ACK_ARENA_UPDATE).Position);
        Assert.Equal(Rivals.Count + 2, Server.Read("fern").Arena.TopData!.Position);
    }

    [Fact]
    public void NoOfferHoldsARivalThatTheChallengeWouldRefuse()
    {
        // Ranks 2 to 41 cover both sides of the limit at rank 20. Offers are drawn at random, so
        // each rank is tried six times.
        foreach (var rank in Enumerable.Range(2, 40))
        {
            Client.Post("gm", $"action=arena&pos={rank}");
            Assert.Equal(rank - 1, Saved.Arena.TopData!.Position);
            for (var draw = 0; draw < 6; draw++)
            {
                var offer = Client.Post(ReqURL.ARENA_RANDOM).Last<ArenaRand>(MsgId.ACK_ARENA_RAND);
                // Even at rank 2, with a single keeper above, the offer must still hold three.
                Assert.Equal(3, offer.Players.Length);
                // Positions 0 to 9 are the top ten and may be offered only to rank 20 or better.
                // At rank 21 a row with position 9 would fail, and one with position 10 would
                // pass.
                Assert.All(
                    offer.Players,
                    row => Assert.True(rank <= 20 || row.Position >= 10, $"rank {rank} offered rank {row.Position + 1}")
                );
            }
        }
    }

    [Fact]
    public void AnOfferIsOfThreeAboveAndAChallengeIsSettledAtOnce()
    {
        var offer = Client.Post(ReqURL.ARENA_RANDOM).Last<ArenaRand>(MsgId.ACK_ARENA_RAND);
        int own = Rivals.Count;
        Assert.Equal(3, offer.Players.Length);
        // The divisions are on whole numbers. For an own position of 1000 the three must lie
        // between 850 and 999, and the nearest of them at 950 or beyond.
        Assert.All(offer.Players, row => Assert.InRange(row.Position, own - own * 15 / 100, own - 1));
        Assert.InRange(offer.Players.Max(row => row.Position), own - own * 5 / 100, own - 1);
        // Nobody has fought on this ladder yet, so a rival's pid is still its starting rank.
        Assert.All(offer.Players, row => Assert.Equal(row.Position + 1, row.Pid));
        // Players and PvpData are parallel lists: entry n of one describes the same rival as entry
        // n of the other.
        Assert.Equal(offer.Players.Select(row => row.Nick), offer.PvpData.Select(side => side.Nick));
        Assert.All(offer.PvpData, side => Assert.True(side.TotalFP > 0));

        var rival = offer.Players[^1];
        var reply = Challenge(rival.Pid, rival.Position);
        // A win that betters the best rank also pays its diamonds.
        Assert.Equal(
            [MsgId.ACK_ARENA_START, MsgId.ACK_ARENA_UPDATE, MsgId.ACK_ARENA_FIGHT_SCORE, MsgId.ACK_ARENA_SCORE],
            reply.Ids.Where(id => id != MsgId.ACK_DIAMOND)
        );
        var start = reply.Last<PVPBattleClientStartMsg>(MsgId.ACK_ARENA_START);
        // The cards are not raised here, so either result is allowed. A win takes the rival's
        // position, starts no rest and pays 20 points; a loss keeps the place, starts a rest of
        // 600 seconds and pays 5.
        bool won = start.Result.WinBattle;
        var arena = Saved.Arena;
        Assert.Equal(1, arena.DailyTimes);
        Assert.Equal(won ? rival.Position : own, arena.TopData!.Position);
        Assert.Equal(won ? 0 : Clock.Seconds + 600, arena.FailCD);
        Assert.Equal(won ? 20 : 5, arena.Value);
        Assert.Equal(won ? 20 : 5, reply.Last<UpStar>(MsgId.ACK_ARENA_FIGHT_SCORE).Value);
        Assert.Equal(arena.TopData.Position, reply.Last<ArenaUpdate>(MsgId.ACK_ARENA_UPDATE).Position);
        Assert.NotEmpty(start.PvpStruct.Target);

        ArenaLogItem? record = null;
        Server.Edit(Name, call => record = call.State<ArenaRecords>().Logs.Single());
        // A climb is recorded as a negative difference, from 1000 to 950 as -50, and a lost
        // challenge as 0 because no place changed.
        Assert.Equal((won, won ? rival.Position - own : 0, true), (record!.IsWin, record.DiffPos, record.IsAttacker));
        // The record keeps the same seed as the fight in the reply, so both refer to one battle.
        Assert.Equal(start.PvpStruct.Seed, record.PvpCache.Seed);

        // The offer is spent with the challenge, and so is the day's count the next day.
        Server.Edit(Name, call => call.Player.Arena.FailCD = 0);
        Assert.Equal(71, Challenge(rival.Pid, rival.Position).Refusal.Id);
        Clock.Seconds += 24 * 3600;
        // The count is set back when a request arrives on the new day, so one has to be sent
        // before the save is read.
        Client.Post(ReqURL.ARENA_RANDOM);
        Assert.Equal(0, Saved.Arena.DailyTimes);
    }

    [Fact]
    public void AKeepersSideNamesTheGodThatFightsAsItsSeventhCard()
    {
        int hero = FirstLogin.Embattle.Heros.First(id => id != 0);
        Server.Edit(
            Name,
            call =>
            {
                call.Cards.Gain(SmallWorld.God);
                // The god is set in the defence lineup, since that is the side other keepers see.
                call.Player.Arena.DefenseEmbattle = Lineups.Of([hero], SmallWorld.God);
            }
        );
        var keeper = Server.Read(Name);
        long pid = keeper.User.Pid;

        // A newer account stands just below, so the keeper is among its offer.
        Server.CreateAccount("moss", Key);
        Server.Edit("moss", call => call.Team.RaiseTo(ArenaLevel));
        TestClient moss = new(Server.Url) { Sid = new TestClient(Server.Url).LogIn("moss", Key).Sid };
        // The offers are drawn lazily: requests stop at the first that holds the keeper. Fifty is
        // only a bound on the luck of the draw, and First throws if none of them does.
        var side = Enumerable
            .Range(0, 50)
            .Select(_ => moss.Post(ReqURL.ARENA_RANDOM).Last<ArenaRand>(MsgId.ACK_ARENA_RAND))
            .SelectMany(offer => offer.PvpData)
            .First(rival => rival.Pid == pid);
        var info = moss.Post(ReqURL.ARENA_INFO, $"pid={pid}").Last<ArenaPvp>(MsgId.ACK_ARENA_PVP);

        foreach (var shown in new[] { side, info.Pvp })
        {
            // Six places for heroes come first, empty ones as null or 0, and the god follows them
            // at index 6.
            Assert.Equal([hero, 0, 0, 0, 0, 0, SmallWorld.God], shown.Cards.Select(card => card?.Id ?? 0));
            // Listed once: the keeper's info shows it beside the heroes, not again among the other gods.
            Assert.DoesNotContain(shown.Animals, god => god.Id == SmallWorld.God);
            // The god's power counts in the total along with the hero's.
            Assert.Equal(keeper.Cards[hero].Fp + keeper.Cards[SmallWorld.God].Fp, shown.TotalFP);
        }
        Assert.Equal(side.TotalFP, info.Fb);
    }

    [Fact]
    public void AChallengeIsRefusedAndNothingChanges()
    {
        var offer = Client.Post(ReqURL.ARENA_RANDOM).Last<ArenaRand>(MsgId.ACK_ARENA_RAND);
        var rival = offer.Players[^1];
        // The first row is the one the cases tamper with, as index 0 of the stored offer. The last
        // row is kept for cases in which the rival is sound and something else must refuse.
        var other = offer.Players[0];
        long self = FirstLogin.User.Pid;
        long now = Clock.Seconds;
        (Action<PlayerCall> setUp, long pid, int pos, string words, int id)[] cases =
        [
            (_ => { }, self, Rivals.Count, "You cannot challenge yourself.", 1),
            (call => call.Player.Arena.DailyTimes = 5, rival.Pid, rival.Position, "No challenges are left today.", 1),
            (
                call => call.Player.Arena.FailCD = now + 61,
                rival.Pid,
                rival.Position,
                "Rest after your defeat: challenge again in 01:01.",
                1
            ),
            (_ => { }, 3, 2, "That keeper is not among your rivals now.", 71),
            (_ => { }, other.Pid, other.Position + 1, "That keeper's rank has changed since. Here are new rivals.", 71),
            (
                call => call.State<ArenaOffer>().Pids[0] = 5,
                5,
                other.Position,
                "That keeper's rank has changed since. Here are new rivals.",
                71
            ),
            (
                call =>
                {
                    call.State<ArenaOffer>().Pids[0] = 5;
                    call.State<ArenaOffer>().Positions[0] = 4;
                },
                5,
                4,
                "The top ten take challenges only from keepers ranked 20 or better.",
                1
            ),
        ];
        // The cases go step by step through the checks: pid 3 is named at its true place but was
        // not offered; a position one off disagrees with the offer; pid 5 written into the offer
        // at a false place disagrees with the ladder; with its true place, 4, only the top ten's
        // rule is left to refuse it. Id 71 marks refusals over an outdated offer, and 1 the
        // others.
        foreach (var (setUp, pid, pos, words, id) in cases)
        {
            Server.Edit(Name, setUp);
            // Read after the set-up, so that only changes made by the refused challenge would
            // show.
            var before = MsgJson.JsonSerializeObject(Saved);
            var refusal = Challenge(pid, pos).Refusal;
            Assert.Equal((words, id), (refusal.Desc, refusal.Id));
            Assert.Equal(before, MsgJson.JsonSerializeObject(Saved));
            Server.Edit(
                Name,
                call =>
                {
                    call.Player.Arena.DailyTimes = 0;
                    call.Player.Arena.FailCD = 0;
                    // Some cases overwrite the offer, and a refusal with id 71 announces new
                    // rivals, so the first offer is put back for the next case to find its pids
                    // and positions.
                    call.State<ArenaOffer>().Pids = [.. offer.Players.Select(row => (long)row.Pid)];
                    call.State<ArenaOffer>().Positions = [.. offer.Players.Select(row => row.Position)];
                }
            );
        }

        var unfit = Client.Post(
            ReqURL.ARENA_START,
            $"pid={rival.Pid}&pos={rival.Position}&heros=0&animals=0&ba=0&helps=0"
        );
        // The rival and its position are valid here, so the empty lineup alone causes the refusal,
        // and it must not use up a challenge.
        Assert.Equal("Place at least one hero.", unfit.Refusal.Desc);
        Assert.Equal(0, Saved.Arena.DailyTimes);
    }

    [Fact]
    public void AWinnerTakesTheHigherPlaceOfAnotherAccountWhoseRecordsShowTheLostDefence()
    {
        Server.CreateAccount("moss", Key);
        Server.Edit(
            "moss",
            call =>
            {
                call.Team.RaiseTo(12);
                // Level 12 with full stars against the first account's unraised cards makes the
                // win asserted below a sure thing.
                foreach (var card in call.Player.Cards.Values)
                    (card.Level, card.Star) = (12, GrowthCurve.MaxStar);
                // The offer is written by hand so that it holds the first account, which a random
                // draw might leave out.
                call.State<ArenaOffer>().Pids = [FirstLogin.User.Pid];
                call.State<ArenaOffer>().Positions = [Rivals.Count];
            }
        );
        var moss = new TestClient(Server.Url);
        var player = moss.LogIn("moss", Key);
        Assert.Equal(Rivals.Count + 1, player.Arena.TopData!.Position);

        var hero = player.Embattle.Heros.First(id => id != 0);
        var reply = moss.Post(
            ReqURL.ARENA_START,
            $"pid={FirstLogin.User.Pid}&pos={Rivals.Count}&heros={hero}&animals=0&ba=0&helps=0"
        );
        Assert.True(reply.Last<PVPBattleClientStartMsg>(MsgId.ACK_ARENA_START).Result.WinBattle);

        var (winner, loser) = (Server.Read("moss").Arena.TopData!, Saved.Arena.TopData!);
        // The two have changed places. The winner's best rank improves with the win, while the
        // loser falls by one but keeps its best, and LastTop holds the place it had before.
        Assert.Equal((Rivals.Count, Rivals.Count, 1), (winner.Position, winner.HistoryTop, winner.WinTimes));
        Assert.Equal((Rivals.Count + 1, Rivals.Count, Rivals.Count), (loser.Position, loser.LastTop, loser.HistoryTop));
        Assert.True(Client.Post(ReqURL.ARENA_RANDOM).Last<ArenaRand>(MsgId.ACK_ARENA_RAND).HasNewLog);
        ArenaLogItem? defence = null;
        Server.Edit(Name, call => defence = call.State<ArenaRecords>().Logs.Single());
        // The record says that the attacker won, and the defender reads it as a loss.
        Assert.Equal(
            (true, false, 1, "moss"),
            (defence!.IsWin, defence.IsAttacker, defence.DiffPos, defence.TargetNick)
        );
    }
}
