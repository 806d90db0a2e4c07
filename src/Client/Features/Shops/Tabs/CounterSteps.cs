namespace Lanternfall.Client;

// The counters' steps in the models of the arena, the expedition, the guild and the sea route.

public sealed partial class UiArenaData
{
    public void OpenArenaSHop() => DataManager.getShopDataManager().OpenShop(NewShopType.ARENASHOP);
}

public sealed partial class UiCrusadeData
{
    public void OpenCrusadeSHop() => DataManager.getShopDataManager().OpenShop(NewShopType.YIJISHOP);
}

public sealed partial class LabourData
{
    /// <summary>The price of the guild counter's next paid refresh.</summary>
    public int ShopRefJifen;

    /// <summary>The guild counter shows what it holds; a paid refresh renews it.</summary>
    public void OpenLabourShop() { }
}

public sealed partial class SeawayData
{
    public void OpenSeaShop() => DataManager.getShopDataManager().OpenShop(NewShopType.SEAWAYSHOP);
}

public static partial class DataManager
{
    public static UiArenaData getArenaData() => Model<UiArenaData>();

    public static SeawayData getSeawayData() => Model<SeawayData>();
}
