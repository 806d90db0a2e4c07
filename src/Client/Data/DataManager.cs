namespace Lanternfall.Client;

/// <summary>A feature model that needs more than its constructor. The registry calls <see cref="Init"/> once.</summary>
public interface IFeatureModel
{
    void Init();
}

/// <summary>
/// The registry of feature models. All of them are made together, in one fixed order, before the first login, and the
/// getters only return them: a model may reach any other through them in its <c>Init</c>. The models belong to the
/// account's session: the next login drops them all, and the next use makes all of them again, so that a second
/// account never sees the first one's mail or guild. A feature adds its getter beside its model:
/// <c>public static UiMailData getMailData() => Model&lt;UiMailData&gt;();</c>
/// </summary>
public static partial class DataManager
{
    /// <summary>Every model, in the order in which the registry makes them.</summary>
    private static readonly UiModel[] Made =
    [
        new UiModel(typeof(UiMailData), static () => new UiMailData()),
        new UiModel(typeof(UiShopData), static () => new UiShopData()),
        new UiModel(typeof(UiCrusadeData), static () => new UiCrusadeData()),
        new UiModel(typeof(LabourData), static () => new LabourData()),
        new UiModel(typeof(UILabourApplyData), static () => new UILabourApplyData()),
        new UiModel(typeof(UiLoginData), static () => new UiLoginData()),
        new UiModel(typeof(GodData), static () => new GodData()),
        new UiModel(typeof(UiArenaData), static () => new UiArenaData()),
        new UiModel(typeof(UiActivityData), static () => new UiActivityData()),
        new UiModel(typeof(UiCallRewardData), static () => new UiCallRewardData()),
        new UiModel(typeof(UiTeamInfoData), static () => new UiTeamInfoData()),
        new UiModel(typeof(UiChatData), static () => new UiChatData()),
        new UiModel(typeof(UiMainData), static () => new UiMainData()),
        new UiModel(typeof(UiQuestData), static () => new UiQuestData()),
        new UiModel(typeof(UiGridData), static () => new UiGridData()),
        new UiModel(typeof(UiCheckTeamData), static () => new UiCheckTeamData()),
        new UiModel(typeof(UiWinData), static () => new UiWinData()),
        new UiModel(typeof(UITeamData), static () => new UITeamData()),
        new UiModel(typeof(UiEquipStrengthData), static () => new UiEquipStrengthData()),
        new UiModel(typeof(UiStarRewardsData), static () => new UiStarRewardsData()),
        new UiModel(typeof(UiVipData), static () => new UiVipData()),
        new UiModel(typeof(UiOnlineData), static () => new UiOnlineData()),
        new UiModel(typeof(UiComboData), static () => new UiComboData()),
        new UiModel(typeof(UiTVData), static () => new UiTVData()),
        new UiModel(typeof(UIEquipResolveData), static () => new UIEquipResolveData()),
        new UiModel(typeof(UiMainActivityData), static () => new UiMainActivityData()),
        new UiModel(typeof(UiInstanceDescData), static () => new UiInstanceDescData()),
        new UiModel(typeof(SeawayData), static () => new SeawayData()),
        new UiModel(typeof(UiTourneyData), static () => new UiTourneyData()),
        new UiModel(typeof(UiFrameData), static () => new UiFrameData()),
        new UiModel(typeof(UIVipShopData), static () => new UIVipShopData()),
        new UiModel(typeof(UiLabourTreasureCallData), static () => new UiLabourTreasureCallData()),
        new UiModel(typeof(UiLabourInsFinishData), static () => new UiLabourInsFinishData()),
        new UiModel(typeof(DamagePaiHangData), static () => new DamagePaiHangData()),
        new UiModel(typeof(GainData), static () => new GainData()),
        new UiModel(typeof(UiCarnivalData), static () => new UiCarnivalData()),
        new UiModel(typeof(UiNewActivityData), static () => new UiNewActivityData()),
        new UiModel(typeof(UiRewardBaseData), static () => new UiRewardBaseData()),
        new UiModel(typeof(UiDialData), static () => new UiDialData()),
        new UiModel(typeof(HeroTuJianData), static () => new HeroTuJianData()),
        new UiModel(typeof(UiChallengeData), static () => new UiChallengeData()),
        new UiModel(typeof(UIEquipStarMasterData), static () => new UIEquipStarMasterData()),
        new UiModel(typeof(QianCengTaData), static () => new QianCengTaData()),
        new UiModel(typeof(UiWorldBossData), static () => new UiWorldBossData()),
        new UiModel(typeof(UiEquipRefineData), static () => new UiEquipRefineData()),
        new UiModel(typeof(UiRelifeData), static () => new UiRelifeData()),
        new UiModel(typeof(UIEquipRongLianData), static () => new UIEquipRongLianData()),
        new UiModel(typeof(NewOnlineData), static () => new NewOnlineData()),
        new UiModel(typeof(ShopPointPanelData), static () => new ShopPointPanelData()),
        new UiModel(typeof(UINewActivityTipsData), static () => new UINewActivityTipsData()),
        new UiModel(typeof(UiBattleHeroShowData), static () => new UiBattleHeroShowData()),
        new UiModel(typeof(ShopDataManager), static () => new ShopDataManager()),
        new UiModel(typeof(MasterGrowthData), static () => new MasterGrowthData()),
        new UiModel(typeof(UiCardAdvancedData), static () => new UiCardAdvancedData()),
        new UiModel(typeof(UiFriendShipData), static () => new UiFriendShipData()),
        new UiModel(typeof(ChooseGiftData), static () => new ChooseGiftData()),
        new UiModel(typeof(UiRankingPanelData), static () => new UiRankingPanelData()),
        new UiModel(typeof(UiArenaOnlineData), static () => new UiArenaOnlineData()),
        new UiModel(typeof(GuildMiningData), static () => new GuildMiningData()),
        new UiModel(typeof(UIChestManager), static () => new UIChestManager()),
        new UiModel(typeof(ArtifactData), static () => new ArtifactData()),
    ];

