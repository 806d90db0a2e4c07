namespace Lanternfall.Client;

/// <summary>A material: an item cell, with how many the player has and how many are needed.</summary>
public sealed class BagSubItem : Behaviour
{
    private Label m_label => field ??= Child<Label>("Label");

    /// <param name="itemData">Its count is the number needed.</param>
    /// <param name="clickHandle">Gets the item's id.</param>
    public void Init(Item itemData, Action<int>? clickHandle)
    {
        if (Owner.GetInChildren<BagItem>(includeInactive: true) is not { } cell)
            return;
        var owned = UiBagData.me.GetDrugCountById(itemData.item.Id);
        m_label.Text = $"{owned}/{itemData.count}";
        m_label.Color = owned < itemData.count ? Utils.getRedColor() : Color.White;
        cell.InitShow(itemData, showOrhideCount: false);
        cell.Owner.OnClick(() => clickHandle?.Invoke(itemData.item.Id));
    }
}
