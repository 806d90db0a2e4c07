using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// What falls due in the Arena while a keeper is away: the points of each whole hour, the evening's letter with the
/// day's purse, and the challenges of the rivals below, one for each whole hour away.
/// </summary>
internal static class ArenaIncome
{
    private const int Hour = 60 * 60;

    /// <summary>The day's purse goes by the place held at the first request after this hour, in the game's zone.</summary>
    private const int LetterHour = 21;

    private const int AttacksADay = 5;

    private const string LetterTitle = "The Arena's purse";

    [Listener]
    private static void OnArrival(PlayerCall call, PlayerArrived _)
    {
        // The Arena's record and its clock are reached only when an hour, a letter or an attack has come.
        if (call.Peek(player => player.Arena.TopData) is null)
            return;
        var peeked = call.PeekState<ArenaClock>();
        if (peeked.HoursFrom == 0)
        {
            Start(call, call.State<ArenaClock>());
            return;
        }
        long seenAt = SeenAt(call, peeked);
        bool attacked = call.Now - seenAt >= Hour && peeked.AttacksToday < AttacksADay;
        if (!attacked && call.Now - peeked.HoursFrom < Hour && LastLetterTime(call.Now) <= peeked.LetterPaidFor)
            return;
        var clock = call.State<ArenaClock>();
        SufferAttacks(call, clock, seenAt);
        PayHours(call, clock);
        SendLetterIfDue(call, clock);
        clock.SeenAt = call.Now;
    }

    /// <summary>
    /// When the keeper was last here: the time of their last request, which the listeners of this one have not moved yet
    /// (the presence's listener comes after this one), or the keeper's start in the Arena if that came later.
    /// </summary>
    private static long SeenAt(PlayerCall call, ArenaClock clock) =>
        Math.Max(clock.SeenAt, call.PeekState<LastSeen>().At);

    [Listener]
    private static void ZeroAttacks(PlayerCall call, DayBegan _) => call.State<ArenaClock>().AttacksToday = 0;

    /// <summary>A new keeper earns from now, and has its first letter on the next evening.</summary>
    public static void Start(PlayerCall call, ArenaClock clock)
    {
        clock.HoursFrom = clock.SeenAt = call.Now;
        clock.LetterPaidFor = LastLetterTime(call.Now);
    }

    /// <summary>The points of every whole hour since the last payment, at the bracket held now.</summary>
    [Listener]
    private static void PayOnGm(PlayerCall call, HoursMadeDue _)
    {
        if (call.Player.Arena.TopData is null)
            return;
        var clock = call.State<ArenaClock>();
        clock.HoursFrom = Math.Min(clock.HoursFrom, call.Now - Hour);
        PayHours(call, clock);
    }

    private static void PayHours(PlayerCall call, ArenaClock clock)
    {
        long hours = (call.Now - clock.HoursFrom) / Hour;
        if (hours <= 0)
            return;
        clock.HoursFrom += hours * Hour;
        if (BracketOf(call.Player.Arena.TopData!.Position) is { HourlyPoint: > 0 } bracket)
            call.Wallet.Gain(Currency.Arena, (int)Math.Min(hours * bracket.HourlyPoint, Wallet.Limit));
    }

    private static void SendLetterIfDue(PlayerCall call, ArenaClock clock)
    {
        long due = LastLetterTime(call.Now);
        if (due <= clock.LetterPaidFor)
            return;
        clock.LetterPaidFor = due;
        int rank = call.Player.Arena.TopData!.Position + 1;
        if (BracketOf(rank - 1) is not { } bracket)
            return;
        call.SendLetter(
            LetterTitle,
            // The letter may come days after its evening, at the keeper's first request since: it names the evening.
            FormattableString.Invariant(
                $"You held rank {rank} in the Arena on the evening of {EveningName(due)}. Here is your purse."
            ),
            new(RewardType.Diamond, 0, bracket.DailyDiamond),
            new(RewardType.Coin, 0, bracket.DailyCoin),
            new(RewardType.ArenaPoints, 0, bracket.DailyPoint),
            new(RewardType.Item, bracket.Item1, bracket.Item1Count),
            new(RewardType.Item, bracket.Item2, bracket.Item2Count)
        );
    }

    /// <summary>The day of an evening in the game's zone, as "4 January".</summary>
    public static string EveningName(long evening) =>
        DateTimeOffset
            .FromUnixTimeSeconds(GameDay.StartOf(evening) + GameDay.ZoneSeconds)
            .ToString("d MMMM", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The nearest rival below challenges once for each whole hour away, at most five times a day.</summary>
    private static void SufferAttacks(PlayerCall call, ArenaClock clock, long seenAt)
    {
        long hours = (call.Now - seenAt) / Hour;
        for (long hour = 0; hour < hours && clock.AttacksToday < AttacksADay; hour++)
        {
            clock.AttacksToday++;
            Defend(call, seenAt + (hour + 1) * Hour);
        }
    }

    /// <param name="at">The hour away at which the rival came, as the record says.</param>
    private static void Defend(PlayerCall call, long at)
    {
        var ladder = ArenaLadder.Of(call);
        var own = call.Player.Arena.TopData!;
        int position = own.Position;
        int below = ladder.Pids.FindIndex(position + 1, Rivals.IsRival);
        if (below < 0)
            return;
        var rival = Rivals.InCity(call, (int)ladder.Pids[below]);
        PVPServerBattleData sides = new()
        {
            Self = BattleCards.Of(rival.Embattle, rival),
            Target = BattleCards.Of(ArenaChallenges.DefenceOf(call.Player), call.Player),
            Seed = (ulong)call.Random.NextInt64(),
            BattleType = (int)BattleType.BattleType_Arena,
        };
        bool rivalWon = call.Fight(sides).WinBattle;
        if (rivalWon)
        {
            ladder.Pids[position] = rival.User.Pid;
            ladder.Pids[below] = call.Player.User.Pid;
            ArenaChallenges.Move(own, below, call.Now);
            call.Send(MsgId.ACK_ARENA_UPDATE, ArenaChallenges.UpdateOf(call.Player));
        }
        ArenaChallenges.Record(
            call,
            call.Player,
            rival,
            sides,
            rivalWon,
            rivalWon ? below - position : 0,
            isAttacker: false,
            at
        );
    }

    /// <summary>The last evening hour at or before the time.</summary>
    public static long LastLetterTime(long now)
    {
        long evening = GameDay.StartOf(now) + LetterHour * Hour;
        return evening <= now ? evening : evening - GameDay.Seconds;
    }

    public static ArenaData? BracketOf(int position) =>
        Table<ArenaData>
            .me.GetAllDataList()
            .FirstOrDefault(row => row.LevelTop <= position + 1 && position + 1 <= row.LevelBottom);
}

/// <summary>When the Arena last paid a keeper, and when it last saw them.</summary>
public sealed class ArenaClock
{
    /// <summary>The start of the hour not yet paid.</summary>
    public long HoursFrom { get; set; }

    /// <summary>The evening whose purse was sent last.</summary>
    public long LetterPaidFor { get; set; }

    /// <summary>
    /// When the Arena last reached the clock; the time of the keeper's last request, kept apart, tells when the keeper
    /// was last seen since.
    /// </summary>
    public long SeenAt { get; set; }
    public int AttacksToday { get; set; }
}
