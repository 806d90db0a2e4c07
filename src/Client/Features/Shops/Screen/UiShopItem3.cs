/*
 * Paints one place of the shown shop's stock and opens the buy panel for it. Init fixes the place
 * once; the stock entry is read again at every repaint, so the cell follows a change of shop or
 * stock. UpdateShowIcon paints everything and calls UpdateChangeData, which can also run alone
 * after a purchase to renew just the quantities.
 */
namespace Lanternfall.Client;

/// <summary>One good of the shop screen: stock entry <see cref="index"/> of the shown shop.</summary>
public sealed class UiShopItem3 : Behaviour
{
    private const string AptitudeSprite = "ZiZhi/";

    private const int DiscountText = 897;

    public Sprite sprCureencyType = null!;
    public Label lblPrice = null!;
    public Sprite sprKuang = null!;
    public Sprite sprIcon = null!;
    public SceneObject objDebris = null!;
    public Sprite sprDi = null!;
    public Label lblNum = null!;
    public Sprite lblZhiZi = null!;
    public SceneObject objCollect = null!;
    public SceneObject objSellOver = null!;
    public Label lblName = null!;
    public Label lblDiscount = null!;
    public SceneObject lblFriend = null!;
    public Label lblHave = null!;
    public Label lblNeed = null!;
    public SceneObject xiegang = null!;

    public int index;
    public bool isEquip;
    public string decs = "";
    public int itemid;
    public int currncy;
    public int count;
    public ItemData? _itemData;
    /// <summary>
    /// The entry read last, or null when the stock is shorter than this cell's index.
    /// </summary>
    public Net.ShopItem? shopItem;

    private static ShopDataManager Shops => DataManager.getShopDataManager();

    public void Init(int i)
    {
        index = i;
        Owner.OnClick(OnItemClick);
    }

    public int getIndex() => index;

    /// <summary>Reads the entry; false when the stock has no such place.</summary>
    public bool getShopItemData()
    {
        // A shop without data counts as empty stock, so the cell reports false instead of failing.
        var items = Shops.GetNowShowShopDataBase().getShopData()?.Items ?? [];
        shopItem = items.ElementAtOrDefault(index);
        // The fields below keep their earlier values in this case, so callers must test the result
        // before using them.
        if (shopItem is null)
            return false;
        itemid = shopItem.Id;
        _itemData = Table<ItemData>.me.GetById(itemid);
        (currncy, count) = (shopItem.Currency, shopItem.Num);
        // The nullable cast makes an id without an item row compare as false.
        isEquip = (ENUM_ITEMTYPE?)_itemData?.ItemType == ENUM_ITEMTYPE.Equip;
        decs = _itemData?.Desc ?? "";
        return true;
    }

    /// <summary>The quantity, the sold-out mark and how many the bag holds.</summary>
    public void UpdateChangeData()
    {
        if (!getShopItemData() || shopItem is null)
            return;
        // This mark is also what OnItemClick tests, so painting it blocks or allows the purchase.
        objSellOver.Active = count < 1;
        lblNum.Text = count < 1 ? "0" : $"{count}";
        lblHave.Owner.Parent!.Active = true;
        lblHave.Text = $"{UiBagData.me.GetDrugCountById(itemid)}";
        // For a shard the item id doubles as the hero id, which is why it can be passed to
        // ShardsNeeded.
        bool isShard = (ENUM_ITEMTYPE?)_itemData?.ItemType == ENUM_ITEMTYPE.ItemFrag;
        xiegang.Active = isShard;
        lblNeed.Text = isShard ? $"{ShardsNeeded(itemid)}" : "";
    }

    /// <summary>The whole cell. A place beyond the stock is hidden.</summary>
    public void UpdateShowIcon()
    {
        Owner.Active = getShopItemData();
        if (!Owner.Active || shopItem is null)
            return;
        // The cell is reused between shops, so the optional marks are turned off first and only
        // those that apply come back on below.
        lblFriend.Active = lblDiscount.Owner.Parent!.Active = objCollect.Active = lblZhiZi.Owner.Active = false;
        UpdateChangeData();

        lblFriend.Active = SingletonShopItem.me.IsFriend(itemid);
        if (shopItem.Specials != 0)
        {
            lblDiscount.Owner.Parent!.Active = true;
            // Specials counts tenths of the price still paid: 8 gives 100 - 80, a discount of 20.
            lblDiscount.Text = StringManager.Format(DiscountText, 100 - 10 * shopItem.Specials) + "%";
        }
        if (_itemData is { } row)
        {
            ItemCells.ShowFace(row, sprIcon, sprKuang, sprDi);
            sprDi.SpriteName = BagItem.BaseOf(row.Quality);
            lblName.Text = row.Name;
        }
        sprCureencyType.SpriteName = Utils.getCurrencyIconName(currncy);
        lblPrice.Text = $"{shopItem.Money}";
        objDebris.Active = (ENUM_ITEMTYPE?)_itemData?.ItemType == ENUM_ITEMTYPE.EquipPicec;
        if ((ENUM_ITEMTYPE?)_itemData?.ItemType == ENUM_ITEMTYPE.ItemFrag)
        {
            lblZhiZi.Owner.Active = true;
            if (Table<CardTableData>.me.GetById(itemid) is { } hero)
                lblZhiZi.SpriteName = AptitudeSprite + hero.Talent.FirstOrDefault();
            objCollect.Active = SingletonShopItem.me.IsCollecting(itemid);
        }
    }

    public void OnItemClick()
    {
        if (objSellOver.Active)
            return;
        // The buy panel is opened without arguments, so the chosen cell is handed to the manager
        // first.
        Shops.SetBuyItem(this);
        Game.Open(PanelID.NewShopBuyPanel);
    }

    /// <summary>Shards to the next star of a hero owned, or to the starting star of one not yet recruited.</summary>
    private static int ShardsNeeded(int heroId)
    {
        if (Table<CardStarData>.me.GetById(heroId) is not { } stars)
            return 0;
        // Star is indexed by the current star: a hero at 2 needs Star[2]. Once the star reaches
        // the array's length there is no next step, and the answer is 0.
        if (CardList.me.GetSingleCard(heroId) is { } owned)
            return owned.card.Star < stars.Star.Length ? stars.Star[owned.card.Star] : 0;
        int start = Table<CardTableData>.me.GetById(heroId)?.Star ?? 0;
        // Adds up the steps below the starting star: with costs 10, 20, 30 and a start of 2,
        // recruiting takes 30. A missing card row gives a start of 0 and so a sum of 0.
        return stars.Star.Take(start).Sum();
    }
}
