using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// The Arena's challenges: an offer of three keepers ranked above, and a challenge of one of them that the stand-in
/// fights at once. A winner takes the loser's place when the loser stood higher.
/// </summary>
internal static class ArenaChallenges
{
    /// <summary>The attempts of a day before any are bought, as the client counts them.</summary>
    public const int DailyAttempts = 5;

    /// <summary>The key of <c>Player.Ext.ExtTimes</c> that holds extra attempts.</summary>
    private const int ExtraAttemptsKey = 4;

    private const int Offered = 3;
    private const int CoolDownSeconds = 10 * 60;
    private const int WinPoints = 20;
    private const int LossPoints = 5;

    /// <summary>Below this rank, the top ten cannot be challenged.</summary>
    private const int TopTenFromRank = 20;
    private const int TopTen = 10;
    public const int KeptRecords = 15;

    [Route(ReqURL.ARENA_RANDOM)]
    private static void Offer(PlayerCall call)
    {
        var own = Open(call);
        var ladder = ArenaLadder.Of(call);
        // A keeper whose game cannot be read is left out of the offer, and the others are offered without it.
        var drawn = Draw(call, own.Position, ladder.Pids.Count)
            .Select(position => (position, keeper: TryKeeper(call, ladder.Pids[position])))
            .Where(pair => pair.keeper is not null)
            .ToList();
        int[] positions = [.. drawn.Select(pair => pair.position)];
        var keepers = drawn.Select(pair => pair.keeper!).ToList();
        var offer = call.State<ArenaOffer>();
        offer.Pids = [.. keepers.Select(keeper => keeper.User.Pid)];
        offer.Positions = positions;

        call.Send(
            MsgId.ACK_ARENA_RAND,
            new ArenaRand
            {
                HasNewLog = call.State<ArenaRecords>().Logs.Any(log => !log.IsRead),
                Players = [.. keepers.Select((keeper, index) => RowOf(keeper, positions[index]))],
                PvpData = [.. keepers.Select(keeper => Lineups.Facing(keeper, DefenceOf(keeper)))],
            }
        );
    }

    [Route(ReqURL.ARENA_START)]
    private static void Start(PlayerCall call, long pid, int pos, int[] heros, int[] animals, int ba, int[] helps)
    {
        var own = Open(call);
        var arena = call.Player.Arena;
        long self = call.Player.User.Pid;
        Refuse.If(pid == self, "You cannot challenge yourself.");
        Refuse.If(arena.DailyTimes >= AttemptsOf(call.Player), "No challenges are left today.");
        long wait = arena.FailCD - call.Now;
        Refuse.If(wait > 0, $"Rest after your defeat: challenge again in {wait / 60:00}:{wait % 60:00}.");

        var offer = call.State<ArenaOffer>();
        int index = Array.IndexOf(offer.Pids, pid);
        Refuse.If(index < 0, "That keeper is not among your rivals now.", RefusalId.ArenaRivalMoved);
        var ladder = ArenaLadder.Of(call);
        int target = ladder.PositionOf(pid);
        Refuse.If(
            target != pos || target != offer.Positions[index] || own.Position == target,
            "That keeper's rank has changed since. Here are new rivals.",
            RefusalId.ArenaRivalMoved
        );
        Refuse.If(
            target < TopTen && own.Position + 1 > TopTenFromRank,
            $"The top ten take challenges only from keepers ranked {TopTenFromRank} or better."
        );
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);

        var (defenderCall, defender, sides, result) = Duel(call, pid, lineup, DefenceOf, BattleType.BattleType_Arena);
        arena.DailyTimes++;
        offer.Pids = [];
        offer.Positions = [];

        bool won = result.WinBattle;
        int before = own.Position;
        int bestBefore = own.HistoryTop;
        bool swapped = won && target < before;
        if (swapped)
        {
            ladder.Pids[target] = self;
            ladder.Pids[before] = pid;
            Move(own, target, call.Now);
            if (defenderCall?.Player.Arena.TopData is { } theirs)
                Move(theirs, before, call.Now);
        }
        if (won)
            own.WinTimes++;
        else
            arena.FailCD = call.Now + CoolDownSeconds;

