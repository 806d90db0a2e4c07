using static Lanternfall.Client.MasterGrowthData;

namespace Lanternfall.Client;

/// <summary>The mode of the artifact panel: one for each of its sub-panels.</summary>
public enum ArtifactType
{
    details,
    upstar,
    enchant,
    nohaveArtifact,
}

/// <summary>Which red point an artifact slot shows.</summary>
public enum ArtifactRedType
{
    none,
    upstar,
    enhance,
}

/// <summary>
/// What the artifact screens share: the hero on show, the chosen slot and its artifact, the selection list, the hero's
/// two master levels, and the red points. The hero screen and the artifact panel set the choice before they open a
/// panel; nothing here sends a request.
/// </summary>
public sealed class ArtifactData
{
    private const int StrengthMasterTitle = 1441;
    private const string Fanfare = "Audios/ui/U_0009";
    private const int StrengthRow = 101;
    private const int StarRow = 201;
    private const int LevelsPerMaster = 10;
    private const int HighestProgress = 100;

    /// <summary>The mode of the artifact panel; back to details whenever it hides.</summary>
    public ArtifactType mType;

    public List<Item> _allItemList = [];
    public List<Item> _typeList = [];
    public Card? _card;

    /// <summary>The artifact of the details; null for an empty slot.</summary>
    public Artifact? _detailData;

    /// <summary>The chosen slot, 0 or 1. Every caller sets it with <see cref="IndexPos"/>.</summary>
    public int indexDetail;

    private int indexPos;
    private int materArtifactStrenthLv = 10000;
    private int masterArtifactStarLv = 10000;

    /// <summary>The hero whose master levels were computed last; 0 before the first.</summary>
    public int showcardid;

    /// <summary>A star master rise waits for the star-up's result to close.</summary>
    public bool isMaster;

    /// <summary>The star master level before that rise.</summary>
    public int countOut;

    public int IndexPos
    {
        get => indexPos;
        set => indexPos = value;
    }

    public void Init()
    {
        _allItemList = [];
        _typeList = [];
    }

    public Artifact? SetData(Artifact? detailData) => _detailData = detailData;

    public Card SetCard(Card card) => _card = card;

    /// <summary>Chooses a slot of the hero on show, as the hero screen and the artifact panel do before a panel opens.</summary>
    public void Choose(int slot, Card card)
    {
        (indexDetail, IndexPos) = (slot, slot);
        SetCard(card);
        SetData(UiCardData.me.mainPanel.artifacts.ElementAtOrDefault(slot));
    }

    public List<Item> GetAllArtifactBagList() => _allItemList = UiBagData.me.GetAllArtifactFromBag();

    /// <summary>The unworn artifacts of a kind (a slot index + 1), in the order of the unworn list.</summary>
    public List<Item> GetTypeList(int pos)
    {
        _typeList.Clear();
        _allItemList = UiBagData.me.GetAllArtifactFromBag();
        _typeList.AddRange(
            _allItemList.Where(entry => entry is Artifact { artifectData.Type: var type } && type == pos)
        );
        return _typeList;
    }

    /// <summary>The artifact in the hero screen's slot has a star to take, and its pieces are in the bag.</summary>
    public bool IsUpStarRed(int i) =>
        UiCardData.me.mainPanel.artifacts.ElementAtOrDefault(i) is { } artifact
        && ArtifactRules.NextStarCost(artifact.artifect) is { } need
        && GetItemInBagCout(artifact) >= need;

    /// <summary>The bag holds a polish.</summary>
    public bool IsEnchanceRed() =>
        ArtifactRules.Polishes.Reverse().Any(id => UserData.Player.Bag.Item.GetValueOrDefault(id) >= 1);

    public int GetItemInBagCout(Artifact a) => UiBagData.me.GetDrugCountById(ArtifactRules.PieceOf(a.artifectData.Id));

