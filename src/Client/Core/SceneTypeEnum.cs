/*
 * Gives each return destination a written-out number, with NULL as the enum's default value. The
 * numbers skip 8, 13 and 14, so a member's value cannot be told from its position.
 */
namespace Lanternfall.Client;

/// <summary>Where the result of a battle leads back to.</summary>
public enum SceneTypeEnum
{
    NULL = 0,
    Battle_Result_To_Default = 1,
    Battle_Result_To_Crusade = 2,
    Battle_Result_To_Arena = 3,
    Battle_Result_To_Trial = 4,
    Battle_Result_To_Trian = 5,
    Battle_Result_To_GodAnimal = 6,
    Battle_Result_To_SeawayLand = 7,
    Battle_Result_To_SeawayShip = 9,
    Battle_Result_To_Tourney = 10,
    Battle_Result_To_ArenaReplay = 11,
    Battle_Result_To_SeaWayMainReplay = 12,
    Battle_Result_To_WorldBoss = 15,
    Battle_Result_To_ThousandLayersTower = 16,
    Battle_Result_To_ArenaOnline = 17,
    Battle_Result_To_ArenaOnlineReplay = 18,
}
