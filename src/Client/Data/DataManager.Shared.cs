/*
 * Gives features typed access to models in the registry that `Model<T>` keeps, keyed by exact
 * class. A call that finds the registry empty first builds and initialises the whole set; later
 * calls are a dictionary lookup. Each class returned here therefore needs its row in `Made`, or
 * the lookup throws `KeyNotFoundException`. Call the getter at each use, since an instance kept
 * across a login is no longer the registered one.
 */
namespace Lanternfall.Client;

// The models that several features share.
public static partial class DataManager
{
    public static UiMailData getMailData() => Model<UiMailData>();

    public static UiCrusadeData getCrusadeData() => Model<UiCrusadeData>();

    public static UiCallRewardData getCallRewardData() => Model<UiCallRewardData>();

    public static UiRewardBaseData getRewardBaseData() => Model<UiRewardBaseData>();

    public static GodData getGodData() => Model<GodData>();

    public static UiTeamInfoData getTeamInfoData() => Model<UiTeamInfoData>();

    public static UITeamData getUiTeamData() => Model<UITeamData>();

    public static UiFrameData getFrameData() => Model<UiFrameData>();

    public static UiGridData getGridData() => Model<UiGridData>();

    public static DamagePaiHangData getDamagePaiHangData() => Model<DamagePaiHangData>();

    public static HeroTuJianData getHeroTuJianData() => Model<HeroTuJianData>();

    public static UiFriendShipData getFriendShipData() => Model<UiFriendShipData>();

    public static UiComboData getComboData() => Model<UiComboData>();

    public static UiCardAdvancedData getUiCardAdvancedData() => Model<UiCardAdvancedData>();

    /// <summary>
    /// Made but absent from `Initialised`, so the registry never calls an `Init` on it.
    /// </summary>
    public static UiChallengeData getChallengeData() => Model<UiChallengeData>();

    public static MasterGrowthData getMasterGrowthData() => Model<MasterGrowthData>();

    /// <summary>
    /// Also absent from `Initialised`: only its constructor prepares it.
    /// </summary>
    public static UiEquipStrengthData getEquipStrengthData() => Model<UiEquipStrengthData>();

    public static UIEquipResolveData getEquipResolveData() => Model<UIEquipResolveData>();

    public static UiEquipRefineData getEquipRefineData() => Model<UiEquipRefineData>();

    public static UIEquipRongLianData getRongLianShopData() => Model<UIEquipRongLianData>();

    public static UiRelifeData getRelifiData() => Model<UiRelifeData>();

    /// <summary>
    /// Second in `Initialised`, so the models after it there find it already initialised.
    /// </summary>
    public static GainData getGainData() => Model<GainData>();

    public static ChooseGiftData getUiChooseData() => Model<ChooseGiftData>();
}
