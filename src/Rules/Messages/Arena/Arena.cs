using System.Text.Json.Serialization;

namespace Lanternfall.Rules.Messages;

/// <summary>The player's standing in the ranked arena.</summary>
public sealed class Arena
{
    /// <summary>Arena points added by the last score change.</summary>
    public int AddValue { get; set; }

    /// <summary>The defence lineup.</summary>
    public EmbattleBase DefenseEmbattle { get; set; } = new();

    /// <summary>Challenges made today.</summary>
    public int DailyTimes { get; set; }

    /// <summary>Extra challenges bought today.</summary>
    public int BuyTimes { get; set; }

    /// <summary>End of the cooldown after a lost challenge, seconds.</summary>
    public long FailCD { get; set; }

    /// <summary>Arena points (currency item 100000), the currency of the arena shop.</summary>
    public int Value { get; set; }

    /// <summary>The player's own ranking row.</summary>
    public TopData? TopData { get; set; }

    /// <summary>State of the arena shop.</summary>
    public Shop Shop { get; set; } = new();

    /// <summary>The rank reward state.</summary>
    public ArenaPosReward Reward { get; set; } = new();
}

/// <summary>The player's standing in the online arena.</summary>
public sealed class CrossArena
{
    public int AddValue { get; set; }

    /// <summary>The defence lineup.</summary>
    public EmbattleBase DefenseEmbattle { get; set; } = new();

    /// <summary>Challenges made today.</summary>
    public int DailyTimes { get; set; }

    /// <summary>Extra challenges bought today.</summary>
    public int BuyTimes { get; set; }

    public long FailCD { get; set; }

    /// <summary>Online-arena points.</summary>
    public int Value { get; set; }

    /// <summary>The player's own ranking row.</summary>
    public TopData? TopData { get; set; }

    public Shop Shop { get; set; } = new();
    public ArenaPosReward Reward { get; set; } = new();

    /// <summary>Base64 bit set of the daily point rewards claimed.</summary>
    public string? DailyReward { get; set; }

    /// <summary>The decoded set of <c>DailyReward</c>, indexed by reward id.</summary>
    [JsonIgnore]
    public BitSet DailyRewardBitSet { get; set; } = new();

    /// <summary>Opponent-list refreshes made today.</summary>
    public int RefreshTimes { get; set; }

    /// <summary>Base64 bit set of the glory-shop achievements claimed.</summary>
    public string? GloaryReward { get; set; }

    /// <summary>The decoded set of <c>GloaryReward</c>, indexed by achievement id.</summary>
    [JsonIgnore]
    public BitSet GloaryRewardBit { get; set; } = new();

    /// <summary>Best rank ever reached.</summary>
    public int HistoryTop { get; set; }
}

/// <summary>The rank reward of the arena.</summary>
public sealed class ArenaPosReward : NetMsg
{
    /// <summary>Coins of the reward.</summary>
    public int CoinCount { get; set; }

    /// <summary>Diamonds of the reward.</summary>
    public int DiamondCount { get; set; }

    /// <summary>Bit flags of the rewards claimed.</summary>
    public uint Bit { get; set; }
}

/// <summary>One battle of the log.</summary>
public sealed class ArenaLogItem
{
    /// <summary>Time of the battle, seconds; the log is sorted by it.</summary>
    public long Time { get; set; }

    /// <summary>The battle's setup, for replay.</summary>
    public PVPServerBattleData PvpCache { get; set; } = new();

    /// <summary>The player won.</summary>
    public bool IsWin { get; set; }

    public string SelfNick { get; set; } = "";
    public int SelfHead { get; set; }
    public int SelfSex { get; set; }
    public int SelfLevel { get; set; }
    public string TargetNick { get; set; } = "";
    public int TargetHead { get; set; }
    public int TargetSex { get; set; }
    public int TargetLevel { get; set; }

    /// <summary>Rank change caused by the battle.</summary>
    public int DiffPos { get; set; }

    /// <summary>The player attacked.</summary>
    public bool IsAttacker { get; set; }

    /// <summary>The entry has been seen; the log item clears its mark when clicked.</summary>
    public bool IsRead { get; set; }
}

/// <summary>One ranking row of the arena or online arena (also the player's own row).</summary>
public sealed class TopData
{
    public int Pid { get; set; }
    public string Nick { get; set; } = "";
    public int Level { get; set; }
    public int Head { get; set; }
    public int Frame { get; set; }
    public int Sex { get; set; }

    /// <summary>Time of the last rank change.</summary>
    public int LastPosTime { get; set; }

    /// <summary>Points gained last.</summary>
    public int LastGainValue { get; set; }

    public int WinTimes { get; set; }

    /// <summary>Best rank ever reached.</summary>
    public int HistoryTop { get; set; }

    /// <summary>Previous rank.</summary>
    public int LastTop { get; set; }

    /// <summary>Rank now.</summary>
    public int Position { get; set; }

    /// <summary>Fighting power.</summary>
    public int Fp { get; set; }

    /// <summary>Server of the role (online arena).</summary>
    public int ServerId { get; set; }

    public int Vip { get; set; }
}

/// <summary>One opponent's fighting side as shown before a battle: identity and cards.</summary>
public sealed class PvpData
{
    public int Pid { get; set; }
    public int Head { get; set; }
    public int Frame { get; set; }
    public int Sex { get; set; }
    public string Nick { get; set; } = "";
    public int TeamLevel { get; set; }
    public string Labour { get; set; } = "";

    /// <summary>The heroes by slot; null is an empty slot.</summary>
    public Card?[] Cards { get; set; } = [];

    /// <summary>The lineup's gods.</summary>
    public Card[] Animals { get; set; } = [];

    /// <summary>The aid heroes.</summary>
    public Card[] Helpers { get; set; } = [];

    public int FP { get; set; }

    /// <summary>Total fighting power.</summary>
    public int TotalFP { get; set; }

    public int VipLevel { get; set; }
}
