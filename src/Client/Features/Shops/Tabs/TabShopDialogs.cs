namespace Lanternfall.Client;

/// <summary>Buys a good of a counter whole, after checking its price against the balance of its currency.</summary>
public abstract class TabShopBuyDialog<TRecord> : ShopBuyDialogBase
    where TRecord : TabShopBuyData<TRecord>, new()
{
    private const int NotEnoughDiamonds = 165;
    protected const string BuySound = "Audios/ui/U_0016";

    protected static TRecord Record => Singleton<TRecord>.me;

    protected abstract string BuyPath { get; }

    /// <summary>Whether a piece of equipment names its slot above the price.</summary>
    protected virtual bool ShowsSlot => true;

    protected override bool GroupedDescription => false;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = pClothObj;
        Child("FanHui/Back").OnClick(OnClose);
        sureBtn.OnClick(SureBuyClick);
    }

    public override void OnCloseBtnClick() => OnClose();

    /// <summary>The player's close, by the close button or the return button.</summary>
    public void OnClose() => Game.Close(GetPanelID());

    protected override void onShow()
    {
        base.onShow();
        ShowFanHui(false);
        equipPos.Owner.Active = false;
        var record = Record;
        nameLabel.Text = record.name;
        valueLabel.Text = $"{record.value}";
        SetIcon(record.iconName);
        moneyIcon.SpriteName = record.moneyIconName;
        buyCount.Text = record.buyCount;
        haveCount.Text = record.haveCount;
        (Kuang.SpriteName, Di.SpriteName) = (record.KuangQuality, record.DiQuality);
        if (!GroupedDescription)
            desc.Text = record.desc;
        suiPian.Active = (ENUM_ITEMTYPE?)record.m_itemData?.ItemType == ENUM_ITEMTYPE.EquipPicec;
        ItemNum.Owner.Active = record.nums > 1;
        ItemNum.Text = $"{record.nums}";
        var equip =
            (ENUM_ITEMTYPE?)record.m_itemData?.ItemType == ENUM_ITEMTYPE.Equip
                ? Table<EquipmentData>.me.GetById(record.mId)
                : null;
        ShowView(record, equip);
        moneyIcon.SpriteName = MoneyIcon(record);
    }

    /// <summary>The counters' dialogs set the icon's name on the template's atlas.</summary>
    protected virtual void SetIcon(string iconName) => icon.SpriteName = iconName;

    /// <summary>A piece of equipment shows its properties and its slot; anything else shows none.</summary>
    protected virtual void ShowView(TRecord record, EquipmentData? equip)
    {
        equipDis.Active = equip is not null;
        m_itemProperty.Text = equip is null ? "" : EquipText(equip);
        if (equip is null)
            return;
        equipPos.Text = "【" + DataManager.getEquipStrengthData().GetEquipType(equip.Type) + "】";
        equipPos.Owner.Active = ShowsSlot;
    }

    /// <summary>The icon of the good's currency, as its cell shows it.</summary>
    protected virtual string MoneyIcon(TRecord record) => record.moneyIconName;

    /// <summary>Diamonds and coins by their own icons, any other currency as the cell shows it.</summary>
    protected static string IconByCode(TRecord record) =>
        record.type switch
        {
            (int)CurrencyType.Diamond => "common20",
            (int)CurrencyType.Coin => "common22",
            _ => record.moneyIconName,
        };

    /// <summary>The balance that pays, and the tip when it is short; null for goods sent unchecked.</summary>
    protected virtual (long Balance, int Shortage)? Purse =>
        Record.type == (int)CurrencyType.Coin ? null : (UserData.Player.Diamond, NotEnoughDiamonds);

    /// <summary>The balance is left to the reply's own message: a refused purchase takes nothing off it.</summary>
    protected virtual void SureBuyClick()
    {
        long price = Utils.TryReadAmount(valueLabel.Text, out long shown) ? shown : 0;
        if (Purse is { } purse && purse.Balance < price)
        {
            GameData.ShowTips(StringManager.GetById(purse.Shortage), 2);
            return;
        }
        PanelManage.me.WithRoomInBag(OnBagOverFlowHandle);
    }

    protected void OnBagOverFlowHandle() => HttpMgr.SendMsg(BuyPath, [("addr", Record.pos)], BuyHandler);

    protected virtual void BuyHandler(List<MsgData> messages)
    {
        Hide();
        AudioManager.PlaySound(BuySound);
        RedrawTab();
    }

    /// <summary>The tab on show of the counters' screen draws its goods again.</summary>
    protected static void RedrawTab() => PanelManage.Get<UIShopManager>().mShowShop?.UpdateUiFromShop();
}

