/*
 * Drives the Arena's routes through a client and compares each reply with the save behind it:
 * listings, a challenge and its report, bought attempts, rank rewards, and what befalls a keeper
 * who is away. The constructor raises the account to the level at which the Arena opens and fixes
 * its purse, so the diamond sums below start from 1000. Tests shape their state with Server.Edit
 * or the gm route, move Clock.Seconds by hand where time matters, then post and read Saved.
 * Positions count from 0, but the ranks given to gm and PidAt count from 1.
 */
namespace Lanternfall.Server.Tests;

public sealed class ArenaRouteTests : ServerTest
{
    private const int ArenaLevel = 10;
    private const int Hour = 3600;

    public ArenaRouteTests() =>
        Server.Edit(
            Name,
            call =>
            {
                call.Team.RaiseTo(ArenaLevel);
                (call.Player.Diamond, call.Player.Vip) = (1000, 1);
            }
        );

    /// <summary>
    /// Empty places in a lineup hold 0, so the first other id is a hero the account has had since
    /// its first login.
    /// </summary>
    private int Hero => FirstLogin.Embattle.Heros.First(id => id != 0);

    private string Lineup => $"heros={Hero}&animals=0&ba=0&helps=0";

    private Messages Gm(string form) => Client.Post("gm", form);

