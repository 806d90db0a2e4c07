/*
 * Runs a tourney challenge as three requests that must come in order: Match picks a rival, Ready
 * spends the attempt and fixes both sides and the seed, and Fight plays that battle and scores it.
 * The steps hand over through the TourneyMatch state, while the standing and attempts live on the
 * player. Each request calls Open first, which checks the unlock and makes or refreshes the
 * standing. Scores reach other keepers only through TourneyStandings.Post, so places are read
 * after posting.
 */
using Lanternfall.Battle;
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// The tourney's requests: the standing, a match with one of the five keepers nearest in division and points, the
/// ready stage that spends an attempt and fixes the battle, the fight in any order of the same three heroes, attempts
/// bought, and the top fifty.
/// </summary>
internal static class TourneyRoutes
{
    public const int Unlock = 15;
    public const string Name = "The Tourney";
    public const int DailyAttempts = TourneyGrades.DailyChallenges;

    private const int Duellists = 3;
    private const int Nearest = 5;
    private const int Shown = 50;
    /// <summary>
    /// The row of SystemRefreshCostData whose first NeedMoney entry is the diamond price of an
    /// attempt. The price does not rise with the number bought.
    /// </summary>
    private const int PriceRow = 8;
    /// <summary>
    /// Paid in Currency.Tourney, not in coins; a defeat pays too.
    /// </summary>
    private const int WinCoins = 30;
    private const int LossCoins = 10;

    [Route(ReqURL.TOURNEY_SELF)]
    private static void Self(PlayerCall call)
    {
        var top = Open(call);
        top.Pos = TourneyStandings.PlaceOf(call, call.Player.User.Pid);
        call.Send(
            MsgId.ACK_TOURNEY_SELF_TOP,
            new TourneyTopMsg { Top = top, RewardCardId = TourneyRewards.FeaturedHero(call.Now) }
        );
    }

    [Route(ReqURL.TOURNEY_RAND)]
    private static void Match(PlayerCall call, int id1, int id2, int id3)
    {
        var top = Open(call);
        int[] heroes = [id1, id2, id3];
        // Zero marks an empty place, so it is refused before the ids are looked up as cards.
        Refuse.If(heroes.Contains(0), "Enter three heroes first.");
        Refuse.Unless(heroes.All(id => call.Cards[id].Type == RoleData.HeroType), "Only heroes fight in the tourney.");
        Refuse.If(heroes.Distinct().Count() < Duellists, "A hero can take one place only.");
        var tourney = call.Player.Tourney;
        // Only checked here and spent in Ready, so a player may search again without losing an
        // attempt.
        Refuse.If(tourney.TodayTimes <= 0, "No tourney challenges are left today.");

        // Saved before Post, which works out the entry's Ready flag from these cards. That flag
        // lets others be matched with an account that has not fought yet.
        tourney.ReadyCards = heroes;
        TourneyStandings.Post(call);
        // Division distance outweighs points: from division 3 with 40 points, an entry at 3 with
        // 70 comes before one at 4 with 40. Rivals' entries never set Ready, hence the separate
        // IsRival test. Keepers are loaded lazily after the sort, only until five are found, and
        // those without three usable heroes do not take up one of the five.
        var candidates = TourneyStandings
            .All(call, withUnplayed: true)
            .Where(entry => entry.Pid != call.Player.User.Pid && (Rivals.IsRival(entry.Pid) || entry.Ready))
            .OrderBy(entry => Math.Abs(entry.DPos - top.DPos))
            .ThenBy(entry => Math.Abs(entry.Score - top.Score))
            .Select(entry => ArenaChallenges.TryKeeper(call, entry.Pid))
            .OfType<Player>()
            .Where(keeper => ThreeOf(keeper) is not null)
            .Take(Nearest)
            .ToList();
        Refuse.If(candidates.Count == 0, "No rival can be found now. Try again later.");
        var rival = candidates[call.Random.Next(candidates.Count)];

        // Clearing Sides also drops a battle made ready but not fought; its attempt is not given
        // back.
        var match = call.State<TourneyMatch>();
        (match.Pid, match.Sides) = (rival.User.Pid, null);
        call.Send(
            MsgId.ACK_TOURNEY_RAND,
            new TourneyRand
            {
                Level = rival.TeamLevel,
                Nick = rival.User.Nick,
                Head = rival.User.HeadPort,
                Frame = rival.User.Frame,
            }
        );
    }