    /// <summary>The models whose <c>Init</c> the registry calls, in the order of the calls.</summary>
    private static readonly Type[] Initialised =
    [
        typeof(GuildMiningData),
        typeof(GainData),
        typeof(UiMailData),
        typeof(UiShopData),
        typeof(UiCrusadeData),
        typeof(LabourData),
        typeof(UILabourApplyData),
        typeof(UiArenaData),
        typeof(UiActivityData),
        typeof(UiCallRewardData),
        typeof(UiTeamInfoData),
        typeof(UiChatData),
        typeof(ArtifactData),
        typeof(UiMainData),
        typeof(GodData),
        typeof(UiLoginData),
        typeof(UiQuestData),
        typeof(UiGridData),
        typeof(UiWinData),
        typeof(UITeamData),
        typeof(UiVipData),
        typeof(UiOnlineData),
        typeof(UiComboData),
        typeof(UIEquipResolveData),
        typeof(UiInstanceDescData),
        typeof(SeawayData),
        typeof(UiTourneyData),
        typeof(UiFrameData),
        typeof(UIVipShopData),
        typeof(UiLabourTreasureCallData),
        typeof(UiLabourInsFinishData),
        typeof(DamagePaiHangData),
        typeof(UiCarnivalData),
        typeof(UiNewActivityData),
        typeof(HeroTuJianData),
        typeof(UiDialData),
        typeof(UiRewardBaseData),
        typeof(QianCengTaData),
        typeof(UiWorldBossData),
        typeof(UiEquipRefineData),
        typeof(UiRelifeData),
        typeof(UIEquipRongLianData),
        typeof(NewOnlineData),
        typeof(ShopPointPanelData),
        typeof(ShopDataManager),
        typeof(UiCardAdvancedData),
        typeof(ChooseGiftData),
        typeof(MasterGrowthData),
        typeof(UiFriendShipData),
        typeof(UIChestManager),
    ];

    private static readonly Dictionary<Type, object> Models = [];

    /// <summary>Makes every model, then initialises those that the registry initialises. Called once the tables are in.</summary>
    public static void Init()
    {
        if (Models.Count != 0)
            return;
        foreach (var (type, make) in Made)
            Models[type] = make();
        foreach (var type in Initialised)
            (Models[type] as IFeatureModel)?.Init();
        SessionScope.Hold(typeof(UiModel), DropAll);
    }

    // Asked many times in every frame: finding a model allocates nothing.
    private static T Model<T>()
        where T : class
    {
        if (Models.Count == 0)
            Init();
        return (T)Models[typeof(T)];
    }

    private static void DropAll()
    {
        foreach (var model in Models.Values)
            Game.ForgetHandlersOf(model);
        Models.Clear();
    }

    /// <summary>One row of the registry: a model's class and how it is made.</summary>
    private readonly record struct UiModel(Type Type, Func<object> Make);
}