        Record(call, call.Player, defender, sides, won, own.Position - before, isAttacker: true);
        if (defenderCall is not null)
            Record(defenderCall, defender, call.Player, sides, won, swapped ? before - target : 0, isAttacker: false);
        var best = BestRanks.Improve(call, bestBefore, own.HistoryTop);
        call.State<ArenaBattle>().Settle(pid, won, before, target, best);
        call.Raise(new ArenaDuelFought());

        int points = won ? WinPoints : LossPoints;
        own.LastGainValue = points;
        call.Send(MsgId.ACK_ARENA_START, new PVPBattleClientStartMsg { PvpStruct = sides, Result = result });
        call.Send(MsgId.ACK_ARENA_UPDATE, UpdateOf(call.Player));
        // The result panels show what this challenge won; the purse's new total comes with the gain.
        call.Send(MsgId.ACK_ARENA_FIGHT_SCORE, new UpStar { Id = 1, Value = points });
        call.Wallet.Gain(Currency.Arena, points);
    }

    public static int AttemptsOf(Player player) =>
        DailyAttempts + player.Ext.ExtTimes.GetValueOrDefault(ExtraAttemptsKey);

    /// <summary>The keeper's standing, with the lineup that defends it: the main lineup until a defence is saved.</summary>
    public static ArenaUpdate UpdateOf(Player player)
    {
        var arena = player.Arena;
        var row = arena.TopData ?? new();
        return new()
        {
            LastPosTime = row.LastPosTime,
            WinTimes = row.WinTimes,
            HistoryTop = row.HistoryTop,
            FailCD = arena.FailCD,
            LastTop = row.LastTop,
            Position = row.Position,
            DailyTimes = arena.DailyTimes,
            Value = arena.Value,
            LastGainValue = row.LastGainValue,
            DefenseEmbattle = DefenceOf(player),
            BuyTimes = arena.BuyTimes,
        };
    }

    /// <summary>
    /// The saved defence, or the main lineup until one is saved, or what the lineup's one-key fill fields while neither
    /// has a hero: a place is never left to a defence of nobody.
    /// </summary>
    public static EmbattleBase DefenceOf(Player keeper) =>
        HasHero(keeper.Arena.DefenseEmbattle) ? keeper.Arena.DefenseEmbattle
        : HasHero(keeper.Embattle) ? keeper.Embattle
        : Lineups.Strongest(keeper);

    private static bool HasHero(EmbattleBase lineup) => lineup.Heros.Any(id => id != 0);

    /// <summary>
    /// Three places above: the nearest within 5 % of the rank, all within 15 %. Near the top, those just below fill in.
    /// </summary>
    private static int[] Draw(PlayerCall call, int own, int count)
    {
        int rank = own + 1;
        int near = Math.Max(1, rank * 5 / 100);
        int far = Math.Max(Offered, rank * 15 / 100);
        List<int> above = [.. Enumerable.Range(Math.Max(0, own - far), Math.Min(far, own))];
        if (above.Count <= Offered)
        {
            var below = Enumerable.Range(own + 1, Math.Max(0, count - own - 1)).Take(Offered - above.Count);
            return [.. above.Concat(below)];
        }
        int nearest = own - 1 - call.Random.Next(Math.Min(near, own));
        above.Remove(nearest);
        call.Random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(above));
        return [.. above.Take(Offered - 1).Append(nearest).Order()];
    }

    internal static TopData Open(PlayerCall call)
    {
        SystemUnlocks.Require(call.Player, ArenaPlaces.Unlock, ArenaPlaces.Name);
        return ArenaPlaces.Join(call);
    }

    /// <summary>
    /// Fights the keeper's lineup against a rival's defence or another account's, on a new seed. The other account's
    /// call comes back so that its records and place can be written; a rival has none.
    /// </summary>
    internal static (
        PlayerCall? DefenderCall,
        Player Defender,
        PVPServerBattleData Sides,
        PVPBattleResultData Result
    ) Duel(PlayerCall call, long pid, EmbattleBase lineup, Func<Player, EmbattleBase> defenceOf, BattleType type)
    {
        var defenderCall = Rivals.IsRival(pid) ? null : OpenAccount(call, pid);
        var defender = defenderCall?.Player ?? Rivals.InCity(call, (int)pid);
        PVPServerBattleData sides = new()
        {
            Self = BattleCards.Of(lineup, call.Player),
            Target = BattleCards.Of(defenceOf(defender), defender),
            Seed = (ulong)call.Random.NextInt64(),
            BattleType = (int)type,
        };
        return (defenderCall, defender, sides, call.Fight(sides));
    }

    internal static PlayerCall OpenAccount(PlayerCall call, long pid) =>
        (call.Saves.FindByPid(pid) is { } account ? call.TryOpen(account) : null)
        ?? throw new Refusal("That keeper's game cannot be read, so they cannot be challenged now.");

    internal static Player? TryKeeper(PlayerCall call, long pid) =>
        Rivals.IsRival(pid) ? Rivals.InCity(call, (int)pid)
        : call.Saves.FindByPid(pid) is { } account ? call.TryOpen(account)?.Player
        : null;

    internal static TopData RowOf(Player keeper, int position)
    {
        var own = keeper.Arena.TopData;
        return new()
        {
            Pid = (int)keeper.User.Pid,
            Nick = keeper.User.Nick,
            Level = keeper.TeamLevel,
            Head = keeper.User.HeadPort,
            Frame = keeper.User.Frame,
            Sex = keeper.User.Sex,
            Vip = keeper.Vip,
            Position = position,
            HistoryTop = own?.HistoryTop ?? position,
            LastTop = own?.LastTop ?? position,
            WinTimes = own?.WinTimes ?? 0,
            Fp = Lineups.Facing(keeper, DefenceOf(keeper)).TotalFP,
            ServerId = Rivals.HarbourOf(keeper.User.Pid),
        };
    }

    internal static void Move(TopData row, int position, long now)
    {
        row.LastTop = row.Position;
        row.Position = position;
        row.HistoryTop = Math.Min(row.HistoryTop, position);
        row.LastPosTime = (int)now;
    }

    /// <summary>A record in the log of one account involved, newest last, with what replays the battle.</summary>
    /// <param name="self">The owner of the log; the target is the other keeper, whom the record shows.</param>
    /// <param name="isWin">Whether the attacker won, for the defender's record too.</param>
    internal static void Record(
        PlayerCall owner,
        Player self,
        Player other,
        PVPServerBattleData sides,
        bool isWin,
        int diffPos,
        bool isAttacker,
        long? time = null,
        List<ArenaLogItem>? logs = null
    )
    {
        logs ??= owner.State<ArenaRecords>().Logs;
        logs.Add(
            new()
            {
                Time = time ?? owner.Now,
                PvpCache = sides,
                IsWin = isWin,
                SelfNick = self.User.Nick,
                SelfHead = self.User.HeadPort,
                SelfSex = self.User.Sex,
                SelfLevel = self.TeamLevel,
                TargetNick = other.User.Nick,
                TargetHead = other.User.HeadPort,
                TargetSex = other.User.Sex,
                TargetLevel = other.TeamLevel,
                DiffPos = diffPos,
                IsAttacker = isAttacker,
                IsRead = isAttacker,
            }
        );
        if (logs.Count > KeptRecords)
            logs.RemoveRange(0, logs.Count - KeptRecords);
    }
}

/// <summary>The last offer of rivals, by id and the position each held then.</summary>
public sealed class ArenaOffer
{
    public long[] Pids { get; set; } = [];
    public int[] Positions { get; set; } = [];
}

/// <summary>The account's Arena battles, oldest first.</summary>
public sealed class ArenaRecords
{
    public List<ArenaLogItem> Logs { get; set; } = [];
}