    [Route(ReqURL.TOURNEY_READY)]
    private static void Ready(PlayerCall call)
    {
        Open(call);
        var match = call.State<TourneyMatch>();
        // One match allows one Ready. A second call would draw a new seed and spend another
        // attempt.
        Refuse.If(match.Pid == 0 || match.Sides is not null, "Find a rival first.");
        var tourney = call.Player.Tourney;
        Refuse.If(tourney.TodayTimes <= 0, "No tourney challenges are left today.");
        // The rival is loaded and checked again, since an account's heroes may have changed after
        // the match. Both refusals here come before the attempt is spent.
        var rival =
            ArenaChallenges.TryKeeper(call, match.Pid) is { } keeper && ThreeOf(keeper) is { } theirs
                ? (keeper, theirs)
                : throw new Refusal("That rival cannot be reached now. Find another.");
        int[] own = ThreeOf(call.Player) ?? throw new Refusal("Enter three heroes first.");

        tourney.TodayTimes--;
        // Fight reuses this target and seed, so only the order of the player's own heroes is still
        // open.
        match.Sides = new()
        {
            Self = SideOf(call.Player, own),
            Target = SideOf(rival.keeper, rival.theirs),
            Seed = (ulong)call.Random.NextInt64(),
            BattleType = (int)BattleType.BattleType_Tourney,
        };
        call.Send(
            MsgId.ACK_TOURNEY_READY,
            new TourneyReady
            {
                PvpCache = match.Sides,
                Target = new()
                {
                    Pid = rival.keeper.User.Pid,
                    Uid = rival.keeper.User.Uid,
                    Nick = rival.keeper.User.Nick,
                    Level = rival.keeper.TeamLevel,
                    Head = rival.keeper.User.HeadPort,
                    Frame = rival.keeper.User.Frame,
                },
                TodayTimes = tourney.TodayTimes,
            }
        );
    }

    [Route(ReqURL.TOURNEY_FIGHT)]
    private static void Fight(PlayerCall call, int id1, int id2, int id3)
    {
        var top = Open(call);
        var match = call.State<TourneyMatch>();
        var ready = match.Sides ?? throw new Refusal("Get ready for a fight first.");
        int[] order = [id1, id2, id3];
        // Both lists are sorted before comparing, so order is free but the set is not: with 3, 7,
        // 9 made ready, 9, 3, 7 passes and 9, 9, 3 is refused.
        Refuse.Unless(
            order.Order().SequenceEqual(ready.Self.Select(card => card.Id).Order()),
            "Fight with the three heroes that you made ready."
        );

        // Rearranges only the player's side. First finds a card for each id because the check
        // above matched the two sets.
        PVPServerBattleData sides = new()
        {
            Self = [.. order.Select(id => ready.Self.First(card => card.Id == id))],
            Target = ready.Target,
            Seed = ready.Seed,
            BattleType = ready.BattleType,
        };
        // The match is cleared once fought, so repeating the request is refused and the next fight
        // needs a new Match and Ready.
        var result = call.Fight(sides);
        (match.Pid, match.Sides) = (0, null);
        // The order just fought becomes the entered one, which ThreeOf gives when others meet this
        // account.
        call.Player.Tourney.ReadyCards = order;

        bool won = result.WinBattle;
        // The order matters: Apply changes the points, Post copies them to the board, and PlaceOf
        // reads the board. Asking for the place earlier would give the one before this fight.
        TourneyScoring.Apply(top, won);
        Refresh(top, call.Player);
        TourneyStandings.Post(call);
        top.Pos = TourneyStandings.PlaceOf(call, call.Player.User.Pid);
        call.Send(MsgId.ACK_TOURNEY_FIGHT, new TourneyFight { PvpStruct = sides, Result = result });
        // Changed is the plain difference in points, so a won promotion series shows -70, from the
        // held 100 to 30. The highest division is worked out here because Reach raises the stored
        // one only afterwards.
        call.Send(
            MsgId.ACK_TOURNEY_RESULT,
            new TourneyFightResult
            {
                Changed = top.CurScore,
                Score = top.Score,
                DPos = top.DPos,
                Pos = top.Pos,
                WinTimes = top.WinTimes,
                PlayTimes = top.PlayTimes,
                Bon = top.Bon,
                ComboWinTimes = top.ComboWinTimes,
                ComboLoseTimes = top.ComboLoseTimes,
                HistoryTopDPos = Math.Max(top.HistoryTopDPos, top.DPos),
            }
        );
        call.Wallet.Gain(Currency.Tourney, won ? WinCoins : LossCoins);
        // Points lost never reach a band, so a defeat brings no title: the first division's comes with the first win.
        if (won)
            Reach(call, top);
    }

