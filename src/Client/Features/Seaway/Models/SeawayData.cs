using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// The model of the sea routes: the fifteen islands, the boats on the map, the player's own boat and island, their
/// defences and the queue of island notices. It sends every sea request and folds the replies in (the other half).
/// </summary>
public sealed partial class SeawayData : IFeatureModel
{
    public const int SYSTEM_REF_ID = 13;
    public const double ROB_BOAT_PER = SeawayRules.ROB_BOAT_PER;
    public const int ISLAND_HAVE_TIME = SeawayRules.HoldingSecondsADay;
    public const int ROB_ISLAND_CD = SeawayRules.RobIslandWait;
    public const int ROB_BOAT_CD = SeawayRules.RobBoatWait;
    public const int BOAT_ARR_TIME = SeawayRules.VoyageSeconds;
    public const int ISLAND_TIME = 600;
    public const int ISLAND_PRODUCT_TIME = SeawayRules.ProductionPeriod;
    public const int ISLAND_PRODUCT_DIOMAND = SeawayRules.ISLAND_PRODUCT_DIOMAND;
    public const int ISLAND_PRODUCT_SUPER_DIOMAND = SeawayRules.ISLAND_PRODUCT_SUPER_DIOMAND;
    public const int ISLAND_NUM = SeawayRules.Islands;

    /// <summary>Diamonds to rob an island.</summary>
    public const int Rob_Island_NeedDia = 50;

    /// <summary>Coin to rob an island.</summary>
    public const int Rob_Island_NeedCoin = 5000;
    public const int MAX_YUNSONG_TIMES = SeawayRules.VoyagesADay;
    public const int COIN_ISLAND_S_PRODUCT = SeawayRules.COIN_ISLAND_S_PRODUCT;
    public const int COIN_ISLAND_B_PRODUCT = SeawayRules.COIN_ISLAND_B_PRODUCT;
    public const int MAX_ROB_ISLAND_TIMES = SeawayRules.IslandRobberiesADay;

    private const int DefendingPlaces = 7;
    private const float MergePause = 0.01f;

    public delegate void MsgBackHandle();

    public delegate void OnBoatsAddHandel(Boat boat);

    /// <summary>The boat model last picked on the map.</summary>
    public SceneObject? shipmodel;

    /// <summary>The owner of the boat last tapped, whose single-boat reply is pending; -1 for none.</summary>
    public long updatePid;

    /// <summary>The next boat list is a fresh roll, not a refresh.</summary>
    public bool isRollBoats;

    /// <summary>Runs once, after the next sea reply has been folded in; a server error empties it.</summary>
    public event MsgBackHandle? MsgBackDo;

    public event OnBoatsAddHandel? OnBoatAdd;

    public bool ishaveMyIsland;
    public ClientIslandInfo[] Islands = [];

    /// <summary>One slot for each boat marker, in the order the markers were made; a slot without a boat is free.</summary>
    public readonly List<ClientBoat> Boats = [];

    public int mIslandIndex = -1;
    public PanelID showPanelID = PanelID.SeaRoute;
    public SeawayIslandDefendmsg? seawayIslandDefendmsg;
    public SeawayShipDefendmsg? seawayShipDefendmsg;
    public ClientBoat myBoat = new();
    public EmbattleBase boatdefend = new();
    public EmbattleBase islandEmbattle = new();
    public readonly List<NoticeMessage> notice = [];
    public string? req;
    public readonly int[] islandType = SeawayRules.DiamondIslands;
    public int nTimeRefresh = 21;
    public int[] DeIslandCards = new int[DefendingPlaces];
    public bool isIslandStateChanged;
    public SeawayIslandDefendmsg? SelectWays;
    public SeawayLogMsg? logdatas;

    /// <summary>The force of the island attack: 0 occupies, 2 robs.</summary>
    public int robType;

    public readonly List<GridItem> cards = [];
    public readonly List<Net.Card> Cards = [];
    public int north,
        south,
        zhong;
    public PvpData? _pvpData;

    /// <summary>The player's island has been asked for once in this session.</summary>
    public bool isdo;

    public void Init() => Islands = [.. Enumerable.Range(0, ISLAND_NUM).Select(_ => new ClientIslandInfo())];

    private static long OwnPid => UserData.Player.User.Pid;

    public ClientBoat? GetBoatByPid(long pid) => Boats.FirstOrDefault(slot => slot.boat is { } boat && boat.PID == pid);

    /// <summary>The pids of every slot in order, 0 for a free one, joined by "-".</summary>
    public string StrBoatList() => string.Join("-", Boats.Select(slot => slot.boat?.PID ?? 0));

