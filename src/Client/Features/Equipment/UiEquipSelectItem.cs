/*
 * Lists the refining materials from the item table and refreshes their counts each time the panel
 * is shown. The first showing builds one row per material; later ones keep those rows and update
 * only the numbers. Each row receives Hide, so it can close the list.
 */
namespace Lanternfall.Client;

/// <summary>
/// The refining materials, every kind of them, with how many are still free to place: choosing one puts it in the
/// refine tab's cell that opened the list.
/// </summary>
[Panel(PanelID.EquipRefineSelectItem, "UiEquip2/UiEquipSelectDaoJu", "UiEquip2/UiEquipSelectDaoJuItem")]
public sealed class UiEquipSelectItem : PanelBase
{
    private const int Title = 6932;
    private const int DragsAbove = 4;

    private readonly List<RefineItem> items = [];

    private SceneObject preItem => field ??= Template("UiEquipSelectDaoJuItem");
    private ScrollView view => field ??= Child<ScrollView>("Down/ScrollView");
    private SceneObject grid => field ??= Child("Down/ScrollView/Grid");
    private Label title => field ??= Child<Label>("Title");

    protected override void Initimp()
    {
        // Has to be set before the first onShow, which uses the button without a null check.
        m_clostBtn = Child("CloseButton");
        title.Text = StringManager.GetById(Title);
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(view.Owner);
        GameUIManager.me.SetUIPanelDepth(m_clostBtn!);
        if (items.Count > 0)
            UpdateItemList();
        else
            CreateItemList();
    }

    public void CreateItemList()
    {
        var materials = Table<ItemData>.me.GetAllDataList().Where(row => row.ItemType == (int)ENUM_ITEMTYPE.Refine);
        foreach (var (index, material) in materials.Index())
        {
            var row = PanelTools.AddChild(grid, preItem);
            // Rows are stacked downwards from the top: index 0 sits at y = 0 and index 2 two row
            // heights below it.
            row.Place(new Vector2(0, -index * ItemHeChengItem.Height));
            var cell = new RefineItem();
            cell.Init(row, Hide);
            cell.UpdateUi(material);
            items.Add(cell);
        }
        // Four rows or fewer leave scrolling off; the fifth turns it on.
        view.Enabled = items.Count > DragsAbove;
        view.ResetPosition();
    }

    public void UpdateItemList()
    {
        foreach (var cell in items)
            cell.UpdateNum();
    }
}
