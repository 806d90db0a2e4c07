namespace Lanternfall.Client;

/// <summary>The tabs of the advancement screen. <see cref="Null"/> stands for all of them.</summary>
public enum UiAdvancedType
{
    Null,
    TuPo,
    Strengthen,
    Enchant,
    CardQuality,
}

/// <summary>The advancement screen: the hero and step on show, and a model for each tab.</summary>
public sealed class UiCardAdvancedData : IFeatureModel
{
    /// <summary>The colour of each quality band.</summary>
    public readonly Color[] colors =
    [
        Color.White,
        Color.FromBytes(180, 255, 80),
        Color.FromBytes(80, 230, 255),
        Color.FromBytes(230, 86, 255),
        Color.FromBytes(255, 215, 80),
    ];

    // Made by Init, which the registry calls before any model is read.
    public TupoData m_tupoData = null!;
    public StrengthenData m_strData = null!;
    public EnchantData m_enchantData = null!;

    /// <summary>The place of the hero in the list that the hero screen browses.</summary>
    public int index;

    /// <summary>The chosen step, from 1.</summary>
    public int ItemIndex = 1;

    // The hero and its power before an advancement, for the success screen to compare with.
    public Card? copyCard;
    public int fp;

    /// <summary>The enchant master level rose, and the success screen is still to say so.</summary>
    public bool isMaster;

    private UiAdvancedType mtype;

    /// <summary>Until the screen has shown a hero, that of the hero screen.</summary>
    public Card m_showCard
    {
        get => field ?? UiCardData.me.card;
        set;
    }

    /// <summary>The first tab shows the rise in quality once all four steps are done, and the steps until then.</summary>
    public UiAdvancedType mType
    {
        get =>
            mtype is not (UiAdvancedType.TuPo or UiAdvancedType.CardQuality) ? mtype
            : m_tupoData.isCanTuPo(m_showCard) ? UiAdvancedType.CardQuality
            : UiAdvancedType.TuPo;
        set => mtype = value;
    }

    public void Init()
    {
        m_tupoData = new TupoData();
        m_strData = new StrengthenData();
        m_enchantData = new EnchantData();
        mtype = UiAdvancedType.TuPo;
    }

    public TupoData getTupoData() => m_tupoData;

    public StrengthenData getStrengthenData() => m_strData;

    public EnchantData getEnchantData() => m_enchantData;

    public List<Card> getHeroListCards() => UiCardData.me.m_FixCardList;

    public void initIndex() => index = UiCardData.me.index;

    public void setIndex(int index) => this.index = index;

    public Card getShowCard()
    {
        index = Math.Max(index, 0);
        return Show(getHeroListCards().ElementAtOrDefault(index) ?? m_showCard);
    }

    public void NextIndex() => Page(+1);

    public void PreIndex() => Page(-1);

    public void UPdateCardList() => UiCardData.me.m_FixCardList = [.. CardList.me.cards];

    /// <summary>Finds the hero again after a reply, which replaces it and can move it in the list.</summary>
    public Card updatreShowCard()
    {
        Show(m_showCard);
        UPdateCardList();
        UiCardData.me.index = index = getHeroListCards().IndexOf(m_showCard);
        Debuger.Log("updatreShowCard:-----index-----:" + index);
        return m_showCard;
    }

    public void setCopyCard() => (copyCard, fp) = (m_showCard.Clone(), m_showCard.card.Fp);

    public Card? getCopyCard() => copyCard;

    public void ChangeStrengthRed() => m_showCard.enchantRed = true;

    public int getColorIndex(int quality) => QualityBands.Of(quality);

    public Color getColorValue(int quality) => colors[getColorIndex(quality)];

    /// <summary>Whether one of the ordinary drop lists of a stage that the player has played holds the item.</summary>
    public bool IsCanCollect(int itemid) =>
        UserData
            .Player.Instance.Instances.Keys.Select(Table<InstanceData>.me.GetById)
            .OfType<InstanceData>()
            .SelectMany(stage => (int[])[stage.Drop1, stage.Drop2, stage.Drop3, stage.Drop4, stage.Drop5])
            .Any(dropId => isContainsDropID(dropId, itemid));

    public bool isContainsDropID(int dropid, int itemid) =>
        Table<DropItemData>.me.GetById(dropid)?.Items.Contains(itemid) == true;

    public bool CheckRedPoint(Card _card, UiAdvancedType m_type)
    {
        if (m_type == UiAdvancedType.Strengthen)
            return m_strData.IsShowRedPoint(_card);
        for (int step = 1; step <= HeroGrowth.StepCount; step++)
        {
            var lit = m_type switch
            {
                UiAdvancedType.Null => m_tupoData.IsShowRedPoint(_card, step)
                    || m_enchantData.IsShowRedPoint(_card, step),
                UiAdvancedType.TuPo => m_tupoData.IsShowRedPoint(_card, step),
                _ => m_enchantData.IsShowRedPoint(_card, step),
            };
            if (lit)
                return true;
        }
        return m_type == UiAdvancedType.Null && m_strData.IsShowRedPoint(_card);
    }

    /// <summary>The parameters that name the hero and step on show.</summary>
    internal UrlParam[] StepParameters() => [("id", m_showCard.data.Id), ("step", ItemIndex)];

    internal void RefreshScreen(bool withRedPoints = true)
    {
        if (PanelManage.Visible<UiCardAdvancedPanel>() is not { } panel)
            return;
        panel.UpdateBaseInfo();
        panel.UpdateCommon();
        if (withRedPoints)
            panel.UpdateRedPoint();
    }

    private Card Show(Card hero) => m_showCard = CardList.me.GetSingleCard(hero.data.Id) ?? hero;

    private void Page(int direction)
    {
        UiCardData.me.index = index = UiCardData.me.PlaceBeside(index, direction);
        getShowCard();
    }
}

public static partial class DataManager
{
    public static UiCardAdvancedData getUiCardAdvancedData() => Model<UiCardAdvancedData>();
}
