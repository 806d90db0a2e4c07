/*
 * Lists the prizes of the current chest in a grid. Each showing takes the chest's drop row ids
 * afresh, and UpdateReward gathers the items of those rows without repeats and builds one cell for
 * each. ClearGameList destroys the cells of the previous showing first, so the grid follows a
 * change of chest.
 */
namespace Lanternfall.Client;

/// <summary>Every prize that the chest now shown can give, once each.</summary>
[Panel(PanelID.EnchantPreview, "UiShop/UiEnchantPreview", BagItem.TemplateName)]
public sealed class UIEnchantPreview : PanelBase
{
    private SceneObject grid => field ??= Child("Scroll View/grid");
    private SceneObject ItemTemplate => field ??= Template(BagItem.TemplateName);
    private ScrollView scroll => field ??= Child<ScrollView>("Scroll View");

    private const int PerRow = 6;
    private const int ColumnStep = 130;
    private const int RowStep = 150;
    private const int Margin = 10;
    private const float NameSize = 14;
    private static readonly Vector3 CellScale = new(1.3f, 1.3f, 1);
    private static readonly Vector3 NameAt = new(0, -40, 0);

    private int[] intArray = [];
    /// <summary>
    /// Item ids already collected, in the order first met; serves both as the duplicate check and
    /// as the source of the cells.
    /// </summary>
    private readonly List<int> _totalInt = [];
    private readonly List<SceneObject> _objList = [];

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
    }

    protected override void onShow()
    {
        base.onShow();
        mDepthCount++;
        intArray = [.. DataManager.getChestManager().GetNowChesetData().getPreviewIds()];
        UpdateReward();
        scroll.ResetPosition();
        GameUIManager.me.SetUIPanelDepth(scroll.Owner);
    }

    public void UpdateReward()
    {
        // Must run first: ids left from the last showing would count as duplicates and their cells
        // would stay in the grid.
        ClearGameList();
        // OfType drops the nulls that ids without a drop row give. Rows holding 1, 2, 2 and 2, 3
        // add up to 1, 2, 3.
        foreach (var row in intArray.Select(Table<DropItemData>.me.GetById).OfType<DropItemData>())
            _totalInt.AddRange(row.Items.Where(id => !_totalInt.Contains(id)).Distinct());
        foreach (var (i, id) in _totalInt.Index())
        {
            var cell = PanelTools.AddChild(grid, ItemTemplate);
            cell.LocalScale = CellScale;
            var name = cell.Get<BagItem>()!.MyNameLabel;
            (name.Owner.LocalPosition, name.FontSize, name.Overflow) = (NameAt, NameSize, LabelOverflow.Wrap);
            // Recorded before the item check below, so that a cell without an item is also
            // destroyed at the next clearing.
            _objList.Add(cell);
            // Row and column come from the index: i = 7 is column 1 of row 1, placed at x 140 and
            // y -160.
            cell.LocalPosition = new(i % PerRow * ColumnStep + Margin, -(i / PerRow) * RowStep - Margin, 0);
            if (Item.Of(id, Item.Uncounted, showName: true) is not { } item)
                continue;
            var bagItem = cell.Get<BagItem>()!;
            bagItem.InitShow(item, true, BagItem.BagItemPanelType.Default);
            cell.OnPress((go, pressed) => UIEnchantChest.onTipsPressHandle(item, go, pressed));
        }
    }

    public void ClearGameList()
    {
        foreach (var cell in _objList)
            cell.DestroyNow();
        _objList.Clear();
        _totalInt.Clear();
    }
}
