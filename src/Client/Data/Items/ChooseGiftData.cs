namespace Lanternfall.Client;

/// <summary>The gift box that is being opened: one to choose from, or one that holds a random drop.</summary>
public sealed class ChooseGiftData
{
    public Item? _itemData;
    public Item? _itemRandomData;
    public ItemGiftChooseData? chooseData;
    public DropItemData? _dropData;

    public void SetDate(Item? item)
    {
        _itemData = item;
        if (item is not null)
            chooseData = Table<ItemGiftChooseData>.me.GetById(item.item.Value);
    }

    public void SetRandomData(Item item) =>
        (_itemRandomData, _dropData) = (item, Table<DropItemData>.me.GetById(item.item.Value));

    public void SetDataNull() => (_itemData, _itemRandomData, chooseData, _dropData) = (null, null, null, null);
}

public static partial class DataManager
{
    public static ChooseGiftData getUiChooseData() => Model<ChooseGiftData>();
}
