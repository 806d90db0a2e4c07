namespace Lanternfall.Client;

/// <summary>The points mall: goods for VIP points, four to a row.</summary>
[Panel(PanelID.ShopPointPanel, "UiShop/UiShopJiFen", "UiShop/UiShopJiFenItem")]
public sealed class UiShopPointPanel : PanelBase
{
    private const int Columns = 4;
    private static readonly Vector2 CellStep = new(180, 185);

    private readonly List<ShopPointItem> m_ShopItems = [];

    private ScrollView scrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    /// <summary>
    /// The background's drag area, and the cells' own: the scroll view takes a drag from anywhere over it, so turning
    /// it off stops the list from scrolling.
    /// </summary>
    private ScrollView uiDrag => scrollView;

    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject GoodsTemplate => field ??= Template("UiShopJiFenItem");
    private Label lblCoinNum => field ??= Child<Label>("JiFen/JiFenShu");

    private static ShopPointPanelData Mall => DataManager.getShopPointPanelData();

    /// <summary>The cells, for scenarios.</summary>
    public IReadOnlyList<ShopPointItem> Cells => m_ShopItems;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        ResourceManager.SetShopBackdrop(Child<Picture>("BgPic"));
        Child("ChongZhi").OnClick(GoToChongZhi);
    }

    protected override void onShow()
    {
        base.onShow();
        scrollView.ResetPosition();
        Mall.getShopPointDatas();
        Raise(scrollView.Owner);
        if (m_ShopItems.Count > 0)
            UpdateItemList();
        else
            CreatItemList();
    }

    public void CreatItemList()
    {
        AddItem(Mall.getShopPointList().Count);
        UpdateItemShow();
    }

    public void UpdateItemList()
    {
        int missing = Mall.getShopPointList().Count - m_ShopItems.Count;
        if (missing != 0)
            AddItem(missing);
        UpdateItemShow();
    }

    public void AddItem(int count)
    {
        for (int n = 0; n < count; n++)
        {
            int i = m_ShopItems.Count;
            var copy = PanelTools.AddChild(mGrid, GoodsTemplate);
            copy.LocalPosition = new(i % Columns * CellStep.X - 270, 92.5f - i / Columns * CellStep.Y, 0);
            var cell = new ShopPointItem();
            cell.init(copy);
            m_ShopItems.Add(cell);
        }
    }

    /// <summary>Binds cell i to offer i of the sorted list; a cell left without an offer is hidden.</summary>
    public void UpdateItemShow()
    {
        lblCoinNum.Text = $"{UserData.Player.VipCoin}";
        var rows = Mall.getShopPointList();
        rows.StableSort(ShopPointPanelData.CompareByShopPoint);
        for (int i = 0; i < m_ShopItems.Count; i++)
        {
            if (i < rows.Count)
                m_ShopItems[i].UpdateShow(rows[i], m_ShopItems.Count);
            else
                m_ShopItems[i].mObj.Active = false;
        }
        uiDrag.Enabled = m_ShopItems.Count > Columns;
    }

    private void GoToChongZhi()
    {
        Game.Ins.BackJumpInitNull();
        PanelManage.Get<UiVip>().SetisInDetails(true);
        LeaveFor(PanelID.VipPanel);
    }
}
