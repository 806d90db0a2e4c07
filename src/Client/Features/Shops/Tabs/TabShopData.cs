namespace Lanternfall.Client;

/// <summary>The general counter: its refresh price, and its restock text.</summary>
public sealed class UiShopData : IFeatureModel
{
    public const int SYSTEM_REF_ID = 15;
    private const int Next = 166;
    private const int Today = 167;
    private const int Tomorrow = 168;

    public readonly int[] mTimeRang = [9, 12, 18, 21];
    public readonly string[] mTimeStr = ["9:00", "12:00", "18:00", "21:00"];
    public int ShopRefValue;
    public string RefreshTime = "";

    public void Init() { }

    /// <summary>Shows the stock held, or asks for it when there is none or a restock hour has passed.</summary>
    public void OpenSHop()
    {
        if (!CalcTime() && UserData.Player.Shop.Items.Length > 0)
            PanelManage.Visible<UIShopManager>()?.mShowShop?.UpdateUiFromShop();
        else
            HttpMgr.SendMsg(ReqURL.SHOP_OPEN, onShopOpenHandler);
    }

    /// <summary>Whether a restock hour has passed since the stock was renewed; it also words the next one.</summary>
    public bool CalcTime()
    {
        var now = Utils.GetTime(ServerTime.Now);
        var last = Utils.GetTime(UserData.Player.Shop.LastRefTime);
        int next = Array.FindIndex(mTimeRang, h => now.Hour < h);
        RefreshTime =
            next >= 0
                ? StringManager.GetById(Next) + StringManager.GetById(Today) + mTimeStr[next]
                : StringManager.GetById(Next) + StringManager.GetById(Tomorrow) + mTimeStr[0];
        return now.Date != last.Date || mTimeRang.Any(h => last.Hour < h && h <= now.Hour);
    }

    public void onShopOpenHandler(List<MsgData> listData)
    {
        if (PanelManage.Visible<UIShopManager>()?.mShowShop is { } shown)
        {
            shown.ClearItems();
            shown.UpdateUiFromShop();
        }
    }
}

/// <summary>The patron's counter: its refresh price and its daily restock at 21:00.</summary>
public sealed class UIVipShopData : IFeatureModel
{
    public const int SYSTEM_REF_ID = 18;

    public readonly int[] mTimeRang = [9, 12, 18, 21];
    public readonly string[] mTimeStr = ["9:00", "12:00", "18:00", "21:00"];
    public int ShopRefValue;
    public string RefreshTime = "";
    public int nTimeRefresh = 21;

    public void Init() { }

    public void OpenSHop()
    {
        bool due = CalcTime();
        if (UserData.Player.VIPShop.LastRefTime != 0 && !due)
            PanelManage.Visible<UIShopManager>()?.mShowShop?.UpdateUiFromShop();
        else
            HttpMgr.SendMsg(ReqURL.VSHOP_OPEN, onShopOpenHandler);
    }

    public bool CalcTime()
    {
        var zone = TimeSpan.FromHours(8);
        var now = DateTimeOffset.FromUnixTimeSeconds(ServerTime.Now).ToOffset(zone);
        var last = DateTimeOffset.FromUnixTimeSeconds(UserData.Player.VIPShop.LastRefTime).ToOffset(zone);
        return now.Date != last.Date || (last.Hour < nTimeRefresh && nTimeRefresh <= now.Hour);
    }

    public void onShopOpenHandler(List<MsgData> listData)
    {
        if (PanelManage.Visible<UIShopManager>()?.mShowShop is { } shown)
        {
            shown.ClearItems();
            shown.UpdateUiFromShop();
        }
    }
}

/// <summary>The good that a counter hands to its buy dialog.</summary>
public abstract class TabShopBuyData<T> : Singleton<T>
    where T : class, new()
{
    public ItemData? m_itemData;
    public int mId;
    public int pos;
    public int type;
    public string name = "";
    public string iconName = "";
    public string moneyIconName = "";
    public int value;
    public string desc = "";
    public string haveCount = "";
    public string buyCount = "";
    public int nums;
    public string KuangQuality = "";
    public string DiQuality = "";
}

/// <summary>The good of the general counter that its buy dialog shows; the item cell also clears its row.</summary>
public sealed class UiShopBuyData : TabShopBuyData<UiShopBuyData>;

public sealed class UIVipShopBuyData : TabShopBuyData<UIVipShopBuyData>;

public static partial class DataManager
{
    public static UiShopData getShopData() => Model<UiShopData>();

    public static UIVipShopData getVipShopData() => Model<UIVipShopData>();
}

/// <summary>The good of the guild counter, or of the sea counter, that their buy dialogs show.</summary>
public sealed class UiLabourShopBuyData : TabShopBuyData<UiLabourShopBuyData>;

public sealed class UIArenaShopBuyData : TabShopBuyData<UIArenaShopBuyData>;

public sealed class UiCrusadeShopBuyData : TabShopBuyData<UiCrusadeShopBuyData>;
