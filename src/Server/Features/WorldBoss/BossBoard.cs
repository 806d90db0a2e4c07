namespace Lanternfall.Server;

/// <summary>
/// The damage ranking of a window, shared by every account: the accounts' totals, and those of the rivals of team
/// level 26 and up, who fight their attempts through the half hour, each as strong as the rival's power. Its rewards go
/// by letter at the first request after the close; the booked lineups are fought at the first request after the opening.
/// </summary>
public sealed class BossBoard
{
    public const int Shown = 50;

    private const int RivalsFrom = 26;

    /// <summary>
    /// How many times its power a rival of <see cref="RivalPowerScale"/> deals in a whole window, at the least and at the
    /// most, in hundredths. A team's damage grows about as the square of its power, so a rival's grows so too.
    /// </summary>
    private const int RivalLeast = 900;

    private const double RivalPowerScale = 50_000;

    private const int RivalSpread = 1350;

    private const string LetterTitle = "The world boss";

    public long Open { get; set; }
    public bool BookingsFought { get; set; }
    public bool Paid { get; set; }
    public Dictionary<long, BoardRow> Accounts { get; set; } = [];

    /// <summary>The accounts with a booking, and the game day that it is for.</summary>
    public Dictionary<long, int> Bookings { get; set; } = [];

    /// <summary>The rivals who fight the boss, with their power. They never change.</summary>
    private static readonly Lazy<(int Pid, long Power, string Nick, int Head)[]> Fighters = new(() =>
        [
            .. Enumerable
                .Range(1, Rivals.Count)
                .Where(pid => Rivals.LevelOf(pid) >= RivalsFrom)
                .Select(Rivals.Get)
                .Select(rival =>
                    (
                        (int)rival.User.Pid,
                        rival.Embattle.Heros.Where(id => id != 0).Sum(id => (long)rival.Cards[id].Fp),
                        rival.User.Nick,
                        rival.User.HeadPort
                    )
                ),
        ]
    );

    public sealed class BoardRow
    {
        public string Nick { get; set; } = "";
        public int Head { get; set; }
        public ulong Damage { get; set; }
    }

    public readonly record struct Place(long Pid, string Nick, int Head, ulong Damage)
    {
        public TWorldBossDamage ToDamage(int rank) =>
            new()
            {
                PID = Pid,
                Nick = Nick,
                Rank = rank,
                Damage = Damage,
            };
    }

    internal static BossBoard Of(PlayerCall call) => call.World<BossBoard>();

    /// <summary>Everyone who has dealt damage in the window, most first.</summary>
    internal static List<Place> Standing(PlayerCall call, BossWindows.Window window)
    {
        var board = Of(call);
        long since = board.Open == window.Open ? call.Now - window.Open : -1;
        var rivals = Fighters.Value.Select(rival => new Place(
            rival.Pid,
            rival.Nick,
            rival.Head,
            RivalDamage(rival.Pid, rival.Power, window.Open, since)
        ));
        var accounts =
            board.Open == window.Open
                ? board.Accounts.Select(row => new Place(row.Key, row.Value.Nick, row.Value.Head, row.Value.Damage))
                : [];
        return
        [
            .. accounts
                .Concat(rivals)
                .Where(row => row.Damage > 0)
                .OrderByDescending(row => row.Damage)
                .ThenBy(row => row.Pid),
        ];
    }

    /// <summary>What a rival deals in the whole of a window: its own share, different in every window.</summary>
    private static double WholeWindow(int pid, long power, long open) =>
        power * (power / RivalPowerScale) * RivalShare(pid, open);

    private static double RivalShare(int pid, long open) =>
        (RivalLeast + (int)(((long)pid * 7919 + (long)GameDay.Of(open) * 104729) % RivalSpread)) / 100.0;

    /// <summary>What a rival has dealt this many seconds after the opening of a window.</summary>
    internal static ulong RivalDamage(int pid, long power, long open, long since) =>
        (ulong)(WholeWindow(pid, power, open) / FreeFights) * (ulong)FightsBy(pid, open, since);

