/*
 * Looks up the ids that are written in cells and reports those with no row in the table they point
 * to. The four lists pair a source table with a target table and name the columns as text. Follow
 * finds these columns by reflection, Ids turns each cell into numbers, and Missing makes the
 * faults. A new reference needs only another entry in one of the lists.
 */
using static Lanternfall.ContentBuilder.TableAudit;

namespace Lanternfall.ContentBuilder;

/// <summary>The columns that hold ids of other rows. An id of 0 or less means none.</summary>
internal static class References
{
    public static IEnumerable<string> FindFaults() => [.. OfRoles(), .. OfGrowth(), .. OfItems(), .. OfStages()];

    /// <summary>
    /// A skill may release a buff and a buff may release a skill or another buff, so these lookups
    /// run both ways. They prove only that the rows exist; BuffBreeding looks for loops among them.
    /// </summary>
    private static IEnumerable<string> OfRoles() =>
        [
            .. Follow<CardTableData, SkillTableData>("NormalSkill SmallSkill BigSkill"),
            .. Follow<CardTableData, PassiveSkillTableData>("PassSkill1 PassSkill2"),
            .. Follow<SkillTableData, BuffTableData>("BuffId ComBuffId1 ComBuffId2"),
            .. Follow<SkillTableData, ComboData>("ComId1 ComId2"),
            .. Follow<PassiveSkillTableData, BuffTableData>("BuffId"),
            .. Follow<ArtifactSkillTableData, BuffTableData>("BuffId"),
            .. Follow<PursuitSkillData, BuffTableData>("Buff"),
            .. Follow<PursuitSkillData, CardTableData>("CardId"),
            .. Follow<EmchantShopData, ItemData>("ItemId"),
            .. Follow<ArtifactShopData, ItemData>("ItemId"),
            .. Follow<BuffTableData, BuffTableData>("ReleaseBuffId"),
            .. Follow<BuffTableData, SkillTableData>("ReleaseSkillId"),
            .. Follow<FriendshipData, CardTableData>(
                "Target1_1Id Target1_2Id Target1_3Id Target2_1Id Target2_2Id Target2_3Id"
            ),
            .. Follow<RoleGroupData, CardTableData>("Role0 Role1 Role2 Role3 Role4 Role5 Animal0"),
        ];

    /// <summary>
    /// Only the ids that stand in TIdArr are followed here; GrowthRows checks the run of talent
    /// rows that starts at each of them. The ends of a chain of PreId and NextId can hold 0, which
    /// Follow skips.
    /// </summary>
    private static IEnumerable<string> OfGrowth() =>
        [
            .. Follow<CardStarData, ItemData>("NeedItemId"),
            .. Follow<CardQualityLevelData, ItemData>("Item"),
            .. Follow<CardEnchantData, ItemData>("Item"),
            .. Follow<CardFosterRequireData, ItemData>("BasicItem"),
            .. Follow<CardBreakData, MonsterGroupData>("MonsterGroupId"),
            .. Follow<AptitudeTableData, AptitudeTableData>("PreId NextId"),
            .. Follow<AptitudeTableData, ItemData>("NeedItemIds"),
            .. Follow<TalentTreeData, TalentUpData>("TIdArr"),
            .. Follow<TalentUpData, ItemData>("Item"),
        ];

