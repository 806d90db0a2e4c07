namespace Lanternfall.Rules.Messages;

/// <summary>The player's standing in the tourney.</summary>
public sealed class Tourney
{
    /// <summary>Extra fights bought today.</summary>
    public int BuyTimes { get; set; }

    /// <summary>Attempts left today.</summary>
    public int TodayTimes { get; set; }

    public int VipTimes { get; set; }

    /// <summary>The player's own tournament row.</summary>
    public TourneyTop? Top { get; set; }

    public bool Ready { get; set; }

    /// <summary>The card ids chosen for the tournament lineup, three entries.</summary>
    public int[] ReadyCards { get; set; } = new int[3];
}

/// <summary>A promotion or relegation series.</summary>
public sealed class Bon
{
    /// <summary>1 promotion series, -1 relegation series, other values none.</summary>
    public int Type { get; set; }

    /// <summary>Fights of the series played.</summary>
    public int Index { get; set; }

    /// <summary>Result of each fight of the series.</summary>
    public int[] Result { get; set; } = [];
}

/// <summary>One tournament row: the player's own (<c>Tourney.Top</c>) or a ranking row.</summary>
public sealed class TourneyTop
{
    public long Pid { get; set; }

    /// <summary>Account user id.</summary>
    public string Uid { get; set; } = "";

    public string Nick { get; set; } = "";
    public int Level { get; set; }
    public int Head { get; set; }
    public int Frame { get; set; }

    /// <summary>Tournament points; the daily and weekly reward tiers are looked up with it.</summary>
    public int Score { get; set; }

    /// <summary>Points of the last fight.</summary>
    public int CurScore { get; set; }

    /// <summary>Division.</summary>
    public int DPos { get; set; }

    /// <summary>Best division ever reached.</summary>
    public int HistoryTopDPos { get; set; }

    /// <summary>The place among all keepers, from 1; 0 before the first fight.</summary>
    public int Pos { get; set; }

    /// <summary>Fights won.</summary>
    public int WinTimes { get; set; }

    /// <summary>Fights played.</summary>
    public int PlayTimes { get; set; }

    public long LabourId { get; set; }
    public string Labour { get; set; } = "";
    public bool IsFirstIn { get; set; }

    /// <summary>The row's fighting side.</summary>
    public PvpData Pvp { get; set; } = new();

    /// <summary>The current series.</summary>
    public Bon? Bon { get; set; }

    /// <summary>Wins in a row.</summary>
    public int ComboWinTimes { get; set; }

    /// <summary>Losses in a row.</summary>
    public int ComboLoseTimes { get; set; }
}

/// <summary>The player's own tournament row.</summary>
public sealed class TourneyTopMsg : NetMsg
{
    public TourneyTop? Top { get; set; }

    /// <summary>Card id of the hero shown with the rewards.</summary>
    public int RewardCardId { get; set; }
}

/// <summary>The opponent found by matching.</summary>
public sealed class TourneyRand : NetMsg
{
    public int Level { get; set; }
    public string Nick { get; set; } = "";
    public int Head { get; set; }
    public int Frame { get; set; }
}

/// <summary>The prepared fight: the opponent and the battle setup.</summary>
public sealed class TourneyReady : NetMsg
{
    /// <summary>The battle setup.</summary>
    public PVPServerBattleData PvpCache { get; set; } = new();

    public TourneyTargetInfo Target { get; set; } = new();

    /// <summary>Attempts left today.</summary>
    public int TodayTimes { get; set; }
}

/// <summary>The start of a tournament fight.</summary>
public sealed class TourneyFight : NetMsg
{
    /// <summary>The battle setup.</summary>
    public PVPServerBattleData PvpStruct { get; set; } = new();

    /// <summary>The server's result.</summary>
    public PVPBattleResultData Result { get; set; } = new();
}

/// <summary>The opponent of a prepared fight.</summary>
public sealed class TourneyTargetInfo
{
    public long Pid { get; set; }

    /// <summary>Account user id.</summary>
    public string Uid { get; set; } = "";

    public string Nick { get; set; } = "";
    public int Level { get; set; }
    public int Head { get; set; }
    public int Frame { get; set; }
}

/// <summary>The outcome of a tournament fight.</summary>
public sealed class TourneyFightResult : NetMsg
{
    /// <summary>Points gained.</summary>
    public int Changed { get; set; }

    /// <summary>Tournament points now.</summary>
    public int Score { get; set; }

    /// <summary>Division now.</summary>
    public int DPos { get; set; }

    /// <summary>The place among all keepers now.</summary>
    public int Pos { get; set; }

    /// <summary>Fights won.</summary>
    public int WinTimes { get; set; }

    /// <summary>Fights played.</summary>
    public int PlayTimes { get; set; }

    /// <summary>The series now.</summary>
    public Bon? Bon { get; set; }

    /// <summary>Wins in a row.</summary>
    public int ComboWinTimes { get; set; }

    /// <summary>Losses in a row.</summary>
    public int ComboLoseTimes { get; set; }

    /// <summary>Best division ever reached.</summary>
    public int HistoryTopDPos { get; set; }
}

/// <summary>The tournament ranking.</summary>
public sealed class TourneyRankmsg : NetMsg
{
    public TourneyTop[] Top { get; set; } = [];
}

/// <summary>The result of buying fights.</summary>
public sealed class TourneyBuyTimesmsg : NetMsg
{
    /// <summary>Fights bought today.</summary>
    public int BuyTimes { get; set; }

    /// <summary>Attempts left today.</summary>
    public int TodayTimes { get; set; }
}
