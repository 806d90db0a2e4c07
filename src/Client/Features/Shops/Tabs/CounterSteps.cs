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

    /// <summary>The guild counter shows what it holds; a paid refresh renews it.</summary>
    public void OpenLabourShop() { }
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
