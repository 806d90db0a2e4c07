/*
 * Supplies the settings that turn the shared TabShopList code into six concrete counters: general,
 * patron, arena, expedition, sea-route and guild. Init, onShow, drawing, buying and refreshing all
 * run in the base, which reads these properties whenever it needs a stock, a price, a panel or a
 * text. The four points counters take their common choices from PointsTabShop and add their own
 * currency, sold-out limit and order of steps. UIShopManager creates one instance of each, calls
 * Init on them all, then calls onShow on the one to be shown; the open step runs inside that
 * onShow.
 */
namespace Lanternfall.Client;

// The counters of the counters' screen. The arena, expedition and sea-route counters' open steps hand over to their shops.

/// <summary>The general counter: the market's stock, for coins and diamonds. The screen carries its currency bar.</summary>
public sealed class UiShop : TabShopList<UiShopBuyData>
{
    /// <summary>
    /// Init stores this as the background type, and onShow writes it to UIShopManager.mType, so the
    /// screen opens on this tab next time.
    /// </summary>
    protected override ShopType Kind => ShopType.PuTong;
    protected override int Title => 589;
    /// <summary>
    /// Read through UserData on each access, so a stock object replaced by a reply is picked up at
    /// the next redraw. Don't cache it in a field.
    /// </summary>
    protected override Net.Shop Stock => UserData.Player.Shop;
    /// <summary>
    /// Selects the cost row of the paid refresh. If ShopRows.Cost finds no row, the price label
    /// keeps its text and a confirmed prompt returns without sending anything.
    /// </summary>
    protected override NewShopType Costs => NewShopType.PUTONGSHOP;
    protected override string RefreshPath => ReqURL.SHOP_REF;
    /// <summary>
    /// OnShopRefHandler redraws only when the reply holds a message of this id; otherwise the grid
    /// stays as it was.
    /// </summary>
    protected override MsgId StockMessage => MsgId.ACK_SHOP_STATE;
    protected override PanelID RefreshPrompt => PanelID.ShopRefPanel;
    protected override PanelID BuyDialog => PanelID.ShopBuyPanel;
    protected override string RefreshText => DataManager.getShopData().RefreshTime;
    /// <summary>
    /// The amount is for display only. The refresh confirm checks the currency named by the cost
    /// row, not this value.
    /// </summary>
    protected override (string Icon, long Amount) Balance => ("common20", UserData.Player.Diamond);
    protected override int RefValue
    {
        // Written by UpdateNeedCount during each redraw that finds a cost row. The confirm works
        // the price out again from the row and RefNum, so changing this value does not change what
        // is checked there.
        set => DataManager.getShopData().ShopRefValue = value;
    }

    /// <summary>
    /// Runs after the title, the remembered tab and the list depth are set, but before the refresh
    /// button is bound.
    /// </summary>
    protected override void OpenStep() => DataManager.getShopData().OpenSHop();
}

/// <summary>The patron's counter, open from VIP 5 or while a victory's invitation lasts.</summary>
public sealed class UIVipShop : TabShopList<UIVipShopBuyData>
{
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

    /// <summary>
    /// By the time this runs, onShow has already set UIShopManager.mType to the patron's tab, and
    /// update there hides the header countdown for other values of mType.
    /// </summary>
    protected override void OpenStep() => DataManager.getVipShopData().OpenSHop();
}

/// <summary>
/// A counter paid in its own points: it restocks daily, opens from its own shop each time, writes a good's quantity and
/// shows its points beside the grid.
/// </summary>
public abstract class PointsTabShop<TRecord> : TabShopList<TRecord>
    where TRecord : TabShopBuyData<TRecord>, new()
{
    protected override string RefreshText => StringManager.GetById(RestocksDaily);
    /// <summary>
    /// onShow leaves UIShopManager.mType untouched for these counters, so showing one does not by
    /// itself change the tab the screen opens on.
    /// </summary>
    protected override bool RemembersItself => false;
    /// <summary>
    /// The buy count is parsed back from the cell's label, so the label must hold a plain number
    /// even while hidden. A good with Num 1 gets the text "1" on an inactive label, and a click
    /// still reads a count of 1; an empty text would give 0 and no dialog.
    /// </summary>
    protected override bool WritesQuantity => true;
    protected override bool ShowsBalanceGroup => true;
}

