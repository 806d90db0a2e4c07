namespace Lanternfall.Client;

/// <summary>The master screen: the hero and the track on show. Each track's own model fills in its record.</summary>
public sealed class MasterGrowthData : IFeatureModel
{
    /// <summary>A record for each track, made by <see cref="Init"/>.</summary>
    public readonly Dictionary<MasterGrowthType, SingleMasterGrowthData> masterPanelDatas = [];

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

    public void Init()
    {
        MasterGrowthType[] order =
        [
            MasterGrowthType.CardEnchant,
            MasterGrowthType.CardCultivate,
            MasterGrowthType.CardEnhance,
            MasterGrowthType.EquipStrength,
            MasterGrowthType.EquipUpStar,
            MasterGrowthType.ArtifactStrength,
            MasterGrowthType.ArtifactUpStar,
        ];
        foreach (var track in order)
            masterPanelDatas[track] = new SingleMasterGrowthData();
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
            (cardid, level) = (hero.data.Id, masterLevel);
            masterData = Table<CardMasterGrowthData>.me.GetById(Masters.RowId(track, cardid));
            foreach (var (row, member) in Rows().Zip(members))
            {
                row.setState(true);
                (row.sprIconName, row.quality, row.Name) = (member.sprIconName, member.quality, member.Name);
                (row.stars, row.level) = (member.stars, member.level);
                (row.nowProgress, row.nextProgress) = (member.nowProgress, member.nextProgress);
            }
        }

        /// <summary>The four rows, made on the first fill and kept for the next.</summary>
        internal ItemShowData[] Rows()
        {
            if (itemDatas.Length == 0)
                itemDatas = [new(), new(), new(), new()];
            return itemDatas;
        }

        /// <summary>
        /// The members of a track that runs along the hero's four steps. Each step is read for the hero of the
        /// record, which is not always the one that the advancement screen shows.
        /// </summary>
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
