/*
 * Tests the Grand Arena: its ladder, challenges, sweeps, point rewards and weekly letters. The
 * constructor prepares a strong player and a ladder of forty rivals, on which the player does not
 * stand yet. A test asks for an offer of opponents, saves a defence, challenges one of them by pid
 * and position, and then reads the ladder and the save to see what moved. Positions count from 0
 * and index the ladder's list, while the ranks shown to players count from 1.
 */
namespace Lanternfall.Server.Tests;

public sealed class GrandArenaTests : ServerTest
{
    /// <summary>
    /// The position given to a keeper who is not on the ladder; the ranking shows it as 10001.
    /// </summary>
    private const int Unranked = 10000;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test begins from this state, whatever
    /// another one spent or won.
    /// </summary>
    public GrandArenaTests() =>
        Server.Edit(
            Name,
            call =>
            {
                call.Team.RaiseTo(10);
                (call.Player.Diamond, call.Player.Vip) = (1000, 2);
                // The ids are copied to a list first, because the loop replaces entries of the
                // collection that they come from.
                foreach (var id in call.Player.Cards.Keys.ToList())
                    call.Player.Cards[id] = NewCards.Raised(id, 60, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
                // The small world's levels stop short of the ladder's, so its first forty rivals stand on it.
                call.World<GrandLadder>().Pids = [.. Enumerable.Range(1, 40).Select(pid => (long)pid)];
            }
        );

    /// <summary>
    /// A 0 in the line-up is an empty place and is passed over.
    /// </summary>
    private int Hero => FirstLogin.Embattle.Heros.First(id => id != 0);

    private string Lineup => $"heros={Hero}&animals=0&ba=0&helps=0";

    private ArenaRand Offer(int type = 0) =>
        Client.Post(ReqURL.CROSS_RAND, $"type={type}").Last<ArenaRand>(MsgId.ACK_CROSS_ARENA_RAND);

    /// <summary>
    /// Copies the pids inside the edit, so the list is a snapshot that later battles leave alone;
    /// the comparison of before and after depends on it.
    /// </summary>
    private List<long> Ladder()
    {
        List<long> pids = [];
        Server.Edit(Name, call => pids = [.. call.World<GrandLadder>().Pids]);
        return pids;
    }

    [Fact]
    public void AnUnrankedWinnerTakesThePlaceAndThoseBelowMoveDown()
    {
        var offer = Offer();
        Assert.InRange(offer.Players.Length, 2, 15);
        Assert.Equal(
            offer.Players.OrderBy(row => row.Position).Select(row => row.Pid),
            offer.Players.Select(row => row.Pid)
        );
        Assert.Equal(Unranked, offer.Players.Single(row => row.Pid == FirstLogin.User.Pid).Position);
        // The rows are sorted by position, so the unranked player, at 10000, comes last and the
        // row before is the lowest-placed rival.
        var rival = offer.Players[^2];

        string Challenge() =>
            Client.Post(ReqURL.CROSS_BATTLE_START, $"pid={rival.Pid}&pos={rival.Position}&{Lineup}").Refusal.Desc;
        // Asked before any defence is saved, so the refusal is certain to come from that and not
        // from the battle.
        Assert.Equal("Save a defence for the Grand Arena before you challenge.", Challenge());
        Client.Post(ReqURL.CROSS_EMBATTLE, Lineup);

        var before = Ladder();
        int glory = Saved.GloryCoin;
        var start = Client.Post(ReqURL.CROSS_BATTLE_START, $"pid={rival.Pid}&pos={rival.Position}&{Lineup}");
        Assert.True(start.Last<PVPBattleClientStartMsg>(MsgId.ACK_CROSS_ARENA_START).Result.WinBattle);
        // The start reply tells the glory only inside the arena's own value message; neither of
        // the general glory messages may come with it.
        Assert.DoesNotContain(MsgId.ACK_GLORY_COIN, start.Ids);
        Assert.DoesNotContain(MsgId.ACK_COIN_GLORYCOIN, start.Ids);
        var value = start.Last<ArenaOnLineBattleStartBack>(MsgId.ACK_CROSS_ARENA_VALUE);
        // The message carries the new total, so the gain is its difference from the glory saved
        // before.
        int gain = value.Glory - glory;
        Assert.Equal(
            value.AddType switch
            {
                1 => 20,
                2 => 15,
                _ => 10,
            },
            gain
        );
        // One attempt is used, and a win is worth two points.
        Assert.Equal((1, 2), (value.DailyTimes, value.Value));

        var after = Ladder();
        Assert.Equal(FirstLogin.User.Pid, after[rival.Position]);
        // The rival and all below move down by one: with the rival at 12, the old entry 12 is now
        // entry 13, and the list is one longer.
        Assert.Equal(before[rival.Position..], after[(rival.Position + 1)..]);
        Assert.Equal(rival.Position, Saved.CrossArena.TopData!.Position);

        var finish = Client.Post(ReqURL.CROSS_BATTL_FINISH, $"pid={rival.Pid}");
        var result = finish.Last<ArenaBattleFinish>(MsgId.ACK_CROSS_ARENA_FINISH);
        Assert.Equal((rival.Position, rival.Position + 1), (result.TargetPos, result.SelfPos));
        Assert.Equal(rival.Position + 1, finish.Last<ArenaHistoryTop>(MsgId.ACK_CROSS_ARENA_HISTORY_TOP).CurPos);
        // Finishing uses up the challenge, so it cannot be finished twice.
        Assert.Equal(
            "That challenge is over, or was never begun.",
            Client.Post(ReqURL.CROSS_BATTL_FINISH, $"pid={rival.Pid}").Refusal.Desc
        );

        // A keeper below is swept: an attempt, paid as a win, and no place changes. One above cannot be.
        offer = Offer();
        var below = offer.Players.Last();
        var above = offer.Players.First();
        // The player now holds the rival's old position, so a greater number means a place below.
        Assert.True(below.Position > rival.Position);
        var sweep = Client.Post(ReqURL.CROSS_SWEEP, $"pid={below.Pid}&pos={below.Position}");
        // The sweep is the second attempt and adds two points, as the win did.
        Assert.Equal(
            (2, 4),
            (sweep.Last<ArenaOnLineBattleStartBack>(MsgId.ACK_CROSS_ARENA_VALUE).DailyTimes, Saved.CrossArena.Value)
        );
        Assert.Equal(after, Ladder());
        var refusal = Client.Post(ReqURL.CROSS_SWEEP, $"pid={above.Pid}&pos={above.Position}").Refusal.Desc;
        Assert.Equal("Only a keeper ranked below you can be swept.", refusal);

        // The two refusals with error 290 reload the hall; none changes the save.
        var saved = MsgJson.JsonSerializeObject(Saved);
        // The pid is real but the position is one off, as when the ladder has moved since the
        // offer was made.
        var moved = Client.Post(ReqURL.CROSS_SWEEP, $"pid={below.Pid}&pos={below.Position + 1}").Refusal;
        Assert.Equal(290, moved.Id);
        Assert.Equal(290, Client.Post(ReqURL.CROSS_SWEEP, "pid=999999&pos=1").Refusal.Id);
        Server.Edit(Name, call => call.Player.CrossArena.DailyTimes = 8);
        // Taken again because the edit has itself changed the save; the comparison at the end must
        // show only what the refusal does.
        saved = MsgJson.JsonSerializeObject(Saved);
        Assert.Equal(
            "No Grand Arena attempts are left today.",
            Client.Post(ReqURL.CROSS_SWEEP, $"pid={below.Pid}&pos={below.Position}").Refusal.Desc
        );
        Assert.Equal(saved, MsgJson.JsonSerializeObject(Saved));
    }

    [Fact]
    public void AttemptsRankingsPointRewardsAndTheWeeksPurses()
    {
        // VIP 2 buys one attempt a day, at the first price; a paid refresh costs from its second.
        var bought = Client.Post(ReqURL.CROSS_BUYTIMES).Last<ArenaCross>(MsgId.ACK_CROSS_ARENA_DATA).ArenaData;
        // The attempt costs 30 of the 1000 diamonds.
        Assert.Equal((1, 970), (bought.BuyTimes, Saved.Diamond));
        Assert.Equal(
            "Your VIP level allows no more Grand Arena attempts today.",
            Client.Post(ReqURL.CROSS_BUYTIMES).Refusal.Desc
        );
        Offer(type: 1);
        Offer(type: 1);
        // Of two refreshes only the second is charged, 10 diamonds, which takes 970 to 960.
        Assert.Equal((2, 960), (Saved.CrossArena.RefreshTimes, Saved.Diamond));
        Assert.Contains("out of range", Client.Post(ReqURL.CROSS_RAND, "type=2").Refusal.Desc);

        var all = Client.Post(ReqURL.CROSS_RANK, "type=0").Last<ArenaTopOnline>(MsgId.ACK_CROSS_ARENA_RANK);
        Assert.Equal(Unranked + 1, all.MyRank);
        Assert.Equal(Ladder().Take(100).Select(pid => (int)pid), all.Players.Select(row => row.Pid));
        var own = Client.Post(ReqURL.CROSS_RANK, "type=1").Last<ArenaTopOnline>(MsgId.ACK_CROSS_ARENA_RANK);
        Assert.All(own.Players, row => Assert.Equal(Rivals.OwnHarbour, row.ServerId));
        Assert.Contains("out of range", Client.Post(ReqURL.CROSS_RANK, "type=3").Refusal.Desc);

        string Claim(int id) => Client.Post(ReqURL.CROSS_REWARD, $"id={id}").Refusal.Desc;
        Assert.Equal("You have not earned that yet.", Claim(1));
        Assert.Equal("There is nothing to claim.", Client.Post(ReqURL.CROSS_REWARD_ALL).Refusal.Desc);
        // Four points, as many as two wins give, earn the first two rewards and no more: the first
        // is claimed by its id, and claiming all then marks just the second.
        Server.Edit(Name, call => call.Player.CrossArena.Value = 4);
        var coins = Saved.Coin;
        Assert.Equal(
            1,
            Client.Post(ReqURL.CROSS_REWARD, "id=1").Last<TowerStepReward>(MsgId.ACK_CROSS_BITSETUPDATE).Bit
        );
        Assert.Equal("You have already claimed that.", Claim(1));
        var rest = Client.Post(ReqURL.CROSS_REWARD_ALL);
        Assert.Equal([2], rest.All<TowerStepReward>(MsgId.ACK_CROSS_BITSETUPDATE).Select(mark => mark.Bit));
        // Counted from before the first claim, so the 100 coins are for both rewards together.
        Assert.Equal(coins + 100, Saved.Coin);

        // The week turns on Monday 00:00 in the game's zone; the letters go to ranked keepers, for the ranks held.
        Client.Post(ReqURL.CROSS_EMBATTLE, Lineup);
        var rival = Offer().Players[^2];
        // Winning puts the player on the ladder before the week ends, without which no letter
        // would come.
        Client.Post(ReqURL.CROSS_BATTLE_START, $"pid={rival.Pid}&pos={rival.Position}&{Lineup}");
        int Letters() => Saved.Mail.Mails.Values.Count(letter => letter.Title.Contains("weekly"));
        var monday = GrandRoutesProbe.NextMonday(Clock.Seconds);
        Clock.Seconds = monday - 60;
        // The clock moves only by hand, so a request follows each move to let the server act on
        // the new time. The two moves stand a minute either side of midnight.
        Client.Post(ReqURL.CROSS_LOGS);
        Assert.Equal(0, Letters());
        Clock.Seconds = monday + 60;
        Client.Post(ReqURL.CROSS_LOGS);
        Assert.Equal(2, Letters());
        // The space after the number keeps rank 3 from matching rank 31.
        Assert.Contains(
            Saved.Mail.Mails.Values,
            letter => letter.Title.Contains("weekly") && letter.Content.Contains($"rank {rival.Position + 1} ")
        );
    }
}

/// <summary>The week's turn, as the game's zone reckons it: Monday 00:00 at UTC+8.</summary>
internal static class GrandRoutesProbe
{
    public static long NextMonday(long now)
    {
        // The weekday must be taken at UTC+8: Sunday 17:00 UTC is already Monday 01:00 there.
        var local = DateTimeOffset.FromUnixTimeSeconds(now).ToOffset(TimeSpan.FromHours(8));
        // Sunday is 0 in DayOfWeek, and adding 7 keeps the sum from going negative: Wednesday
        // gives (1 - 3 + 7) % 7 = 5, Sunday 8 % 7 = 1.
        int days = ((int)DayOfWeek.Monday - (int)local.DayOfWeek + 7) % 7;
        // On a Monday the count is 0 and becomes 7, so the result is later than now even at
        // midnight exactly.
        var midnight = new DateTimeOffset(local.Date, local.Offset).AddDays(days == 0 ? 7 : days);
        return midnight.ToUnixTimeSeconds();
    }
}
