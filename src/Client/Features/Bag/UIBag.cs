namespace Lanternfall.Client;

/// <summary>The player's items, equipment and artifacts, filtered by six tabs, with the details of the one chosen.</summary>
[Panel(PanelID.BagPanel, "UIBag", "UiBagItem")]
public sealed class UIBag : PanelBase
{
    private const int NoEquipment = 921;
    private const int NothingHere = 922;
    private const int Scrolls = 16;
    private const int BaseCapacity = 200;
    private const int CapacityPerVip = 20;
    private static readonly int[] TabNames = [5722, 5723, 5724, 5725, 5726, 5727];

    private static readonly UiBagData.ListArea.Filter[] filters =
    [
        UiBagData.ListArea.Filter.All,
        UiBagData.ListArea.Filter.Equip,
        UiBagData.ListArea.Filter.StarStone,
        UiBagData.ListArea.Filter.QualityStone,
        UiBagData.ListArea.Filter.Other,
        UiBagData.ListArea.Filter.Artifect,
    ];

    /// <summary>Raised by the detail pane to sell: name, price of one, count held, and the item.</summary>
    public event Action<string, string, string, Item>? ShowClick;

    private readonly List<BagTabBtn> mBagTabBtnList = [];

    private ScrollView ScrollView => field ??= Child<ScrollView>("ScrollViewList");
    private SceneObject ItemPrefab => field ??= Template("UiBagItem");
    private SceneObject Grid => field ??= Child("ScrollViewList/grid");
    private SceneObject ScrollGo => ScrollView.Owner;
    private SceneObject DetailsPanel => field ??= Child("DetailPanel");
    private SceneObject ShuXingScrollGo => field ??= Child("DetailPanel/ScrollViewBody/ScrollView");
    private Label noItemTiShi => field ??= Child<Label>("ScrollViewList/TiShi");
    private OptimizeScroll mOptimizeScroll => field ??= Grid.Require<OptimizeScroll>();
    private Label m_lEquipLimit => field ??= Child<Label>("ShangXian");
    private Picture m_tex => field ??= Child<Picture>("BgPic");
    private SceneObject DetailsScroll => field ??= DetailsPanel.Require("DetailsScroll");

    /// <summary>Made empty; the grid's recycling list holds the cells.</summary>
    private List<SceneObject> BagItemArr = [];

    /// <summary>The cell filled last, and its entry.</summary>
    private BagItem? mBagitemData;
    private Item? mItemData;

    /// <summary>A cell that is never shown nor filled, at whose sizes the art of the entries a few lines ahead is painted.</summary>
    private BagItem AheadCell => field ??= NewAheadCell();

    private SceneObject? XuanZhong;
    private int mPreClickItemIndex = -1;

    /// <summary>True while the list is filled afresh, not while a scroll refills its cells.</summary>
    private bool isShowFirstItem;

    public UIBagDetails BagDetails => field ??= DetailsPanel.Require<UIBagDetails>();

    /// <summary>One handler for every cell, given the cell clicked: a scroll refills cells in most frames.</summary>
    private Action<SceneObject> CellClick => field ??= onClickHandle;

    private static UiBagData Bag => UiBagData.me;