    /// <summary>One more attempt, once the day's are used, at most as many a day as the VIP level allows.</summary>
    [Route(ReqURL.TOURNEY_BUY_TIMES)]
    private static void Buy(PlayerCall call)
    {
        Open(call);
        var tourney = call.Player.Tourney;
        Refuse.If(tourney.TodayTimes > 0, "Challenges are still left today. Buy more once they are used.");
        Refuse.Unless(
            tourney.BuyTimes < call.Player.Allowances().Tourney,
            "Your VIP level allows no more tourney challenges today."
        );
        // Paid after the refusals and before the counters rise, so a refused purchase costs
        // nothing.
        call.Wallet.Spend(Currency.Diamond, Table<SystemRefreshCostData>.me.Require(PriceRow).NeedMoney[0]);
        tourney.BuyTimes++;
        tourney.TodayTimes++;
        call.Send(
            MsgId.ACK_TOURNEY_BUY_TIMES,
            new TourneyBuyTimesmsg { BuyTimes = tourney.BuyTimes, TodayTimes = tourney.TodayTimes }
        );
    }

    [Route(ReqURL.TOURNEY_TOP100)]
    private static void Top(PlayerCall call)
    {
        Open(call);
        List<TourneyTop> rows = [];
        foreach (var entry in TourneyStandings.All(call))
        {
            // Counted on rows added, not entries read, so skipped keepers do not shorten the list
            // while more entries remain.
            if (rows.Count == Shown)
                break;
            if (ArenaChallenges.TryKeeper(call, entry.Pid) is not { } keeper)
                continue;
            var row = RowOf(keeper, entry);
            // Numbered by rows shown, so there are no gaps: if the third entry is skipped, the
            // fourth is shown as 3.
            row.Pos = rows.Count + 1;
            rows.Add(row);
        }
        call.Send(MsgId.ACK_TOURNEY_TOP, new TourneyRankmsg { Top = [.. rows] });
    }

    /// <summary>The standing, made on the first visit with the day's attempts; refuses while the tourney is locked.</summary>
    internal static TourneyTop Open(PlayerCall call)
    {
        SystemUnlocks.Require(call.Player, Unlock, Name);
        var tourney = call.Player.Tourney;
        // Name, level and portrait may have changed since the last visit, so they are copied in
        // again.
        if (tourney.Top is { } top)
            return Refresh(top, call.Player);
        tourney.TodayTimes = DailyAttempts;
        tourney.BuyTimes = 0;
        // Marks the latest evening and Monday as paid. Otherwise the next arrival would send
        // letters for a time before this standing existed.
        TourneyRewards.Start(call);
        return tourney.Top = TourneyScoring.NewStanding(call.Player);
    }