/// <summary>
/// The guild and sea counters' buy dialogs: the reply's coin messages set the balance, then the tab draws again.
/// </summary>
public abstract class CoinCounterBuyDialog<TRecord>(MsgId coinMessage) : TabShopBuyDialog<TRecord>
    where TRecord : TabShopBuyData<TRecord>, new()
{
    protected abstract long Balance { set; }

    protected override void BuyHandler(List<MsgData> messages)
    {
        AudioManager.PlaySound(BuySound);
        foreach (var message in messages.Where(message => message.MsgId == coinMessage))
            Balance = message.Read<Coin>().Value;
        Hide();
        RedrawTab();
    }
}

/// <summary>The general counter's buy dialog, which also takes enchant points for the goods priced in them.</summary>
[Panel(PanelID.ShopBuyPanel, "UiShop/UiShopBuy")]
public sealed class UIShopBuy : TabShopBuyDialog<UiShopBuyData>
{
    private const int EnchantPoints = 10;
    private const int NotEnoughEnchantPoints = 1334;
    private const string RewardSound = "Audios/ui/U_0011";

    protected override string BuyPath => ReqURL.SHOP_BUY;
    protected override bool ShowsSlot => false;
    protected override bool GroupedDescription => true;

    protected override void SetIcon(string iconName) => ParameterDef.SetItemAtlasAndIcon(icon, iconName);

    protected override void ShowView(UiShopBuyData record, EquipmentData? equip)
    {
        bool isEquip = (ENUM_ITEMTYPE?)record.m_itemData?.ItemType == ENUM_ITEMTYPE.Equip;
        (itemsDis.Active, equipDis.Active) = (!isEquip, isEquip);
        if (!isEquip)
            desc.Text = record.desc;
        else if (equip is not null)
            m_itemProperty.Text = EquipText(equip);
    }

    protected override string MoneyIcon(UiShopBuyData record) => IconByCode(record);

    protected override void SureBuyClick()
    {
        if (Record.type != EnchantPoints)
        {
            base.SureBuyClick();
            return;
        }
        if (UserData.Player.EnchantCoin < Record.value)
            GameData.ShowTips(StringManager.GetById(NotEnoughEnchantPoints), 2);
        else
            MshHandle();
    }

    /// <summary>The enchant shop knows its goods by its own places, not by the counter's shelf.</summary>
    public void MshHandle() =>
        HttpMgr.SendMsg(
            ReqURL.ENCHANT_SHOP,
            [("addr", EnchantChestData.PositionOf(Record.mId)), ("count", 1)],
            CallHandle
        );

    /// <summary>The items, equipment, soul coins and enchant points gained, like with like, in the reward pop-up.</summary>
    public void CallHandle(List<MsgData> list)
    {
        var gains = DataManager.getMailData().mItemList;
        gains.Clear();
        DataManager.getCallRewardData().mCardList.Clear();
        foreach (var message in list)
        {
            var entry = message.MsgId switch
            {
                MsgId.ACK_ITEM => message.Read<Net.Item>() is { Changed: >= 1 } stack
                    ? Item.Of(stack.Id, stack.Changed, showName: true)
                    : null,
                MsgId.ACK_ENCHANT_COIN => EnchantPointsGained(message.Read<Coin>().Changed),
                MsgId.ACK_NEW_EQUIP => Equip.From(message.Read<NewEquip>().Equip, showName: true),
                MsgId.ACK_SOUL_COIN => message.Read<Coin>() is { Changed: >= 1 } souls
                    ? ClaimReply.CurrencyItem(MsgId.ACK_SOUL_COIN, souls.Changed, showName: true)
                    : null,
                _ => null,
            };
            if (entry is not null)
                Utils.AddToArrayList(entry, gains, isReapt: false);
        }
        AudioManager.PlaySound(RewardSound);
        UIMailReward.Open([.. gains], evenEmpty: true, withSound: false);
        PanelManage.Get<UIMailReward>().RaiseOverOpener();
        Hide();
    }

