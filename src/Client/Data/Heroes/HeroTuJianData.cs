namespace Lanternfall.Client;

/// <summary>The codex: every hero, owned or not, as one sequence to leaf through.</summary>
public sealed class HeroTuJianData : IFeatureModel
{
    public Dictionary<int, CardTableData> allCards = [];
    public List<Card> cards = [];
    public bool IsFromHeroList;

    /// <summary>The hero on show, and its place in <see cref="cards"/>.</summary>
    public Card? showCard;

    public int nIndex;

    /// <summary>What the last <see cref="GetShowCard"/> found.</summary>
    public Card? curCard;

    public void Init() => (allCards, cards) = ([], []);

    public void getData()
    {
        if (allCards.Count == 0)
            allCards = Table<CardTableData>
                .me.GetAllDataList()
                .Where(row => row.Type == RoleData.HeroType)
                .ToDictionary(row => row.Id);
    }

    /// <summary>Follows the order of the hero list.</summary>
    public void getCards()
    {
        var list = UiListHeroData.me;
        if (list.mHerolist.Count == 0)
            list.Select(RoleData.HeroType, false);
        cards = [.. list.mHerolist, .. list.m_HeroFraglist];
    }

    /// <summary>A card to show for any hero, whether the player owns it or not.</summary>
    public Card? GetShowCard(int cardid) => PlaceOf(cardid) is >= 0 and var place ? curCard = cards[place] : null;

    public void InitCardData(int cardid)
    {
        if (PlaceOf(cardid) is >= 0 and var place)
            (showCard, nIndex) = (cards[place], place);
    }

    public void InitCardData(Card card)
    {
        showCard = card;
        if (card.card.Id == 0)
            card.card.Quality = 1;
    }

    /// <returns>False at the end of the sequence.</returns>
    public bool NextOrPreData(bool _next)
    {
        if (IsMax(_next))
            return false;
        nIndex += _next ? 1 : -1;
        InitCardData(cards[nIndex]);
        return true;
    }

    /// <summary>Whether the hero on show is the last one or, given false, the first.</summary>
    public bool IsMax(bool ismax) => ismax ? nIndex >= cards.Count - 1 : nIndex == 0;

    private int PlaceOf(int cardid)
    {
        getCards();
        return cards.FindIndex(hero => hero.data.Id == cardid);
    }
}

public static partial class DataManager
{
    public static HeroTuJianData getHeroTuJianData() => Model<HeroTuJianData>();
}
