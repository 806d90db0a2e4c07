using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// The Grand Arena's duels: an offer of up to fifteen keepers around the player, a challenge fought at once, its
/// report, and the sweep of a keeper ranked below. Points and glory are paid at once; glory reaches the client only
/// as the total of the start reply.
/// </summary>
internal static class GrandChallenges
{
    public const int Unlock = 51;
    public const string Name = "The Grand Arena";

    /// <summary>The attempts of a day before any are bought, as the client counts them.</summary>
    public const int DailyAttempts = 8;

    private const int AttemptPriceRow = 36;
    private const int RefreshPriceRow = 37;
    private const int Above = 13;
    private const int Below = 1;
    private const int BelowReach = 10;
    private const int WinPoints = 2;
    private const int LossPoints = 1;
    private const int LossShare = 5;
    private const int TopTen = 10;
    private const int TopTenFromRank = 20;
    private const int RefreshByHand = 1;

    [Route(ReqURL.CROSS_RAND)]
    private static void Offer(PlayerCall call, [Range(0, 1)] int type)
    {
        Open(call);
        var online = call.Player.CrossArena;
        if (type == RefreshByHand)
        {
            call.Wallet.Spend(Currency.Diamond, PriceOf(RefreshPriceRow, online.RefreshTimes));
            online.RefreshTimes++;
            call.Send(MsgId.ACK_CROSS_ARENA_REFRESHTIMES, new ArenaOnlienRefTime { Times = online.RefreshTimes });
        }
        var ladder = GrandLadder.Of(call);
        long self = call.Player.User.Pid;
        int own = ladder.PlaceOf(self);
        var offer = call.State<GrandOffer>();
        // The hall keeps its rivals, coming back from a duel lost or a replay, until the keeper's place or any of
        // theirs changes or New rivals are bought.
        var rows = type != RefreshByHand && Standing(call, ladder, offer, self, own) is { } kept ? kept : [];
        if (rows.Count == 0)
        {
            // New rivals bought by hand are keepers the last offer did not show, wherever enough stand near.
            HashSet<long> shown = type == RefreshByHand ? [.. offer.Pids] : [];
            rows =
            [
                .. Draw(call, own, ladder.Pids.Count, position => !shown.Contains(ladder.Pids[position]))
                    .Select(position => (position, keeper: ArenaChallenges.TryKeeper(call, ladder.Pids[position])))
                    .Where(row => row.keeper is not null)
                    .Select(row => (row.position, row.keeper!)),
                (own, call.Player),
            ];
            rows.Sort((a, b) => a.Position.CompareTo(b.Position));
        }
        offer.Pids = [.. rows.Select(row => row.Keeper.User.Pid)];
        offer.Positions = [.. rows.Select(row => row.Position)];
        call.Send(
            MsgId.ACK_CROSS_ARENA_RAND,
            new ArenaRand
            {
                HasNewLog = call.State<GrandRecords>().Logs.Any(log => !log.IsRead),
                Players = [.. rows.Select(row => RowOf(row.Keeper, row.Position))],
                PvpData = [.. rows.Select(row => Lineups.Facing(row.Keeper, DefenceOf(row.Keeper)))],
            }
        );
    }

    [Route(ReqURL.CROSS_BATTLE_START)]
    private static void Start(PlayerCall call, long pid, int pos, int[] heros, int[] animals, int ba, int[] helps)
    {
        var (ladder, own, target) = CheckedRival(call, pid, pos);
        Refuse.If(
            target < TopTen && own + 1 > TopTenFromRank,
            $"The top ten take challenges only from keepers ranked {TopTenFromRank} or better."
        );
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);

        var (defenderCall, defender, sides, result) = ArenaChallenges.Duel(
            call,
            pid,
            lineup,
            DefenceOf,
            BattleType.BattleType_ArenaOnLine
        );
        bool won = result.WinBattle;
        long self = call.Player.User.Pid;
        bool climbs = won && target < own;
        if (climbs && own == GrandLadder.UnrankedPosition)
            ladder.Pids.Insert(target, self);
        else if (climbs)
            (ladder.Pids[target], ladder.Pids[own]) = (self, pid);

        var online = call.Player.CrossArena;
        var mine = Place(call.Player, ladder, call.Now);
        if (won && mine is not null)
            mine.WinTimes++;
        if (defenderCall is not null)
            Place(defenderCall.Player, ladder, call.Now);
        int before = online.HistoryTop;
        if (mine is not null && (before == 0 || mine.Position + 1 < before))
            online.HistoryTop = mine.Position + 1;
        var best =
            online.HistoryTop != before
                ? new ArenaHistoryTop
                {
                    CurPos = online.HistoryTop,
                    Diff = (before == 0 ? GrandLadder.UnrankedPosition + 1 : before) - online.HistoryTop,
                }
                : null;
        int after = ladder.PlaceOf(self);
        int shift = after - own;
        ArenaChallenges.Record(call, call.Player, defender, sides, won, shift, isAttacker: true, logs: Records(call));
        if (defenderCall is not null)
            ArenaChallenges.Record(
                defenderCall,
                defender,
                call.Player,
                sides,
                won,
                ladder.PlaceOf(pid) - target,
                isAttacker: false,
                logs: Records(defenderCall)
            );
        // The report names where the beaten keeper stands now, which the result shows on its row.
        call.State<GrandBattle>().Settle(pid, won, won ? ladder.PlaceOf(pid) : own, target, best);