    /// <summary>Points gained make an entry; points spent show again on the enchant shop, lifted over its list.</summary>
    private static Item? EnchantPointsGained(int changed)
    {
        if (changed >= 1)
            return ClaimReply.CurrencyItem(MsgId.ACK_ENCHANT_COIN, changed, showName: true);
        var shop = PanelManage.Get<UIEnchantShop>();
        shop.UpdateMyCoin();
        GameUIManager.me.SetUIPanelDepth(shop.Root);
        GameUIManager.me.SetUIPanelDepth(shop.ScrollView);
        return null;
    }
}

/// <summary>The patron's counter's buy dialog.</summary>
[Panel(PanelID.VipShopBuyPanel, "UiShop/UiShopBuy")]
public sealed class UIVipShopBuy : TabShopBuyDialog<UIVipShopBuyData>
{
    protected override string BuyPath => ReqURL.VSHOP_BUY;

    protected override string MoneyIcon(UIVipShopBuyData record) => IconByCode(record);
}

/// <summary>The arena counter's buy dialog; the arena's screen shows its points again.</summary>
[Panel(PanelID.ArenaShopBuyPanel, "UiShop/UiShopBuy")]
public sealed class UIArenaShopBuy : TabShopBuyDialog<UIArenaShopBuyData>
{
    protected override string BuyPath => ReqURL.ARENA_BUYITEM;
    protected override (long Balance, int Shortage)? Purse => (UserData.Player.Arena.Value, 91);

    protected override void BuyHandler(List<MsgData> messages) => Hide();
}

/// <summary>The guild counter's buy dialog.</summary>
[Panel(PanelID.LabourShopBuyPanel, "UiShop/UiShopBuy")]
public sealed class UiLabourShopBuy() : CoinCounterBuyDialog<UiLabourShopBuyData>(MsgId.ACK_LABOUR_COIN)
{
    protected override string BuyPath => ReqURL.LABOUR_BUYITEMS;
    protected override (long Balance, int Shortage)? Purse => (UserData.Player.Labour.Coin, 46);

    protected override long Balance
    {
        set => UserData.Player.Labour.Coin = value;
    }
}

/// <summary>The sea counter's buy dialog, which reads the guild counter's record.</summary>
[Panel(PanelID.SeaShopBuyPanel, "UiShop/UiShopBuy")]
public sealed class UISeaShopBuyPanel() : CoinCounterBuyDialog<UiLabourShopBuyData>(MsgId.ACK_SEAWAY_COIN)
{
    protected override string BuyPath => ReqURL.BUY_SEAWAY_BUY;
    protected override (long Balance, int Shortage)? Purse => (UserData.Player.Seaway.Coin, 769);

    protected override long Balance
    {
        set => UserData.Player.Seaway.Coin = value;
    }
}

/// <summary>The expedition counter's buy dialog.</summary>
[Panel(PanelID.CrusadeShopBuyPanel, "UiShop/UiShopBuy")]
public sealed class UiCrusadeShopBuy : TabShopBuyDialog<UiCrusadeShopBuyData>
{
    protected override string BuyPath => ReqURL.EXPD_BUYITEM;
    protected override bool ShowsSlot => false;
    protected override (long Balance, int Shortage)? Purse => (UserData.Player.ExpdScore, 128);

    protected override void BuyHandler(List<MsgData> messages)
    {
        AudioManager.PlaySound(BuySound);
        Hide();
        PanelManage.Visible<UIExpedMain>()?.UpdateUI();
    }
}

