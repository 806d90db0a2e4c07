using System.Text.Json.Serialization;

namespace Lanternfall.Rules.Messages;

/// <summary>The state of a tower run.</summary>
public sealed class Tower
{
    /// <summary>Difficulty of the current run.</summary>
    public uint HardMode { get; set; }

    /// <summary>Floor reached in the current run.</summary>
    public int OneceProgress { get; set; }

    /// <summary>Floor reached in the hard mode.</summary>
    public int HardProgress { get; set; }

    /// <summary>Best floor ever reached.</summary>
    public int HistoryProgress { get; set; }

    /// <summary>Best star total.</summary>
    public int HistoryStar { get; set; }

    /// <summary>Stars won in the current run.</summary>
    public int OneceGetStar { get; set; }

    /// <summary>Stars spent on buffs in the current run; stars left = <c>OneceGetStar</c> minus it.</summary>
    public int ConsumStar { get; set; }

    public int Star { get; set; }

    /// <summary>State of the player's heroes in the run: card id to hit points and energy.</summary>
    public Dictionary<int, TowerCardInfo> CardsInfo { get; set; } = [];

    /// <summary>State of the three enemy lineups' cards on the current floor, one map per lineup.</summary>
    public Dictionary<int, TowerCardInfo>[] EnemyCardsInfo { get; set; } = [];

    /// <summary>The three enemy lineups on offer at the current floor.</summary>
    public PvpData[] EnemyCards { get; set; } = [];

    public PVPServerBattleData? PvpCache { get; set; }

    /// <summary>The tower lineup.</summary>
    public EmbattleBase Embattle { get; set; } = new();

    /// <summary>The last tower battle was won.</summary>
    public bool PreviousResult { get; set; }

    /// <summary>Buffs on offer: buff id to taken.</summary>
    public Dictionary<int, bool> Buff { get; set; } = [];

    /// <summary>Bonuses that apply to the whole lineup.</summary>
    public ExtProp[] CommonProp { get; set; } = [];

    /// <summary>Bonuses by card id.</summary>
    public Dictionary<int, ExtProp[]> SpecifyProp { get; set; } = [];

    /// <summary>The free chest of the floor is still to be opened.</summary>
    public bool FreeBox { get; set; }

    /// <summary>
    /// Professions allowed on the current floor; the lineup check refuses a hero of another profession.
    /// </summary>
    public int[] OnlyProf { get; set; } = [];

    /// <summary>The buff offer was declined.</summary>
    public bool BuffCancel { get; set; }

    /// <summary>Energy bonus by card id.</summary>
    public Dictionary<int, int> CardsBuffMp { get; set; } = [];

    /// <summary>The sweep of the run is done.</summary>
    public bool SweepDone { get; set; }

    /// <summary>The chests of the sweep have been opened.</summary>
    public bool SweepBoxDone { get; set; }

    /// <summary>Chests that the sweep offers.</summary>
    public int SweepBoxMax { get; set; }

    /// <summary>The buffs of the sweep have been chosen.</summary>
    public bool SweepBuffDone { get; set; }

    /// <summary>Index of the sweep buff offer being chosen.</summary>
    public int SweepBuffIndex { get; set; }

    /// <summary>Number of sweep buff offers.</summary>
    public int SweepBuffMax { get; set; }

    /// <summary>Diamond chests opened in the sweep: chest id to times.</summary>
    public Dictionary<int, int> SweepDiamondBox { get; set; } = [];

    /// <summary>Number of chests a floor offers.</summary>
    public int MaxBoxNum { get; set; }

    /// <summary>Base64 bit set of the floor rewards claimed.</summary>
    public string StepReward { get; set; } = BitSet.EmptyText;

    /// <summary>The decoded set of <c>StepReward</c>, indexed by reward id.</summary>
    [JsonIgnore]
    public BitSet stepLog { get; set; } = new();
}

/// <summary>The state of one card in a tower run.</summary>
public sealed class TowerCardInfo
{
    /// <summary>Hit points left; a hero at 0 cannot fight on.</summary>
    public int Hp { get; set; }

    /// <summary>Energy.</summary>
    public int Mp { get; set; }

    /// <summary>Hit-point maximum.</summary>
    public int MaxHp { get; set; }
}
