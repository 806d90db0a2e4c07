namespace Lanternfall.Client;

// The lists that screens read share their records with the player's state, and are kept in step with it here.
public sealed partial class UserData
{
    private const int HeroesInHighestPower = 5;

    private static List<Card> Heroes => CardList.me.cards;
    private static List<Card> Gods => CardList.me.mGodCards;

    public void InitEquip() => EquipList.me.Rebuild(player.Bag.Equip);

    public void InitArtifact() => ArtifactList.me.Rebuild(player.Bag.Artifact);

    public void InitBag() => BagList.me.Rebuild(player.Bag.Item);

    /// <summary>A card that the tables do not know is left out.</summary>
    public void InitCard()
    {
        Heroes.Clear();
        Gods.Clear();
        foreach (var record in player.Cards.Values.Where(IsKnownCard))
        {
            var card = addCard(record);
            ListOf(card).Add(card);
        }
        SortHeroes();
    }

    public static bool IsKnownCard(Net.Card record) => Table<CardTableData>.me.GetById(record.Id) is not null;

    /// <summary>Builds a card with its final properties. It joins no list.</summary>
    public Card addCard(Net.Card record)
    {
        var card = Card.From(record);
        UpdateCardPropertyAndFP(card);
        return card;
    }

    public void AddSingleCard(Net.Card record) => UpdateSingleCard(record);

    /// <summary>Replaces a listed card by one built from its new record. A god moves to the end of its list.</summary>
    public void UpdateSingleCard(Net.Card record)
    {
        var card = addCard(record);
        card.enchantRed = CardList.me.GetSingleCard(record.Id)?.enchantRed ?? false;
        ListOf(card).RemoveAll(listed => listed.card.Id == record.Id);
        ListOf(card).Add(card);
        SortHeroes();
    }

    /// <summary>The hero's properties stay as they are.</summary>
    public void UpdateSingleCardStar(int cardId, int cardStarNum) =>
        CardList.me.GetSingleCard(cardId)?.card.Star = cardStarNum;

    /// <summary>Recomputes the final properties. The power is the server's to compute.</summary>
    public void UpdateCardPropertyAndFP(Card card)
    {
        if (card.IsHero)
            Formula.UpdatePropertyForCard(card);
        else
            Formula.UpdatePropertyForAnimal(card);
    }

    /// <summary>The power of as many of the best heroes, and of the first gods, as there are open places for.</summary>
    public int GetPower()
    {
        SortHeroes();
        return TeamPower(Heroes);
    }

    /// <summary>The same sum, from a sorted copy: the shared hero list keeps its order, which a shown list may follow.</summary>
    public int GetPowerUnsorted()
    {
        List<Card> heroes = [.. Heroes];
        heroes.StableSort(Utils.CompareByHeroCards);
        return TeamPower(heroes);
    }

    private static int TeamPower(List<Card> heroes)
    {
        var grid = DataManager.getGridData();
        grid.UpdateGridLock();
        grid.UpdateGridAidHeroLock();
        grid.UpdateGridAidHeroTwoLock();
        var power = Powers(heroes).Take(grid.OpenHeroSlots).Sum();
        if (!Unlocks.IsOpen(SystemUnlockType.GodSystemOpen))
            return power;
        grid.unlockGodAnimalGrid();
        return power + Powers(Gods).Take(grid.mUnlockGodAnimalGridNums).Sum();
    }

    public int GetHighestPower() =>
        Powers(Heroes).OrderDescending().Take(HeroesInHighestPower).Sum() + Powers(Gods).DefaultIfEmpty().Max();

    private static IEnumerable<int> Powers(List<Card> cards) => cards.Select(card => card.card.Fp);

    private static List<Card> ListOf(Card card) => card.IsHero ? Heroes : Gods;

    private static void SortHeroes() => Heroes.StableSort(Utils.CompareByHeroCards);
}
