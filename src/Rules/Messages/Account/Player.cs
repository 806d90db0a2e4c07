namespace Lanternfall.Rules.Messages;

/// <summary>
/// Everything the server knows of a player. It arrives whole at login and is patched by later replies.
/// </summary>
public sealed partial class Player
{
    /// <summary>Account user id of the role.</summary>
    public string Uid { get; set; } = "";

    /// <summary>Session id.</summary>
    public string Sid { get; set; } = "";

    /// <summary>Version text of the server.</summary>
    public string Version { get; set; } = "";

    /// <summary>Push-notification id.</summary>
    public string PushId { get; set; } = "";

    /// <summary>The role's identity and looks.</summary>
    public User User { get; set; } = new();

    /// <summary>Stamina state.</summary>
    public Vigour Vigour { get; set; } = new();

    /// <summary>Skill-point state.</summary>
    public SkillPoint SkillPoint { get; set; } = new();

    /// <summary>Coins (currency item 100002).</summary>
    public long Coin { get; set; }

    /// <summary>Glory coins (currency item 100008).</summary>
    public int GloryCoin { get; set; }

    /// <summary>Diamonds (currency item 100001).</summary>
    public int Diamond { get; set; }

    /// <summary>Soul coins, the currency of the soul shop.</summary>
    public int SoulCoin { get; set; }

    /// <summary>Enchant points, the currency of the enchant shop.</summary>
    public int EnchantCoin { get; set; }

    /// <summary>Highest total fighting power the role has reached.</summary>
    public int HistoryFp { get; set; }

    public int Vip { get; set; }

    /// <summary>VIP experience earned by recharging.</summary>
    public int VipExp { get; set; }

    /// <summary>Extra VIP experience.</summary>
    public int VipGMExp { get; set; }

    /// <summary>Team experience (currency item 100005 when rewarded).</summary>
    public int TeamExp { get; set; }

    /// <summary>Team level, the level of the account.</summary>
    public int TeamLevel { get; set; }

    /// <summary>Team level before the last rise, written by the handler of <c>ACK_TEAM_LEVEL_UP</c>.</summary>
    public int TeamPreLevel { get; set; }

    /// <summary>Friends by key.</summary>
    public Dictionary<string, Friend> Friends { get; set; } = [];

    /// <summary>Campaign and trial progress.</summary>
    public Instance Instance { get; set; } = new();

    /// <summary>Task progress.</summary>
    public Quest Quest { get; set; } = new();

    /// <summary>Items, equipment and artifacts.</summary>
    public Bag Bag { get; set; } = new();

    /// <summary>Time of the previous login, seconds.</summary>
    public long LastLoginTime { get; set; }

    /// <summary>Heroes and gods owned, by card id.</summary>
    public Dictionary<int, Card> Cards { get; set; } = [];

    /// <summary>Counters of today's uses.</summary>
    public DailyTimes DailyTimes { get; set; } = new();

    /// <summary>Today's cooldown end times.</summary>
    public DailyCDS DailyCDS { get; set; } = new();

    /// <summary>The campaign lineup.</summary>
    public EmbattleBase Embattle { get; set; } = new();

    /// <summary>State of the ordinary shop.</summary>
    public Shop Shop { get; set; } = new();

    /// <summary>State of the soul shop.</summary>
    public Shop SoulShop { get; set; } = new();

    /// <summary>State of the VIP (mystery) shop.</summary>
    public Shop VIPShop { get; set; } = new();

    /// <summary>Server time at login, in seconds.</summary>
    public long ServerTime { get; set; }

    /// <summary>Bond state.</summary>
    public Love Love { get; set; } = new();

    /// <summary>Guild state.</summary>
    public Labour Labour { get; set; } = new();

    /// <summary>Mailbox.</summary>
    public Mail Mail { get; set; } = new();

    /// <summary>Expedition state.</summary>
    public Expd Expd { get; set; } = new();

    /// <summary>Arena state.</summary>
    public Arena Arena { get; set; } = new();

    /// <summary>Online-arena state.</summary>
    public CrossArena CrossArena { get; set; } = new();

    /// <summary>State of the glory shop of the online arena.</summary>
    public Shop GloryShop { get; set; } = new();

    /// <summary>State of the expedition shop.</summary>
    public Shop ExpdShop { get; set; } = new();

    /// <summary>Expedition points (currency item 100003).</summary>
    public int ExpdScore { get; set; }

    /// <summary>Month-card privileges.</summary>
    public Privilege Privilege { get; set; } = new();

    /// <summary>Tutorial progress bits.</summary>
    public GuideData Guide { get; set; } = new();

    /// <summary>State of the built-in activities.</summary>
    public Event Event { get; set; } = new();

    /// <summary>Login-day counter and last logout.</summary>
    public Other Other { get; set; } = new();

    /// <summary>One-time flags and first-summon counters.</summary>
    public OneTime OneTime { get; set; } = new();

    /// <summary>Recharge products bought, by product id: number of purchases.</summary>
    public Dictionary<int, int> Product { get; set; } = [];

    /// <summary>Combo log.</summary>
    public BattleDataClient Battle { get; set; } = new();

    /// <summary>Tourney state.</summary>
    public Tourney Tourney { get; set; } = new();

    /// <summary>Head frames owned and seen.</summary>
    public Achievement Achievements { get; set; } = new();

    /// <summary>Sea-route state.</summary>
    public Seaway Seaway { get; set; } = new();

    /// <summary>Extra counters and world-boss times.</summary>
    public Ext Ext { get; set; } = new();

    /// <summary>Opening time of the server, seconds.</summary>
    public int OpenTime { get; set; }

    /// <summary>Tower state.</summary>
    public Tower Tower { get; set; } = new();

    /// <summary>Smelting points (currency item 100006).</summary>
    public long SmeltCoin { get; set; }

    /// <summary>State of the smelting shop.</summary>
    public Shop SmeltShop { get; set; } = new();

    /// <summary>Peak level.</summary>
    public PeakLevel Peak { get; set; } = new();

    /// <summary>Card id of the god now in training, 0 when none.</summary>
    public int AnimalTraining { get; set; }

    /// <summary>VIP points, the currency of the VIP point mall.</summary>
    public int VipCoin { get; set; }

    /// <summary>Purchases made in the VIP point mall, by item id.</summary>
    public Dictionary<int, int> VIPMallCount { get; set; } = [];

    /// <summary>Tourney coins.</summary>
    public int TourneyCoin { get; set; }

    /// <summary>Tower coins.</summary>
    public int TowerCoin { get; set; }

    /// <summary>State of the tourney shop.</summary>
    public Shop TourneyShop { get; set; } = new();

    /// <summary>State of the tower shop.</summary>
    public Shop TowerShop { get; set; } = new();
}
