namespace Lanternfall.Server;

/// <summary>
/// Every standing of the tourney: the rivals' follow from their level and the week, and the accounts' are kept on the
/// board of the world as they fight. A place counts among all of them, best division first, then the most points.
/// </summary>
internal static class TourneyStandings
{
    /// <summary>Rivals below this level keep out of the tourney (or below the top level, in a world that stops short).</summary>
    private const int LowestRivalLevel = 30;

    private const int PointsInDivision = 100;
    private const int TopDivisionSpread = 1500;
    private const int TopDivisionJitter = 400;
    private const int FightsADay = 5;
    private const int WeekDays = 7;
    private const double Jitter = 0.12;

    public static int RivalLevelFloor => Math.Min(LowestRivalLevel, Team.MaxLevel);

    /// <summary>The week's number, from Monday 00:00 in the game's zone.</summary>
    public static long WeekOf(long now) => GrandRoutes.WeekStart(now) / (WeekDays * (long)GameDay.Seconds);

    public static IEnumerable<int> RivalPids() =>
        Enumerable.Range(1, Rivals.Count).Where(pid => Rivals.LevelOf(pid) >= RivalLevelFloor);

    /// <summary>A rival's standing this week: stronger rivals stand higher, and each week shuffles them a little.</summary>
    public static TourneyEntry RivalEntry(int pid, long now)
    {
        long week = WeekOf(now);
        int level = Rivals.LevelOf(pid);
        int span = Math.Max(1, Team.MaxLevel - RivalLevelFloor);
        double strength = (double)(level - RivalLevelFloor) / span;
        double rating = Math.Clamp(strength + (Unit(pid, week, 1) * 2 - 1) * Jitter, 0, 0.999);
        double scaled = rating * TourneyGrades.TopDivision;
        int division = TourneyGrades.LowestDivision + (int)scaled;
        int points =
            division < TourneyGrades.TopDivision
                ? (int)(Unit(pid, week, 2) * PointsInDivision)
                : (int)(
                    (scaled - (TourneyGrades.TopDivision - 1)) * TopDivisionSpread
                    + Unit(pid, week, 4) * TopDivisionJitter
                );
        int days = GameDay.Of(now) - GameDay.Of(GrandRoutes.WeekStart(now)) + 1;
        int played = days * FightsADay - (int)(Unit(pid, week, 3) * FightsADay);
        return new()
        {
            Pid = pid,
            DPos = division,
            Score = points,
            PlayTimes = played,
            WinTimes = (int)Math.Round(played * (0.35 + 0.4 * rating)),
        };
    }

    /// <summary>
    /// Every standing that counts for places: the rivals', and those of the accounts that have fought. Matching also
    /// takes the accounts that have entered three heroes but not fought yet.
    /// </summary>
    public static List<TourneyEntry> All(Call call, bool withUnplayed = false)
    {
        var board = call.World<TourneyBoard>();
        return
        [
            .. RivalPids()
                .Select(pid => RivalEntry(pid, call.Now))
                .Concat(board.Accounts.Values.Where(entry => entry.PlayTimes > 0 || (withUnplayed && entry.Ready)))
                .OrderByDescending(entry => entry.DPos)
                .ThenByDescending(entry => entry.Score)
                .ThenByDescending(entry => entry.WinTimes)
                .ThenBy(entry => entry.Pid),
        ];
    }

    /// <summary>The place among all, from 1; 0 for a keeper who has not fought yet.</summary>
    public static int PlaceOf(Call call, long pid) => All(call).FindIndex(entry => entry.Pid == pid) + 1;

    /// <summary>Keeps the account's standing on the board, where others are matched against it.</summary>
    public static void Post(PlayerCall call)
    {
        var tourney = call.Player.Tourney;
        if (tourney.Top is not { } top)
            return;
        call.World<TourneyBoard>().Accounts[call.Player.User.Pid] = new()
        {
            Pid = call.Player.User.Pid,
            DPos = top.DPos,
            Score = top.Score,
            WinTimes = top.WinTimes,
            PlayTimes = top.PlayTimes,
            Ready = !tourney.ReadyCards.Contains(0),
        };
    }

    /// <summary>A number in [0, 1) that follows from a rival, a week and a purpose alone.</summary>
    private static double Unit(int pid, long week, int salt)
    {
        unchecked
        {
            ulong mixed =
                (ulong)pid * 0x9E3779B97F4A7C15UL ^ (ulong)week * 0xC2B2AE3D27D4EB4FUL ^ (ulong)salt * 0x165667B1UL;
            mixed ^= mixed >> 33;
            mixed *= 0xFF51AFD7ED558CCDUL;
            mixed ^= mixed >> 33;
            return (mixed >> 11) * (1.0 / (1UL << 53));
        }
    }
}

/// <summary>The accounts' standings, by id, as each last fought.</summary>
public sealed class TourneyBoard
{
    public Dictionary<long, TourneyEntry> Accounts { get; set; } = [];
}

/// <summary>One standing, as places and matching read it.</summary>
public sealed class TourneyEntry
{
    public long Pid { get; set; }
    public int DPos { get; set; }
    public int Score { get; set; }
    public int WinTimes { get; set; }
    public int PlayTimes { get; set; }

    /// <summary>Three heroes are entered, so others can be matched against them.</summary>
    public bool Ready { get; set; }
}
