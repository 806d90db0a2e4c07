namespace Lanternfall.Server;

/// <summary>An account's own part of the sea: its boat, its two defences, its records and the island news to pay.</summary>
public sealed class SeaVoyage
{
    public Boat Boat { get; set; } = new() { Quality = 1 };

    /// <summary>The boat's own defence; an escort defends with the escort's lineup instead.</summary>
    public EmbattleBase Defence { get; set; } = new();

    public EmbattleBase IslandDefence { get; set; } = new();

    /// <summary>The rivals who will try to rob the voyage, and when.</summary>
    public List<SeaRobberAhead> Robbers { get; set; } = [];

    /// <summary>Boat battles (3) and island robberies (4).</summary>
    public List<SeawayLog> BattleLog { get; set; } = [];

    /// <summary>The island's robberies of boats (1).</summary>
    public List<SeawayLog> IslandRobLog { get; set; } = [];

    /// <summary>The island's defences (2).</summary>
    public List<SeawayLog> IslandDefendLog { get; set; } = [];

    /// <summary>Holds that have ended, whose goods "seaway/getislandreward" pays.</summary>
    public List<SeaNotice> Notices { get; set; } = [];
}

public sealed class SeaRobberAhead
{
    public int Pid { get; set; }
    public int After { get; set; }
}

/// <summary>Kinds of record: of a boat's voyage, and of the sea-route battle records.</summary>
internal static class SeaLog
{
    public const byte SetOut = 1;
    public const byte CameIn = 2;
    public const byte RobbedBy = 3;
    public const byte BeatOff = 4;
    public const byte RobbedByIsland = 5;
    public const byte GuardedBy = 6;

    public const byte IslandRobbedBoat = 1;
    public const byte IslandAttacked = 2;
    public const byte BoatBattle = 3;
    public const byte IslandRobbery = 4;

    public const int Kept = 20;

    public static void Keep(List<SeawayLog> log, SeawayLog entry)
    {
        log.Add(entry);
        if (log.Count > Kept)
            log.RemoveRange(0, log.Count - Kept);
    }

    public static SeawayLog Of(
        byte kind,
        long time,
        Player self,
        string targetNick,
        int targetLevel,
        bool isAttacker,
        bool isWin,
        int[]? goods
    ) =>
        new()
        {
            BattlePlace = kind,
            Time = time,
            SelfNick = self.User.Nick,
            SelfHead = self.User.HeadPort,
            SelfLevel = self.TeamLevel,
            TargetNick = targetNick,
            TargetLevel = targetLevel,
            IsAttacker = isAttacker,
            IsWin = isWin,
            Content = goods ?? [0, 0, 0, 0],
        };

    [Route(ReqURL.ISLAND_ROB_LOG)]
    private static void IslandRobberies(PlayerCall call) => Send(call, SeaAccess.Open(call).IslandRobLog);

    [Route(ReqURL.ISLAND_DEFEND_LOG)]
    private static void IslandDefences(PlayerCall call) => Send(call, SeaAccess.Open(call).IslandDefendLog);

    [Route(ReqURL.BATTLE_LOG)]
    private static void Battles(PlayerCall call) => Send(call, SeaAccess.Open(call).BattleLog);

    private static void Send(PlayerCall call, List<SeawayLog> log) =>
        call.Send(
            MsgId.ACK_SEAWAY_LOG,
            new SeawayLogMsg { Log = [.. log.OrderByDescending(entry => entry.Time).Take(Kept)] }
        );
}
