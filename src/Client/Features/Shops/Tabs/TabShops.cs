namespace Lanternfall.Client;

// The counters of the counters' screen. The arena, expedition and sea-route counters hand over to their shops.

/// <summary>The general counter: the market's stock, for coins and diamonds. The screen carries its currency bar.</summary>
public sealed class UiShop : TabShopList<UiShopBuyData>
{
    protected override ShopType Kind => ShopType.PuTong;
    protected override int Title => 589;
    protected override Net.Shop Stock => UserData.Player.Shop;
    protected override NewShopType Costs => NewShopType.PUTONGSHOP;
    protected override string RefreshPath => ReqURL.SHOP_REF;
    protected override MsgId StockMessage => MsgId.ACK_SHOP_STATE;
    protected override PanelID RefreshPrompt => PanelID.ShopRefPanel;
    protected override PanelID BuyDialog => PanelID.ShopBuyPanel;
    protected override string RefreshText => DataManager.getShopData().RefreshTime;
    protected override (string Icon, long Amount) Balance => ("common20", UserData.Player.Diamond);
    protected override int RefValue
    {
        set => DataManager.getShopData().ShopRefValue = value;
    }

    protected override void OpenStep() => DataManager.getShopData().OpenSHop();
}

/// <summary>The patron's counter, open from VIP 5 or while a victory's invitation lasts.</summary>
public sealed class UIVipShop : TabShopList<UIVipShopBuyData>
{
    private const int RestocksDaily = 41;

    protected override ShopType Kind => ShopType.GaoJi;
    protected override int Title => 590;
    protected override Net.Shop Stock => UserData.Player.VIPShop;
    protected override NewShopType Costs => NewShopType.GAOJISHOP;
    protected override string RefreshPath => ReqURL.VSHOP_REF;
    protected override MsgId StockMessage => MsgId.ACK_VIP_SHOP;
    protected override PanelID RefreshPrompt => PanelID.VipShopRefPanel;
    protected override PanelID BuyDialog => PanelID.VipShopBuyPanel;
    protected override string RefreshText => StringManager.GetById(RestocksDaily);
    protected override (string Icon, long Amount) Balance => ("common20", UserData.Player.Diamond);
    protected override int RefValue
    {
        set => DataManager.getVipShopData().ShopRefValue = value;
    }

    protected override void OpenStep() => DataManager.getVipShopData().OpenSHop();
}

/// <summary>A counter whose shop has a screen of its own: showing it opens that shop there.</summary>
public abstract class HandOverShop(ShopType kind, Action openStep, bool remembersItself) : Shop
{
    public override void Init(SceneObject root, SceneObject item) => (Root, mBgType) = (root, kind);

    public override void onShow()
    {
        base.onShow();
        if (remembersItself)
            PanelManage.Get<UIShopManager>().mType = kind;
        openStep();
    }

    public override void UpdateUiFromShop() { }
}

public sealed class UIArenaShop()
    : HandOverShop(ShopType.JingJiChang, () => DataManager.getArenaData().OpenArenaSHop(), remembersItself: true);

public sealed class UiCrusadeShop()
    : HandOverShop(ShopType.YiJi, () => DataManager.getCrusadeData().OpenCrusadeSHop(), remembersItself: false);

public sealed class UISeaShopPanel()
    : HandOverShop(ShopType.Seaway, () => DataManager.getSeawayData().OpenSeaShop(), remembersItself: false);

/// <summary>The guild counter, for guild coins; its own dialogs come with the guild.</summary>
public sealed class UiLabourShop : TabShopList<UiLabourShopBuyData>
{
    private const int RestocksDaily = 41;

    protected override ShopType Kind => ShopType.GongHui;
    protected override int Title => 474;
    protected override Net.Shop Stock => UserData.Player.Labour.Shop;
    protected override NewShopType Costs => NewShopType.LABOURSHOP;
    protected override string RefreshPath => ReqURL.LABOUR_REFSHOP;
    protected override MsgId StockMessage => MsgId.ACK_LABOUR_SHOP;
    protected override PanelID RefreshPrompt => PanelID.LabourShopRefPanel;
    protected override PanelID BuyDialog => PanelID.LabourShopBuyPanel;
    protected override string RefreshText => StringManager.GetById(RestocksDaily);
    protected override (string Icon, long Amount) Balance => ("common17", UserData.Player.Labour.Coin);
    protected override bool RemembersItself => false;
    protected override int RefValue
    {
        set => DataManager.getLabourData().ShopRefJifen = value;
    }

    protected override void OpenStep() => DataManager.getLabourData().OpenLabourShop();

    protected override MsgCallBackHandler RefreshReply => OnLabourShopRefHandler;

    public void OnLabourShopRefHandler(List<MsgData> listData) => OnShopRefHandler(listData);
}
