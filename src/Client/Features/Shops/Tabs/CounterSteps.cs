namespace Lanternfall.Client;

// The counters' steps in the models of the arena, the expedition, the guild and the sea route.

public sealed partial class UiArenaData
{
    /// <summary>The price of the arena counter's next paid refresh.</summary>
    public int ShopRefJifen;

    public void OpenArenaSHop() => DataManager.getShopDataManager().OpenShop(NewShopType.ARENASHOP);
}

public sealed partial class UiCrusadeData
{
    /// <summary>The price of the expedition counter's next paid refresh.</summary>
    public int ShopRefJiFen;

    public void OpenCrusadeSHop() => DataManager.getShopDataManager().OpenShop(NewShopType.YIJISHOP);
}

public sealed partial class LabourData
{
    /// <summary>The price of the guild counter's next paid refresh.</summary>
    public int ShopRefJifen;

    /// <summary>The guild counter draws what it holds, and asks for its stock when it has none or 21:00 has passed.</summary>
    public void OpenLabourShop()
    {
        var shop = UserData.Player.Labour.Shop;
        if (shop.Items.Length > 0 && !IsShopDue(shop.LastRefTime))
            PanelManage.Visible<UIShopManager>()?.mShowShop?.UpdateUiFromShop();
        else
            HttpMgr.SendMsg(
                ReqURL.LABOUR_OPENSHOP,
                _ =>
                {
                    if (PanelManage.Visible<UIShopManager>()?.mShowShop is UiLabourShop shown)
                    {
                        shown.ClearItems();
                        shown.UpdateUiFromShop();
                    }
                }
            );
    }

    /// <summary>Whether the day or the guild shop's restock hour has turned since the stock was renewed.</summary>
    private bool IsShopDue(long lastRefTime) => CounterClock.IsDue(lastRefTime, nTimeRefresh);
}

/// <summary>The daily restock of a counter: due on a new day, or once its hour has passed since the last restock.</summary>
public static class CounterClock
{
    public static bool IsDue(long lastRefTime, int hour)
    {
        var now = Utils.GetTime(ServerTime.Now);
        var last = Utils.GetTime(lastRefTime);
        return now.Date != last.Date || (last.Hour < hour && hour <= now.Hour);
    }
}

public sealed partial class SeawayData
{
    /// <summary>The price of the sea counter's next paid refresh.</summary>
    public int ShopRefJifen;

    public void OpenSeaShop() => DataManager.getShopDataManager().OpenShop(NewShopType.SEAWAYSHOP);
}

public static partial class DataManager
{
    public static UiArenaData getArenaData() => Model<UiArenaData>();

    public static SeawayData getSeawayData() => Model<SeawayData>();
}
