namespace Lanternfall.Client;

/// <summary>Every prize that the chest now shown can give, once each.</summary>
[Panel(PanelID.EnchantPreview, "UiShop/UiEnchantPreview", BagItem.TemplateName)]
public sealed class UIEnchantPreview : PanelBase
{
    private SceneObject grid => field ??= Child("Scroll View/grid");
    private SceneObject ItemTemplate => field ??= Template(BagItem.TemplateName);
    private ScrollView scroll => field ??= Child<ScrollView>("Scroll View");

    private int[] intArray = [];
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
        intArray = [.. DataManager.getChestManager().GetNowChesetData().getPreviewIds()];
        UpdateReward();
        scroll.ResetPosition();
    }

    public void UpdateReward()
    {
        ClearGameList();
        foreach (var row in intArray.Select(Table<DropItemData>.me.GetById).OfType<DropItemData>())
            _totalInt.AddRange(row.Items.Where(id => !_totalInt.Contains(id)).Distinct());
        foreach (var id in _totalInt)
        {
            var cell = PanelTools.AddChild(grid, ItemTemplate);
            _objList.Add(cell);
            if (Item.Of(id, Item.Uncounted, showName: true) is not { } item)
                continue;
            var bagItem = cell.Get<BagItem>()!;
            bagItem.InitShow(item, true, BagItem.BagItemPanelType.Default);
            cell.OnPress((go, pressed) => UIEnchantChest.onTipsPressHandle(item, go, pressed));
        }
        grid.Get<Grid>()?.Reposition();
    }

    public void ClearGameList()
    {
        foreach (var cell in _objList)
            cell.DestroyNow();
        _objList.Clear();
        _totalInt.Clear();
    }
}
