namespace Lanternfall.Server;

/// <summary>
/// The sea that every keeper shares: the fifteen islands with their holders, the accounts' boats at sea, what accounts
/// robbed of the rivals' voyages, and the news waiting for accounts. The rivals' voyages themselves follow from their
/// ids and the clock (<see cref="SeaRivals"/>), so nothing of them is saved but what accounts did to them.
/// </summary>
public sealed class SeaWorld
{
    /// <summary>The time up to which islands and rivals have been played.</summary>
    public long PlayedTo { get; set; }

    /// <summary>Island number N at index N - 1.</summary>
    public List<SeaIsland> Islands { get; set; } = [];

    /// <summary>Accounts' boats at sea, by owner, as others see and rob them.</summary>
    public Dictionary<long, SeaBoatAtSea> Sailing { get; set; } = [];

    /// <summary>Robberies of rival voyages by accounts, by <see cref="SeaRivals.VoyageKey"/>.</summary>
    public Dictionary<string, List<SeaRobbery>> Robbed { get; set; } = [];

    /// <summary>What has happened to an account while it was away, delivered at its next sea request.</summary>
    public Dictionary<long, SeaMailbox> Mail { get; set; } = [];

    /// <summary>Guild members' escorts, by pid.</summary>
    public Dictionary<long, SeaGuardBook> Guards { get; set; } = [];

    /// <summary>The world, made and played forward to the clock.</summary>
    internal static SeaWorld Of(Call call)
    {
        var world = call.World<SeaWorld>();
        if (world.Islands.Count == 0)
            SeaIslands.Make(call, world);
        SeaIslands.CatchUp(call, world);
        return world;
    }

    public SeaIsland Island(int id) => Islands[id - 1];

    public SeaIsland? HeldBy(long pid) => Islands.FirstOrDefault(island => island.Record.PID == pid);

    public SeaMailbox MailOf(long pid) => Mail.TryGetValue(pid, out var mail) ? mail : Mail[pid] = new();

    public SeaGuardBook GuardOf(long pid, int day)
    {
        if (!Guards.TryGetValue(pid, out var book))
            Guards[pid] = book = new();
        if (book.Day != day)
            (book.Day, book.Daily) = (day, 0);
        return book;
    }
}

/// <summary>One island, with what the record does not say: when it changes hands next, and what it has yielded.</summary>
public sealed class SeaIsland
{
    public Island Record { get; set; } = new();

    /// <summary>A free island is taken by a rival at this time.</summary>
    public long FreeUntil { get; set; }

    /// <summary>A rival attacks an account's island at this time.</summary>
    public long NextAttack { get; set; }

    /// <summary>Production periods of the hold already paid into the record.</summary>
    public int Periods { get; set; }

    /// <summary>The game day that <c>RobBoatTimes</c> counts.</summary>
    public int RobDay { get; set; }

    /// <summary>Rival voyages up to this sail time have passed an account's island already.</summary>
    public long PassedTo { get; set; }

    public bool IsFree => Record.PID == 0;
}

/// <summary>An account's boat at sea, and who defends it.</summary>
public sealed class SeaBoatAtSea
{
    public Boat Boat { get; set; } = new();

    /// <summary>The owner, or the guild member who escorts the boat.</summary>
    public long DefenderPid { get; set; }

    public EmbattleBase Defence { get; set; } = new();
}

public sealed class SeaRobbery
{
    public long Pid { get; set; }
    public int[] Share { get; set; } = [];
}

public sealed class SeaMailbox
{
    public List<SeaNotice> Notices { get; set; } = [];

    /// <summary>Records of battles, each with its kind in <c>BattlePlace</c>.</summary>
    public List<SeawayLog> Logs { get; set; } = [];

    /// <summary>Seconds of island holding that ended while the account was away.</summary>
    public long Held { get; set; }

    public bool IsEmpty => Notices.Count == 0 && Logs.Count == 0 && Held == 0;
}

/// <summary>The end of a hold: 159 when its time ran out, 160 when an attacker took the island.</summary>
public sealed class SeaNotice
{
    public bool Lost { get; set; }
    public string Nick { get; set; } = "";
    public int Level { get; set; }
    public int[] Gifts { get; set; } = [];
    public int[] Lose { get; set; } = [];
}

public sealed class SeaGuardBook
{
    public int Day { get; set; }
    public int Daily { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public long BusyUntil { get; set; }
    public string Target { get; set; } = "";
}