    /// <summary>Merges a fresh roll: slot i takes boat i, slots beyond are cleared, boats beyond get new markers.</summary>
    public IEnumerator CheckBoatList(Boat?[] boats)
    {
        int n = boats.Length;
        int c = Boats.Count;
        for (int i = 0; i < Math.Min(n, c); i++)
        {
            if (boats[i] is { } boat)
                Boats[i].CheckBoat(boat);
            if (Paused(i))
                yield return Wait.Seconds(MergePause);
        }
        for (int i = n; i < c; i++)
        {
            Boats[i].ClearBoat();
            if (Paused(i))
                yield return Wait.Seconds(MergePause);
        }
        for (int i = c; i < n; i++)
        {
            if (boats[i] is { } boat)
                OnBoatAdd?.Invoke(boat);
            if (Paused(i))
                yield return Wait.Seconds(MergePause);
        }
        SendOpenBoatMsg(OwnPid);
    }

    /// <summary>Merges a refresh: entry i goes to slot i, and a boat that has come in is cleared.</summary>
    public IEnumerator UpdateBoats(Boat?[] boats)
    {
        for (int i = 0; i < boats.Length && i < Boats.Count; i++)
        {
            if (boats[i] is { } boat)
                Boats[i].CheckBoat(boat);
            else
                Boats[i].ClearBoat();
            if (Paused(i))
                yield return Wait.Seconds(MergePause);
        }
        SendOpenBoatMsg(OwnPid);
    }

    private static bool Paused(int i) => i >= 1 && i % 3 == 0;

    /// <summary>Another player's boat: to the tapped boat's slot when a tap is pending, else to its own slot.</summary>
    public void GetSingleBoat(Boat? newboat)
    {
        if (updatePid == -1)
        {
            if (newboat is not null)
                GetBoatByPid(newboat.PID)?.CheckBoat(newboat);
            return;
        }
        var slot = GetBoatByPid(updatePid);
        if (newboat is not null)
            slot?.CheckBoat(newboat);
        else
            slot?.ClearBoat();
        updatePid = -1;
    }

    public bool IsHaveMyBoatInList(Boat newboat)
    {
        var slot = GetBoatByPid(OwnPid);
        slot?.CheckBoat(newboat);
        return slot is not null;
    }

    public bool IsHaveNullBoat(Boat newBoat)
    {
        var free = Boats.FirstOrDefault(slot => slot.boat is null);
        free?.CheckBoat(newBoat);
        return free is not null;
    }

    /// <summary>The next lane of a route, 1, 2, 3 and round again; 0 for no route.</summary>
    public int RandomSeaway(int seaway)
    {
        ref int counter = ref north;
        switch (seaway)
        {
            case 1:
                break;
            case 2:
                counter = ref zhong;
                break;
            case 3:
                counter = ref south;
                break;
            default:
                return 0;
        }
        counter = counter == 3 ? 1 : counter + 1;
        return counter;
    }

    /// <summary>Whether the island at this zero-based index yields diamonds.</summary>
    public bool IslandCoinOrDio(int id) => SeawayRules.IsDiamondIsland(id);

    public static int ProductDiomand(int type, IslandInfo? info, bool issuperDia) =>
        SeawayRules.ProductDiomand(type, info, issuperDia);

    /// <summary>The island-attack lineup marks the heroes who defend the player's own island.</summary>
    public bool getIsDeIsland(int cardid) =>
        DataManager.getGridData().m_gridType == GridType.EscortLandGrid
        && DeIslandCards.Contains(cardid)
        && cardid != 0;

    public EmbattleBase GetboatDefendGrid() => boatdefend;

    /// <summary>The hours 21 to 23 at UTC+8 double a voyage's cargo.</summary>
    public static bool IsOpenDouble() => Utils.GetTime(ServerTime.Now).Hour >= 21;

    /// <summary>The player's boat has come in, and its cargo waits.</summary>
    public static bool IsBoatAttried() => UserData.Player.Ext.SeawayArrived;

    /// <summary>Empties the reply actions without running them: the server answered with an error.</summary>
    public void ClearEvent() => MsgBackDo = null;

    /// <summary>Adds a reply action once: a panel that asks again does not stack it.</summary>
    public void Once(MsgBackHandle action)
    {
        MsgBackDo -= action;
        MsgBackDo += action;
    }

    /// <summary>Shows the first island notice, if any.</summary>
    public void CheckNotice()
    {
        if (notice.Count > 0)
            ShowNoticePanel();
        req = "";
    }

    public void ShowNoticePanel()
    {
        var first = notice[0];
        var panel = PanelManage.Get<UISeaNoticePanel>();
        panel.noticeType = first.type;
        Game.Open(PanelID.SeaNotice);
        panel.UpdateUI(first);
        SendOpenIslandMapMsg();
        notice.RemoveAt(0);
    }

    /// <summary>An island hold has ended: its defenders are free again.</summary>
    public void FreeDefenders() => DeIslandCards = new int[DefendingPlaces];

    /// <summary>Queues a notice of an island left or lost, to be shown after the ones before it.</summary>
    public void Notice(NoticeMessage message) => notice.Add(message);

    public enum NoticeType
    {
        IslandLose = 0,
        IslandLevel = 1,
        BoatArr = 2,
    }

    /// <summary>A sea notice waiting to be shown: an island left or lost.</summary>
    public sealed class NoticeMessage
    {
        public string? Nick = "";
        public int Level;
        public NoticeType type;
        public int[]? gifts;
        public int[]? lose;
    }
}
