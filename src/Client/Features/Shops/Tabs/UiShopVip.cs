/*
 * Shows the counters' layout with its tab strip and ribbon hidden, and works only as a way to
 * refresh the general stock. Initimp looks up the children and binds the refresh button, whose
 * click sends a request; the reply handler stores the returned shop in UserData.Player and clears
 * the cells. Drawing and stock updates also end in ClearItems, which owns the removal of the cells
 * that AddItem creates.
 */
namespace Lanternfall.Client;

/// <summary>
/// The counters' screen without its tabs: a refresh asks for the general counter's stock and keeps it, and the goods
/// area stays empty. Nothing in the game opens it.
/// </summary>
[Panel(PanelID.VipShopPanel, "UiShop/UiShopMain", "UiShop/UiShopItem")]
public sealed class UiShopVip : PanelBase
{
    private const int GeneralShop = 1;
    private const float ColumnStep = 370;
    private const float RowStep = 250;
    private const string Background = "ShopBg1";

    /// <summary>
    /// Hides the inherited member of the same name, so code holding this panel as a PanelBase reads
    /// the base's id, not this one.
    /// </summary>
    public new readonly PanelID id = PanelID.VipShopPanel;

    private readonly List<SceneObject> ShopItemArr = [];

    public SceneObject? ScrollGo { get; private set; }
    public ScrollView? ScrollView { get; private set; }
    public SceneObject? Grid { get; private set; }
    private SceneObject? iconParent;
    private SceneObject? GoodsTemplate;
    private Picture m_tex => field ??= Child<Picture>("BgPic");

    /// <summary>
    /// AddItem depends on iconParent and GoodsTemplate being set here, and suppresses the null
    /// check on both.
    /// </summary>
    protected override void Initimp()
    {
        GoodsTemplate = Template("UiShopItem");
        ResourceManager.SetTexture(m_tex, "UiTexUseCode/Shop/" + Background, Background);
        ScrollGo = Child("ScrollViewBody");
        ScrollView = Child<ScrollView>("ScrollViewBody/ScrollView");
        Grid = Child("Grid");
        iconParent = Child("ScrollViewBody/ScrollView/Grid");
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("ShuanXin").OnClick(ShuanxinClick);
        Child("BiaoQian").Active = false;
        // No counter names this screen, so its title ribbon stays furled.
        Child("Bg/BeiJingZu/Ribbon").Active = false;
    }

    public override void OnCloseBtnClick() => BackClick();

    /// <summary>Hides the screen and leaves the back-stack as it is.</summary>
    public void BackClick() => Game.Close(PanelID.VipShopPanel);

    protected override void onShow()
    {
        base.onShow();
        UpdateUi();
    }

    public void UpdateUi() => ClearItems();

    /// <summary>
    /// Emptying the list after destroying the cells keeps a second call from touching destroyed
    /// objects.
    /// </summary>
    public void ClearItems()
    {
        foreach (var cell in ShopItemArr)
            cell.Destroy();
        ShopItemArr.Clear();
    }

    public void UpdateUiFromShop(Net.Shop shop) => ClearItems();

    public void AddItem(int index, string iconName, string money, string icon, string nums)
    {
        var go = PanelTools.AddChild(iconParent!, GoodsTemplate!);
        ShopItemArr.Add(go);
        // Three columns, filled row by row, with y going down. Index 4 is column 1 of row 1, which
        // gives (370, -250).
        go.LocalPosition = new(index % 3 * ColumnStep, -(index / 3) * RowStep, 0);
        var cell = go.Require<ShopItem>();
        (cell.nameLabel.Text, cell.ValueLabel.Text, cell.ItemIcon.SpriteName, cell.numsLabel.Text) = (
            iconName,
            money,
            icon,
            nums
        );
    }

    private void ShuanxinClick() => HttpMgr.SendMsg(ReqURL.SHOP_REF, [("id", GeneralShop)], OnShopRefHandler);

    private void OnShopRefHandler(List<MsgData> listData)
    {
        // Only the first message is read. An empty reply, or one without a shop, keeps the old
        // stock; a new one replaces the object that the general counter reads as its Stock.
        if (listData.FirstOrDefault() is { } first && first.Read<ShopMsg>()?.Shop is { } shop)
            UserData.Player.Shop = shop;
        ClearItems();
    }
}
