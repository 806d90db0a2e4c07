/*
 * Shows the goods that smelting points can buy, as a grid rebuilt from the table on each show and
 * each change of tab. The field type picks the rows: UpdateList filters by it and AddItem makes
 * one cell for a row, while Updatetab marks the chosen tab. A click on a cell stores it in the
 * shop data and opens the buy dialog, which reads its fields and calls UpdateMyCoin after a
 * purchase.
 */
namespace Lanternfall.Client;

/// <summary>
/// The smelting exchange: three tabs of goods from the exchange's rows, each priced in smelting points a piece. The
/// list never sells out; a good opens its buy dialog, where the count is chosen.
/// </summary>
[Panel(PanelID.EquipRongLianShop, "UiShop/UiShopEquip", "UiShop/UiShopItem")]
public sealed class UiEquipRongLianDuiHuanPanel : PanelBase
{
    /// <summary>A row's id over this is its tab.</summary>
    public const int RowsPerTab = 100;
    private const int Columns = 4;
    private const float ColumnStep = 185;
    private const float RowStep = 220;
    private const float FirstX = -286.4f;
    private const float FirstY = 73.56f;
    private const int ScrollsFrom = 5;
    private const string PointsIcon = "common16";
    /// <summary>
    /// The order matters: a name's place plus 1 is its tab number, in OnTabClick as in Updatetab.
    /// </summary>
    private static readonly string[] TabNames = ["GaoJiZhuangBei", "JingLianDaoJu", "ShengXingDaoJu"];

    /// <summary>The tab shown, 1 to 3; it stays between shows and where-to-get may preset it.</summary>
    public int type = 1;

    public readonly List<ShopItem> Items = [];

    private int itemIndex;
    private int datasCount;

    private Label lblSmeltCoin => field ??= Child<Label>("RongLianJiFen/JiFenShu");
    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView mView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject objItemPre => field ??= Template("UiShopItem");
    private SceneObject[] tabBg => field ??= [.. TabNames.Select(name => Child(name + "/Hei"))];

    protected override void Initimp()
    {
        foreach (var name in TabNames)
        {
            var tab = Child(name);
            tab.OnClick(() => OnTabClick(tab));
        }
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        ResourceManager.SetShopBackdrop(Child<Picture>("BgPic"));
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateMyCoin();
        ClearList();
        UpdateList();
        Updatetab();
    }

    public void UpdateMyCoin()
    {
        Raise(mView.Owner);
        lblSmeltCoin.Text = $"{UserData.Player.SmeltCoin}";
    }

    public void ClearList()
    {
        foreach (var cell in Items)
            cell.Owner.Destroy();
        Items.Clear();
    }

    public void UpdateList()
    {
        mView.ResetPosition();
        (itemIndex, datasCount) = (0, 0);
        // Ids are grouped by hundreds: 203 / 100 is 2, so row 203 belongs to the second tab.
        foreach (var row in Table<SmeltShopData>.me.GetAllDataList().Where(row => row.Id / RowsPerTab == type))
        {
            AddItem(row);
            datasCount++;
        }
        // Four goods fill one line; the fifth starts a second, and dragging is allowed from there.
        mView.Enabled = datasCount >= ScrollsFrom;
    }

    public void Updatetab()
    {
        // The Hei object is on for the tabs not chosen: with type 2, the one at index 1 is off and
        // the others on.
        for (int k = 0; k < tabBg.Length; k++)
            tabBg[k].Active = type != k + 1;
    }

    public void OnTabClick(SceneObject tab)
    {
        int chosen = Array.IndexOf(TabNames, tab.Name) + 1;
        // A name not in TabNames gives -1 + 1 = 0, which falls back to the first tab.
        chosen = chosen < 1 ? 1 : chosen;
        if (chosen == type)
            return;
        // The old cells go first because UpdateList only adds. The new type must be set before the
        // two calls that read it.
        ClearList();
        type = chosen;
        UpdateList();
        Updatetab();
    }

    public void AddItem(SmeltShopData row)
    {
        // A row without item data gets no cell and leaves itemIndex alone, so the grid has no gap.
        if (Table<ItemData>.me.GetById(row.ItemId) is not { } item)
            return;
        var go = PanelTools.AddChild(mGrid, objItemPre);
        int i = itemIndex;
        go.LocalPosition = new(ColumnStep * (i % Columns) + FirstX, FirstY - RowStep * (i / Columns), 0);
        var cell = go.Require<ShopItem>();
        go.OnClick(() => OnItemClick(cell));
        cell.suiPian.Active = (ENUM_ITEMTYPE)item.ItemType == ENUM_ITEMTYPE.EquipPicec;
        ParameterDef.SetItemAtlasAndIcon(cell.ItemIcon, item.Icon);
        cell.Di.SpriteName = GameData.BgQualityOf(item.Quality);
        cell.BgBox.SpriteName = CardUtils.getQualityBoxName(item.Quality);
        cell.nameLabel.Text = item.Name;
        cell.numsLabel.Owner.Active = false;
        cell.MoneyIcon.SpriteName = PointsIcon;
        // The price comes from the item's value row, not from the exchange row, and is 0 without
        // one. The buy dialog computes its maximum and total from this field.
        cell.m_SellNum = Table<ItemValueData>.me.GetById(row.ItemId)?.SmeltCoin ?? 0;
        cell.ValueLabel.Text = $"{cell.m_SellNum}";
        cell.mItemData = item;
        cell.smeltId = row.Id;
        cell.mSellTag.Active = false;
        Items.Add(cell);
        itemIndex++;
    }

    /// <summary>Bound to nothing; the cells are drawn by <see cref="UpdateList"/>.</summary>
    public void UpdateItemsShow() { }

    public void OnItemClick(ShopItem cell)
    {
        // Stored before the dialog opens, because its onShow reads the good from here.
        DataManager.getRongLianShopData().item = cell;
        Game.Open(PanelID.EquipSmeltShopItemInfo);
    }
}