        call.Send(MsgId.ACK_CROSS_ARENA_START, new PVPBattleClientStartMsg { PvpStruct = sides, Result = result });
        if (mine is not null)
            call.Send(MsgId.ACK_CROSS_ARENA_TOPDATA, new ArenaOnlieMyArena { TopData = mine });
        Pay(call, won, own);
    }

    /// <summary>Reports the challenge fought last, once.</summary>
    [Route(ReqURL.CROSS_BATTL_FINISH)]
    private static void Finish(PlayerCall call, long pid)
    {
        Open(call);
        call.State<GrandBattle>().Report(call, pid, MsgId.ACK_CROSS_ARENA_FINISH, MsgId.ACK_CROSS_ARENA_HISTORY_TOP);
    }

    /// <summary>A keeper ranked below is beaten without a battle: an attempt is spent and paid as a win.</summary>
    [Route(ReqURL.CROSS_SWEEP)]
    private static void Sweep(PlayerCall call, long pid, int pos)
    {
        var (_, own, target) = CheckedRival(call, pid, pos);
        Refuse.Unless(target > own, "Only a keeper ranked below you can be swept.");
        Pay(call, won: true, own);
    }

    public static void Open(PlayerCall call) => SystemUnlocks.Require(call.Player, Unlock, Name);

    public static int AttemptsLeft(CrossArena online) => online.BuyTimes + DailyAttempts - online.DailyTimes;

    public static int PriceOf(int row, int bought)
    {
        int[] prices = Table<SystemRefreshCostData>.me.Require(row).NeedMoney;
        return prices[Math.Min(bought, prices.Length - 1)];
    }

    public static int AttemptPrice(int bought) => PriceOf(AttemptPriceRow, bought);

    /// <summary>
    /// The saved defence, or the main lineup until one is saved, or what the lineup's one-key fill fields while neither
    /// has a hero, as in the Arena: a place is never left to a defence of nobody.
    /// </summary>
    public static EmbattleBase DefenceOf(Player keeper) =>
        HasDefence(keeper) ? keeper.CrossArena.DefenseEmbattle
        : keeper.Embattle.Heros.Any(id => id != 0) ? keeper.Embattle
        : Lineups.Strongest(keeper);

    public static bool HasDefence(Player keeper) => keeper.CrossArena.DefenseEmbattle.Heros.Any(id => id != 0);

    public static TopData RowOf(Player keeper, int position) =>
        new()
        {
            Pid = (int)keeper.User.Pid,
            Nick = keeper.User.Nick,
            Level = keeper.TeamLevel,
            Head = keeper.User.HeadPort,
            Frame = keeper.User.Frame,
            Sex = keeper.User.Sex,
            Vip = keeper.Vip,
            Position = position,
            HistoryTop = keeper.CrossArena.HistoryTop,
            WinTimes = keeper.CrossArena.TopData?.WinTimes ?? 0,
            Fp = Lineups.Facing(keeper, DefenceOf(keeper)).TotalFP,
            ServerId = Rivals.HarbourOf(keeper.User.Pid),
        };

    /// <summary>Whether the account's own row stands where <see cref="Place"/> would put it.</summary>
    public static bool IsPlaced(Player account, GrandLadder ladder)
    {
        int position = ladder.PositionOf(account.User.Pid);
        var row = account.CrossArena.TopData;
        return position < 0 ? row is null : row?.Position == position;
    }

    /// <summary>The account's own row, at its place on the ladder; none while it stands on no place.</summary>
    public static TopData? Place(Player account, GrandLadder ladder, long now)
    {
        int position = ladder.PositionOf(account.User.Pid);
        if (position < 0)
            return account.CrossArena.TopData = null;
        var row = account.CrossArena.TopData ??= RowOf(account, position);
        if (row.Position != position)
            (row.LastTop, row.Position, row.LastPosTime) = (row.Position, position, (int)now);
        return row;
    }

    /// <summary>The rival of a challenge or a sweep, refused unless it stands where the last offer showed it.</summary>
    private static (GrandLadder Ladder, int Own, int Target) CheckedRival(PlayerCall call, long pid, int pos)
    {
        Open(call);
        var online = call.Player.CrossArena;
        Refuse.Unless(HasDefence(call.Player), "Save a defence for the Grand Arena before you challenge.");
        Refuse.If(AttemptsLeft(online) <= 0, "No Grand Arena attempts are left today.");
        long self = call.Player.User.Pid;
        Refuse.If(pid == self, "You cannot challenge yourself.");
        var offer = call.State<GrandOffer>();
        int index = Array.IndexOf(offer.Pids, pid);
        Refuse.If(index < 0, "That keeper is not among your rivals now.", RefusalId.GrandArenaRivalMoved);
        var ladder = GrandLadder.Of(call);
        int target = ladder.PositionOf(pid);
        Refuse.If(
            target < 0 || target != pos || target != offer.Positions[index],
            "That keeper's rank has changed since. Here are new rivals.",
            RefusalId.GrandArenaRivalMoved
        );
        return (ladder, ladder.PlaceOf(self), target);
    }

    /// <summary>Spends the attempt and pays the points and the glory of the player's band, with a lucky hit.</summary>
    private static void Pay(PlayerCall call, bool won, int place)
    {
        var online = call.Player.CrossArena;
        online.DailyTimes++;
        online.Value += won ? WinPoints : LossPoints;
        int glory = GloryBands.Of(place + 1)?.WinGloryCoin ?? 0;
        if (!won)
            glory /= LossShare;
        int roll = call.Random.Next(10);
        int addType =
            roll == 0 ? 1
            : roll <= 2 ? 2
            : 0;
        glory = addType switch
        {
            1 => glory * 2,
            2 => glory * 3 / 2,
            _ => glory,
        };
        call.Player.GloryCoin = (int)Math.Min((long)call.Player.GloryCoin + glory, Wallet.Limit);
        call.Send(
            MsgId.ACK_CROSS_ARENA_VALUE,
            new ArenaOnLineBattleStartBack
            {
                DailyTimes = online.DailyTimes,
                Value = online.Value,
                Glory = call.Player.GloryCoin,
                AddType = addType,
            }
        );
    }

    /// <summary>The last offer again, when every keeper in it, the player too, still stands where it showed them.</summary>
    private static List<(int Position, Player Keeper)>? Standing(
        PlayerCall call,
        GrandLadder ladder,
        GrandOffer offer,
        long self,
        int own
    )
    {
        int mine = Array.IndexOf(offer.Pids, self);
        // An offer with more keepers below than the hall draws is drawn anew, so that one above stands in view.
        if (
            mine < 0
            || offer.Positions.Length != offer.Pids.Length
            || offer.Positions[mine] != own
            || offer.Positions.Count(position => position > own) > Below
        )
            return null;
        List<(int Position, Player Keeper)> rows = [];
        foreach (var (pid, position) in offer.Pids.Zip(offer.Positions))
        {
            if (pid == self)
            {
                rows.Add((own, call.Player));
                continue;
            }
            if (ladder.PlaceOf(pid) != position || ArenaChallenges.TryKeeper(call, pid) is not { } keeper)
                return null;
            rows.Add((position, keeper));
        }
        return rows;
    }

    /// <summary>
    /// Mostly keepers above, a few of the ten below; near the top ten only for those ranked 20 or better. Keepers
    /// that <paramref name="fresh"/> accepts come first, each side drawn at random.
    /// </summary>
    private static IEnumerable<int> Draw(PlayerCall call, int own, int count, Func<int, bool> fresh)
    {
        int from = Math.Min(own, count);
        int reach = Math.Max(Above, (from + 1) * 15 / 100);
        int lowest = from + 1 > TopTenFromRank ? TopTen : 0;
        int first = Math.Max(lowest, from - reach);
        int[] above = [.. Enumerable.Range(first, Math.Max(0, from - first))];
        int[] below = own >= count ? [] : [.. Enumerable.Range(own + 1, Math.Min(BelowReach, count - own - 1))];
        return Pick(above, Above).Concat(Pick(below, Below));

        IEnumerable<int> Pick(int[] places, int take)
        {
            call.Random.Shuffle(places);
            return places.OrderBy(place => fresh(place) ? 0 : 1).Take(take);
        }
    }

    private static List<ArenaLogItem> Records(PlayerCall owner) => owner.State<GrandRecords>().Logs;
}

/// <summary>The bands of the whole ladder, by which a win pays glory and the week pays its purse.</summary>
internal static class GloryBands
{
    public static GloryIntData? Of(int rank) =>
        Table<GloryIntData>.me.GetAllDataList().FirstOrDefault(row => row.LevelTop <= rank && rank <= row.LevelBottom);

    public static GloryLanData? OfHarbour(int rank) =>
        Table<GloryLanData>.me.GetAllDataList().FirstOrDefault(row => row.LevelTop <= rank && rank <= row.LevelBottom);
}

/// <summary>The account's Grand Arena battles, oldest first.</summary>
public sealed class GrandRecords
{
    public List<ArenaLogItem> Logs { get; set; } = [];
}

/// <summary>The last offer of the Grand Arena, by id and the position each held then.</summary>
public sealed class GrandOffer
{
    public long[] Pids { get; set; } = [];
    public int[] Positions { get; set; } = [];
}

/// <summary>
/// The Grand Arena's challenge fought last, which the client reports once it has replayed it: kept as the arena keeps
/// its own, and apart from it.
/// </summary>
public sealed class GrandBattle : ArenaBattle;
