/*
 * Serves the Grand Arena requests that surround the fights and pays the weekly purses when a
 * player arrives. Each route first calls GrandChallenges.Open, then works on the player's
 * CrossArena data or the shared GrandLadder and replies with a message. Both claim routes build
 * their prizes through PrizeOf, which keeps the claimed marks as bits in DailyReward. The arrival
 * listener skips Open and looks before it writes: it places the account if needed, then compares
 * the current Monday with GrandWeek.PaidFor to decide whether purses are due.
 */
namespace Lanternfall.Server;

/// <summary>
/// The Grand Arena's other requests: the defence, attempts bought, the two rankings, a keeper's details, the records,
/// the day's point rewards, and the week's purses by letter.
/// </summary>
internal static class GrandRoutes
{
    private const int Shown = 100;
    private const int AllHarbours = 0;
    /// <summary>
    /// Size of the bit set started for a player with no stored claims. A reward is marked at the
    /// bit equal to its row id.
    /// </summary>
    private const int RewardBits = 512;
    private const int WeekDays = 7;

    /// <summary>Day 0 of the count was a Thursday; the week turns on Monday, day 4.</summary>
    private const int MondayOffset = 4;

    [Route(ReqURL.CROSS_EMBATTLE)]
    private static void SaveDefence(PlayerCall call, int[] heros, int[] animals, int ba, int[] helps)
    {
        GrandChallenges.Open(call);
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);
        call.Player.CrossArena.DefenseEmbattle = lineup;
        call.Send(MsgId.ACK_CROSS_EMBATTLE, new EmbattleS { Embattle = lineup });
    }

    /// <summary>One more attempt, at most as many a day as the VIP level allows.</summary>
    [Route(ReqURL.CROSS_BUYTIMES)]
    private static void BuyAttempt(PlayerCall call)
    {
        // The limit and the price both read BuyTimes as it stands before this purchase, so the
        // count goes up only after the diamonds are spent. The first attempt bought is priced by
        // AttemptPrice(0), the next by AttemptPrice(1).
        GrandChallenges.Open(call);
        var online = call.Player.CrossArena;
        Refuse.Unless(
            online.BuyTimes < call.Player.Allowances().Glory,
            "Your VIP level allows no more Grand Arena attempts today."
        );
        call.Wallet.Spend(Currency.Diamond, GrandChallenges.AttemptPrice(online.BuyTimes));
        online.BuyTimes++;
        call.Send(MsgId.ACK_CROSS_ARENA_DATA, new ArenaCross { ArenaData = online });
    }

    /// <summary>The first hundred of the whole ladder (type 0) or of the player's own harbour (type 1).</summary>
    [Route(ReqURL.CROSS_RANK)]
    private static void Rank(PlayerCall call, [Range(0, 1)] int type)
    {
        GrandChallenges.Open(call);
        var ladder = GrandLadder.Of(call);
        // Type 0 reads the ladder's own list, while type 1 gets a new filtered list in the same
        // order. Neither may be changed here, as the first is the shared ladder itself.
        var order = type == AllHarbours ? ladder.Pids : ladder.OfHarbour(Rivals.OwnHarbour);
        List<TopData> rows = [];
        foreach (long pid in order.Take(Shown))
        {
            // A keeper that cannot be loaded is left out, so fewer than a hundred rows may go out.
            // The position handed over is the one on the whole ladder, also in the harbour
            // ranking.
            if (ArenaChallenges.TryKeeper(call, pid) is { } keeper)
                rows.Add(GrandChallenges.RowOf(keeper, ladder.PositionOf(pid)));
        }
        // The player is looked up in the full chosen order, not just in the rows sent, so rank 250
        // is still reported. Index 0 reads as rank 1, and an absent player as 10001.
        int mine = order.IndexOf(call.Player.User.Pid);
        call.Send(
            MsgId.ACK_CROSS_ARENA_RANK,
            new ArenaTopOnline { Players = [.. rows], MyRank = mine < 0 ? GrandLadder.UnrankedPosition + 1 : mine + 1 }
        );
    }

    [Route(ReqURL.CROSS_INFO)]
    private static void Info(PlayerCall call, long pid)
    {
        GrandChallenges.Open(call);
        var keeper = ArenaChallenges.TryKeeper(call, pid) ?? throw new Refusal("That keeper cannot be shown now.");
        var side = Lineups.Facing(keeper, GrandChallenges.DefenceOf(keeper));
        // Position counts from 0 here and is 10000 for a keeper off the ladder, unlike MyRank in
        // the ranking, which counts from 1. A keeper without TopData shows zero wins.
        call.Send(
            MsgId.ACK_CROSS_ARENA_PVP,
            new ArenaPvp
            {
                Pvp = side,
                Position = GrandLadder.Of(call).PlaceOf(pid),
                WinTimes = keeper.CrossArena.TopData?.WinTimes ?? 0,
                Fb = side.TotalFP,
            }
        );
    }

    [Route(ReqURL.CROSS_LOGS)]
    private static void Logs(PlayerCall call)
    {
        GrandChallenges.Open(call);
        call.Send(MsgId.ACK_CROSS_ARENA_LOGS, new ArenaLog { Logs = call.State<GrandRecords>().Logs });
    }

    [Route(ReqURL.CROSS_REWARD)]
    private static void ClaimPoints(PlayerCall call, int id)
    {
        GrandChallenges.Open(call);
        call.Claim(PrizeOf(call, Table<GloryPointData>.me.GetOrRefuse(id, "There is no such point reward.")));
    }

    [Route(ReqURL.CROSS_REWARD_ALL)]
    private static void ClaimAllPoints(PlayerCall call)
    {
        GrandChallenges.Open(call);
        call.ClaimAll(Table<GloryPointData>.me.GetAllDataList(), row => PrizeOf(call, row));
    }

    /// <summary>An account's row follows its place, which others' wins may have moved; and the week's purses come.</summary>
    [Listener]
    private static void OnArrival(PlayerCall call, PlayerArrived _)
    {
        // What is only looked at is not reached: a request that finds the place and the week as they were changes neither.
        if (
            call.Peek(player => SystemUnlocks.WhyLocked(player, GrandChallenges.Unlock, GrandChallenges.Name))
            is not null
        )
            return;
        // Peek normally only reads the ladder; the world's copy is opened for writing only when
        // there is no filled ladder yet.
        var ladder = GrandLadder.Peek(call);
        if (!call.Peek(player => GrandChallenges.IsPlaced(player, ladder)))
            GrandChallenges.Place(call.Player, ladder, call.Now);
        long turned = WeekStart(call.Now);
        // Zero means this account has no week on record. It is then set to the current week, so
        // the check below ends the method and a first arrival brings no purse.
        long paidFor = call.PeekState<GrandWeek>().PaidFor;
        if (paidFor == 0)
            call.State<GrandWeek>().PaidFor = paidFor = turned;
        if (turned <= paidFor)
            return;
        // The week is marked before the rank is looked up, so an account off the ladder is settled
        // for this week too. Someone away for three weeks gets one round of purses, by the rank
        // held on return.
        call.State<GrandWeek>().PaidFor = turned;
        long self = call.Player.User.Pid;
        // PositionOf gives -1 for an account off the ladder, which becomes 0 here and ends the
        // method.
        int rank = ladder.PositionOf(self) + 1;
        if (rank == 0)
            return;
        if (GloryBands.Of(rank) is { } band)
            SendPurse(
                call,
                "The Grand Arena's weekly purse",
                $"the Grand Arena",
                rank,
                band.WeekDiamond,
                band.WeekCoin,
                band.WeekGloryCoin,
                band.Item,
                band.ItemCount
            );
        // The harbour rank counts only keepers of the same harbour, so rank 57 overall may be rank
        // 9 here. Its purse is a second letter, independent of whether the first band was found.
        int harbourRank = ladder.OfHarbour(Rivals.OwnHarbour).IndexOf(self) + 1;
        if (GloryBands.OfHarbour(harbourRank) is { } own)
            SendPurse(
                call,
                "Your harbour's weekly purse",
                "your harbour's Grand Arena ranking",
                harbourRank,
                own.WeekDiamond,
                own.WeekCoin,
                own.WeekGloryCoin,
                own.Item,
                own.ItemCount
            );
    }

    /// <summary>Monday 00:00 in the game's zone, at or before the time.</summary>
    public static long WeekStart(long now)
    {
        int day = GameDay.Of(now);
        // C# keeps the sign of a remainder, so 7 is added and the remainder taken again to get 0
        // to 6 days since Monday. Day 10 gives 6 and so Monday 4; day 3 gives -1, then 6, and so
        // Monday -3.
        int monday = day - ((day - MondayOffset) % WeekDays + WeekDays) % WeekDays;
        return GameDay.StartOf(now) - (long)(day - monday) * GameDay.Seconds;
    }

    private static void SendPurse(
        PlayerCall call,
        string title,
        string where,
        int rank,
        int diamonds,
        int coins,
        int glory,
        int item,
        int count
    ) =>
        call.SendLetter(
            title,
            FormattableString.Invariant($"You held rank {rank} in {where} as the week turned. Here is your purse."),
            new(RewardType.Diamond, 0, diamonds),
            new(RewardType.Coin, 0, coins),
            new(RewardType.GloryCoin, 0, glory),
            new(RewardType.Item, item, count)
        );

    /// <summary>
    /// Builds the claim for one point row: earned by the day's points, taken by the bit of the
    /// row's id. The bits are decoded when the prize is built and MarkTaken writes the whole set
    /// back, so a prize must be built after earlier claims are marked. Glory coins are paid inside
    /// MarkTaken, not through Rewards, and are summed as long so the cap applies before an int
    /// could overflow.
    /// </summary>
    private static Prize PrizeOf(PlayerCall call, GloryPointData row)
    {
        var online = call.Player.CrossArena;
        var claimed = online.DailyReward is { } bits ? BitSet.FromBase64(bits) : new BitSet(RewardBits);
        return new()
        {
            IsEarned = online.Value >= row.NeedPoint,
            IsTaken = claimed.Get(row.Id),
            MarkTaken = () =>
            {
                claimed.Set(row.Id);
                online.DailyReward = claimed.ToBase64();
                call.Send(
                    MsgId.ACK_CROSS_BITSETUPDATE,
                    new Lanternfall.Rules.Messages.TowerStepReward { Bit = row.Id }
                );
                // The hall's own glory message: the hall's counter and the reward list read this one, not the
                // shop's.
                call.Player.GloryCoin = (int)Math.Min((long)call.Player.GloryCoin + row.GloryCoin, Wallet.Limit);
                call.Send(
                    MsgId.ACK_COIN_GLORYCOIN,
                    new BaseNetData2 { Value = call.Player.GloryCoin, Changed = row.GloryCoin }
                );
            },
            Rewards = [new(RewardType.Coin, 0, row.Coin), new(RewardType.Item, row.Item, row.ItemCount)],
        };
    }
}

/// <summary>The week whose purses were sent last.</summary>
public sealed class GrandWeek
{
    /// <summary>
    /// A WeekStart value, the Monday 00:00 of the last settled week, or 0 before the first arrival
    /// is recorded.
    /// </summary>
    public long PaidFor { get; set; }
}
