using System.Text.Json.Serialization;

namespace Lanternfall.Rules.Messages;

/// <summary>The state of an expedition.</summary>
public sealed class Expd
{
    /// <summary>Enemies beaten in the current run.</summary>
    public int Progress { get; set; }

    /// <summary>State of the player's cards in the run: card id to hit points and energy.</summary>
    public Dictionary<int, ExpdCardsInfo> CardsInfo { get; set; } = [];

    /// <summary>The enemy sides of the run, in order.</summary>
    public PvpData[] EnemyCards { get; set; } = [];

    /// <summary>The enemy sides' card states, one map per side.</summary>
    public Dictionary<int, ExpdCardsInfo>[] EnemyCardsInfo { get; set; } = [];

    /// <summary>The expedition lineup.</summary>
    public EmbattleBase Embattle { get; set; } = new();

    /// <summary>The run is in hard mode.</summary>
    public bool HardMode { get; set; }

    /// <summary>With a score in the expedition table, selects the score text of the expedition panel.</summary>
    public byte Sign { get; set; }

    /// <summary>Base64 bit set of the expedition rewards claimed.</summary>
    public string? ExpdReward { get; set; }

    /// <summary>The decoded set of <c>ExpdReward</c>, indexed by reward id.</summary>
    [JsonIgnore]
    public BitSet expdBitSet { get; set; } = new();

    /// <summary>Battles won.</summary>
    public int WinCount { get; set; }
}

/// <summary>The state of one card in an expedition run.</summary>
public sealed class ExpdCardsInfo
{
    /// <summary>Hit points left.</summary>
    public int Hp { get; set; }

    /// <summary>Energy.</summary>
    public int Mp { get; set; }

    /// <summary>Hit-point maximum.</summary>
    public int MaxHp { get; set; }
}

/// <summary>An enemy side of the expedition.</summary>
public sealed class ExpdEnemyCards
{
    public int Pid { get; set; }
    public int Head { get; set; }
    public int Frame { get; set; }
    public int Sex { get; set; }
    public string Nick { get; set; } = "";
    public int TeamLevel { get; set; }
    public string Labour { get; set; } = "";
    public Card[] Cards { get; set; } = [];
}

/// <summary>The whole expedition state after a reset or a change.</summary>
public sealed class ExpdResetmsg : NetMsg
{
    public Expd? Expd { get; set; }
}

/// <summary>The end of an expedition battle.</summary>
public sealed class ExpdBattleFinishMsg : NetMsg
{
    /// <summary>The battle was won.</summary>
    public bool Winbattle { get; set; }

    /// <summary>Enemies beaten now.</summary>
    public int Progress { get; set; }
}