/// <summary>The arena counter, for arena points. Its open step hands over to the arena's own shop.</summary>
public sealed class UIArenaShop : PointsTabShop<UIArenaShopBuyData>
{
    protected override ShopType Kind => ShopType.JingJiChang;
    protected override int Title => 147;
    protected override Net.Shop Stock => UserData.Player.Arena.Shop;
    protected override NewShopType Costs => NewShopType.ARENASHOP;
    protected override string RefreshPath => ReqURL.ARENA_REFSHOP;
    protected override MsgId StockMessage => MsgId.ACK_ARENA_SHOP;
    protected override PanelID RefreshPrompt => PanelID.ArenaShopRefPanel;
    protected override PanelID BuyDialog => PanelID.ArenaShopBuyPanel;
    protected override (string Icon, long Amount) Balance => ("common18", UserData.Player.Arena.Value);
    /// <summary>
    /// With a limit of 1, a Num of 0 already shows the sold-out tag and gets an empty click
    /// handler. Under the base's limit of 0, only negative counts do.
    /// </summary>
    protected override int SoldOutBelow => 1;
    /// <summary>
    /// The cell's m_SellNum can stay unset because WritesQuantity makes the buy handler read the
    /// label instead.
    /// </summary>
    protected override bool SetsSellNum => false;
    protected override int RefValue
    {
        set => DataManager.getArenaData().ShopRefJifen = value;
    }

    /// <summary>
    /// Null keeps the icon the cell template came with, so a good priced in another currency is not
    /// given the arena icon.
    /// </summary>
    protected override string? MoneyIcon(int currency) => currency == (int)CurrencyType.ArenaCoin ? "common18" : null;

    protected override void OpenStep() => DataManager.getArenaData().OpenArenaSHop();

    /// <summary>
    /// The base passes this handler along with the refresh request. It only forwards, so the check
    /// for StockMessage still happens in OnShopRefHandler.
    /// </summary>
    protected override MsgCallBackHandler RefreshReply => OnArenaShopRefHandler;

    public void OnArenaShopRefHandler(List<MsgData> listData) => OnShopRefHandler(listData);

    /// <summary>
    /// Cells that are not sold out call BuyClick, which passes through the named handler to
    /// OnShopBuyHandler, where the buy record is filled and the dialog opened.
    /// </summary>
    protected override void BuyClick(ShopItem cell) => OnArenaShopBuyHandler(cell);

    public void OnArenaShopBuyHandler(ShopItem cell) => OnShopBuyHandler(cell);
}

/// <summary>The expedition counter, for war points. Its open step hands over to the expedition's own shop.</summary>
public sealed class UiCrusadeShop : PointsTabShop<UiCrusadeShopBuyData>
{
    protected override ShopType Kind => ShopType.YiJi;
    protected override int Title => 146;
    protected override Net.Shop Stock => UserData.Player.ExpdShop;
    protected override NewShopType Costs => NewShopType.YIJISHOP;
    protected override string RefreshPath => ReqURL.EXPD_REFSHOP;
    protected override MsgId StockMessage => MsgId.ACK_EXPD_SHOP;
    protected override PanelID RefreshPrompt => PanelID.CrusadeShopRefPanel;
    protected override PanelID BuyDialog => PanelID.CrusadeShopBuyPanel;
    protected override (string Icon, long Amount) Balance => ("common19", UserData.Player.ExpdScore);
    protected override int SoldOutBelow => 1;
    protected override bool SetsSellNum => false;
    /// <summary>
    /// Moves two steps of onShow: the list depth is set before the title is written, and the
    /// refresh button is bound before OpenStep rather than after it.
    /// </summary>
    protected override bool DepthFirst => true;
    protected override int RefValue
    {
        set => DataManager.getCrusadeData().ShopRefJiFen = value;
    }

    protected override string? MoneyIcon(int currency) => currency == (int)CurrencyType.YiJiCoin ? "common19" : null;

    protected override void OpenStep() => DataManager.getCrusadeData().OpenCrusadeSHop();

    protected override MsgCallBackHandler RefreshReply => OnCrusadeShopRefHandler;

