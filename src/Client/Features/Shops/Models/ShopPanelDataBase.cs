namespace Lanternfall.Client;

/// <summary>
/// One shop of the shop screen: its texts and pictures, currency, open rule, the stock that the player holds, its
/// schedule and refresh prices, and its requests. The models only fill in their constants and sources.
/// </summary>
public abstract class ShopPanelDataBase
{
    private const int NextRefreshToday = 1211;
    private const int NextRefreshTomorrow = 1212;

    /// <summary>"TouXiang" and the shop's number: its keeper's picture in the hub.</summary>
    public string shopIcon = "";

    /// <summary>"BiaoTi" and the shop's number: the plate of its name in the hub.</summary>
    public string shopTagIcon = "";

    /// <summary>The shop also has a list of achievement rewards.</summary>
    public bool achievement;

    public CurrencyType currencyType;

    /// <summary>A remembered open answer, for the shops that keep one.</summary>
    public bool isOpen;

    public NewShopType shopType;

    protected static Player Player => UserData.Player;

    /// <summary>A model is ready once made: its own <see cref="Init"/> runs here.</summary>
    protected ShopPanelDataBase() => Init();

    public abstract string getShopDesc();

    public abstract string getShopName();

    public virtual void Init() => (shopIcon, shopTagIcon) = ($"TouXiang{(int)shopType}", $"BiaoTi{(int)shopType}");

    public virtual bool RedPoint() => IsRefTime();

    /// <summary>The tip when the balance is below a manual refresh's price.</summary>
    public abstract string getTiShi();

    public abstract Net.Shop? getShopData();

    public abstract bool IsOpen();

    public virtual SystemRefreshTime? getRefTime() => ShopRows.Schedule(shopType);

    public abstract void getNetItemsData(MsgCallBackHandler openShop);

    public abstract void refShopItemsData(MsgCallBackHandler refShopBack);

    public abstract void buyShopItem(MsgCallBackHandler buyItemBack, int index);

    /// <summary>Claims achievement reward row <paramref name="index"/>; shops without achievements have none.</summary>
    public virtual void buyCJShopItem(MsgCallBackHandler buyItemBack, int index) { }

    /// <summary>The shop's refresh-cost row: refreshes a day, and the price of each paid one.</summary>
    public virtual SystemRefreshCostData? getCurrencyType() => ShopRows.Cost(shopType);

    /// <summary>The player's balance in the shop's currency.</summary>
    public abstract long getCoin();

    /// <summary>Refresh tokens held for this shop; with any, a refresh spends one in place of the currency.</summary>
    public virtual int getPropCount() => 0;

    public virtual string getIconShuaName() => "";

    public virtual bool checkCJRedPoint() => false;

    public void SetShopType(NewShopType type) => shopType = type;

    /// <summary>Whether a schedule hour has come since the goods that the player holds were renewed.</summary>
    public bool IsRefTime() => ShopClock.IsRefTime(getRefTime(), getShopData()?.LastRefTime ?? 0, ServerTime.Now);

    /// <summary>The text of the next automatic refresh: today's next hour, or tomorrow's first.</summary>
    public string nextRefTime()
    {
        if (getRefTime() is not { Time.Length: > 0 } schedule)
            return "";
        return ShopClock.NextToday(schedule, ServerTime.Now) is { } today
            ? StringManager.Format(NextRefreshToday, today)
            : StringManager.Format(NextRefreshTomorrow, schedule.Time[0]);
    }

    /// <summary>Sends a shop request, dropped while the same path is in flight.</summary>
    protected static void Send(string path, MsgCallBackHandler handler, params UrlParam?[] args) =>
        HttpMgr.SendMsg(path, args, handler);

    protected static string Text(int id) => StringManager.GetById(id);
}