    /// <summary>
    /// How many of its attempts a rival has fought this many seconds after the opening; none before it. Its first is a
    /// booking, fought at the opening; each other falls at a moment of its own in its own part of the half hour. So a
    /// total grows by whole fights, never from a sliver to many times itself within a few minutes.
    /// </summary>
    private static int FightsBy(int pid, long open, long since)
    {
        if (since < 0)
            return 0;
        const int later = FreeFights - 1;
        int fought = 1;
        for (int fight = 0; fight < later; fight++)
        {
            long spread = ((long)pid * 6271 + (long)GameDay.Of(open) * 3571 + fight * 7717) % 1000;
            if (since >= (BossWindows.Length * (fight * 1000 + spread)) / (later * 1000))
                fought++;
        }
        return fought;
    }

    /// <summary>The attempts of a window that cost nothing.</summary>
    public const int FreeFights = BossFights.Attempts;

    /// <summary>The rank that this much damage takes among the rivals' at the end of the window that opens then.</summary>
    public static int RankAmongRivals(ulong damage, long open) =>
        1 + Fighters.Value.Count(rival => WholeWindow(rival.Pid, rival.Power, open) > damage);

    internal static void Add(PlayerCall call, BossWindows.Window window, Player player, ulong damage)
    {
        var board = Of(call);
        var row = board.Accounts.TryGetValue(player.User.Pid, out var held)
            ? held
            : board.Accounts[player.User.Pid] = new();
        (row.Nick, row.Head) = (player.User.Nick, player.User.HeadPort);
        row.Damage += damage;
    }

    /// <summary>The player's new place, and the keeper just overtaken, if any.</summary>
    internal static TWorldBossBattleRank Change(PlayerCall call, BossWindows.Window window, List<Place> before)
    {
        long pid = call.Player.User.Pid;
        var after = Standing(call, window);
        int now = after.FindIndex(row => row.Pid == pid);
        int was = before.FindIndex(row => row.Pid == pid);
        if (was < 0)
            was = before.Count;
        TWorldBossBattleRank change = new()
        {
            Self = new()
            {
                Rank = now + 1,
                Head = call.Player.User.HeadPort,
                Nick = call.Player.User.Nick,
            },
        };
        if (now < was && now + 1 < after.Count)
        {
            var passed = after[now + 1];
            change.Target = new()
            {
                Rank = now + 2,
                Head = passed.Head,
                Nick = passed.Nick,
            };
        }
        return change;
    }

    /// <summary>Pays a closed window, turns the board to today's, and fights the bookings once it has opened.</summary>
    [Listener]
    private static void OnArrival(PlayerCall call, PlayerArrived _) => Settle(call);

    internal static void Settle(PlayerCall call)
    {
        var window = BossWindows.Today(call);
        // The board is looked at first, and asked for only when it is to change.
        var looked = call.PeekWorld<BossBoard>();
        if (
            !(looked.Open != 0 && !looked.Paid && (looked.Open != window.Open || call.Now >= window.Close))
            && looked.Open == window.Open
            && (looked.BookingsFought || call.Now < window.Open || call.Now >= window.Close)
        )
            return;
        var board = Of(call);
        if (board.Open != 0 && !board.Paid && (board.Open != window.Open || call.Now >= window.Close))
            Pay(call, board, new(board.Open, board.Open + BossWindows.Length));
        if (board.Open != window.Open)
        {
            (board.Open, board.BookingsFought, board.Paid) = (window.Open, false, false);
            board.Accounts.Clear();
        }
        if (!board.BookingsFought && call.Now >= window.Open && call.Now < window.Close)
        {
            board.BookingsFought = true;
            BossBookings.FightAll(call, window);
        }
    }

    private static void Pay(PlayerCall call, BossBoard board, BossWindows.Window window)
    {
        board.Paid = true;
        var standing = Standing(call, window);
        foreach (var (rank, row) in standing.Index())
        {
            if (Rivals.IsRival(row.Pid) || Band(rank + 1) is not { } band)
                continue;
            var keeper = BossBookings.AccountOf(call, row.Pid);
            keeper?.Post(
                call,
                LetterTitle,
                FormattableString.Invariant(
                    $"You dealt {row.Damage} damage to the boss and finished at rank {rank + 1}. Here is your share of the spoils."
                ),
                [
                    .. band.Item.Zip(band.ItemCount, (item, count) => new Reward(RewardType.Item, item, count)),
                    new Reward(RewardType.SoulCoin, 0, band.SoulCoin),
                ]
            );
        }
    }

    private static WorldBossRewardData? Band(int rank) =>
        Table<WorldBossRewardData>
            .me.GetAllDataList()
            .FirstOrDefault(row => row.LevelTop <= rank && rank <= row.LevelBottom);
}