    /// <summary>The expedition's own screen is redrawn first, where it shows.</summary>
    public void OnCrusadeShopRefHandler(List<MsgData> listData)
    {
        // Runs whether or not the reply carries a new stock, and is skipped when Visible returns
        // null. The counter's own redraw follows only if the stock message is there.
        PanelManage.Visible<UIExpedMain>()?.UpdateUI();
        OnShopRefHandler(listData);
    }

    protected override void BuyClick(ShopItem cell) => OnCrusadeShopBuyHandler(cell);

    public void OnCrusadeShopBuyHandler(ShopItem cell) => OnShopBuyHandler(cell);
}

/// <summary>The sea-route counter, for sea coins. Its open step hands over to the sea route's own shop.</summary>
public sealed class UISeaShopPanel : PointsTabShop<UiLabourShopBuyData>
{
    protected override ShopType Kind => ShopType.Seaway;
    protected override int Title => 772;
    /// <summary>
    /// This counter shares its buy record type with the guild counter, so both fill the same
    /// singleton. Each accepted click overwrites what the other left, and a field added for one is
    /// present for the other.
    /// </summary>
    protected override Net.Shop Stock => UserData.Player.Seaway.Shop;
    protected override NewShopType Costs => NewShopType.SEAWAYSHOP;
    protected override string RefreshPath => ReqURL.REF_SEAWAY_SHOP;
    protected override MsgId StockMessage => MsgId.ACK_SEAWAY_SHOP;
    protected override PanelID RefreshPrompt => PanelID.SeaShopRefPanel;
    protected override PanelID BuyDialog => PanelID.SeaShopBuyPanel;
    protected override (string Icon, long Amount) Balance => ("common25", UserData.Player.Seaway.Coin);
    /// <summary>
    /// The scroll position is reset once per redraw, straight after ClearItems and before new cells
    /// are added; the other counters do it as the last step.
    /// </summary>
    protected override bool ResetsListFirst => true;
    /// <summary>
    /// A good missing from the bag reads as an owned count of 0 rather than the base's separate
    /// text for owning none.
    /// </summary>
    protected override string OwnedNoneText => OwnedCount(0);
    protected override int RefValue
    {
        set => DataManager.getSeawayData().ShopRefJifen = value;
    }

    /// <summary>
    /// Ignores the currency, so every cell gets the sea coin icon.
    /// </summary>
    protected override string? MoneyIcon(int currency) => "common25";

    protected override void OpenStep() => DataManager.getSeawayData().OpenSeaShop();

    /// <summary>
    /// Despite the guild's name on the handler, the redraw uses this class's own Stock and
    /// StockMessage.
    /// </summary>
    protected override MsgCallBackHandler RefreshReply => OnLabourShopRefHandler;

    public void OnLabourShopRefHandler(List<MsgData> listData) => OnShopRefHandler(listData);
}

/// <summary>The guild counter, for guild coins; its own dialogs come with the guild.</summary>
public sealed class UiLabourShop : PointsTabShop<UiLabourShopBuyData>
{
    protected override ShopType Kind => ShopType.GongHui;
    protected override int Title => 474;
    protected override Net.Shop Stock => UserData.Player.Labour.Shop;
    protected override NewShopType Costs => NewShopType.LABOURSHOP;
    protected override string RefreshPath => ReqURL.LABOUR_REFSHOP;
    protected override MsgId StockMessage => MsgId.ACK_LABOUR_SHOP;
    protected override PanelID RefreshPrompt => PanelID.LabourShopRefPanel;
    protected override PanelID BuyDialog => PanelID.LabourShopBuyPanel;
    protected override (string Icon, long Amount) Balance => ("common17", UserData.Player.Labour.Coin);
    protected override string OwnedNoneText => OwnedCount(0);

    /// <summary>
    /// Goods here may cost diamonds or guild coins, so both get an icon; another currency keeps the
    /// template's.
    /// </summary>
    protected override string? MoneyIcon(int currency) =>
        currency switch
        {
            (int)CurrencyType.Diamond => "common20",
            (int)CurrencyType.LabourCoin => "common17",
            _ => null,
        };

    protected override int RefValue
    {
        set => DataManager.getLabourData().ShopRefJifen = value;
    }

    protected override void OpenStep() => DataManager.getLabourData().OpenLabourShop();

    protected override MsgCallBackHandler RefreshReply => OnLabourShopRefHandler;

    public void OnLabourShopRefHandler(List<MsgData> listData) => OnShopRefHandler(listData);
}
