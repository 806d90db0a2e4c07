namespace Lanternfall.Rules.Messages;

/// <summary>The arena state after a change.</summary>
public sealed class ArenaUpdate : NetMsg
{
    /// <summary>Time of the last rank change.</summary>
    public int LastPosTime { get; set; }

    public int WinTimes { get; set; }

    /// <summary>Best rank.</summary>
    public int HistoryTop { get; set; }

    /// <summary>End of the cooldown after a loss.</summary>
    public long FailCD { get; set; }

    /// <summary>Previous rank.</summary>
    public int LastTop { get; set; }

    /// <summary>Rank now.</summary>
    public int Position { get; set; }

    /// <summary>Challenges made today.</summary>
    public int DailyTimes { get; set; }

    /// <summary>Arena points.</summary>
    public int Value { get; set; }

    /// <summary>Points gained last.</summary>
    public int LastGainValue { get; set; }

    /// <summary>Defence lineup.</summary>
    public EmbattleBase DefenseEmbattle { get; set; } = new();

    /// <summary>Challenges bought today.</summary>
    public int BuyTimes { get; set; }
}

/// <summary>The whole online-arena state.</summary>
public sealed class ArenaCross : NetMsg
{
    public CrossArena ArenaData { get; set; } = new();
}

/// <summary>The battle log of the arena or of the online arena.</summary>
public sealed class ArenaLog : NetMsg
{
    public List<ArenaLogItem> Logs { get; set; } = [];
}

/// <summary>The arena's challenge counters after buying challenges or resetting the cooldown.</summary>
public sealed class ArenaAddTimes : NetMsg
{
    /// <summary>Challenges made today.</summary>
    public int DailyTimes { get; set; }

    /// <summary>Challenges bought today.</summary>
    public int BuyTimes { get; set; }
}

/// <summary>The result of an arena or online-arena challenge.</summary>
public sealed class ArenaBattleFinish : NetMsg
{
    /// <summary>The player won.</summary>
    public bool BattleWin { get; set; }

    /// <summary>The player's rank after the battle.</summary>
    public int SelfPos { get; set; }

    /// <summary>The opponent's rank.</summary>
    public int TargetPos { get; set; }
}

/// <summary>A change of arena points.</summary>
public sealed class ArenaScore : NetMsg
{
    public int Id { get; set; }

    /// <summary>New arena points.</summary>
    public int Value { get; set; }

    /// <summary>Points gained.</summary>
    public int Changed { get; set; }

    public int AddValue { get; set; }
}

/// <summary>The opponents on offer.</summary>
public sealed class ArenaRand : NetMsg
{
    /// <summary>The battle log has unseen entries.</summary>
    public bool HasNewLog { get; set; }

    /// <summary>The opponents' ranking rows.</summary>
    public TopData[] Players { get; set; } = [];

    /// <summary>The opponents' sides.</summary>
    public PvpData[] PvpData { get; set; } = [];
}

/// <summary>One opponent's details.</summary>
public sealed class ArenaPvp : NetMsg
{
    /// <summary>The opponent's side.</summary>
    public PvpData Pvp { get; set; } = new();

    /// <summary>The opponent's rank.</summary>
    public int Position { get; set; }

    /// <summary>The opponent's wins.</summary>
    public int WinTimes { get; set; }

    /// <summary>The opponent's fighting power.</summary>
    public int Fb { get; set; }
}

/// <summary>The arena's top ranking.</summary>
public sealed class ArenaTop : NetMsg
{
    public TopData[] Top { get; set; } = [];

    /// <summary>Fighting power of each row, in the order of <c>Top</c>.</summary>
    public int[] FPs { get; set; } = [];
}

/// <summary>The online arena's ranking.</summary>
public sealed class ArenaTopOnline : NetMsg
{
    public TopData[] Players { get; set; } = [];

    /// <summary>The player's rank.</summary>
    public int MyRank { get; set; }
}

/// <summary>Opponent-list refreshes of the online arena.</summary>
public sealed class ArenaOnlienRefTime : NetMsg
{
    /// <summary>Refreshes made today.</summary>
    public int Times { get; set; }
}

/// <summary>The player's own online-arena row.</summary>
public sealed class ArenaOnlieMyArena : NetMsg
{
    public TopData TopData { get; set; } = new();
}

/// <summary>The online-arena values after a challenge or a sweep starts.</summary>
public sealed class ArenaOnLineBattleStartBack : NetMsg
{
    /// <summary>Challenges made today.</summary>
    public int DailyTimes { get; set; }

    /// <summary>Online-arena points.</summary>
    public int Value { get; set; }

    /// <summary>Glory coins now.</summary>
    public int Glory { get; set; }

    /// <summary>Kind of point change, shown by the result panels.</summary>
    public int AddType { get; set; }
}

/// <summary>A new best rank.</summary>
public sealed class ArenaHistoryTop : NetMsg
{
    /// <summary>The new best rank.</summary>
    public int CurPos { get; set; }

    /// <summary>Ranks climbed past the old best.</summary>
    public int Diff { get; set; }

    /// <summary>Diamonds rewarded for it.</summary>
    public int Diamond { get; set; }
}

/// <summary>A saved lineup.</summary>
public sealed class EmbattleS : NetMsg
{
    public EmbattleBase Embattle { get; set; } = new();
}

/// <summary>A ranked player's lineup, asked from a ranking list.</summary>
public sealed class RankEmbattle : NetMsg
{
    /// <summary>Fighting power.</summary>
    public int Fp { get; set; }

    /// <summary>The player's side.</summary>
    public PvpData PvpData { get; set; } = new();

    /// <summary>Lineup.</summary>
    public EmbattleBase EmBattle { get; set; } = new();

    /// <summary>Cards.</summary>
    public Card[] Cards { get; set; } = [];
}

/// <summary>
/// The start of a battle that the server computes (arena, online arena, expedition, sea-route robbing and island
/// attack, tower).
/// </summary>
public sealed class PVPBattleClientStartMsg : NetMsg
{
    /// <summary>The battle setup: both sides' cards, the seed and the battle type.</summary>
    public PVPServerBattleData PvpStruct { get; set; } = new();

    /// <summary>The server's result.</summary>
    public PVPBattleResultData Result { get; set; } = new();
}