    /// <summary>
    /// Where Id itself is listed, the row shares its number with an item: equipment 5001 needs an
    /// ItemData row 5001 too.
    /// </summary>
    private static IEnumerable<string> OfItems() =>
        [
            .. Follow<EquipmentData, ItemData>("Id BaseItem SpecialItem"),
            .. Follow<EquipmentData, EquipSuitData>("SuiteId"),
            .. Follow<EquipSuitData, EquipmentData>("EquipGroup"),
            .. Follow<EquipmentSplitData, ItemData>("Id Item1 Item2"),
            .. Follow<ArtifactTableData, ItemData>("Id"),
            .. Follow<ArtifactStarTableData, ArtifactSkillTableData>("Skill1Id Skill2Id"),
            .. Follow<ItemSynthesis, ItemData>("Id ResultItemId"),
            .. Follow<ItemValueData, ItemData>("Id"),
            .. Follow<ItemGiftChooseData, ItemData>("ItemGroup"),
            .. Follow<DropItemData, ItemData>("Items"),
            .. Follow<TaskData, ItemData>("ItemId1 ItemId2"),
            .. Follow<TaskData, TaskData>("PreId"),
            .. Follow<ShopGoodsData, ItemData>("ItemId"),
            .. Follow<SmeltShopData, ItemData>("ItemId"),
            .. Follow<EmchantShopData, ItemData>("ItemId"),
            .. Follow<ExpdReward, ItemData>("ItemId"),
            .. Follow<SeaRewardData, ItemData>("ItemId"),
            .. Follow<LabourReardData, ItemData>("ItemId"),
            .. Follow<GloryRewardData, ItemData>("ItemId"),
            .. Follow<WorldBossRewardData, ItemData>("Item"),
            .. Follow<ExpdData, DropItemData>("Drop1 Drop2 Drop3"),
        ];

    /// <summary>
    /// Start and End are checked here as single ids, and GrowthRows checks the stages between them.
    /// StarPrizeData is keyed by chapter, so its Id is followed as a reference.
    /// </summary>
    private static IEnumerable<string> OfStages() =>
        [
            .. Follow<InstanceChapterData, InstanceData>("Start End"),
            .. Follow<InstanceChapterData, InstanceChapterData>("PreId"),
            .. Follow<InstanceData, InstanceData>("PreId NextId"),
            .. Follow<InstanceData, MonsterGroupData>("Step1 Step2 Step3"),
            .. Follow<InstanceData, DropItemData>("Drop1 Drop2 Drop3 Drop4 Drop5 Boss1Drop"),
            .. Follow<InstanceData, ItemData>("FirstDrop DropIcon"),
            .. Follow<InstanceData, CardTableData>("BestHeros"),
            .. Follow<MonsterGroupData, CardTableData>("M1 M2 M3 M4 M5 M6 BossShow"),
            .. Follow<StarPrizeData, InstanceChapterData>("Id"),
            .. Follow<StarPrizeData, ItemData>("ItemId"),
            .. Follow<SystemUnlockData, InstanceData>("NeedPassId"),
        ];

    /// <summary>
    /// The columns are public properties of TFrom, parted by single spaces. The compiler does not
    /// check these names, and one that matches no property fails with a null reference when the
    /// query reaches a row. Faults come out column by column, and by row within each column.
    /// </summary>
    private static IEnumerable<string> Follow<TFrom, TTo>(string columns)
        where TFrom : class, new()
        where TTo : class, new()
    {
        var table = NameOf<TFrom>();
        // The key only labels the fault. A table without an Id is labelled by its first property.
        var key = typeof(TFrom).GetProperty("Id") ?? typeof(TFrom).GetProperties()[0];
        return from column in columns.Split(' ').Select(name => typeof(TFrom).GetProperty(name)!)
            from row in Rows<TFrom>()
            from fault in Missing<TTo>(
                $"{table} {key.GetValue(row)}, {column.Name}",
                Ids(column.GetValue(row)).Where(id => id > 0)
            )
            select fault;
    }

    /// <summary>
    /// Accepts an int, an array of ints or an array of texts; a cell of another type, or null,
    /// throws at the cast. A text that is no number becomes int.MaxValue so that it passes the
    /// filter for positive ids and shows up as a missing row: "12" and "x" give 12 and 2147483647.
    /// </summary>
    private static int[] Ids(object? cell) =>
        cell switch
        {
            int[] ids => ids,
            string[] texts => Array.ConvertAll(texts, text => int.TryParse(text, out var id) ? id : int.MaxValue),
            _ => [(int)cell!],
        };
}
