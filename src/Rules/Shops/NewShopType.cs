namespace Lanternfall.Rules;

/// <summary>The shops that share one shop screen.</summary>
public enum NewShopType
{
    Null = 0,

    /// <summary>The shard merchant, paid in soul coins.</summary>
    HEROSHOP = 1,

    /// <summary>The market.</summary>
    PUTONGSHOP = 2,

    /// <summary>The patron (VIP) shop, open for a while after a victory or at a high VIP level.</summary>
    GAOJISHOP = 3,

    ARENASHOP = 4,

    /// <summary>The guild shop.</summary>
    LABOURSHOP = 5,

    /// <summary>The expedition shop.</summary>
    YIJISHOP = 6,

    SEAWAYSHOP = 7,
    Tourney = 8,

    /// <summary>The tower shop.</summary>
    QianCengTa = 9,

    /// <summary>The grand arena's shop, paid in glory.</summary>
    ArenaOnline = 10,

    /// <summary>The guild mine's counter, which sells the market's goods.</summary>
    GuildMine = 11,
}