    /// <summary>The cells on show, for scenarios.</summary>
    public IEnumerable<BagItem> Cells =>
        Grid.Children.Where(cell => cell.Active).Select(cell => cell.Require<BagItem>());

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        DataManager.getGainData().m_panelType = PanelFromType.Null;
    }

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/Button_Back");
        ResourceManager.SetTexture(m_tex, "UiTexUseCode/Mission/BgMission", "BgMission");
        DetailsPanel.Active = false;
        BagItemArr = [];
        ShowClick += OnShowClick;
        for (int i = 0; i < filters.Length; i++)
        {
            var tab = Child($"Tab{i + 1}").GetOrAdd<BagTabBtn>();
            tab.id = i;
            foreach (var label in tab.Owner.GetAllInChildren<Label>(includeInactive: true))
                label.Text = StringManager.GetById(TabNames[i]);
            int id = i;
            tab.Owner.OnClick(() => OnTabClick(id));
            mBagTabBtnList.Add(tab);
        }
    }

    protected override void onShow()
    {
        base.onShow();
        ScrollGo.Active = true;
        Raise(ScrollGo);
        Raise(DetailsScroll);
        Raise(ShuXingScrollGo);
        InitClick(0);
    }

    protected override void onHide()
    {
        base.onHide();
        ScrollGo.Active = false;
        DetailsPanel.Active = false;
    }

    /// <summary>Shows tab <paramref name="id"/>, 0 to 5.</summary>
    public void InitClick(int id)
    {
        foreach (var tab in mBagTabBtnList)
            tab.SetSate(tab.id == id);
        Bag.SetFilter(filters[id]);
        UpdateUi();
    }

    public void UpdateUi()
    {
        mPreClickItemIndex = -1;
        var filter = Bag.listArea.filter;
        if (
            filter
            is UiBagData.ListArea.Filter.All
                or UiBagData.ListArea.Filter.QualityStone
                or UiBagData.ListArea.Filter.Other
        )
            Bag.listArea.items.StableSort(Utils.BagSort);
        bool isEquip = filter == UiBagData.ListArea.Filter.Equip;
        noItemTiShi.Text = StringManager.GetById(isEquip ? NoEquipment : NothingHere);
        m_lEquipLimit.Owner.Active = isEquip;

        var items = Bag.listArea.items;
        isShowFirstItem = true;
        mOptimizeScroll.SetData<Item>(OnItemBack, items, ItemPrefab, PrepareAhead);
        isShowFirstItem = false;
        noItemTiShi.Owner.Active = items.Count == 0;
        ScrollView.Enabled = items.Count > Scrolls;
        int capacity = UserData.Player.Vip * CapacityPerVip + BaseCapacity;
        m_lEquipLimit.Text = $"{EquipList.me.mBagEquip.Count}/{capacity}";
    }

    /// <summary>Hands the model's list to the grid again.</summary>
    public void updateItem(bool IsOnlyUpdate)
    {
        mOptimizeScroll.SetData<Item>(OnItemBack, Bag.listArea.items, ItemPrefab, PrepareAhead);
        ScrollView.Enabled = Bag.listArea.items.Count > Scrolls;
    }

    public void RepositionList() => ScrollView.Stop();

    public void onCallBack() => UpdateUi();

    /// <summary>After a reply that changed the items: the list again, from the player's items.</summary>
    public void Refresh()
    {
        updateItem(true);
        BagDetails.Hide();
        Bag.SetFilter(Bag.listArea.filter);
        RepositionList();
        UpdateUi();
    }

    public void RaiseShowClick(string name, string sale, string owned, Item item) =>
        ShowClick?.Invoke(name, sale, owned, item);

    private void OnShowClick(string ItemName, string ItemSale, string ItemOwnNum, Item dicData) =>
        Game.Open<UIBagSell>().UpdateUi(ItemName, ItemSale, ItemOwnNum, dicData);

    private void OnTabClick(int id)
    {
        BagDetails.Hide();
        InitClick(id);
    }

    /// <summary>Fills one cell. A fresh list opens the details of its first entry; a scroll that refills it does not.</summary>
    private void OnItemBack(SceneObject go, int index, Item entry)
    {
        var cell = go.GetOrAdd<BagItem>();
        (mBagitemData, mItemData) = (cell, entry);
        cell.InitShow(entry, true, BagItem.BagItemPanelType.Bag);
        cell.dataIndex = index;
        go.OnClick(CellClick);
        cell.SetSelectTagState(index == mPreClickItemIndex);
        if (index == 0 && isShowFirstItem)
            onClickHandle(go);
    }

    private BagItem NewAheadCell()
    {
        var cell = PanelTools.AddChild(Grid, ItemPrefab);
        (cell.Name, cell.Active) = ("Ahead", false);
        return cell.GetOrAdd<BagItem>();
    }

    private void PrepareAhead(Item entry) => AheadCell.PrepareArt(entry);

    private void onClickHandle(SceneObject go)
    {
        var cell = go.Require<BagItem>();
        if (cell.dataIndex == mPreClickItemIndex)
        {
            BagDetails.Hide();
            mPreClickItemIndex = -1;
            return;
        }
        DetailsPanel.Active = true;
        XuanZhong?.Get<BagItem>()?.SetSelectTagState(false);
        cell.SetSelectTagState(true);
        XuanZhong = go;
        mPreClickItemIndex = cell.dataIndex;
        Bag.Select(cell.dataIndex);
        if (cell.m_EquipItem is { } equipment)
        {
            Debuger.Log($"The bag shows the piece {equipment.equip.Id}.");
            BagDetails.UpdateEquipUi(equipment);
        }
        else
            BagDetails.Show();
    }
}
