/*
 * Ties each table name to the record class of its rows by deriving an empty class from Table<T>.
 * The type argument does the work: RecordShape takes the columns and the stored name from the
 * record class, and TableFileReader rejects a file whose root names another one. Static members of
 * a generic class exist once per type argument, so each record class has its own store. Each
 * appears only once here; a second name for the same class would share its rows.
 */
namespace Lanternfall.Rules.Tables;

// Each table has a class of its own name. Nothing makes one: every reader goes through the one store of the record
// class, Table<T>.me.

public sealed class TaskTable() : Table<TaskData>;

public sealed class ActivityTable() : Table<ActivityData>;

/// <summary>
/// EventData has no StoredAs, so the root of its file must be named Table`1[[EventData,
/// Lanternfall]]. Renaming the record class would make existing files unreadable.
/// </summary>
public sealed class EventTable() : Table<EventData>;

public sealed class EventFpTable() : Table<EventFpData>;

public sealed class StoryDialogTable() : Table<StoryDialogData>;

public sealed class SystemUnlockTable() : Table<SystemUnlockData>;

public sealed class GreetTable() : Table<GreetData>;

public sealed class FWordTable() : Table<FWordData>;

public sealed class UiLoadingTipsTable() : Table<UiLoadingTipsData>;

public sealed class ItemTable() : Table<ItemData>;

public sealed class ItemValueTable() : Table<ItemValueData>;

public sealed class ItemSynthesisTable() : Table<ItemSynthesis>;

public sealed class ItemGiftChooseTable() : Table<ItemGiftChooseData>;

public sealed class DropItemTable() : Table<DropItemData>;

public sealed class StringTable() : Table<StringTableData>;

public sealed class ArenaTable() : Table<ArenaData>;

public sealed class ArenaPosRewardTable() : Table<ArenaPosRewardData>;

public sealed class TourneyRewardTable() : Table<TourneyRewardData>;

public sealed class GloryIntTable() : Table<GloryIntData>;

public sealed class QCTBuffTable() : Table<QCTBuffData>;

public sealed class GloryLanTable() : Table<GloryLanData>;

public sealed class GloryPointDataTable() : Table<GloryPointData>;

public sealed class GloryRewardDataTable() : Table<GloryRewardData>;

public sealed class TableTowerReward() : Table<TowerReward>;

public sealed class TowerStepRewardTable() : Table<TowerStepReward>;

public sealed class WorldBossRewardTable() : Table<WorldBossRewardData>;

public sealed class ExpdTable() : Table<ExpdData>;

public sealed class ExpdReardTable() : Table<ExpdReward>;

public sealed class LabourDamageRewardTable() : Table<LabourDamageRewardData>;

public sealed class LabourRankingRewardTable() : Table<LabourRankingRewardData>;

public sealed class LabourReardTable() : Table<LabourReardData>;

public sealed class SeaReardTable() : Table<SeaRewardData>;

/// <summary>
/// The chest lists are string arrays, even for numbers, so they are read through ReadStrings and
/// callers must parse the entries.
/// </summary>
public sealed class StarPrizeTable() : Table<StarPrizeData>;

public sealed class ShopRuleTable() : Table<ShopRuleData>;

public sealed class ShopLabourTable() : Table<ShopLabourData>;

public sealed class Vigour2CoinTable() : Table<Vigour2CoinData>;

public sealed class VigourTable() : Table<VigourData>;

public sealed class SystemRefreshCostTable() : Table<SystemRefreshCostData>;

public sealed class VipTable() : Table<VipData>;

public sealed class VipLevelTable() : Table<VipLevelData>;

public sealed class ProductTable() : Table<ProductData>;

public sealed class SmeltShopTable() : Table<SmeltShopData>;

public sealed class ShopPointTable() : Table<ShopPointData>;

public sealed class SystemRefreshTimeTable() : Table<SystemRefreshTime>;

public sealed class TotalSignTable() : Table<TotalSignData>;

/// <summary>
/// The row class is spelled DiamonRollItemData. Unless StoredAs gives another name, that spelling
/// is also the one expected in the file.
/// </summary>
public sealed class DiamondRollItemTable() : Table<DiamonRollItemData>;

public sealed class Login7DayTable() : Table<Login7DayData>;

public sealed class UiGrowthTable() : Table<UiGrowthData>;

public sealed class OnlineTable() : Table<OnlineData>;

public sealed class UseDiamondRewardTable() : Table<UseDiamondRewardData>;

public sealed class UseCoinRewardTable() : Table<UseCoinRewardData>;

public sealed class DiamondRollRewardTable() : Table<DiamondRollRewardData>;

/// <summary>
/// Each offer is an int array, stored after all the records. An offer that is null in the file
/// comes back as an empty array, so check its length before indexing.
/// </summary>
public sealed class LimitTable() : Table<LimitData>;

public sealed class RecommendRewardTable() : Table<RecommendRewardData>;

public sealed class LimitVipTable() : Table<LimitVipData>;

/// <summary>
/// The Type column is an int that stands for a CarnivalTaskType. A column of the enum type itself
/// would be refused by PrimitiveOf, which knows types by name.
/// </summary>
public sealed class CarnivalTable() : Table<CarnivalData>;

public sealed class RouletteTable() : Table<RouletteData>;

/// <summary>
/// The rows are RechargeRewardData, so the store is Table&lt;RechargeRewardData&gt;.me, whatever
/// the table's name suggests.
/// </summary>
public sealed class ChargeDiamondRewardTable() : Table<RechargeRewardData>;

/// <summary>
/// Waves.Monsters looks up card ids here and leaves out a position whose card is 0 or has no row.
/// </summary>
public sealed class CardTable() : Table<CardTableData>;

