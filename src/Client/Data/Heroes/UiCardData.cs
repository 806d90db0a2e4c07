namespace Lanternfall.Client;

/// <summary>The hero screen and the screens that it opens: the heroes being browsed, and the one on show.</summary>
public sealed partial class UiCardData : Singleton<UiCardData>
{
    public const int m_cardStarMax = 15;

    private const int PiecesInASuit = 4;
    private const string QualityStepSound = "Audios/ui/U_0007";

    /// <summary>Top, bottom and outline of a name, for each quality band.</summary>
    private static readonly uint[][] NameColours =
    [
        [0xE3E6EB, 0xA3A9B2, 0x414141],
        [0x1AE020, 0x05A51C, 0x04480B],
        [0x56BCFF, 0x0A63C6, 0x042845],
        [0xF769E8, 0xB725AA, 0x2D0000],
        [0xFFE403, 0xFF860F, 0x4D2F05],
    ];

    public readonly MainPanel mainPanel = new();
    public readonly SuitItem suit = new();
    public readonly QualityArea qualityArea = new();
    public readonly SkillArea skillArea = new();
    public readonly ProfileArea profileArea = new();
    public readonly PropertyArea propertyArea = new();

    /// <summary>The heroes in the order they had when the screen opened, so that growing does not reshuffle them.</summary>
    public List<Card> m_FixCardList = [];

    public int index;

    /// <summary>A hero to come back to at the next <see cref="UpdateCard"/>, or 0.</summary>
    public int m_cardId;

    public Tab tab;
    public int m_curQualityStep;

    /// <summary>The last reply raised the hero's quality, and did not just complete a step.</summary>
    public bool m_isShowQualitySuccess;

    /// <summary>The items of the quality details.</summary>
    public readonly List<Item> m_items = [];

    /// <summary>The unworn equipment.</summary>
    public List<Equip> pChangeEquips = [];

    /// <summary>The screen was opened from a lost expedition battle, and closes back to the expedition.</summary>
    public bool isFromExpedFail;

    /// <summary>False while an effect of the hero screen plays.</summary>
    public bool isCanClick = true;

    // The material that the player went looking for, and how many are needed.
    public int __itemId;
    public int __ItemNeedCout;

    // Stops a one-key wear or a one-key step part way.
    public bool isBreakOneKeyStep;
    public bool IsBreakKeyStep;

    // What the screens last chose: a place in a list, a piece, its kind, an artifact and its row.
    public int CurrentClickIndex;
    public Equip? equip;
    public Equip? mequip;
    public int equipType;
    public Artifact? mArtifact;
    public ArtifactTableData? artifactData;

    // Scratch of a search over the worn pieces: the piece in hand, whether it fits, and the text built so far.
    public Equip? _onEquip;
    public bool isMatch;
    public string _str = "";

    /// <summary>The hero on show. Until one is chosen, the strongest.</summary>
    public Card card
    {
        get => field ?? CardList.me.cards[0];
        set;
    }

    public void Init(int index) => this.index = index;

    public void Refresh(int index)
    {
        Init(index);
        UpdateCard();
    }

    public void init()
    {
        m_items.Clear();
        m_FixCardList = [.. CardList.me.cards];
    }

    /// <summary>Looks the hero up again and rebuilds what the screen shows of it.</summary>
    public void UpdateCard()
    {
        if (m_FixCardList.Count == 0)
            init();
        if (m_cardId != 0)
            index = GetNewCardIndex();
        if (
            m_FixCardList.ElementAtOrDefault(index) is { } listed
            && CardList.me.GetSingleCard(listed.card.Id) is { } owned
        )
            (card, qualityArea.lastFightPower) = (owned, owned.card.Fp);

        mainPanel.Show(card);
        suit.Count(mainPanel.equips.OfType<Equip>());
        mainPanel.haveFourSuit = suit.mSuit.Values.Any(worn => worn.onNum == PiecesInASuit);
        pChangeEquips = [.. EquipList.me.Unworn];

        DataManager.getEquipStrengthData().getMasterGrowthLevel(card);
        DataManager.getEquipStrengthData().getMasterGrowthLevelUpstar(card);
        DataManager.getArtifaceData().getMasterArtifactGrowLv(card);
    }

