using System.Text.Json.Serialization;

namespace Lanternfall.Rules.Messages;

/// <summary>The whole tower state.</summary>
public sealed class TowerInfo : NetMsg
{
    public Tower Tower { get; set; } = new();
}

/// <summary>One row of the tower ranking.</summary>
public sealed class TowerTopData
{
    public long Pid { get; set; }
    public string Nick { get; set; } = "";
    public int Level { get; set; }
    public int Head { get; set; }
    public int Frame { get; set; }

    /// <summary>Fighting power.</summary>
    public int FP { get; set; }

    public string LabourName { get; set; } = "";

    /// <summary>Time the position was reached.</summary>
    public long LastPosTime { get; set; }

    /// <summary>Floor reached.</summary>
    public int Progress { get; set; }

    public int Star { get; set; }
    public int Index { get; set; }
}

/// <summary>The tower ranking.</summary>
public sealed class TowerTopList : NetMsg
{
    public TowerTopData[] Data { get; set; } = [];
}

/// <summary>The floor's chest state after an opening.</summary>
public sealed class TowerBox : NetMsg
{
    /// <summary>The free chest is still to be opened.</summary>
    public bool FreeBox { get; set; }

    /// <summary>Diamond chests opened.</summary>
    public int DiamondBox { get; set; }
}

/// <summary>One tower bonus.</summary>
public sealed class ExtProp
{
    /// <summary>The value is a percentage.</summary>
    public bool IsPercent { get; set; }

    /// <summary>Attribute kind.</summary>
    public int Type { get; set; }

    public int Value { get; set; }
}

/// <summary>The result of taking a buff.</summary>
public sealed class TowerBuff : NetMsg
{
    /// <summary>The lineup's bonuses now.</summary>
    public ExtProp[] CommonProp { get; set; } = [];

    /// <summary>Buffs on offer and whether taken.</summary>
    public Dictionary<int, bool> IdStatus { get; set; } = [];

    /// <summary>The state of the card the buff applied to.</summary>
    public TowerCardInfo CardInfo { get; set; } = new();

    /// <summary>Energy bonus of that card.</summary>
    public int BuffMp { get; set; }

    /// <summary>Stars spent so far.</summary>
    public int Consume { get; set; }
}

/// <summary>The buff offer was declined.</summary>
public sealed class TowerBuffCan : NetMsg
{
    public bool Status { get; set; }
}

/// <summary>A new floor.</summary>
public sealed class NewTower : NetMsg
{
    public int Progress { get; set; }

    /// <summary>The three enemy lineups.</summary>
    public PvpData[] CardS { get; set; } = [];

    /// <summary>Their card states.</summary>
    public Dictionary<int, TowerCardInfo>[] CardsInfo { get; set; } = [];

    /// <summary>Difficulty.</summary>
    public uint HardMode { get; set; }

    /// <summary>Professions allowed.</summary>
    public int[] Prof { get; set; } = [];
}

/// <summary>The buff offer of a sweep.</summary>
public sealed class BuffInfo : NetMsg
{
    /// <summary>Buffs on offer and whether taken.</summary>
    public Dictionary<int, bool> Ids { get; set; } = [];

    /// <summary>Offer index.</summary>
    public int Index { get; set; }
}

/// <summary>The sweep's buff choice is finished.</summary>
public sealed class SweepDone : NetMsg
{
    public bool Status { get; set; }
}

/// <summary>The sweep's chests are opened.</summary>
public sealed class SweepBoxDone : NetMsg
{
    public bool Status { get; set; }

    /// <summary>Diamond chests opened.</summary>
    public Dictionary<int, int> Num { get; set; } = [];
}

public sealed class TowerStepBit : NetMsg
{
    [JsonIgnore]
    public BitSet Bit { get; set; } = new();
}

/// <summary>The end of a tower battle.</summary>
public sealed class TowerStop : NetMsg
{
    /// <summary>The battle was won.</summary>
    public bool Win { get; set; }

    /// <summary>Floor now.</summary>
    public int Progress { get; set; }

    /// <summary>Stars won in the run.</summary>
    public int Star { get; set; }

    /// <summary>The player's heroes' states.</summary>
    public Dictionary<int, TowerCardInfo> CardsInfo { get; set; } = [];

    /// <summary>Difficulty.</summary>
    public uint HardMode { get; set; }

    /// <summary>The fought enemy lineup's card states.</summary>
    public Dictionary<int, TowerCardInfo> ECardsInfo { get; set; } = [];

    /// <summary>Stars of this battle.</summary>
    public int FightStar { get; set; }

    /// <summary>The run has been reset.</summary>
    public bool Reset { get; set; }
}

/// <summary>A sweep of the tower is finished.</summary>
public sealed class TowerSweepDone : NetMsg
{
    public bool Status { get; set; }
    public int MaxBox { get; set; }
    public int MaxBuff { get; set; }
}

public sealed class TowerEm : NetMsg
{
    /// <summary>A lineup.</summary>
    public EmbattleBase Value { get; set; } = new();
}

/// <summary>The start of a tower battle, read beside <c>PVPBattleClientStartMsg</c> from the same message.</summary>
public sealed class PVPBattleClientTower : NetMsg
{
    /// <summary>The battle setup.</summary>
    public PVPServerBattleData PvpStruct { get; set; } = new();

    /// <summary>The server's result.</summary>
    public PVPBattleResultData Result { get; set; } = new();

    /// <summary>Difficulty.</summary>
    public uint HardMode { get; set; }
}

/// <summary>The player's own tower rank.</summary>
public sealed class TowerSelfFrank : NetMsg
{
    public int Index { get; set; }
}

/// <summary>The index of a reward that was claimed.</summary>
public sealed class TowerStepReward : NetMsg
{
    /// <summary>The bit index (reward id).</summary>
    public int Bit { get; set; }
}