    /// <summary>Setting a higher level announces the rise at once, with the master result.</summary>
    public int MasterArtifactStrenLv
    {
        get => materArtifactStrenthLv;
        set
        {
            if (value > materArtifactStrenthLv)
            {
                Game.Open<UIUpSuccessPanel>()
                    .SetShow(
                        UpType.Master,
                        UiCardData.me.card,
                        StringManager.GetById(StrengthMasterTitle),
                        materArtifactStrenthLv,
                        MasterGrowthType.ArtifactStrength,
                        value,
                        null
                    );
                AudioManager.PlaySound(Fanfare);
            }
            materArtifactStrenthLv = value;
        }
    }

    /// <summary>Setting a higher level for the hero on show marks the rise, which the star-up's result shows when it closes.</summary>
    public int MasterArtifactStarLv
    {
        get => masterArtifactStarLv;
        set
        {
            if (value > masterArtifactStarLv && showcardid == UiCardData.me.card.card.Id)
                (isMaster, countOut) = (true, masterArtifactStarLv);
            masterArtifactStarLv = value;
        }
    }

    public int getMasterArtifactGrowLv(Card card) => Compute(card, strength: true);

    public int getMasterArtifactStarLv(Card card) => Compute(card, strength: false);

    /// <summary>A rise is announced only when the levels are computed again for the same hero; another hero's are stored silently.</summary>
    private int Compute(Card card, bool strength)
    {
        var (strengthLevel, starLevel) = ArtifactRules.MasterLevels(
            ArtifactRules.Worn(card.card, UserData.Player.Bag.Artifact)
        );
        int level = strength ? strengthLevel : starLevel;
        bool sameHero = showcardid != 0 && showcardid == card.data.Id;
        if (strength && sameHero)
            MasterArtifactStrenLv = level;
        else if (strength)
            materArtifactStrenthLv = level;
        else if (sameHero)
            MasterArtifactStarLv = level;
        else
            masterArtifactStarLv = level;
        showcardid = card.data.Id;
        return level;
    }

    public void InitMasterGrowthDataEnchance(Card card, SingleMasterGrowthData data) =>
        FillTrack(
            card,
            data,
            StrengthRow,
            getMasterArtifactGrowLv,
            (artifact, level) => (artifact.Level, Math.Min(level * LevelsPerMaster + LevelsPerMaster, HighestProgress))
        );

    public void InitMasterGrowthDataUpstar(Card card, SingleMasterGrowthData data) =>
        FillTrack(
            card,
            data,
            StarRow,
            getMasterArtifactStarLv,
            (artifact, level) => (artifact.Star, Math.Min(level + 1, HighestProgress))
        );

    private static void FillTrack(
        Card card,
        SingleMasterGrowthData data,
        int row,
        Func<Card, int> master,
        Func<Artifect, int, (int Now, int Next)> progress
    )
    {
        data.cardid = card.data.Id;
        data.artifactMasterData = Table<ArtifactSuitData>.me.GetById(row);
        if (data.itemDatas.Length != ArtifactRules.Slots.Length)
            data.itemDatas = new ItemShowData[ArtifactRules.Slots.Length];
        data.level = master(card);
        for (int i = 0; i < data.itemDatas.Length; i++)
        {
            var entry = data.itemDatas[i] ??= new();
            entry.setState(false);
            if (
                card.card.Artifacts?.GetValueOrDefault(i + 1) is not (> 0 and var id)
                || UserData.Player.Bag.Artifact.GetValueOrDefault(id) is not { } artifact
                || Table<ItemData>.me.GetById(artifact.ArtifactId) is not { } item
            )
            {
                entry.reset();
                continue;
            }
            (entry.equipid, entry.sprIconName, entry.quality, entry.Name) = (0, item.Icon, item.Quality, item.Name);
            (entry.stars, entry.level, entry.jinglianLevel) = (artifact.Star, artifact.Level, 0);
            (entry.nowProgress, entry.nextProgress) = progress(artifact, data.level);
            entry.setArtifact(true);
        }
    }
}

public static partial class DataManager
{
    public static ArtifactData getArtifaceData() => Model<ArtifactData>();
}
