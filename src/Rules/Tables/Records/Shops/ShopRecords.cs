namespace Lanternfall.Rules.Tables;

/// <summary>The rising price of a repeatable purchase.</summary>
public sealed class SystemRefreshCostData
{
    public int Id { get; set; }
    public string SystemName { get; set; } = "";
    public int MoneyType { get; set; }

    /// <summary>The price by purchases already made today; the last entry repeats.</summary>
    public int[] NeedMoney { get; set; } = [];

    /// <summary>Refreshes allowed in a day.</summary>
    public int SystemCount { get; set; }
}

/// <summary>The times of day, as "HH:mm", at which a shop restocks.</summary>
public sealed class SystemRefreshTime
{
    public int Id { get; set; }
    public string SystemName { get; set; } = "";
    public string[] Time { get; set; } = [];
}

/// <summary>The day's nth exchange of diamonds for coins.</summary>
public sealed class Vigour2CoinData
{
    public int Id { get; set; }
    public int Diamond { get; set; }
    public int Coin { get; set; }
}

/// <summary>The day's nth purchase of stamina.</summary>
public sealed class VigourData
{
    public int Id { get; set; }
    public int Diamond { get; set; }
}

/// <summary>An offer of the VIP point mall.</summary>
public sealed class ShopPointData
{
    public int Id { get; set; }
    public int LimitType { get; set; }

    /// <summary>6 hero, 7 item, 9 equipment.</summary>
    public int CommodityType { get; set; }
    public int CommodityId { get; set; }
    public int LimitCount { get; set; }
    public int NeedLevel { get; set; }
    public int VipCoin { get; set; }
}

/// <summary>An offer of the smelting shop. Id: tab × 100 + position.</summary>
public sealed class SmeltShopData
{
    public int Id { get; set; }
    public int Type { get; set; }
    public int ItemId { get; set; }
    public int Currency { get; set; }
}

/// <summary>An offer of the enchant shop.</summary>
public sealed class EmchantShopData
{
    public int Id { get; set; }
    public int ItemId { get; set; }
    public int Currency { get; set; }
}

/// <summary>An offer of the artifact chest.</summary>
public sealed class ArtifactShopData
{
    public int Id { get; set; }
    public int ItemId { get; set; }
    public int Currency { get; set; }

    /// <summary>A second price; -1 for none.</summary>
    public int NeedItemId { get; set; }
    public int NeedItemNum { get; set; }
}

/// <summary>A shop's refresh rule.</summary>
public sealed class ShopRuleData
{
    public int Id { get; set; }
    public string ShopTable { get; set; } = "";
    public int RefLimit { get; set; }
    public int Currency { get; set; }
    public int[] RefConsume { get; set; } = [];
    public string Desc { get; set; } = "";
}

/// <summary>An offer of the guild shop.</summary>
public sealed class ShopLabourData
{
    public int Id { get; set; }
    public int LvGroup { get; set; }
    public int ItemId { get; set; }
    public int Currency { get; set; }
    public int Unit { get; set; }
    public int Prob { get; set; }
    public int Min { get; set; }
    public int Max { get; set; }
}

/// <summary>A pool of the coin summon.</summary>
public sealed class CoinRollItemData
{
    public int Id { get; set; }
    public int Prob { get; set; }
    public int RollId { get; set; }
    public int[] Probs { get; set; } = [];
    public string Desc { get; set; } = "";
}

/// <summary>A pool of the diamond summon.</summary>
public sealed class DiamonRollItemData
{
    public int Id { get; set; }
    public int Prob { get; set; }
    public int RollId { get; set; }
    public int[] Probs { get; set; } = [];
    public string Desc { get; set; } = "";
}

/// <summary>A good that a shop may put in its stock of six, drawn by weight among those of the player's level.</summary>
public sealed class ShopGoodsData
{
    public int Id { get; set; }

    /// <summary>A <c>NewShopType</c> value, or 12 for the smelting counter.</summary>
    public int Shop { get; set; }

    public int ItemId { get; set; }
    public int Count { get; set; }

    /// <summary>A <c>CurrencyType</c> value.</summary>
    public int Currency { get; set; }

    public int Price { get; set; }
    public int Weight { get; set; }

    /// <summary>The team levels, both included, at which it is offered.</summary>
    public int MinLevel { get; set; }

    public int MaxLevel { get; set; }
}