/// <summary>Confirms a paid refresh of a counter at the next price; its counter checks the balance and sends it.</summary>
public abstract class TabShopRefreshPrompt(NewShopType costs, Func<Net.Shop> stock) : PanelBase, ITabRefreshPrompt
{
    /// <summary>The counter's step on a confirm; it receives 0.</summary>
    public delegate void BackHandle(int id);

    private BackHandle? mBackHandle;
    private bool isHadClick;

    private SceneObject sureBtn => field ??= Child("Button");
    private Label diamondLabel => field ??= Child<Label>("diamondCount");
    private Label countLabel => field ??= Child<Label>("shuaxinCount");
    private Sprite diamondIcon => field ??= Child<Sprite>("Bg/TuBiao");

    protected abstract int Price { set; }

    /// <summary>The general, patron's and smelting prompts leave a blank after the price.</summary>
    protected virtual string AfterPrice => "";

    public void AddEvent(BackHandle handle) => mBackHandle = handle;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("Button1");
        sureBtn.OnClick(SureRefClick);
    }

    /// <summary>Only hides the prompt: its counter is not called back.</summary>
    public override void OnCloseBtnClick() => SetVisible(false);

    protected override void onShow()
    {
        base.onShow();
        isHadClick = false;
        UpdateUi();
    }

    public void UpdateUi()
    {
        if (ShopRows.Cost(costs) is not { } row)
            return;
        diamondIcon.SpriteName = GameData.SetHuoBiIcon(row);
        int refreshes = stock().RefNum;
        countLabel.Text = $"{refreshes}";
        int price = ShopClock.RefreshPrice(row, new Net.Shop { RefNum = refreshes });
        diamondLabel.Text = $"{price}{AfterPrice}";
        Price = price;
    }

    private void SureRefClick()
    {
        if (isHadClick)
            return;
        isHadClick = true;
        mBackHandle?.Invoke(0);
        Hide();
    }
}

[Panel(PanelID.ShopRefPanel, "UiShop/UiShopRefresh")]
public sealed class UiShopRef() : TabShopRefreshPrompt(NewShopType.PUTONGSHOP, () => UserData.Player.Shop)
{
    protected override string AfterPrice => " ";

    protected override int Price
    {
        set => DataManager.getShopData().ShopRefValue = value;
    }
}

[Panel(PanelID.VipShopRefPanel, "UiShop/UiShopRefresh")]
public sealed class UIVipShopRef() : TabShopRefreshPrompt(NewShopType.GAOJISHOP, () => UserData.Player.VIPShop)
{
    protected override string AfterPrice => " ";

    protected override int Price
    {
        set => DataManager.getVipShopData().ShopRefValue = value;
    }
}

[Panel(PanelID.ArenaShopRefPanel, "UiShop/UiShopRefresh")]
public sealed class UIArenaShopRef() : TabShopRefreshPrompt(NewShopType.ARENASHOP, () => UserData.Player.Arena.Shop)
{
    protected override int Price
    {
        set => DataManager.getArenaData().ShopRefJifen = value;
    }
}

[Panel(PanelID.LabourShopRefPanel, "UiShop/UiShopRefresh")]
public sealed class UiLabourShopRef() : TabShopRefreshPrompt(NewShopType.LABOURSHOP, () => UserData.Player.Labour.Shop)
{
    protected override int Price
    {
        set => DataManager.getLabourData().ShopRefJifen = value;
    }
}

[Panel(PanelID.SeaShopRefPanel, "UiShop/UiShopRefresh")]
public sealed class UISeaShopRef() : TabShopRefreshPrompt(NewShopType.SEAWAYSHOP, () => UserData.Player.Seaway.Shop)
{
    protected override int Price
    {
        set => DataManager.getSeawayData().ShopRefJifen = value;
    }
}

[Panel(PanelID.CrusadeShopRefPanel, "UiShop/UiShopRefresh")]
public sealed class UiCrusadeShopRef() : TabShopRefreshPrompt(NewShopType.YIJISHOP, () => UserData.Player.ExpdShop)
{
    protected override int Price
    {
        set => DataManager.getCrusadeData().ShopRefJiFen = value;
    }
}
