using Lanternfall.Battle;

namespace Lanternfall.Rules.Messages;

/// <summary>A battle between two lineups.</summary>
public sealed class PVPServerBattleData
{
    public List<BattleServerCard> Self { get; set; } = [];
    public List<BattleServerCard> Target { get; set; } = [];
    public ulong Seed { get; set; }
    public int BattleType { get; set; }
}

/// <summary>A battle against waves of monsters.</summary>
public sealed class PVEServerBattleData
{
    public List<BattleServerCard> Self { get; set; } = [];

    /// <summary>One monster group id for each wave.</summary>
    public List<int> MonsterGroup { get; set; } = [];

    /// <summary>Hit points and energy that replace the table's, in a guild instance.</summary>
    public List<CardResultData> Monsters { get; set; } = [];

    public Queue<ManualInputData> Manuals { get; set; } = new();
    public int StartGroup { get; set; }
    public ulong Seed { get; set; }
    public int BattleType { get; set; }

    /// <summary>The strength bonus of the own side, in ten-thousandths.</summary>
    public int SelfFPBuff { get; set; }

    /// <summary>The strength bonus of the monsters, in ten-thousandths.</summary>
    public int TargetFPBuff { get; set; }

    /// <summary>The bonus granted after earlier defeats, in ten-thousandths.</summary>
    public int DefeatBuff { get; set; }
}

/// <summary>What the enemies of a battle will drop: coins, and packs of item id to count.</summary>
public sealed class BattleDropPacks
{
    public int DropCoin { get; set; }
    public Dictionary<int, int> DropPack1 { get; set; } = [];
    public Dictionary<int, int> DropPack2 { get; set; } = [];
    public Dictionary<int, int> DropPack3 { get; set; } = [];
    public Dictionary<int, int> DropPack4 { get; set; } = [];
    public Dictionary<int, int> DropPack5 { get; set; } = [];
    public Dictionary<int, int> DropPackBoss { get; set; } = [];
}

/// <summary>All that the client needs to play a battle. Either the PVE or the PVP members are set.</summary>
public sealed class BattleStartData
{
    /// <summary>The battle replays a recorded fight.</summary>
    public bool replay;

    public int instanceId;
    public BattleType battleType;
    public PVEServerBattleData? pveData;
    public PVPServerBattleData? pvpData;
    public BattleDropPacks? DropPacks;

    /// <summary>The server's result, where the server computes the battle.</summary>
    public PVPBattleResultData? pvpResultData;
}