    /// <summary>The first time a won fight stands in a division, its title is granted.</summary>
    private static void Reach(PlayerCall call, TourneyTop top)
    {
        if (top.DPos <= top.HistoryTopDPos)
            return;
        // Covers each division passed since the last grant: from a highest of 2 to a standing in
        // 4, it tries 3 and 4.
        for (int division = top.HistoryTopDPos + 1; division <= top.DPos; division++)
        {
            // The division number is the row's id; a division without a tourney title row is
            // passed over.
            if (Table<FrameTeamData>.me.GetById(division) is { Type: Portraits.TourneyTitle } title)
                Portraits.Grant(call, title);
        }
        top.HistoryTopDPos = top.DPos;
    }

    /// <summary>
    /// Writes the player's profile into the given standing and returns that same object; points and
    /// division stay untouched.
    /// </summary>
    private static TourneyTop Refresh(TourneyTop top, Player player)
    {
        (top.Pid, top.Uid, top.Nick, top.Level) = (
            player.User.Pid,
            player.User.Uid,
            player.User.Nick,
            player.TeamLevel
        );
        (top.Head, top.Frame, top.Labour) = (player.User.HeadPort, player.User.Frame, player.Labour.Name);
        return top;
    }

    /// <summary>A keeper's three heroes in fighting order: an account's entered ones, a rival's strongest.</summary>
    private static int[]? ThreeOf(Player keeper)
    {
        if (!Rivals.IsRival(keeper.User.Pid))
        {
            int[] entered = keeper.Tourney.ReadyCards;
            // Cards are checked again because the saved ids may be unset or no longer owned. One
            // bad id makes the result null, not a shorter team.
            bool whole =
                entered.Length == Duellists
                && entered.All(id => keeper.Cards.TryGetValue(id, out var card) && card.Type == RoleData.HeroType)
                && entered.Distinct().Count() == Duellists;
            return whole ? entered : null;
        }
        // Empty places are dropped before the card lookup. The order is by Fp, highest first, and
        // fewer than three heroes gives null.
        int[] strongest =
        [
            .. keeper
                .Embattle.Heros.Where(id => id != 0)
                .Select(id => keeper.Cards[id])
                .OrderByDescending(card => card.Fp)
                .Take(Duellists)
                .Select(card => card.Id),
        ];
        return strongest.Length == Duellists ? strongest : null;
    }

    private static List<BattleServerCard> SideOf(Player keeper, int[] heroes) =>
        [.. BattleCards.Of(Lineups.Of(heroes), keeper).Take(Duellists)];

    private static TourneyTop RowOf(Player keeper, TourneyEntry entry)
    {
        // Rivals have no stored standing to read, so an empty one stands in for the highest
        // division and the series.
        var row = Rivals.IsRival(keeper.User.Pid) ? new TourneyTop() : keeper.Tourney.Top ?? new TourneyTop();
        // Built as a new object because Refresh and Top write into it; using the keeper's own Top
        // would change the stored standing.
        var copy = Refresh(
            new TourneyTop
            {
                Score = entry.Score,
                DPos = entry.DPos,
                WinTimes = entry.WinTimes,
                PlayTimes = entry.PlayTimes,
                HistoryTopDPos = Math.Max(row.HistoryTopDPos, entry.DPos),
                Bon = row.Bon ?? TourneyScoring.NoSeries(),
            },
            keeper
        );
        // A keeper without three valid heroes is still listed, with an empty lineup.
        copy.Pvp = Lineups.ToPvpData(keeper, Lineups.Of(ThreeOf(keeper) ?? []));
        copy.Pvp.Cards = [.. copy.Pvp.Cards.Take(Duellists)];
        return copy;
    }
}

/// <summary>The rival found by the last match, and the battle fixed by the ready stage until it is fought.</summary>
public sealed class TourneyMatch
{
    /// <summary>
    /// Zero means that no rival is found yet, or that the last one was fought.
    /// </summary>
    public long Pid { get; set; }
    /// <summary>
    /// Null from Match until Ready fills it, and null again after the fight; Ready needs it null
    /// and Fight needs it set.
    /// </summary>
    public PVPServerBattleData? Sides { get; set; }
}
