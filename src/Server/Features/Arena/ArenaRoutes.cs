/*
 * Answers the Arena requests that fight no battle. Each route calls ArenaChallenges.Open before
 * anything else, then reads or changes the player's Arena record, the shared ladder or the call's
 * own state. Refusals come before the diamonds are spent or a counter is changed, so a refused
 * request leaves those as they were. Ladder positions count from 0 here, while ranks and the
 * reward table count from 1.
 */
namespace Lanternfall.Server;

/// <summary>The Arena's other requests: the defence, the lists, the records, purchases and the rank rewards.</summary>
internal static class ArenaRoutes
{
    private const int Leaders = 50;
    private const int CheapPurchases = 3;
    private const int CheapPrice = 50;
    private const int DearPrice = 100;
    private const int CoolDownPrice = 20;

    /// <summary>The reward bits are kept in one 32-bit word; a row's bit is its id modulo 32, as the client reads it.</summary>
    private const int Bits = 32;

    [Route(ReqURL.ARENA_EMBATTLE)]
    private static void SaveDefence(PlayerCall call, int[] heros, int[] animals, int ba, int[] helps)
    {
        // The lineup is stored only after Lineups.Checked has returned it, and the reply carries
        // that checked lineup, not the client's raw arrays. Once it holds a hero, ArenaPlaces no
        // longer picks a defence for the keeper.
        ArenaChallenges.Open(call);
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);
        call.Player.Arena.DefenseEmbattle = lineup;
        call.Send(MsgId.ACK_EMBATTLE, new EmbattleS { Embattle = lineup });
    }

    [Route(ReqURL.ARENA_TOP)]
    private static void Top(PlayerCall call)
    {
        ArenaChallenges.Open(call);
        var ladder = ArenaLadder.Of(call);
        List<TopData> rows = [];
        List<int> powers = [];
        // Positions are numbered before unreadable keepers are skipped, so a skipped one leaves a
        // gap and moves nobody up: if position 3 cannot be read, the next row still says 4. Fewer
        // than 50 rows may result.
        foreach (var (pid, position) in ladder.Pids.Take(Leaders).Select((pid, position) => (pid, position)))
        {
            if (ArenaChallenges.TryKeeper(call, pid) is not { } keeper)
                continue;
            var row = ArenaChallenges.RowOf(keeper, position);
            rows.Add(row);
            // Powers run parallel to the rows, so both lists must grow in the same pass.
            powers.Add(row.Fp);
        }
        call.Send(MsgId.ACK_ARENA_TOP50, new ArenaTop { Top = [.. rows], FPs = [.. powers] });
    }

    [Route(ReqURL.ARENA_INFO)]
    private static void Info(PlayerCall call, long pid)
    {
        ArenaChallenges.Open(call);
        var ladder = ArenaLadder.Of(call);
        int position = ladder.PositionOf(pid);
        // PositionOf gives -1 for an id that is not on the ladder, which is refused before any
        // keeper is looked up.
        Refuse.If(position < 0, "That keeper does not stand in the Arena.");
        var keeper =
            ArenaChallenges.TryKeeper(call, pid)
            ?? throw new Refusal("That keeper's game cannot be read, so it cannot be shown now.");
        var side = Lineups.Facing(keeper, ArenaChallenges.DefenceOf(keeper));
        call.Send(
            MsgId.ACK_ARENA_PVP,
            new ArenaPvp
            {
                Pvp = side,
                Position = position,
                WinTimes = keeper.Arena.TopData?.WinTimes ?? 0,
                Fb = side.TotalFP,
            }
        );
    }

    [Route(ReqURL.ARENA_LOG)]
    private static void Log(PlayerCall call)
    {
        ArenaChallenges.Open(call);
        call.Send(MsgId.ACK_ARENA_LOG, new ArenaLog { Logs = call.State<ArenaRecords>().Logs });
    }

    /// <summary>Every record has been seen once one is replayed.</summary>
    [Route(ReqURL.ARENA_READLOG)]
    private static void MarkRead(PlayerCall call)
    {
        ArenaChallenges.Open(call);
        foreach (var log in call.State<ArenaRecords>().Logs)
            log.IsRead = true;
    }

    /// <summary>Gives back the day's attempts.</summary>
    [Route(ReqURL.ARENA_BUYTIMES)]
    private static void BuyAttempts(PlayerCall call)
    {
        ArenaChallenges.Open(call);
        var arena = call.Player.Arena;
        // DailyTimes counts attempts used, and buying sets it back to 0. Buying with attempts left
        // would waste them, so it is refused until all are used.
        Refuse.If(arena.DailyTimes < ArenaChallenges.AttemptsOf(call.Player), "You still have challenges left today.");
        Refuse.Unless(
            arena.BuyTimes < call.Player.Allowances().Arena,
            "Your VIP level allows no more Arena challenges today."
        );
        // The price is read before BuyTimes goes up: with 0, 1 or 2 bought it is 50, and the
        // fourth purchase, at 3, costs 100. ArenaNewDay zeroes the count.
        call.Wallet.Spend(Currency.Diamond, PriceOf(arena.BuyTimes));
        arena.BuyTimes++;
        arena.DailyTimes = 0;
        SendAttempts(call);
    }

    [Route(ReqURL.ARENA_RESETCD)]
    private static void EndCoolDown(PlayerCall call)
    {
        ArenaChallenges.Open(call);
        var arena = call.Player.Arena;
        // FailCD is the time at which the rest ends, so a rest ending exactly now is already over.
        // The price is the same however much is left, and 0 puts the end in the past.
        Refuse.Unless(arena.FailCD > call.Now, "You are not resting: challenge whenever you like.");
        call.Wallet.Spend(Currency.Diamond, CoolDownPrice);
        arena.FailCD = 0;
        call.Send(MsgId.ACK_ARENA_UPDATE, ArenaChallenges.UpdateOf(call.Player));
        SendAttempts(call);
    }

    [Route(ReqURL.Arena_PosReward)]
    private static void ClaimRankReward(PlayerCall call, int seqid)
    {
        var own = ArenaChallenges.Open(call);
        var row = Table<ArenaPosRewardData>.me.GetOrRefuse(seqid, "There is no such rank reward.");
        var reward = call.Player.Arena.Reward;
        // Row 5, for example, gives 1u << 5, which is 32. The same mask tests the claim and
        // records it.
        uint bit = 1u << (row.Id % Bits);
        // HistoryTop counts from 0 and NeedLevel from 1, hence the added one: a HistoryTop of 99
        // is rank 100 and meets a NeedLevel of 100. The place held now plays no part. MarkTaken
        // also adds to the running coin and diamond totals that the client is sent, and item slots
        // with id 0 are left out.
        call.Claim(
            new()
            {
                IsEarned = own.HistoryTop + 1 <= row.NeedLevel,
                IsTaken = (reward.Bit & bit) != 0,
                MarkTaken = () =>
                {
                    reward.Bit |= bit;
                    reward.CoinCount += row.Coin;
                    reward.DiamondCount += row.Diamond;
                    call.Send(MsgId.ACK_ARENA_POS, reward);
                },
                Rewards =
                [
                    new(RewardType.Diamond, 0, row.Diamond),
                    new(RewardType.Coin, 0, row.Coin),
                    .. row
                        .Item.Zip(row.ItemCount)
                        .Where(pair => pair.First != 0)
                        .Select(pair => new Reward(RewardType.Item, pair.First, pair.Second)),
                ],
            }
        );
    }

    /// <summary>Reports the challenge fought last, once.</summary>
    [Route(ReqURL.ARENA_FINISH)]
    private static void Finish(PlayerCall call, long pid)
    {
        ArenaChallenges.Open(call);
        call.State<ArenaBattle>().Report(call, pid, MsgId.ACK_ARENA_FINISH, MsgId.ACK_ARENA_HISTORY_TOP);
    }

    /// <summary>The first three purchases of a day are cheaper.</summary>
    public static int PriceOf(int boughtToday) => boughtToday < CheapPurchases ? CheapPrice : DearPrice;

    private static void SendAttempts(PlayerCall call) =>
        call.Send(
            MsgId.ACK_ARENA_BUYTIME,
            new ArenaAddTimes { DailyTimes = call.Player.Arena.DailyTimes, BuyTimes = call.Player.Arena.BuyTimes }
        );
}
