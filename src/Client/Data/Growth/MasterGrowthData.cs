namespace Lanternfall.Client;

/// <summary>The master screen: the hero and the track on show. Each track's own model fills in its record.</summary>
public sealed class MasterGrowthData
{
    public readonly Dictionary<MasterGrowthType, SingleMasterGrowthData> masterPanelDatas =
        Enum.GetValues<MasterGrowthType>().ToDictionary(track => track, _ => new SingleMasterGrowthData());

    public MasterGrowthType showType;

    /// <summary>The tab of the hero screen to go back to, if <see cref="cardTabShow"/> is set.</summary>
    public UiCardData.Tab cardTab;

    public bool cardTabShow;

    private Card? _mcard;

    /// <summary>The hero on show, looked up anew because a reply replaces it.</summary>
    public Card mCard
    {
        get => CardList.me.GetSingleCard(_mcard?.data.Id ?? 0) ?? _mcard ?? UiCardData.me.card;
        set => _mcard = value;
    }

    public void OpenMasterGrowData(MasterGrowthType type, Card _card)
    {
        (_mcard, showType) = (_card, type);
        Game.Open(PanelID.UIMasterGrowthPanel);
    }

    public void setCard(Card card) => _mcard = card;

    public void SetTag(MasterGrowthType type) => showType = type;

    public SingleMasterGrowthData getSingleData() => masterPanelDatas[showType];

    public void UpdateData()
    {
        var advancement = DataManager.getUiCardAdvancedData();
        var equipment = DataManager.getEquipStrengthData();
        Action<Card, SingleMasterGrowthData>? fill = showType switch
        {
            MasterGrowthType.CardEnchant => advancement.m_enchantData.InitMasterGrowthData,
            MasterGrowthType.CardEnhance => advancement.m_strData.InitMasterGrowthData,
            MasterGrowthType.CardCultivate => DataManager.getChallengeData().InitMasterGrowthData,
            MasterGrowthType.EquipStrength => equipment.InitMasterGrowthData,
            MasterGrowthType.EquipUpStar => equipment.InitMasterGrowthDataUpstar,
            MasterGrowthType.ArtifactStrength => DataManager.getArtifaceData().InitMasterGrowthDataEnchance,
            MasterGrowthType.ArtifactUpStar => DataManager.getArtifaceData().InitMasterGrowthDataUpstar,
            _ => null,
        };
        fill?.Invoke(mCard, getSingleData());
    }

    /// <summary>After a reply of a track's own growth view: the mastery, if it shows that track, follows it.</summary>
    public static void FollowReply(MasterGrowthType track)
    {
        var model = DataManager.getMasterGrowthData();
        if (model.showType == track && PanelManage.me.IsVisiblePanelById(PanelID.UIMasterGrowthPanel))
            model.netBackUpdateData();
    }

    /// <summary>After a reply that changed the track on show.</summary>
    public void netBackUpdateData()
    {
        _mcard = CardList.me.GetSingleCard(getSingleData().cardid);
        (PanelManage.me.getPanel(PanelID.UIMasterGrowthPanel) as UiMasterGrowthPanel)?.UpdateUi();
    }

    /// <summary>What the screen shows of one track.</summary>
    public sealed class SingleMasterGrowthData
    {
        public int cardid;
        public int level;
        public ItemShowData[] itemDatas = [];

        // The bonus row, in the table that the track uses.
        public CardMasterGrowthData? masterData;
        public EquipMasterGrowthData? equipMasterData;
        public ArtifactSuitData? artifactMasterData;

        /// <summary>Fills in a track that has a bonus row for each hero.</summary>
        internal void ShowHeroTrack(
            MasterGrowthType track,
            Card hero,
            int masterLevel,
            IEnumerable<ItemShowData> members
        )
        {
            (cardid, level, itemDatas) = (hero.data.Id, masterLevel, [.. members]);
            masterData = Table<CardMasterGrowthData>.me.GetById(Masters.RowId(track, cardid));
        }

        /// <summary>The members of a track that runs along the hero's four steps.</summary>
        internal static IEnumerable<ItemShowData> Steps(Card hero, int[] progress, int target)
        {
            for (var i = 0; i < HeroGrowth.StepCount; i++)
            {
                var step = HeroGrowth.getCardQualityLevelData(i + 1, isnext: false, hero.card) ?? new();
                yield return new()
                {
                    sprIconName = step.StepIcon,
                    quality = step.Quality,
                    Name = step.StepName,
                    stars = hero.card.StepEnchantLevel[i],
                    level = hero.card.StepEnhanceLevel[i],
                    nowProgress = progress[i],
                    nextProgress = target,
                };
            }
        }
    }
}

public static partial class DataManager
{
    public static MasterGrowthData getMasterGrowthData() => Model<MasterGrowthData>();
}
