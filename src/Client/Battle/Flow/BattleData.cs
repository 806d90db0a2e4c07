namespace Lanternfall.Client;

/// <summary>The client's description of one battle. A lineup has six heroes, then the god; an empty slot is null.</summary>
public sealed class BattleData
{
    public const int LineupSize = 7;

    public BattleData() => Reset();

    public ulong randomSeed { get; set; }

    public RoleData?[] roles { get; set; } = new RoleData?[LineupSize];

    /// <summary>The enemy of a battle against another lineup.</summary>
    public RoleData?[] oppositeRoles { get; set; } = new RoleData?[LineupSize];

    /// <summary>The enemy of a battle in waves.</summary>
    public List<BattleMosnterRoundData> monsterDatas { get; set; } = [];

    public int waveCount { get; set; }

    /// <summary>A stored battle is being watched again.</summary>
    public bool replay { get; set; }

    /// <summary>What the enemies of an instance battle drop. A reset keeps it: a start without drops clears it.</summary>
    public BattleDropPacks? dropPacks { get; set; }

    /// <summary>Empty when the waves have scenes of their own.</summary>
    public string battleSceneForOnlyOneWave { get; set; } = "";

    public BattleType battleType { get; set; }

    /// <summary>The monster that a boss may summon, or null for none.</summary>
    public RoleData? callRole { get; set; }

    public BattleCameraType battlecameratype { get; set; } = BattleCameraType.CameraMain;

    /// <summary>Makes the record ready for the next battle. The drops, the summoned monster and the camera stay.</summary>
    public void Reset()
    {
        replay = false;
        randomSeed = 0;
        battleType = BattleType.BattleType_None;
        Array.Clear(roles);
        Array.Clear(oppositeRoles);
        monsterDatas.Clear();
        waveCount = 0;
        battleSceneForOnlyOneWave = "";
    }
}

/// <summary>One wave of enemies.</summary>
public sealed class BattleMosnterRoundData
{
    public RoleData?[] mosnterCardsData { get; set; } = new RoleData?[BattleData.LineupSize];
    public string sceneName { get; set; } = "";
}
