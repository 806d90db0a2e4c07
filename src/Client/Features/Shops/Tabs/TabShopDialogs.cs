namespace Lanternfall.Client;

/// <summary>Buys a good of a counter whole, after checking its price against the balance of its currency.</summary>
public abstract class TabShopBuyDialog<TRecord> : ShopBuyDialogBase
    where TRecord : TabShopBuyData<TRecord>, new()
{
    private const int NotEnoughDiamonds = 165;
    private const string BuySound = "Audios/ui/U_0016";

    protected static TRecord Record => Singleton<TRecord>.me;

    protected abstract string BuyPath { get; }

    /// <summary>Whether a piece of equipment names its slot above the price.</summary>
    protected virtual bool ShowsSlot => true;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
        Child("FanHui/Back").OnClick(Hide);
        Child("Button").OnClick(SureBuyClick);
    }

    protected override void onShow()
    {
        base.onShow();
        ShowFanHui(false);
        equipPos.Owner.Active = false;
        var record = Record;
        nameLabel.Text = record.name;
        valueLabel.Text = $"{record.value}";
        ParameterDef.SetItemAtlasAndIcon(icon, record.iconName);
        moneyIcon.SpriteName = MoneyIcon(record);
        buyCount.Text = record.buyCount;
        haveCount.Text = record.haveCount;
        (Kuang.SpriteName, Di.SpriteName) = (record.KuangQuality, record.DiQuality);
        suiPian.Active = (ENUM_ITEMTYPE?)record.m_itemData?.ItemType == ENUM_ITEMTYPE.EquipPicec;
        ItemNum.Owner.Active = record.nums > 1;
        ItemNum.Text = $"{record.nums}";
        bool isEquip = (ENUM_ITEMTYPE?)record.m_itemData?.ItemType == ENUM_ITEMTYPE.Equip;
        (itemsDis.Active, equipDis.Active) = (!isEquip, isEquip);
        desc.Text = record.desc;
        if (isEquip && Table<EquipmentData>.me.GetById(record.mId) is { } equip)
        {
            var texts = DataManager.getEquipStrengthData();
            m_itemProperty.Text =
                texts.ShowPropertyToChinese(equip.BaseAttrProperty, equip.BaseAttrValue)
                + "    \n\n"
                + texts.ShowPropertyToChinese(equip.AddadAttr1, 0)
                + "\n"
                + texts.ShowPropertyToChinese(equip.AddadAttr2, 0);
            equipPos.Text = "【" + texts.GetEquipType(equip.Type) + "】";
            equipPos.Owner.Active = ShowsSlot;
        }
    }

    /// <summary>The icon of the good's currency.</summary>
    protected virtual string MoneyIcon(TRecord record) =>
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
        PanelManage.Visible<UIShopManager>()?.mShowShop?.UpdateUiFromShop();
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

    public void CallHandle(List<MsgData> list)
    {
        var gains = list.Gains();
        AudioManager.PlaySound(RewardSound);
        UIMailReward.Open(gains);
        Hide();
    }
}

/// <summary>The patron's counter's buy dialog.</summary>
[Panel(PanelID.VipShopBuyPanel, "UiShop/UiShopBuy")]
public sealed class UIVipShopBuy : TabShopBuyDialog<UIVipShopBuyData>
{
    protected override string BuyPath => ReqURL.VSHOP_BUY;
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
public sealed class UiLabourShopBuy : TabShopBuyDialog<UiLabourShopBuyData>
{
    protected override string BuyPath => ReqURL.LABOUR_BUYITEMS;
    protected override (long Balance, int Shortage)? Purse => (UserData.Player.Labour.Coin, 46);
}

/// <summary>The sea counter's buy dialog, which reads the guild counter's record.</summary>
[Panel(PanelID.SeaShopBuyPanel, "UiShop/UiShopBuy")]
public sealed class UISeaShopBuyPanel : TabShopBuyDialog<UiLabourShopBuyData>
{
    protected override string BuyPath => ReqURL.BUY_SEAWAY_BUY;
    protected override (long Balance, int Shortage)? Purse => (UserData.Player.Seaway.Coin, 769);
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
        AudioManager.PlaySound("Audios/ui/U_0016");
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
