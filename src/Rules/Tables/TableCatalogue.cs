/*
 * Ties each record class to the name of its table file, and loads or exports the whole set in one
 * call. Each entry holds the shared `Table<T>` store itself, so code that reads `Table<T>.me` sees
 * the rows that `LoadAll` put there. Loading sets the expected digests first, then has the stores
 * read their files in parallel; a table that fails is logged and reported by name while the others
 * go on. Exporting runs the other way: the table files first, then the digests.
 */
namespace Lanternfall.Rules.Tables;

/// <summary>A table's file name and its store.</summary>
public sealed record TableEntry(string Name, ITable Store);

/// <summary>Every table of the game, in the order in which the client loads them.</summary>
public static class TableCatalogue
{
    /// <summary>
    /// A record class may stand here only once: its store is shared, so a second entry with the
    /// same class would replace the rows of the first. The name is free of the class name, as with
    /// `QCTBuffData` and "TowerBuff", but it must match the file, since it gives the path and goes
    /// into the digest check. The position sets the order of the names that `LoadAll` returns. It
    /// does not make one table wait for another, so no load may count on the rows of an earlier
    /// entry.
    /// </summary>
    public static IReadOnlyList<TableEntry> All { get; } =
    [
        Entry<CardTableData>("Card"),
        Entry<CardBreakData>("CardBreak"),
        Entry<CardFosterRequireData>("CardFosterRequire"),
        Entry<CardFosterRuleData>("CardFosterRule"),
        Entry<TotalSignData>("CheckinAdd"),
        Entry<PassiveSkillTableData>("PassiveSkill"),
        Entry<ArtifactSkillTableData>("ArtifactSkill"),
        Entry<BuffTableData>("Buff"),
        Entry<RoleGroupData>("rolegroup"),
        Entry<LevelData>("Level"),
        Entry<CardQualityLevelData>("CardQualityLevel"),
        Entry<LevelCardData>("CardLevel"),
        Entry<LevelAnimalData>("AnimalLevel"),
        Entry<ItemData>("Item"),
        Entry<InstanceChapterData>("Chapter"),
        Entry<TaskData>("Quest"),
        Entry<CardStarData>("CardStarLevel"),
        Entry<ActivityData>("Activity"),
        Entry<LoveTaskData>("LoveTask"),
        Entry<EquipmentData>("Equipment"),
        Entry<EquipStarLevelData>("EquipStarLevel"),
        Entry<EquipmentSplitData>("EquipmentSplit"),
        Entry<EquipSuitData>("EquipSuit"),
        Entry<DropItemData>("DropItem"),
        Entry<Vigour2CoinData>("Diamond2Coin"),
        Entry<VigourData>("Diamond2Vigour"),
        Entry<QCTBuffData>("TowerBuff"),
        Entry<ShopRuleData>("ShopRule"),
        Entry<ShopLabourData>("ShopLabour"),
        Entry<SkillLabourData>("LabourSkill"),
        Entry<RandNickData>("RandNick"),
        Entry<TalentTreeData>("TalentTree"),
        Entry<TalentUpData>("TalentUp"),
        Entry<InstanceData>("Instance"),
        Entry<MonsterGroupData>("MonsterGroup"),
        Entry<SceneConfigData>("SceneConfig"),
        Entry<FWordData>("FWord"),
        Entry<ArenaData>("Arena"),
        Entry<SkillTableData>("Skill"),
        Entry<SkillUpCoinData>("SkillUpCoin"),
        Entry<TowerReward>("TowerReward"),
        Entry<CoinRollItemData>("CoinRollItem"),
        Entry<ModelConfig>("ModelConfig"),
        Entry<DiamonRollItemData>("DiamondRollItem"),
        Entry<GreetData>("Greet"),
        Entry<Login7DayData>("EventSevenSign"),
        Entry<SystemUnlockData>("SystemUnlock"),
        Entry<StarPrizeData>("StarPrize"),
        Entry<UiLoadingTipsData>("UiLoadingTips"),
        Entry<UiGrowthData>("GrowthFund"),
        Entry<ProductData>("Product"),
        Entry<OnlineData>("OnlineReward"),
        Entry<VipLevelData>("VipLevel"),
        Entry<FriendshipData>("Friendship"),
        Entry<ComboData>("Combo"),
        Entry<StringTableData>("StringTable"),
        Entry<UseDiamondRewardData>("UseDiamondReward"),
        Entry<UseCoinRewardData>("UseCoinReward"),
        Entry<DiamondRollRewardData>("DiamondRollReward"),
        Entry<EventFpData>("EventFP"),
        Entry<DailyPayRewardData>("DailyReward"),
        Entry<EventData>("Event"),
        Entry<LimitData>("LimitItem"),
        Entry<RecommendRewardData>("RecommendReward"),
        Entry<LimitVipData>("LimitItemVIP"),
        Entry<CarnivalData>("CarnivalReward"),
        Entry<ItemSynthesis>("ItemSynthesis"),
        Entry<EquipmentRefinement>("EquipmentRefinement"),
        Entry<EquipCoinData>("EquipCoin"),
        Entry<TourneyRewardData>("TourneyReward"),
        Entry<PursuitSkillData>("PursuitSkill"),
        Entry<FrameTeamData>("TitleFrame"),
        Entry<SystemRefreshCostData>("SystemRefreshCost"),
        Entry<LabourDamageRewardData>("LabourDamageReward"),
        Entry<AnimationUpStarData>("TalentStar"),
        Entry<ItemValueData>("ItemValue"),
        Entry<LabourRankingRewardData>("LabourRankingReward"),
        Entry<VipData>("vip"),
        Entry<ArenaPosRewardData>("ArenaReward"),
        Entry<StoryDialogData>("StoryDialog"),
        Entry<RechargeRewardData>("RechargeReward"),
        Entry<LabourSkillOpData>("LabourSkillOptions"),
        Entry<WorldBossRewardData>("WorldBossReward"),
        Entry<EquipStarSuitData>("EquipStarSuit"),
        Entry<ExpdData>("Expd"),
        Entry<PeakLevelData>("PeakLevel"),
        Entry<PeakSkillData>("PeakSkill"),
        Entry<TowerStepReward>("TowerStepReward"),
        Entry<SmeltShopData>("ShopSmelt"),
        Entry<ShopPointData>("ShopPoint"),
        Entry<SystemRefreshTime>("SystemRefreshTime"),
        Entry<CardUpstarData>("CardStar"),
        Entry<CardAdvancedData>("CardQuality"),
        Entry<GodAnimalStarupCost>("TalentStarCost"),
        Entry<GodAnimalData>("AnimalData"),
        Entry<CardEnchantData>("CardEnchant"),
        Entry<CardEnhanceData>("CardEnhance"),
        Entry<CardEnhanceLevelData>("CardEnhanceLevel"),
        Entry<CardMasterGrowthData>("CardSuit"),
        Entry<EquipMasterGrowthData>("EquipGreatSuit"),
        Entry<ItemGiftChooseData>("ItemChoose"),
        Entry<EmchantShopData>("ShopEnchant"),
        Entry<SeaRewardData>("SeaReward"),
        Entry<ExpdReward>("ExpdReward"),
        Entry<LabourReardData>("LabourReward"),
        Entry<ModelChangeData>("ModelChange"),
        Entry<GloryIntData>("GloryInt"),
        Entry<GloryLanData>("GloryLan"),
        Entry<GloryPointData>("GloryPoint"),
        Entry<GloryRewardData>("GloryReward"),
        Entry<ArtifactTableData>("Artifact"),
        Entry<ArtifactLevelData>("ArtifactLevel"),
        Entry<ArtifactSuitData>("ArtifactSuit"),
        Entry<ArtifacetStrengthenTableData>("ArtifactStrengthen"),
        Entry<ArtifactStarTableData>("ArtifactStar"),
        Entry<ArtifactShopData>("ShopArtifact"),
        Entry<AptitudeTableData>("Aptitudes"),
        Entry<ShopGoodsData>("ShopGoods"),
        Entry<BatterConfigData>("BatterConfig"),
    ];

