namespace Lanternfall.Client;

/// <summary>A stack of one item, as a cell shows it. Currencies appear as items with a row made on the spot.</summary>
public class Item
{
    /// <summary>The count of an entry that shows no number.</summary>
    public const int Uncounted = -1;

    /// <summary>Usually the table's own row: change a copy, never the row.</summary>
    public required ItemData item;

    public int count;
    public bool ShowName;

    /// <summary>The entry stands for a hero gained, not for its fragments.</summary>
    public bool IsCard;

    public bool IsFirstDrop;
    public bool IsExtDrop;

    public ENUM_ITEMTYPE Kind => (ENUM_ITEMTYPE)item.ItemType;

    /// <summary>Null when the item table has no such row.</summary>
    public static Item? Of(int id, int count, bool showName = false) =>
        Table<ItemData>.me.GetById(id) is { } row
            ? new()
            {
                item = row,
                count = count,
                ShowName = showName,
            }
            : null;

    /// <summary>A hero gained: a copy of its fragment's row under the hero's own name.</summary>
    public static Item OfCard(int cardId, bool isCard = true)
    {
        var hero = Table<CardTableData>.me.Require(cardId);
        var row = Table<ItemData>.me.GetById(cardId)?.Clone() ?? new() { Id = cardId, Icon = hero.Card2DFigure };
        row.Name = hero.CardName;
        return new()
        {
            item = row,
            count = 1,
            ShowName = true,
            IsCard = isCard,
        };
    }

    /// <summary>Always a plain item, and without the extra-drop mark.</summary>
    public Item Clone() =>
        new()
        {
            item = item,
            count = count,
            ShowName = ShowName,
            IsCard = IsCard,
            IsFirstDrop = IsFirstDrop,
        };
}
