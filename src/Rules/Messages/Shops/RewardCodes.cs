namespace Lanternfall.Rules.Messages;

/// <summary>The currency of a price.</summary>
public enum CurrencyType
{
    Null = 0,
    Coin = 1,
    Diamond = 2,
    ArenaCoin = 3,

    /// <summary>Expedition points.</summary>
    YiJiCoin = 4,

    /// <summary>Guild coins.</summary>
    LabourCoin = 5,

    SeawayCoin = 6,

    /// <summary>Smelting points.</summary>
    RongLianCoin = 7,

    VipCoin = 8,
    SoulCoin = 9,
    TourneyCoin = 12,

    /// <summary>Tower coins.</summary>
    QCTCoin = 13,

    GloryCoin = 14,
}

/// <summary>The first entry of a reward triple (type, id, count), and the type of a <see cref="Gift"/>.</summary>
public enum RewardType
{
    Coin = 0,
    Diamond = 1,
    ArenaPoints = 2,
    GuildCoin = 3,
    Card = 6,
    Item = 7,
    WarPoints = 8,
    Equipment = 9,
    SeaCoin = 10,
    TeamExp = 11,
    SoulCoin = 12,
    GloryCoin = 19,
}
