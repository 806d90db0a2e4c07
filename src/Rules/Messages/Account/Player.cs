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
    public User User
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Stamina state.</summary>
    public Vigour Vigour
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Skill-point state.</summary>
    public SkillPoint SkillPoint
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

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
    public Dictionary<string, Friend> Friends
    {
        get => Used(field);
        set => field = Used(value);
    } = [];

    /// <summary>Campaign and trial progress.</summary>
    public Instance Instance
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Task progress.</summary>
    public Quest Quest
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Items, equipment and artifacts.</summary>
    public Bag Bag
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Time of the previous login, seconds.</summary>
    public long LastLoginTime { get; set; }

    /// <summary>Heroes and gods owned, by card id.</summary>
    public Dictionary<int, Card> Cards
    {
        get => Used(field);
        set => field = Used(value);
    } = [];

    /// <summary>Counters of today's uses.</summary>
    public DailyTimes DailyTimes
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Today's cooldown end times.</summary>
    public DailyCDS DailyCDS
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>The campaign lineup.</summary>
    public EmbattleBase Embattle
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>State of the ordinary shop.</summary>
    public Shop Shop
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>State of the soul shop.</summary>
    public Shop SoulShop
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>State of the VIP (mystery) shop.</summary>
    public Shop VIPShop
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Server time at login, in seconds.</summary>
    public long ServerTime { get; set; }

    /// <summary>Bond state.</summary>
    public Love Love
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Guild state.</summary>
    public Labour Labour
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Mailbox.</summary>
    public Mail Mail
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Expedition state.</summary>
    public Expd Expd
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Arena state.</summary>
    public Arena Arena
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Online-arena state.</summary>
    public CrossArena CrossArena
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>State of the glory shop of the online arena.</summary>
    public Shop GloryShop
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>State of the expedition shop.</summary>
    public Shop ExpdShop
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Expedition points (currency item 100003).</summary>
    public int ExpdScore { get; set; }

    /// <summary>Month-card privileges.</summary>
    public Privilege Privilege
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Tutorial progress bits.</summary>
    public GuideData Guide
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>State of the built-in activities.</summary>
    public Event Event
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Login-day counter and last logout.</summary>
    public Other Other
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>One-time flags and first-summon counters.</summary>
    public OneTime OneTime
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Recharge products bought, by product id: number of purchases.</summary>
    public Dictionary<int, int> Product
    {
        get => Used(field);
        set => field = Used(value);
    } = [];

    /// <summary>Combo log.</summary>
    public BattleDataClient Battle
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Tourney state.</summary>
    public Tourney Tourney
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Head frames owned and seen.</summary>
    public Achievement Achievements
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Sea-route state.</summary>
    public Seaway Seaway
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Extra counters and world-boss times.</summary>
    public Ext Ext
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Opening time of the server, seconds.</summary>
    public int OpenTime { get; set; }

    /// <summary>Tower state.</summary>
    public Tower Tower
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Smelting points (currency item 100006).</summary>
    public long SmeltCoin { get; set; }

    /// <summary>State of the smelting shop.</summary>
    public Shop SmeltShop
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Peak level.</summary>
    public PeakLevel Peak
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>Card id of the god now in training, 0 when none.</summary>
    public int AnimalTraining { get; set; }

    /// <summary>VIP points, the currency of the VIP point mall.</summary>
    public int VipCoin { get; set; }

    /// <summary>Purchases made in the VIP point mall, by item id.</summary>
    public Dictionary<int, int> VIPMallCount
    {
        get => Used(field);
        set => field = Used(value);
    } = [];

    /// <summary>Tourney coins.</summary>
    public int TourneyCoin { get; set; }

    /// <summary>Tower coins.</summary>
    public int TowerCoin { get; set; }

    /// <summary>State of the tourney shop.</summary>
    public Shop TourneyShop
    {
        get => Used(field);
        set => field = Used(value);
    } = new();

    /// <summary>State of the tower shop.</summary>
    public Shop TowerShop
    {
        get => Used(field);
        set => field = Used(value);
    } = new();
}