    /// <summary>
    /// Loads every table from the table files under <paramref name="dataFolder"/>. A table that already holds the
    /// same file is left as it is, so this can be called again, from any thread.
    /// </summary>
    /// <returns>The names of the tables that failed, each of which has been logged.</returns>
    public static IReadOnlyList<string> LoadAll(string dataFolder)
    {
        // The digests must be in place before the first store loads, because `Table.Load` checks
        // its file against them and refuses one that does not match.
        string digests = TableDigests.PathOf(dataFolder);
        // A missing digest file is passed on as null. One that exists but cannot be read throws
        // from here, before any table is touched, as only the table files are read under the catch
        // in `Load`.
        TableDigests.Expect(File.Exists(digests) ? File.ReadAllText(digests) : null);
        // The filter does the loading, and building the list forces the lazy query to finish
        // before the method returns. `AsOrdered` keeps the catalogue's order whichever load ends
        // first: if "Buff" fails before "Card", the result is still "Card", "Buff". An empty list
        // means that all tables loaded.
        return [.. All.AsParallel().AsOrdered().Where(table => !Load(table, dataFolder)).Select(table => table.Name)];
    }

    /// <summary>Writes the file of every table, also of the empty ones, under <paramref name="dataFolder"/>.</summary>
    public static void ExportAll(string dataFolder)
    {
        // `Export` marks what it writes as loaded, so the file of an empty store reads back as a
        // loaded table with 0 records.
        Parallel.ForEach(All, table => table.Store.Export(TableFile.PathOf(dataFolder, table.Name)));
        // `Parallel.ForEach` returns only when all exports have ended, so the files are complete
        // by now. If an export throws, this line is not reached and no new digests are written.
        TableDigests.Write(dataFolder, All.Select(table => table.Name));
    }

    /// <summary>
    /// Returns false for two kinds of failure. A file that cannot be read is caught and logged
    /// here; one with the wrong digest or bad content is logged by the store, which then returns
    /// false itself. Either way the store keeps the rows it had.
    /// </summary>
    private static bool Load(TableEntry table, string dataFolder)
    {
        try
        {
            // The file is read in full even when the store already holds it, since the digest that
            // shows this is taken from the bytes. A repeated call saves the unpacking and parsing,
            // not the reading.
            return table.Store.Load(table.Name, File.ReadAllBytes(TableFile.PathOf(dataFolder, table.Name)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TableLog.LoadFailed(table.Name, error);
            return false;
        }
    }

    /// <summary>
    /// Touching `Table&lt;T&gt;.me` here means that building the list also creates the stores,
    /// still empty. `TableEntry` sees them as `ITable`, which lets stores of different record
    /// classes share one list.
    /// </summary>
    private static TableEntry Entry<T>(string name)
        where T : class, new() => new(name, Table<T>.me);
}
