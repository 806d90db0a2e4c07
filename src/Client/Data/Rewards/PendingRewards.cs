namespace Lanternfall.Client;

public sealed partial class UiMailData
{
    /// <summary>What the reward pop-up shows. Whoever opens it empties and fills this first.</summary>
    public readonly List<Item> mItemList = [];
}

public sealed partial class UiCrusadeData
{
    private const int LastHeroId = 10_000;
    private const int GodQuality = 4;

    /// <summary>Adds a card that was won to the pending rewards.</summary>
    public void AddCarditem(NewCard newCard, bool isCard)
    {
        var id = newCard.Card.Id;
        var entry =
            id <= LastHeroId
                ? Item.OfCard(id, isCard)
                : new()
                {
                    item = new() { Id = id, Quality = GodQuality },
                    count = 1,
                    ShowName = true,
                    IsCard = isCard,
                };
        DataManager.getMailData().mItemList.Add(entry);
    }
}

public static partial class DataManager
{
    public static UiCrusadeData getCrusadeData() => Model<UiCrusadeData>();
}
