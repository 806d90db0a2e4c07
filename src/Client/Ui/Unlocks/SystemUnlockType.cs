namespace Lanternfall.Client;

/// <summary>The systems that open as the player gets on. The values are rows of <see cref="SystemUnlockData"/>.</summary>
public enum SystemUnlockType
{
    None = 0,
    GodSystemOpen = 1,
    BagOpen = 2,
    ActivityOpen = 3,
    ArenaOpen = 4,
    HighInstanceOpen = 5,
    TrainOpen = 6,
    GodSrtengthOpen = 7,
    GodInstanceOpen = 8,
    ShopOpen = 9,
    TrialOpen = 10,
    LabourOpen = 11,
    ExpedOpen = 12,
    EquipOpen = 13,
    SeawayInstanceOpen = 14,
    TourneyOpen = 15,
    EquipStarOpen = 16,
    EquipDecomposeOpen = 17,
    AutoBattleOpen = 18,
    CardTalent = 19,
    WorldBoss = 20,
    QianCengT = 21,
    EquipRefine = 22,
    CardPeiYang = 23,
    RelifeM = 24,
    CardEnchance = 32,
    CardEnhant = 33,
    CardSkill = 34,
    GodUpStar = 35,
    EquipOn2 = 36,
    EquipOn3 = 37,
    EquipOn4 = 38,
    Ranking = 49,
    CardBreak = 50,
    ArenaOnlie = 51,
    AttactArtifact = 52,
    DeffenceArtifact = 53,
    Aptitude = 55,
}

/// <summary>The kind of condition that keeps a system closed.</summary>
public enum UnlockType
{
    None,
    Level,
    Instance,
    LvAndIns,
}
