namespace Lanternfall.Client;

/// <summary>The groceries that the player holds, which the grocer buys all at once.</summary>
public sealed class UiShopSellData : Singleton<UiShopSellData>
{
    public List<Item> pList = [];

    public List<Item> GetPList()
    {
        if (pList.Count > 0)
            pList.Clear();
        pList = UiBagData.me.GetAllItemsByItemType((int)ENUM_ITEMTYPE.Groceries);
        return pList;
    }

    public List<Item> GetAllCanSell() => GetPList();

    public bool CanSell() => GetPList().Count > 0;

    public long GetCoinSum() => pList.Sum(entry => (long)entry.item.SellCoin * entry.count);

    public void Clear() => pList.Clear();
}
