/*
 * Lists what the grocer data says can be sold, with the total, and sells it all with one request.
 * Showing the panel rebuilds the rows from that data; confirming sends the request, hides the
 * panel and clears the data without waiting. The reply arrives later in SellCallBack, which
 * announces the coins and refreshes the shop screen if it is visible.
 */
namespace Lanternfall.Client;

/// <summary>The grocer, who pops up in a shop to buy every grocery that the player holds.</summary>
[Panel(PanelID.ShopSellPanel, "UiShop/UiShopSell", "UiShop/UiShopItem")]
public sealed class UiShopSell : PanelBase
{
    private const int CoinsGained = 123;
    private const int Scrolls = 3;
    private const float ColumnStep = 280;
    private const float RowStep = 170;
    private const float FirstRow = 23.8f;
    private const string SellSound = "Audios/ui/U_0017";

    /// <summary>Sells every sundry in the bag; the request catalogue does not list the path.</summary>
    private const string SellAllPath = "item/groceries";

    private ScrollView ScrollView => field ??= Child<ScrollView>("ScrollViewDaoJu/ScrollView");
    private SceneObject ItemPrefab => field ??= Template("UiShopItem");
    private Label SellCoinLabel => field ??= Child<Label>("XinXi/JinQian");
    private SceneObject iconParent => field ??= Child("ScrollViewDaoJu/ScrollView/Grid");

    /// <summary>The dimmer behind the dialog; a click on it hides the panel.</summary>
    private SceneObject Heidi => field ??= Child("Bg/HeiDi");

    private List<Item> plist = [];
    private long Coin;
    private readonly List<SceneObject> ShopSellItemArr = [];

    /// <summary>The row made last.</summary>
    private SceneObject? go;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        Child("ButtonQueDing").OnClick(OnSure);
        Heidi.OnClick(Hide);
    }

    protected override void onShow()
    {
        // Rows from the last showing are still children of the grid, so they are destroyed before
        // the list is emptied and refilled; otherwise old and new rows would overlap.
        foreach (var row in ShopSellItemArr)
            row.Destroy();
        ShopSellItemArr.Clear();
        base.onShow();
        Raise(ScrollView.Owner);
        var grocer = UiShopSellData.me;
        plist = grocer.GetAllCanSell();
        Coin = grocer.GetCoinSum();
        SellCoinLabel.Text = $"{Coin}";
        foreach (var (entry, i) in plist.Select((entry, i) => (entry, i)))
            AddRow(i, entry.count, $"{entry.item.SellCoin}", entry.item);
        ScrollView.ResetPosition();
        // Scrolling is switched on from the fourth entry, when the two-column grid fills its
        // second row.
        ScrollView.Enabled = plist.Count > Scrolls;
    }

    public void SellAllType3()
    {
        AudioManager.PlaySound(SellSound);
        // The request names no items, so it does not depend on the list shown here.
        HttpMgr.SendMsg(SellAllPath, SellCallBack);
    }

    private void AddRow(int index, int nums, string moneys, ItemData row)
    {
        go = PanelTools.AddChild(iconParent, ItemPrefab);
        // Two columns, filled left to right, with integer division giving the row: index 3 lands
        // at x = 280 and y = 23.8 - 170 = -146.2.
        go.LocalPosition = new(index % 2 * ColumnStep, FirstRow - index / 2 * RowStep, 0);
        ShopSellItemArr.Add(go);
        var cell = go.Require<ShopItem>();
        (cell.m_SellNum, cell.index, cell.mItemData) = (nums, index, row);
        // The sign of the count is dropped, so both 3 and -3 read "X3".
        cell.nameLabel.Text = $"{row.Name}X{Math.Abs(nums)}";
        ParameterDef.SetItemAtlasAndIcon(cell.ItemIcon, row.Icon);
        cell.numsLabel.Text = "";
        // This is the price of one piece, not multiplied by the count beside the name.
        cell.ValueLabel.Text = moneys;
        cell.Di.SpriteName = GameData.BgQualityOf(row.Quality);
        cell.suiPian.Active = (ENUM_ITEMTYPE)row.ItemType == ENUM_ITEMTYPE.EquipPicec;
        go.Require<Sprite>("WuPinTu/TuPian/Kuang").SpriteName = CardUtils.getQualityBoxName(row.Quality);
    }

    private void OnSure()
    {
        SellAllType3();
        Hide();
        // Comes after the request has been sent and the panel hidden; the next showing asks the
        // grocer data for its list again.
        UiShopSellData.me.Clear();
    }

    private void SellCallBack(List<MsgData> messages)
    {
        DataManager.getUiMainData().IfCoinSure = true;
        // A reply may carry several coin messages, and each gets its own flying text; with none,
        // the panel is still hidden below.
        foreach (var coins in messages.ReadAll<Coin>(MsgId.ACK_COIN))
        {
            UIEffectCommon.Open().ShowEffectFlyText($"{StringManager.GetById(CoinsGained)}{coins.Changed} ");
            PanelManage.Visible<UiShopClassPanel>()?.UpdateCoinValue();
        }
        Hide();
    }
}
