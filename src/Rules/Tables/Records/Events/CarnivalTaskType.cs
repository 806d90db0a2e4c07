/*
 * Numbers the carnival tasks from 1 to 12 to match the int in CarnivalData.Type, so renumbering
 * would change what stored rows mean.
 */
namespace Lanternfall.Rules.Tables;

/// <summary>What a carnival task asks for.</summary>
public enum CarnivalTaskType
{
    TeamLevel = 1,
    NormalInstance = 2,
    HardInstance = 3,
    CardStar = 4,
    CardQuality = 5,
    EquipGet = 6,
    CardLevel = 7,
    EquipStar = 8,
    EquipStrength = 9,
    GodTalent = 10,
    ArenaScore = 11,
    TourneyRank = 12,
}
