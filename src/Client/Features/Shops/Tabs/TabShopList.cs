namespace Lanternfall.Client;

/// <summary>
/// A counter that lists the goods of a stock the player holds: a grid of three columns, the balance, the next paid
/// refresh and its prompt, and the buy dialog of a good.
/// </summary>
public abstract class TabShopList<TRecord> : Shop
    where TRecord : TabShopBuyData<TRecord>, new()
{
    private const int NotEnough = 164;

    /// <summary>"Restocks daily", the refresh line of the counters that restock once a day.</summary>
    protected const int RestocksDaily = 41;
    private const int Quantity = 42;
    private const int Owned = 44;
    private const int OwnedNone = 90;
    private const int Suffix = 43;
    private const int Columns = 3;
    private const float CellStep = 163;
    private const float CellScale = 0.95f;
    private static readonly Vector2 ListAt = new(-66, 107);
    private static readonly Vector2 ListClip = new(24, 55);

    private SceneObject cellTemplate = null!;
    private Label mTitleLabel = null!;
    private Sprite RefIcon = null!;
    private Label RefLabel = null!;
    private Sprite JifenIcon = null!;
    private Label CurDiamondValue = null!;

    /// <summary>The balance group, the root's child "JiFen", shown by the counters of a point currency.</summary>
    private SceneObject JifenGo = null!;
    private SceneObject IconGo = null!;
    private SceneObject iconParent = null!;
    private ScrollView ScrollView = null!;
    private Label ShuanxinLabel = null!;

    protected abstract ShopType Kind { get; }
    protected abstract int Title { get; }
    protected abstract Net.Shop Stock { get; }
    protected abstract NewShopType Costs { get; }
    protected abstract string RefreshPath { get; }
    protected abstract MsgId StockMessage { get; }
    protected abstract PanelID RefreshPrompt { get; }
    protected abstract PanelID BuyDialog { get; }
    protected abstract string RefreshText { get; }

    /// <summary>The tab's balance icon and amount.</summary>
    protected abstract (string Icon, long Amount) Balance { get; }

    /// <summary>The price of the next paid refresh, kept for its prompt.</summary>
    protected abstract int RefValue { set; }

    protected virtual bool RemembersItself => true;

    protected virtual void OpenStep() { }

    /// <summary>The icon of a good's currency; null leaves the cell's own icon.</summary>
    protected virtual string? MoneyIcon(int currency) =>
        currency switch
        {
            (int)CurrencyType.Coin => "common22",
            (int)CurrencyType.Diamond => "common20",
            _ => null,
        };

    /// <summary>A good is sold out below this count.</summary>
    protected virtual int SoldOutBelow => 0;

    /// <summary>The counters that hand a good's count to its cell.</summary>
    protected virtual bool SetsSellNum => true;

    /// <summary>
    /// The counters of a point currency write a good's quantity on every cell and read a buy's count from it; the
    /// others write it only where it shows and read the count the cell was handed.
    /// </summary>
    protected virtual bool WritesQuantity => false;

    /// <summary>The counters of a point currency show the balance group at each redraw.</summary>
    protected virtual bool ShowsBalanceGroup => false;

    /// <summary>What the dialog says is owned when the bag lacks the good.</summary>
    protected virtual string OwnedNoneText => StringManager.GetById(OwnedNone);

    /// <summary>The expedition counter lifts its list before its title, and binds its refresh before its open step.</summary>
    protected virtual bool DepthFirst => false;

    /// <summary>"Owned: n" as the buy dialog says it.</summary>
    protected static string OwnedCount(int count) =>
        StringManager.GetById(Owned) + $"{count}" + StringManager.GetById(Suffix);

    /// <summary>The sea-route counter resets its list right after the old cells go, not after the new ones come.</summary>
    protected virtual bool ResetsListFirst => false;

    public override void Init(SceneObject root, SceneObject item)
    {
        (Root, cellTemplate, mBgType) = (root, item, Kind);
        mTitleLabel = root.Require<Label>("Bg/BeiJingZu/Name");
        RefIcon = root.Require<Sprite>("RefZuanShi/TuBiao");
        RefLabel = root.Require<Label>("RefZuanShi/Label");
        JifenIcon = root.Require<Sprite>("JiFen/TuBiao");
        CurDiamondValue = root.Require<Label>("JiFen/JiFenShu");
        JifenGo = IconGo = root.Require("JiFen");
        iconParent = root.Require("ScrollViewBody/ScrollView/Grid");
        ScrollView = root.Require<ScrollView>("ScrollViewBody/ScrollView");
        ShuanxinLabel = root.Require<Label>("ShuaXin/ShiJian");
    }

    public override void onShow()
    {
        base.onShow();
        if (DepthFirst)
            GameUIManager.me.SetUIPanelDepth(ScrollView.Owner);
        mTitleLabel.Text = StringManager.GetById(Title);
        if (RemembersItself)
            PanelManage.Get<UIShopManager>().mType = Kind;
        if (DepthFirst)
            Root.Require("ShuanXin").OnClick(ShuanxinClick);
        else
            GameUIManager.me.SetUIPanelDepth(ScrollView.Owner);
        OpenStep();
        if (!DepthFirst)
            Root.Require("ShuanXin").OnClick(ShuanxinClick);
        CheckIsShowRollShop();
    }

    public void CheckIsShowRollShop()
    {
        if (UiShopSellData.me.CanSell())
            Game.Open(PanelID.ShopSellPanel);
    }

    public override void UpdateUiFromShop()
    {
        ClearItems();
        if (ResetsListFirst)
            UpdateShopList();
        var (icon, amount) = Balance;
        JifenIcon.SpriteName = icon;
        if (ShowsBalanceGroup)
        {
            JifenGo.Active = IconGo.Active = true;
            CurDiamondValue.Text = $"{amount}";
        }
        ShuanxinLabel.Text = RefreshText;
        foreach (var (good, index) in Stock.Items.Select((good, index) => (good, index)))
            AddItem(index, good.Num, $"{good.Money}", good.Currency, Table<ItemData>.me.GetById(good.Id));
        UpdateNeedCount();
        ShuaXinNeedCountLab();
        if (ShowsBalanceGroup)
            JifenGo.Active = IconGo.Active = true;
        else
            CurDiamondValue.Text = $"{amount}";
        if (!ResetsListFirst)
            UpdateShopList();
    }

    public void AddItem(int index, int nums, string moneys, int currency, ItemData? itemData)
    {
        var go = PanelTools.AddChild(iconParent, cellTemplate);
        go.LocalPosition = new(index % Columns * CellStep + 347, 21 - index / Columns * CellStep, 0);
        go.LocalScale = new(CellScale, CellScale, CellScale);
        ShopItemArr.Add(go);
        var cell = go.Require<ShopItem>();
        (cell.index, cell.type, cell.mItemData) = (index, currency, itemData);
        if (SetsSellNum)
            cell.m_SellNum = nums;
        if (itemData is { } row)
        {
            cell.nameLabel.Text = row.Name;
            cell.BgBox.SpriteName = CardUtils.getQualityBoxName(row.Quality);
            ParameterDef.SetItemAtlasAndIcon(cell.ItemIcon, row.Icon);
            cell.Di.SpriteName = GameData.BgQualityOf(row.Quality);
            cell.suiPian.Active = (ENUM_ITEMTYPE)row.ItemType == ENUM_ITEMTYPE.EquipPicec;
        }
        cell.ValueLabel.Text = moneys;
        cell.numsLabel.Text = WritesQuantity || Math.Abs(nums) > 1 ? $"{Math.Abs(nums)}" : "";
        cell.numsLabel.Owner.Active = Math.Abs(nums) > 1;
        if (MoneyIcon(currency) is { } icon)
            cell.MoneyIcon.SpriteName = icon;
        bool soldOut = nums < SoldOutBelow;
        cell.mSellTag.Active = soldOut;
        go.OnClick(soldOut ? () => { } : () => BuyClick(cell));
    }

    public void UpdateNeedCount()
    {
        if (ShopRows.Cost(Costs) is not { } row)
            return;
        RefIcon.SpriteName = GameData.SetHuoBiIcon(row);
        RefValue = ShopClock.RefreshPrice(row, new Net.Shop { RefNum = Stock.RefNum });
    }

    public void ShuaXinNeedCountLab()
    {
        if (ShopRows.Cost(Costs) is { } row)
            RefLabel.Text = $"{ShopClock.RefreshPrice(row, new Net.Shop { RefNum = Stock.RefNum })}";
    }

    public void UpdateShopList()
    {
        ScrollView.Stop();
        ScrollView.Owner.LocalPosition = new(ListAt, 0);
        ScrollView.Panel.ClipOffset = ListClip;
    }

    public void ShuanxinClick()
    {
        if (!Game.CanOpen(RefreshPrompt))
            return;
        var prompt = PanelManage.me.Require(RefreshPrompt);
        if (prompt is ITabRefreshPrompt refresh)
            refresh.AddEvent(onBackHandle);
        Game.Open(RefreshPrompt);
    }

    /// <summary>The prompt's confirm: the balance of the cost's own currency must cover the price.</summary>
    public void onBackHandle(int id)
    {
        if (ShopRows.Cost(Costs) is not { } row)
            return;
        int price = ShopClock.RefreshPrice(row, new Net.Shop { RefNum = Stock.RefNum });
        if (Utils.getCurrencyValue(row.MoneyType) < price)
        {
            GameData.ShowTips(StringManager.GetById(NotEnough), 2);
            return;
        }
        HttpMgr.SendMsg(RefreshPath, RefreshReply);
    }

    /// <summary>A good's click, which the arena's and the expedition's counters name as their own.</summary>
    protected virtual void BuyClick(ShopItem cell) => OnShopBuyHandler(cell);

    /// <summary>The handler of the refresh's reply, which the guild's counter names as its own.</summary>
    protected virtual MsgCallBackHandler RefreshReply => OnShopRefHandler;

    public void OnShopRefHandler(List<MsgData> listData)
    {
        if (listData.ReadAll<ShopMsg>(StockMessage).Any())
            UpdateUiFromShop();
    }

    public void OnShopBuyHandler(ShopItem cell)
    {
        int count =
            !WritesQuantity ? cell.m_SellNum
            : int.TryParse(cell.numsLabel.Text, System.Globalization.CultureInfo.InvariantCulture, out int written)
                ? written
            : 0;
        if (count < 1 || cell.mItemData is not { } row)
            return;
        var record = Singleton<TRecord>.me;
        record.m_itemData = row;
        (record.mId, record.type, record.pos) = (row.Id, cell.type, cell.index);
        (record.iconName, record.name, record.desc) = (cell.ItemIcon.SpriteName, row.Name, row.Desc);
        record.value = Utils.TryReadAmount(cell.ValueLabel.Text, out long price) ? (int)price : 0;
        record.nums = count;
        record.moneyIconName = cell.MoneyIcon.SpriteName;
        record.buyCount = StringManager.GetById(Quantity) + $"{count}" + StringManager.GetById(Suffix);
        (record.KuangQuality, record.DiQuality) = (cell.BgBox.SpriteName, cell.Di.SpriteName);
        record.haveCount = UiBagData.me.GetItemDataById(row.Id) is { } held ? OwnedCount(held.count) : OwnedNoneText;
        Game.TryOpen(BuyDialog);
    }
}

/// <summary>A counter's refresh prompt, which calls its counter back on a confirm.</summary>
public interface ITabRefreshPrompt
{
    void AddEvent(TabShopRefreshPrompt.BackHandle handle);
}
