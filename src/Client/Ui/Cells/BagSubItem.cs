namespace Lanternfall.Client;

/// <summary>A material: an item cell, with how many the player has and how many are needed.</summary>
public sealed class BagSubItem : Behaviour
{
    private Label m_label => field ??= Child<Label>("Label");

    private Item? m_itemData;

    /// <summary>The wrapped item cell, found on the first drawing and kept.</summary>
    private SceneObject? mItem;

    private Action<int>? mClickHandle;

    /// <summary>The number needed, while the wrapped cell is drawn without it.</summary>
    private int tmpCount;

    /// <param name="itemData">Its count is the number needed.</param>
    /// <param name="clickHandle">Gets the item's id.</param>
    public void Init(Item itemData, Action<int>? clickHandle)
    {
        (mClickHandle, m_itemData) = (clickHandle, itemData);
        mItem ??= Owner.GetInChildren<BagItem>(includeInactive: true)?.Owner;
        if (mItem?.Get<BagItem>() is not { } cell)
            return;
        var owned = UserData.Player.Bag.Item.GetValueOrDefault(itemData.item.Id);
        m_label.Text = $"{owned}/{itemData.count}";
        m_label.Color = owned < itemData.count ? Utils.getRedColor() : Color.White;
        tmpCount = itemData.count;
        itemData.count = 0;
        cell.InitShow(itemData, true, BagItem.BagItemPanelType.Default);
        itemData.count = tmpCount;
        mItem.OnClick(onItemClickHandle);
    }

    private void onItemClickHandle()
    {
        if (m_itemData is not null)
            mClickHandle?.Invoke(m_itemData.item.Id);
    }
}
