namespace Lanternfall.Rules.Messages;

/// <summary>The state of one shop.</summary>
public sealed class Shop
{
    /// <summary>The goods on offer, in display order.</summary>
    public ShopItem[] Items { get; set; } = [];

    /// <summary>Time of the last refresh, seconds.</summary>
    public long LastRefTime { get; set; }

    /// <summary>Paid refreshes made today.</summary>
    public int RefNum { get; set; }

    /// <summary>Page refreshes made today (the ordinary shop's class pages).</summary>
    public int PagerRefNum { get; set; }
}

/// <summary>One good of a shop.</summary>
public sealed class ShopItem
{
    /// <summary>Item id.</summary>
    public int Id { get; set; }

    /// <summary>Count per purchase.</summary>
    public int Num { get; set; }

    /// <summary>
    /// Currency of the price, a <c>CurrencyType</c> value: <c>Null</c> 0, <c>Coin</c> 1, <c>Diamond</c> 2,
    /// <c>ArenaCoin</c> 3, <c>YiJiCoin</c> 4 (expedition), <c>LabourCoin</c> 5, <c>SeawayCoin</c> 6,
    /// <c>RongLianCoin</c> 7 (smelting), <c>VipCoin</c> 8, <c>SoulCoin</c> 9, <c>TourneyCoin</c> 12, <c>QCTCoin</c>
    /// 13 (tower), <c>GloryCoin</c> 14.
    /// </summary>
    public byte Currency { get; set; }

    /// <summary>Price.</summary>
    public int Money { get; set; }

    /// <summary>
    /// Discount step: the good shows (100 - 10 x <c>Specials</c>) percent of its price; 0 shows no discount.
    /// </summary>
    public int Specials { get; set; }
}

/// <summary>A shop's new state.</summary>
public sealed class ShopMsg : NetMsg
{
    public Shop Shop { get; set; } = new();
}

/// <summary>The VIP (mystery) shop has appeared.</summary>
public sealed class HighShopMsg : Netcode
{
    /// <summary>End time of the shop's appearance, seconds.</summary>
    public long Id { get; set; }
}

public sealed class RefreshHeropShop;

/// <summary>A purchase count of the VIP point mall.</summary>
public sealed class ShopPointMallLimit : NetMsg
{
    /// <summary>Item id.</summary>
    public int Id { get; set; }

    /// <summary>Purchases made.</summary>
    public int Value { get; set; }
}

/// <summary>The recharge products bought.</summary>
public sealed class Product : NetMsg
{
    /// <summary>Product id to purchases.</summary>
    public Dictionary<int, int> Products { get; set; } = [];
}

/// <summary>A recharge order created by the server (request "order/request").</summary>
public sealed class OrderRequestData : NetMsg
{
    /// <summary>The order's fields as text: key to value.</summary>
    public Dictionary<string, string> Order { get; set; } = [];
}
