/*
 * Lists the recipes as rows that are built once, on the first showing, and kept; later showings
 * only refresh their counts.
 */
namespace Lanternfall.Client;

/// <summary>Every recipe of the synthesis table, with how many of its source the bag holds.</summary>
[Panel(PanelID.EquipHeChengSelectItem, "UiEquip2/UiEquipSelectDaoJu", "UiEquip2/UiEquipSelectDaoJuItem")]
public sealed class UiEquipHeChengSelectItem : PanelBase
{
    private readonly List<ItemHeChengItem> items = [];

    private SceneObject grid => field ??= Child("Down/ScrollView/Grid");
    private SceneObject RowTemplate => field ??= Template("UiEquipSelectDaoJuItem");

    protected override void Initimp() => m_clostBtn = Child("CloseButton");

    protected override void onShow()
    {
        base.onShow();
        if (items.Count == 0)
            CreateItemList();
        else
            UpdateItemList();
    }

    private void CreateItemList()
    {
        foreach (var (index, recipe) in Table<ItemSynthesis>.me.GetAllDataList().Index())
        {
            var row = RowTemplate.Copy(grid);
            // Rows are stacked downwards by a fixed height: row 0 at 0, row 2 at minus twice the
            // height.
            row.Place(new Vector2(0, -index * ItemHeChengItem.Height));
            var cell = new ItemHeChengItem();
            // The row is given this panel's Hide, so that it can close the list itself.
            cell.Init(row, Hide);
            cell.UpdateUi(recipe);
            items.Add(cell);
        }
        Child<ScrollView>("Down/ScrollView").ResetPosition();
    }

    private void UpdateItemList()
    {
        foreach (var cell in items)
            cell.UpdateNum();
    }
}