public sealed class TalentTreeTable() : Table<TalentTreeData>;

public sealed class TalentUpTable() : Table<TalentUpData>;

/// <summary>
/// The rows are AnimationUpStarData, a class apart from the TalentUpData of the table above.
/// </summary>
public sealed class TalentUpStarTable() : Table<AnimationUpStarData>;

public sealed class FrameTeamTable() : Table<FrameTeamData>;

public sealed class TableModelChange() : Table<ModelChangeData>;

public sealed class LoveTaskTable() : Table<LoveTaskData>;

public sealed class LoveItem() : Table<LoveItemData>;

public sealed class LoveLevel() : Table<LoveLevelData>;

public sealed class LoveNote() : Table<LoveNoteData>;

public sealed class LoveNoteTalkTable() : Table<LoveNoteTalkData>;

public sealed class LoveWorkTalkTable() : Table<LoveWorkTalkData>;

public sealed class EquipmentTable() : Table<EquipmentData>;

public sealed class EquipCoinTable() : Table<EquipCoinData>;

public sealed class EquipStarLevelTable() : Table<EquipStarLevelData>;

public sealed class EquipmentRefinementTable() : Table<EquipmentRefinement>;

public sealed class EquipSuitTable() : Table<EquipSuitData>;

public sealed class EquipMasterGrowthTable() : Table<EquipMasterGrowthData>;

public sealed class EquipStarSuitTable() : Table<EquipStarSuitData>;

public sealed class EquipmentSplitTable() : Table<EquipmentSplitData>;

public sealed class EnchantShopTable() : Table<EmchantShopData>;

public sealed class EquipEnhanceTable() : Table<EquipEnhanceData>;

public sealed class EquipExpTable() : Table<EquipExpData>;

public sealed class EquipOtherValueTable() : Table<EquipOtherValueData>;

public sealed class CardLevelTable() : Table<LevelCardData>;

public sealed class CardStarTable() : Table<CardStarData>;

public sealed class TableCardUpstar() : Table<CardUpstarData>;

public sealed class TableCardAdvance() : Table<CardAdvancedData>;

public sealed class CardQualityLevelTable() : Table<CardQualityLevelData>;

public sealed class CardEnhanceTable() : Table<CardEnhanceData>;

public sealed class CardEnhanceLevelTable() : Table<CardEnhanceLevelData>;

public sealed class CardEnchantTable() : Table<CardEnchantData>;

public sealed class CardBreakTable() : Table<CardBreakData>;

public sealed class CardFosterRequireTable() : Table<CardFosterRequireData>;

public sealed class CardFosterRuleTable() : Table<CardFosterRuleData>;

public sealed class CardMasterGrowthTable() : Table<CardMasterGrowthData>;

public sealed class TableAptitude() : Table<AptitudeTableData>;

public sealed class SkillUpCoinTable() : Table<SkillUpCoinData>;

public sealed class PursuitSkillTable() : Table<PursuitSkillData>;

/// <summary>
/// StoredAs makes the root name Table`1[[BattleClient.InstanceData, Lanternfall]], so the C# class
/// can be renamed without touching the files.
/// </summary>
public sealed class InstanceTable() : Table<InstanceData>;

public sealed class InstanceChapterTable() : Table<InstanceChapterData>;

/// <summary>
/// Waves.LastWave searches this store with an id from the stage: a StepCount of 2 looks up Step2,
/// and a count outside 1 to 3 looks up 0. Both tables must be loaded for it to find a wave.
/// </summary>
public sealed class MonsterGroupTable() : Table<MonsterGroupData>;

/// <summary>
/// FakeBattleConfigData inherits these columns but not the StoredAs name, which is not inherited.
/// It therefore has a store and a file name for its type of its own.
/// </summary>
public sealed class RoleGroupTable() : Table<RoleGroupData>;

public sealed class SceneCofingTable() : Table<SceneConfigData>;

public sealed class FriendshipTable() : Table<FriendshipData>;

/// <summary>
/// Columns are stored under their backing fields, so Skill_1 is &lt;Skill_1&gt;k__BackingField in
/// the file. Renaming the property would make the reader report a missing member.
/// </summary>
public sealed class BatterConfigTable() : Table<BatterConfigData>;

public sealed class ArtifactTable() : Table<ArtifactTableData>;

public sealed class ArtifactLevelTalbe() : Table<ArtifactLevelData>;

public sealed class ArtifactSuitTable() : Table<ArtifactSuitData>;

public sealed class ArtifactStrengthenTable() : Table<ArtifacetStrengthenTableData>;

public sealed class ArtifactStarTable() : Table<ArtifactStarTableData>;

public sealed class ArtifactShopTable() : Table<ArtifactShopData>;

/// <summary>
/// LevelData, LevelCardData and LevelAnimalData are three record classes with three stores; loading
/// one leaves the others as they are.
/// </summary>
public sealed class LevelTable() : Table<LevelData>;

public sealed class AnimalLevelTable() : Table<LevelAnimalData>;

public sealed class TableGodAnimaldata() : Table<GodAnimalData>;

public sealed class TableGodAnimalTalentStarupCost() : Table<GodAnimalStarupCost>;

public sealed class PeakLevelTable() : Table<PeakLevelData>;

public sealed class PeakSkillTable() : Table<PeakSkillData>;

public sealed class SkillLabourTable() : Table<SkillLabourData>;

public sealed class LabourSkillOpTable() : Table<LabourSkillOpData>;

public sealed class RandNickTable() : Table<RandNickData>;

/// <summary>
/// A new table needs a record class of its own, even where the columns would be the same as here.
/// </summary>
public sealed class CoinRollItemTable() : Table<CoinRollItemData>;
