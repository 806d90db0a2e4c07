namespace Lanternfall.Client;

/// <summary>The cards that the player owns. <see cref="UserData"/> keeps them current.</summary>
public sealed class CardList : Singleton<CardList>
{
    /// <summary>The heroes, strongest first.</summary>
    public readonly List<Card> cards = [];

    /// <summary>The gods, in the order in which they arrived.</summary>
    public readonly List<Card> mGodCards = [];

    /// <summary>Null for a hero that the player does not own.</summary>
    public Card? GetSingleCard(int cardId) => cards.Find(hero => hero.card.Id == cardId);

    public Card? GetSingleGodCard(int cardId) => mGodCards.Find(god => god.card.Id == cardId);
}
