namespace Lanternfall.Server;

/// <summary>
/// The rivals' part of the sea. Each rival of the sea route's level sails twice a game day, once in each half, at a time
/// drawn from its id and the day; what its boat carries, its route and the robberies that rivals commit on it follow
/// from the voyage alone.
/// </summary>
internal static class SeaRivals
{
    private const int HalfDay = GameDay.Seconds / 2;
    private const int VoyagesADay = 2;
    private const int RivalRobberyStep = 300;

    /// <summary>Out of 100: qualities 1 to 5, the low ones commonest.</summary>
    private static readonly int[] QualityOdds = [40, 70, 88, 97, 100];

    /// <summary>The rivals who sail and hold islands: those of the level at which the sea routes open.</summary>
    public static int[] Pids
    {
        get
        {
            int level = Table<SystemUnlockData>.me.GetById(SeaAccess.Unlock)?.NeedLevel ?? SeawayRules.OpenLevel;
            if (_sailors is null || _sailorsLevel != level)
                (_sailors, _sailorsLevel) = (
                    [.. Enumerable.Range(1, Rivals.Count).Where(pid => Rivals.LevelOf(pid) >= level)],
                    level
                );
            return _sailors;
        }
    }

    private static int[]? _sailors;
    private static int _sailorsLevel;

    public static string VoyageKey(long pid, long sailTime) => $"{pid}:{sailTime}";

    /// <summary>A number drawn from the values alone, so that the same voyage always comes out the same.</summary>
    public static ulong Draw(params long[] values)
    {
        unchecked
        {
            ulong hash = 0x9E3779B97F4A7C15;
            foreach (long value in values)
            {
                hash ^= (ulong)value + 0x9E3779B97F4A7C15 + (hash << 6) + (hash >> 2);
                hash = (hash ^ (hash >> 30)) * 0xBF58476D1CE4E5B9;
                hash = (hash ^ (hash >> 27)) * 0x94D049BB133111EB;
                hash ^= hash >> 31;
            }
            return hash;
        }
    }

    public static int Pick(ulong draw, int count) => (int)(draw % (ulong)count);

    /// <summary>When a rival's voyage of a day sets out: at a drawn time, and half a day later.</summary>
    public static long SailTimeOf(int pid, int day, int voyage) =>
        GameDay.StartOf((long)day * GameDay.Seconds)
        + (Pick(Draw(pid, day), GameDay.Seconds) + voyage * HalfDay) % GameDay.Seconds;

    /// <summary>The sail times of every rival voyage that set out in the window, oldest day first.</summary>
    public static IEnumerable<(int Pid, long SailTime)> VoyagesBetween(long from, long to)
    {
        for (int day = GameDay.Of(from) - 1; day <= GameDay.Of(to); day++)
        {
            foreach (int pid in Pids)
            {
                for (int voyage = 0; voyage < VoyagesADay; voyage++)
                {
                    long sail = SailTimeOf(pid, day, voyage);
                    if (sail > from && sail <= to)
                        yield return (pid, sail);
                }
            }
        }
    }

    /// <summary>The rival voyages at sea now.</summary>
    public static IEnumerable<(int Pid, long SailTime)> AtSea(long now) =>
        VoyagesBetween(now - SeawayRules.VoyageSeconds, now);

    public static int QualityOf(int pid, long sail)
    {
        int roll = Pick(Draw(pid, sail, 1), 100);
        return 1 + Array.FindIndex(QualityOdds, odds => roll < odds);
    }

    public static int RouteOf(int pid, long sail) => 1 + Pick(Draw(pid, sail, 2), 3);

    /// <summary>The rival's voyage as it stands now, with what rivals and accounts have robbed of it.</summary>
    public static Boat BoatOf(Call call, SeaWorld world, int pid, long sail)
    {
        var guild = SeaKeepers.GuildOf(call, pid);
        int level = Rivals.LevelOf(pid);
        int quality = QualityOf(pid, sail);
        var content = SeawayRules.Cargo(quality, level, SeawayRules.IsDoubleHour(sail));
        int[] left = [.. content];
        List<BoatLog> log = [new() { LogType = SeaLog.SetOut }];
        List<long> robbers = [];
        int robbed = 0;
        int rivalRobberies = Pick(Draw(pid, sail, 3), 3);
        for (int i = 1; i <= rivalRobberies && sail + i * RivalRobberyStep <= call.Now; i++)
        {
            int robber = Pids[Pick(Draw(pid, sail, 4, i), Pids.Length)];
            if (robber == pid)
                continue;
            Take(left, content);
            robbed++;
            log.Add(
                new()
                {
                    LogType = SeaLog.RobbedBy,
                    TargetLevel = Rivals.LevelOf(robber),
                    TargetNick = Rivals.NameOf(robber),
                }
            );
        }
        foreach (var robbery in world.Robbed.GetValueOrDefault(VoyageKey(pid, sail)) ?? [])
        {
            for (int slot = 0; slot < left.Length; slot++)
                left[slot] -= Math.Min(left[slot], SeawayRules.At(robbery.Share, slot));
            robbers.Add(robbery.Pid);
            robbed++;
        }
        var user = Rivals.Get(pid).User;
        return new()
        {
            PID = pid,
            Nick = user.Nick,
            HeadPort = user.HeadPort,
            Frame = user.Frame,
            TeamLevel = level,
            LabourID = guild?.Id ?? 0,
            Labour = guild?.Name ?? "",
            Quality = (byte)quality,
            Seaway = (byte)RouteOf(pid, sail),
            SailTime = sail,
            State = SeaVoyages.Sailing,
            Content = content,
            Left = left,
            Log = [.. log],
            RobTimes = (byte)robbed,
            RobbedBy = [.. robbers],
            Buff = new() { Type = 1 + Pick(Draw(pid, sail, 5), 4), Value = 500 + 100 * Pick(Draw(pid, sail, 6), 20) },
        };
    }

    /// <summary>Takes one robbery's share of each slot from what is left.</summary>
    public static int[] Take(int[] left, int[] content)
    {
        var share = SeawayRules.RobShare(content);
        for (int slot = 0; slot < share.Length && slot < left.Length; slot++)
        {
            share[slot] = Math.Min(share[slot], left[slot]);
            left[slot] -= share[slot];
        }
        return share;
    }
}
