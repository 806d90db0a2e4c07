namespace Lanternfall.Battle;

/// <summary>The game mode. <c>None</c> is the campaign, and <c>Trian</c> is judged by the damage done to a boss.</summary>
public enum BattleType
{
    BattleType_None = 0,
    BattleType_Exped = 1,
    BattleType_Arena = 2,
    BattleType_Trial = 3,
    BattleType_Trian = 4,
    BattleType_GodAnimal = 5,
    BattleType_FakeBattle = 6,
    BattleType_EscortLand = 7,
    BattleType_EscortShip = 8,
    BattleType_Tourney = 9,
    BattleType_LabourIns = 10,
    BattleType_HeroTrain = 11,
    BattleType_WorldBoss = 12,
    BattleType_ThousandLayersTower = 13,
    BattleType_ArenaOnLine = 14,
}