    /// <summary>The place of the hero to come back to, which is then forgotten; 0 if it is not listed.</summary>
    public int GetNewCardIndex()
    {
        if (PlaceOf(m_cardId) is not { } place)
            return 0;
        m_cardId = 0;
        return place;
    }

    public void RefreshToFirstCard(int cardId) => index = PlaceOf(cardId) ?? index;

    public void SetTab(Tab tab) => this.tab = tab;

    public void SetNext() => Page(+1);

    public void SetPrev() => Page(-1);

    public void msgQualityUp() =>
        HttpMgr.SendMsg(ReqURL.CARD_UPSTEP, [("id", card.card.Id), ("step", m_curQualityStep)], UpqualityCallback);

    public void UpdateUiCard() => PanelManage.Visible<UiCard>()?.UpdateUi(false);

    /// <summary>The top and bottom of a name's gradient, and its outline.</summary>
    public Color[] GetColorsByQuality(int cardquality) => ColoursOf(QualityBands.Of(cardquality));

    public Color[] GetColorGodTalent(int talent) =>
        talent switch
        {
            >= 4 => ColoursOf(QualityBands.Gold),
            >= 2 => ColoursOf(QualityBands.Purple),
            _ => [Color.Clear, Color.Clear, Color.Clear],
        };

    /// <param name="isAfter">The hero has just advanced: gives the suffix that it had before.</param>
    public string JinjieNum(bool isAfter) => CardUtils.JinjieNum(card.card.Quality - (isAfter ? 1 : 0));

    public string GetCardModelName(int cardId, string oldModelName) => CardArt.GetCardModelName(cardId, oldModelName);

    public string[] GetCardModelName(int cardId, string[] oldModelNames) =>
        CardArt.GetCardModelName(cardId, oldModelNames);

    public string GetCardIconName(int cardId, string oldCardName) => CardArt.GetCardIconName(cardId, oldCardName);

    /// <summary>The first breakthrough step still to do, from 0; 0 when all are done.</summary>
    public int getGuideAdvancedIndex() =>
        Enumerable.Range(0, HeroGrowth.StepCount).FirstOrDefault(i => !HeroGrowth.IsStepDone(card.card, i + 1));

    public bool IsHaveSkillup() => CardList.me.cards.Exists(hero => hero.card.Skills.Any(id => id % 10 != 1));

    public bool IsHaveQualityup() => CardList.me.cards.Exists(hero => hero.card.Quality > 1);

    public bool IsHaveQualityStepup() => CardList.me.cards.Exists(hero => hero.card.Step != 0);

    public bool IsHaveCard(int id) => CardList.me.GetSingleCard(id) is not null;

    /// <summary>The next or the previous place in the list, which wraps round.</summary>
    internal int PlaceBeside(int place, int direction) =>
        place + direction < 0 ? Math.Max(m_FixCardList.Count - 1, 0)
        : place + direction < m_FixCardList.Count ? place + direction
        : 0;

    private static Color[] ColoursOf(int band) => [.. NameColours[band].Select(Color.FromRgb)];

    private int? PlaceOf(int cardId) =>
        m_FixCardList.FindIndex(hero => hero.card.Id == cardId) is >= 0 and var place ? place : null;

    private void Page(int direction) => TurnTo(PlaceBeside(index, direction));

    /// <summary>Shows the hero at a place of the list; an equipment view goes back to the slots, with none chosen.</summary>
    public void TurnTo(int place)
    {
        if (tab is Tab.EquipArea or Tab.EquipChangeArea)
            (tab, mainPanel.equipIndex) = (Tab.EquipArea, MainPanel.NoSlot);
        Refresh(place);
    }

    private void UpqualityCallback(List<MsgData> reply)
    {
        AudioManager.PlaySound(QualityStepSound);
        if (m_isShowQualitySuccess)
            Game.Open(PanelID.QualitySuccessPanel);
        UpdateCard();
        UpdateUiCard();
    }
}
