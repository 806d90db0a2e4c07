namespace Lanternfall.Client;

/// <summary>The offers of the points mall that the player's team level lists, and the one chosen.</summary>
public sealed class ShopPointPanelData : IFeatureModel
{
    private const int Unlimited = -50;
    private const int SoldOut = -999;

    public List<ShopPointData> m_ShopPointDatas = [];
    public ShopPointItem? shopPointItem;

    private static Player Player => UserData.Player;

    public void Init() => m_ShopPointDatas = [];

    public List<ShopPointData> getShopPointDatas()
    {
        m_ShopPointDatas.Clear();
        m_ShopPointDatas.AddRange(
            Table<ShopPointData>.me.GetAllDataList().Where(row => row.NeedLevel <= Player.TeamLevel)
        );
        return m_ShopPointDatas;
    }

    public List<ShopPointData> getShopPointList() => m_ShopPointDatas;

    /// <summary>Purchases left of a limited offer; an unlimited one gives -50.</summary>
    public static int getNetLimitCount(ShopPointData row) =>
        row.LimitType == 0 ? Unlimited : row.LimitCount - Player.VIPMallCount.GetValueOrDefault(row.Id);

    /// <summary>-50 for an unlimited offer, 0 for one sold out, else its id.</summary>
    public static int getCompareSort(ShopPointData row) =>
        row.LimitType == 0 ? Unlimited
        : Player.VIPMallCount.GetValueOrDefault(row.Id) == row.LimitCount ? 0
        : row.Id;

    /// <summary>Limited offers still open, newest first; then the unlimited ones; then those sold out.</summary>
    public static int CompareByShopPoint(ShopPointData x, ShopPointData y)
    {
        int a = Key(x);
        int b = Key(y);
        if (a == Unlimited && b == Unlimited)
            return y.Id.CompareTo(x.Id);
        return b.CompareTo(a);

        static int Key(ShopPointData row) => getCompareSort(row) is 0 ? SoldOut : getCompareSort(row);
    }
}

public static partial class DataManager
{
    public static ShopPointPanelData getShopPointPanelData() => Model<ShopPointPanelData>();
}