    [Fact]
    public void TheDefenceListsAndDetailsShowTheLadderAndAChallengeIsReportedOnce()
    {
        var saved = Client.Post(ReqURL.ARENA_EMBATTLE, Lineup).Last<EmbattleS>(MsgId.ACK_EMBATTLE).Embattle;
        Assert.Equal(Hero, saved.Heros[0]);
        // The reply alone would not prove that the lineup was kept, so the save is read as well.
        Assert.Equal(saved.Heros, Saved.Arena.DefenseEmbattle.Heros);

        var top = Client.Post(ReqURL.ARENA_TOP).Last<ArenaTop>(MsgId.ACK_ARENA_TOP50);
        Assert.Equal(50, top.Top.Length);
        Assert.Equal(top.Top.Select(row => row.Fp), top.FPs);
        Assert.Equal([.. Enumerable.Range(0, 50)], top.Top.Select(row => row.Position));
        Assert.All(top.Top, row => Assert.InRange(row.ServerId, 1, Rivals.Harbours));

        // On an undisturbed ladder rival 1 stands at position 0. Fb has to repeat the total power
        // of the side shown.
        var first = Client.Post(ReqURL.ARENA_INFO, "pid=1").Last<ArenaPvp>(MsgId.ACK_ARENA_PVP);
        Assert.Equal((0, first.Pvp.TotalFP), (first.Position, first.Fb));
        // A rival's guild is the one the city's guild list has it among its members.
        string guild = "";
        Server.Edit(
            Name,
            call =>
            {
                var listed = call.World<GuildWorld>().Guilds.Values.First();
                // Rival 1 is written into the guild's own member list and nothing is changed on
                // the rival, so the second request can only learn the guild's name from that list.
                listed.Members[1] = GuildMember.Of(Rivals.Get(1), call.Now);
                guild = listed.Name;
            }
        );
        var inGuild = Client.Post(ReqURL.ARENA_INFO, "pid=1").Last<ArenaPvp>(MsgId.ACK_ARENA_PVP);
        Assert.Equal(guild, inGuild.Pvp.Labour);
        Assert.Equal(
            "That keeper does not stand in the Arena.",
            Client.Post(ReqURL.ARENA_INFO, "pid=5000").Refusal.Desc
        );

        // Nothing was fought yet, so nothing can be reported.
        var never = Client.Post(ReqURL.ARENA_FINISH, "pid=1").Refusal.Desc;
        Assert.Equal("That challenge is over, or was never begun.", never);

        Server.Edit(
            Name,
            call =>
            {
                // With every card raised this far the fight is expected to be won, and the checks
                // below hold for a win only. The keys are copied first because the loop writes to
                // the collection it walks.
                foreach (var id in call.Player.Cards.Keys.ToList())
                    call.Player.Cards[id] = NewCards.Raised(id, 60, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
            }
        );
        // A challenge must name a rival of the current offer with the position the offer gave, so
        // both values are taken from the same row.
        var rival = Client.Post(ReqURL.ARENA_RANDOM).Last<ArenaRand>(MsgId.ACK_ARENA_RAND).Players[^1];
        var start = Client.Post(ReqURL.ARENA_START, $"pid={rival.Pid}&pos={rival.Position}&{Lineup}");
        Assert.True(start.Last<PVPBattleClientStartMsg>(MsgId.ACK_ARENA_START).Result.WinBattle);

        var finish = Client.Post(ReqURL.ARENA_FINISH, $"pid={rival.Pid}");
        var result = finish.Last<ArenaBattleFinish>(MsgId.ACK_ARENA_FINISH);
        // The report keeps the places from before the fight: SelfPos is still the foot,
        // Rivals.Count, although the win has already moved the account.
        Assert.Equal((true, Rivals.Count, rival.Position), (result.BattleWin, result.SelfPos, result.TargetPos));
        var best = finish.Last<ArenaHistoryTop>(MsgId.ACK_ARENA_HISTORY_TOP);
        // CurPos is a rank, hence the 1 added to the position; Diff is the number of places
        // climbed. From position 1000 to 950 it would read 951 and 50.
        Assert.Equal((rival.Position + 1, Rivals.Count - rival.Position), (best.CurPos, best.Diff));
        Assert.Equal(1000 + best.Diamond, Saved.Diamond);
        // The first report used the challenge up, so a second gets the same words as one that was
        // never fought.
        Assert.Equal(never, Client.Post(ReqURL.ARENA_FINISH, $"pid={rival.Pid}").Refusal.Desc);

        var log = Client.Post(ReqURL.ARENA_LOG).Last<ArenaLog>(MsgId.ACK_ARENA_LOG).Logs.Single();
        // DiffPos is the new position less the old, so a climb is negative.
        Assert.Equal((true, true, rival.Position - Rivals.Count), (log.IsWin, log.IsAttacker, log.DiffPos));
    }

    [Fact]
    public void AttemptsAreBoughtWithinTheVipAllowanceAndARestIsPaidAway()
    {
        (string path, Action<PlayerCall> setUp, string words)[] refused =
        [
            (ReqURL.ARENA_BUYTIMES, _ => { }, "You still have challenges left today."),
            (ReqURL.ARENA_RESETCD, _ => { }, "You are not resting: challenge whenever you like."),
            (
                ReqURL.ARENA_BUYTIMES,
                call => (call.Player.Arena.DailyTimes, call.Player.Diamond) = (5, 49),
                "Not enough diamonds."
            ),
        ];
        foreach (var (path, setUp, words) in refused)
        {
            Server.Edit(Name, setUp);
            // Taken after the set-up, so the comparison shows only what the refused request did.
            // The cases run in order on one account: the last leaves 49 diamonds, one short of the
            // price of 50, and the purse must be filled again below.
            var before = MsgJson.JsonSerializeObject(Saved);
            Assert.Equal(words, Client.Post(path).Refusal.Desc);
            Assert.Equal(before, MsgJson.JsonSerializeObject(Saved));
        }

        Server.Edit(Name, call => (call.Player.Arena.DailyTimes, call.Player.Diamond) = (5, 1000));
        var bought = Client.Post(ReqURL.ARENA_BUYTIMES).Last<ArenaAddTimes>(MsgId.ACK_ARENA_BUYTIME);
        // A purchase sets the day's used challenges back to 0 and counts itself in BuyTimes; 1000
        // less 50 leaves 950.
        Assert.Equal((0, 1), (bought.DailyTimes, bought.BuyTimes));
        Assert.Equal(950, Saved.Diamond);

        // VIP 0 allows one purchase a day; the fourth of a day costs 100.
        Server.Edit(Name, call => call.Player.Arena.DailyTimes = 5);
        // BuyTimes still stands at 1 from the purchase above, and that is what the refusal rests
        // on. DailyTimes is back at 5 so that the request gets past the check for challenges left.
        Assert.Equal(
            "Your VIP level allows no more Arena challenges today.",
            Client.Post(ReqURL.ARENA_BUYTIMES).Refusal.Desc
        );
        // The refusal left DailyTimes at 5, so only the allowance and the count need changing.
        // Three earlier purchases make this the fourth: 950 less 100 is 850.
        Server.Edit(Name, call => (call.Player.Vip, call.Player.Arena.BuyTimes) = (12, 3));
        Client.Post(ReqURL.ARENA_BUYTIMES);
        Assert.Equal(850, Saved.Diamond);

        // FailCD is the second at which the rest ends, not its length. Paying it away costs 20
        // diamonds here, 850 to 830, and sets it to 0.
        Server.Edit(Name, call => call.Player.Arena.FailCD = Clock.Seconds + 300);
        var reset = Client.Post(ReqURL.ARENA_RESETCD);
        Assert.Equal(0, reset.Last<ArenaUpdate>(MsgId.ACK_ARENA_UPDATE).FailCD);
        Assert.Contains(MsgId.ACK_ARENA_BUYTIME, reset.Ids);
        Assert.Equal((0, 830), (Saved.Arena.FailCD, Saved.Diamond));
    }

    [Fact]
    public void RankRewardsPayOnceForABestRankReached()
    {
        string Claim(int id) => Client.Post(ReqURL.Arena_PosReward, $"seqid={id}").Refusal.Desc;

        Assert.Equal("You have not earned that yet.", Claim(1));
        Assert.Equal("There is no such rank reward.", Claim(7));
        // The gm action takes a rank, so 700 is saved as position 699, and it betters the best
        // place just as a won climb would.
        Gm("action=arena&pos=700");
        Assert.Equal(699, Saved.Arena.TopData!.HistoryTop);
        // The move is a swap: the account now holds rank 700, and rival 700, who stood there, has
        // the account's old place at the foot, rank Rivals.Count + 1.
        Assert.Equal((FirstLogin.User.Pid, 700L), (PidAt(700), PidAt(Rivals.Count + 1)));

        var paid = Client.Post(ReqURL.Arena_PosReward, "seqid=1");
        var reward = paid.Last<ArenaPosReward>(MsgId.ACK_ARENA_POS);
        // Bit is a mask, not an index: row 1 sets 1 << 1, which is 2. The purse ends at 1000 + 30,
        // so the gm move itself paid no diamonds.
        Assert.Equal((2u, 1000, 30), (reward.Bit, reward.CoinCount, reward.DiamondCount));
        Assert.Equal(1030, Saved.Diamond);
        Assert.Equal("You have already claimed that.", Claim(1));
        // A row's bit is its id modulo 32, so row 33 reads as claimed with row 1.
        Assert.Equal("You have already claimed that.", Claim(33));
        Assert.Equal("You have not earned that yet.", Claim(2));
    }

    [Fact]
    public void TheHoursAwayPayPointsBringTheEveningLetterAndTheChallengesOfRivalsBelow()
    {
        Gm("action=arena&pos=600");
        int mails = Saved.Mail.Mails.Count;

        // Twelve o'clock in the game's zone: nine hours to the evening's purse.
        Clock.Seconds += 5 * Hour;
        var reply = Client.Post(ReqURL.ARENA_LOG);
        // Four points for each full hour at this rank, counted when the next request arrives.
        Assert.Equal(5 * 4, Saved.Arena.Value);
        Assert.Contains(MsgId.ACK_ARENA_SCORE, reply.Ids);
        var attacks = reply.Last<ArenaLog>(MsgId.ACK_ARENA_LOG).Logs;
        Assert.Equal(5, attacks.Count);
        Assert.All(attacks, log => Assert.False(log.IsAttacker || log.IsRead));
        // Each lost defence records how many places it cost, a positive number, so together they
        // must equal the whole drop from position 599.
        Assert.Equal(attacks.Sum(log => log.DiffPos), Saved.Arena.TopData!.Position - 599);
        Assert.Equal(mails, Saved.Mail.Mails.Count);

        // Five a day at most; the day's purse comes once, after 21:00.
        Clock.Seconds += 5 * Hour;
        reply = Client.Post(ReqURL.ARENA_LOG);
        // Still five in all: the second absence falls on the same day and adds no attack to the
        // first five.
        Assert.Equal(5, reply.Last<ArenaLog>(MsgId.ACK_ARENA_LOG).Logs.Count);
        Assert.Equal(mails + 1, Saved.Mail.Mails.Count);
        Assert.Contains("rank", Saved.Mail.Mails.Values.Last().Content);
        // One more hour and another request on the same day must not bring the letter again.
        Clock.Seconds += Hour;
        Client.Post(ReqURL.ARENA_READLOG);
        Assert.Equal(mails + 1, Saved.Mail.Mails.Count);
        Assert.All(
            Client.Post(ReqURL.ARENA_LOG).Last<ArenaLog>(MsgId.ACK_ARENA_LOG).Logs,
            log => Assert.True(log.IsRead)
        );
    }

    [Fact]
    public void AKeeperBackWithinTheHourMeetsNoChallengeAndAQuietRequestLeavesTheArenasClockAsItIs()
    {
        Gm("action=arena&pos=600");
        // The stored clock is compared as it lies in the database, since a needless rewrite would
        // not show in a reply.
        string clock = ClockPart();

        Clock.Seconds += 50 * 60;
        Client.Post(ReqURL.IDLE_TIME);
        Assert.Equal(clock, ClockPart());

        // An hour and forty minutes after joining, but only fifty since the last request: an hour's points and no attack.
        Clock.Seconds += 50 * 60;
        var reply = Client.Post(ReqURL.ARENA_LOG);
        // Points and attacks are measured differently: 100 minutes since joining hold one full
        // hour, worth 4 points, while the 50 minutes since the last request hold none, so nobody
        // attacks.
        Assert.Equal(4, Saved.Arena.Value);
        Assert.Empty(reply.Last<ArenaLog>(MsgId.ACK_ARENA_LOG).Logs);

        // Away for two whole hours since then: two of the rivals below come.
        Clock.Seconds += 2 * Hour + 60;
        reply = Client.Post(ReqURL.ARENA_LOG);
        Assert.Equal(2, reply.Last<ArenaLog>(MsgId.ACK_ARENA_LOG).Logs.Count);
    }

    /// <summary>The Arena's clock of the account as its save holds it.</summary>
    private string ClockPart()
    {
        using Microsoft.Data.Sqlite.SqliteConnection db = new(
            $"Data Source={Path.Combine(Options.DataFolder, "saves.db")};Pooling=false"
        );
        // The file is opened beside the running server. Without pooling the connection is really
        // closed on dispose, so no handle to the file stays behind.
        db.Open();
        using Microsoft.Data.Sqlite.SqliteCommand command = new(
            $"SELECT hex(body) FROM parts WHERE pid = {FirstLogin.User.Pid} AND part = 'Features.ArenaClock'",
            db
        );
        // The query turns the body into hex text, so two readings can be compared as plain
        // strings.
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Pids is ordered by place from 0, so rank 700 is read at index 699. The ladder belongs to the
    /// world and not to an account, hence the detour through an edit that changes nothing.
    /// </summary>
    private long PidAt(int rank)
    {
        long pid = 0;
        Server.Edit(Name, call => pid = call.World<ArenaLadder>().Pids[rank - 1]);
        return pid;
    }
}
