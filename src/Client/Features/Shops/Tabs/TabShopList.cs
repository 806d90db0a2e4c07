namespace Lanternfall.Client;

/// <summary>
/// A counter that lists the goods of a stock the player holds: a grid of three columns, the balance, the next paid
/// refresh and its prompt, and the buy dialog of a good.
/// </summary>
public abstract class TabShopList<TRecord> : Shop
    where TRecord : TabShopBuyData<TRecord>, new()
{
    private const int NotEnough = 164;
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

    /// <summary>The icon of a good's currency.</summary>
    protected virtual string MoneyIcon(int currency) =>
        currency switch
        {
            (int)CurrencyType.Coin => "common22",
            (int)CurrencyType.Diamond => "common20",
            _ => Utils.getCurrencyIconName(currency),
        };

    public override void Init(SceneObject root, SceneObject item)
    {
        (Root, cellTemplate, mBgType) = (root, item, Kind);
        mTitleLabel = root.Require<Label>("Bg/BeiJingZu/Name");
        RefIcon = root.Require<Sprite>("RefZuanShi/TuBiao");
        RefLabel = root.Require<Label>("RefZuanShi/Label");
        JifenIcon = root.Require<Sprite>("JiFen/TuBiao");
        CurDiamondValue = root.Require<Label>("JiFen/JiFenShu");
        iconParent = root.Require("ScrollViewBody/ScrollView/Grid");
        ScrollView = root.Require<ScrollView>("ScrollViewBody/ScrollView");
        ShuanxinLabel = root.Require<Label>("ShuaXin/ShiJian");
    }

    public override void onShow()
    {
        base.onShow();
        mTitleLabel.Text = StringManager.GetById(Title);
        if (RemembersItself)
            PanelManage.Get<UIShopManager>().mType = Kind;
        GameUIManager.me.SetUIPanelDepth(ScrollView.Owner);
        OpenStep();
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
        var (icon, amount) = Balance;
        JifenIcon.SpriteName = icon;
        ShuanxinLabel.Text = RefreshText;
        foreach (var (good, index) in Stock.Items.Select((good, index) => (good, index)))
            AddItem(index, good.Num, $"{good.Money}", good.Currency, Table<ItemData>.me.GetById(good.Id));
        UpdateNeedCount();
        ShuaXinNeedCountLab();
        CurDiamondValue.Text = $"{amount}";
        UpdateShopList();
    }

    public void AddItem(int index, int nums, string moneys, int currency, ItemData? itemData)
    {
        var go = PanelTools.AddChild(iconParent, cellTemplate);
        go.LocalPosition = new(index % Columns * CellStep + 347, 21 - index / Columns * CellStep, 0);
        go.LocalScale = new(CellScale, CellScale, CellScale);
        ShopItemArr.Add(go);
        var cell = go.Require<ShopItem>();
        (cell.index, cell.type, cell.mItemData, cell.m_SellNum) = (index, currency, itemData, nums);
        if (itemData is { } row)
        {
            cell.nameLabel.Text = row.Name;
            cell.BgBox.SpriteName = CardUtils.getQualityBoxName(row.Quality);
            ParameterDef.SetItemAtlasAndIcon(cell.ItemIcon, row.Icon);
            cell.Di.SpriteName = GameData.m_BgQuality[Math.Clamp(row.Quality, 1, GameData.m_BgQuality.Length) - 1];
            cell.suiPian.Active = (ENUM_ITEMTYPE)row.ItemType == ENUM_ITEMTYPE.EquipPicec;
        }
        cell.ValueLabel.Text = moneys;
        cell.numsLabel.Text = $"{Math.Abs(nums)}";
        cell.numsLabel.Owner.Active = Math.Abs(nums) > 1;
        cell.MoneyIcon.SpriteName = MoneyIcon(currency);
        bool soldOut = nums < 0;
        cell.mSellTag.Active = soldOut;
        go.OnClick(soldOut ? () => { } : () => OnShopBuyHandler(cell));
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

    /// <summary>The handler of the refresh's reply, which the guild's counter names as its own.</summary>
    protected virtual MsgCallBackHandler RefreshReply => OnShopRefHandler;

    public void OnShopRefHandler(List<MsgData> listData)
    {
        if (listData.ReadAll<ShopMsg>(StockMessage).Any())
            UpdateUiFromShop();
    }

    public void OnShopBuyHandler(ShopItem cell)
    {
        int count = cell.m_SellNum;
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
        record.haveCount = UiBagData.me.GetItemDataById(row.Id) is { } held
            ? StringManager.GetById(Owned) + $"{held.count}" + StringManager.GetById(Suffix)
            : StringManager.GetById(OwnedNone);
        Game.TryOpen(BuyDialog);
    }
}

/// <summary>A counter's refresh prompt, which calls its counter back on a confirm.</summary>
public interface ITabRefreshPrompt
{
    void AddEvent(Action<int> handle);
}
