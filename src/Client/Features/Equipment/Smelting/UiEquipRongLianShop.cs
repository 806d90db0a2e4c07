namespace Lanternfall.Client;

/// <summary>
/// The smelting counter of the counters' screen: nine goods for smelting points, which a paid refresh draws again.
/// When chosen it draws the stock the player holds.
/// </summary>
public sealed class UiEquipRongLianShop : TabShopList<UiRongLianShopBuyData>
{
    private const int SmeltingCounter = 9500;
    private const string PointsIcon = "common16";

    protected override ShopType Kind => ShopType.RongLian;
    protected override int Title => SmeltingCounter;
    protected override Net.Shop Stock => UserData.Player.SmeltShop;
    protected override NewShopType Costs => (NewShopType)ShopRows.Smelting;
    protected override string RefreshPath => ReqURL.SMELT_SHOP_REF;
    protected override MsgId StockMessage => MsgId.ACK_SMELT_SHOP;
    protected override PanelID RefreshPrompt => PanelID.RongLianShopRef;
    protected override PanelID BuyDialog => PanelID.RongLianShopBuy;
    protected override string RefreshText => "";
    protected override (string Icon, long Amount) Balance => (PointsIcon, UserData.Player.SmeltCoin);
    protected override int RefValue
    {
        set => DataManager.getRongLianShopData().ShopRefValue = value;
    }

    /// <summary>The model's open step does nothing; the tab then draws the stock the player holds.</summary>
    protected override void OpenStep()
    {
        DataManager.getRongLianShopData().OpenSHop();
        UpdateUiFromShop();
    }

    protected override string MoneyIcon(int currency) => PointsIcon;
}

/// <summary>The good of the smelting counter that its buy dialog shows.</summary>
public sealed class UiRongLianShopBuyData : TabShopBuyData<UiRongLianShopBuyData>;

/// <summary>The smelting counter's buy dialog: the price is in smelting points.</summary>
[Panel(PanelID.RongLianShopBuy, "UiShop/UiShopBuy")]
public sealed class UiRongLianShopBuy : TabShopBuyDialog<UiRongLianShopBuyData>
{
    private const int NotEnoughPoints = 1078;

    protected override string BuyPath => ReqURL.SMELT_SHOP_BUY;

    protected override (long Balance, int Shortage)? Purse =>
        Record.type == (int)CurrencyType.Coin ? null : (UserData.Player.SmeltCoin, NotEnoughPoints);

    protected override string MoneyIcon(UiRongLianShopBuyData record) => "common16";
}

/// <summary>Confirms a paid refresh of the smelting counter.</summary>
[Panel(PanelID.RongLianShopRef, "UiShop/UiShopRefresh")]
public sealed class UiRongLianShopRef()
    : TabShopRefreshPrompt((NewShopType)ShopRows.Smelting, () => UserData.Player.SmeltShop)
{
    protected override string AfterPrice => " ";

    protected override int Price
    {
        set => DataManager.getRongLianShopData().ShopRefValue = value;
    }
}
