namespace Lanternfall.Client;

/// <summary>The mode that a lineup is for.</summary>
public enum GridType
{
    None,
    InstanceGrid,
    ArenaDefendGrid,
    ArenaChallengeGrid,
    ArenaOnlineGridDefend,
    ArenaOnlineGridAttack,
    CrusadeGrid,
    TrialGrid,
    TrainGrid,
    GodAnimalGrid,
    EscortLandGrid,
    RobIslandGrid,
    EscortShipGrid,
    EscortLandDefend,
    EscortShipDefend,
    TourneyGrid,
    LabourIns,
    HeroTrain,
    WorldBossGrid,
    WorldBossDefendGrid,
    ThousandLayersTower,
    GuildMineGridDefend,
}

/// <summary>The screen on which the drag of a card starts.</summary>
public enum DragPanelType
{
    NULL,
    GridPanel,
    CheckPanel,
}
