namespace Lanternfall.Client;

/// <summary>
/// The register of the events that run: those of the event table that the player's event map names, and those that the
/// server configures. It decides which are open, in what order, and which page shows each.
/// </summary>
public sealed partial class UiNewActivityData : IFeatureModel
{
    /// <summary>Empties the register: no event runs until the first event ids come.</summary>
    public void Init()
    {
        zhanLiData = [];
        activityIds = [];
        _tempActivityIds = [];
        LimitVIPCount = [];
        activityPanels = [];
        acIds = [];
    }

    /// <summary>The main screen may run its announcement step.</summary>
    public bool isFromNewAc { get; set; }

    /// <summary>The announcement pop-up may show.</summary>
    public bool m_CanShowAcPanel { get; set; }

    /// <summary>The event id that a page or red point looked up last, and the reward set of its row.</summary>
    public int eventId { get; set; }

    public int rewardLunCount { get; set; }

    /// <summary>Set by the single-recharge row before it opens the VIP page, which clears it.</summary>
    public bool isFromSinglePay { get; set; }

    public SignType signType { get; set; } = SignType.dailySign;

    /// <summary>The open events that have a page, in the order of their tabs.</summary>
    public Dictionary<ActivityType, PanelID> activityPanels { get; private set; } = [];

    /// <summary>Every known entry, by its type.</summary>
    public Dictionary<int, MEventData> activityIds { get; private set; } = [];

    /// <summary>The configured events' entries, kept across rebuilds.</summary>
    private Dictionary<int, MEventData> _tempActivityIds = [];

    /// <summary>The open events, in display order.</summary>
    public List<MEventData> acIds { get; private set; } = [];

    /// <summary>The types of the open events; a type may repeat.</summary>
    public List<int> intList { get; } = [];

    /// <summary>Every row of the table that has an announcement picture.</summary>
    private List<MEventData> _activityTiShiList = [];

    /// <summary>What the main screen may announce, in display order.</summary>
    public List<MEventData> _activityOpenList { get; } = [];

    /// <summary>Limited VIP offers bought, by offer.</summary>
    public Dictionary<int, int> LimitVIPCount { get; set; } = [];

    /// <summary>Drop-rate boosts by stage.</summary>
    public Dictionary<int, DropRate> dropRateConf { get; private set; } = [];

    /// <summary>Extra drops by stage.</summary>
    public Dictionary<int, ExtDropController> dropExtConf { get; private set; } = [];

    /// <summary>The configured events by their kind in the server's map.</summary>
    private readonly Dictionary<int, ConfEvent> configured = [];

    public ConfEvent? cfCoinUse => Configured(1);
    public ConfEvent? cfDiamondUse => Configured(2);
    public ConfEvent? cfRecharge => Configured(3);
    public ConfEvent? cfXiMei => Configured(4);
    public ConfEvent? cfInfo => Configured(5);
    public ConfEvent? cfDiamondCall => Configured(7);
    public ConfEvent? cfDailyRecharge => Configured(8);
    public ConfEvent? cfDail => Configured(9);
    public ConfEvent? cfForcesTo => Configured(10);
    public ConfEvent? cfForcesUp => Configured(11);
    public ConfEvent? cfExchange => Configured(12);
    public ConfEvent? cfLoginTop => Configured(13);
    public ConfEvent? cfSingleCharge => Configured(14);

    public ConfEvent? Configured(int kind) => configured.GetValueOrDefault(kind);

    /// <summary>The configured event of a type, if the server has sent one.</summary>
    public ConfEvent? Configured(ActivityType type) =>
        ConfiguredKinds.Of(type) is { } kind ? Configured(kind.Kind) : null;

    /// <summary>Asks for the events that the server configures.</summary>
    public void SendNetMsg() => HttpMgr.SendMsg(ReqURL.CFGEVENT_INFO, CallInfoBack);

    /// <summary>Asks which events of the table are open to the player.</summary>
    public void UpdateList() => HttpMgr.SendMsg(ReqURL.EVENTID_UPDATE, UpdateIdMsg);

    /// <summary>Whether an event runs now: its type has a page, or none (the online rewards).</summary>
    public bool CheckActivityAlive(ActivityType type) => activityPanels.ContainsKey(type);

    /// <summary>The end of a registered event, in server seconds.</summary>
    public long GetActiviyEndTime(ActivityType type) => activityIds.GetValueOrDefault((int)type)?.endTime ?? 0;

    public ConfEvent? getCfExchangeData() => cfExchange;

    /// <summary>Whether this type is the one opened last, whose tab shows as chosen.</summary>
    public bool IsNowShow(int id) => id == showid;

    /// <summary>Which lineup of a ranked player is wanted: 1 for the arena's, else 0.</summary>
    public int GetTypeInt() => DataManager.getRankingData().showType == RankingType.ArenaRank ? 1 : 0;

    public bool IsGetFirstPayReward() => UserData.Player is { Product.Count: > 0, OneTime.FirstChargeDone: true };

    /// <summary>The features that the player will unlock soon, by the player's team level; the argument is not read.</summary>
    public List<SystemUnlockData> getNowTuiSongData(int level)
    {
        _ = level;
        getTuiSongData();
        var teamLevel = UserData.Player.TeamLevel;
        nowSysData.Clear();
        nowSysData.AddRange(
            systemUnlockData.Where(feature => feature.PushLevel <= teamLevel && teamLevel < feature.NeedLevel)
        );
        return nowSysData;
    }

    /// <summary>The features that may be previewed, gathered once: those not yet open at the first asking.</summary>
    public void getTuiSongData()
    {
        if (systemUnlockData.Count != 0)
            return;
        var level = UserData.Player.TeamLevel;
        systemUnlockData.AddRange(
            Table<SystemUnlockData>
                .me.GetAllDataList()
                .Where(feature => feature.PushLevel != 0 && feature.NeedLevel >= level)
        );
    }

    /// <summary>The features that may be previewed, gathered at the first asking and kept.</summary>
    public List<SystemUnlockData> systemUnlockData { get; } = [];

    /// <summary>The previews of the level last asked for.</summary>
    public List<SystemUnlockData> nowSysData { get; } = [];

    /// <summary>A push of one configured event: it replaces that kind's record, and every kind is registered again.</summary>
    public void OnConfiguredPush(ConfEvent changed)
    {
        if (ConfiguredKinds.OfKind(changed.Id) is not null)
            configured[changed.Id] = changed;
        UpdateNetActive();
    }

    /// <summary>Registers the configured events of every kind.</summary>
    public void UpdateNetActive()
    {
        foreach (var kind in ConfiguredKinds.All)
            getNetActivityData(kind.Type, Configured(kind.Kind));
        m_CanShowAcPanel = true;
        if (!intList.Contains((int)ActivityType.XianShiZeKou))
            isFromNewAc = true;
    }

    /// <summary>Registers one configured event, and the announcements that may follow from it.</summary>
    public void getNetActivityData(ActivityType type, ConfEvent? confevent)
    {
        var key = (int)type;
        if (confevent is not null)
        {
            var entry = new MEventData();
            entry.SetData(type, confevent);
            activityIds[key] = _tempActivityIds[key] = entry;
            if (entry.CheckActivityOpen())
            {
                if (!activityPanels.ContainsKey(type))
                {
                    acIds.Add(entry);
                    activityPanels[type] = getPanelId(type);
                }
                intList.Add(key);
            }
        }
        QueueAnnouncements();
        if (type == ActivityType.CFExchange && intList.Contains((int)ActivityType.XianShiZeKou))
            HttpMgr.SendMsg(ReqURL.LIMIT_ITEM_VIP_COUNTS, NewCallBack4);
    }

    /// <summary>Rebuilds the entries of the table's events from the player's event map.</summary>
    public void UpdateData()
    {
        activityIds.Clear();
        foreach (var eventId in UserData.Player.Event.EventIds.Values)
        {
            if (Table<EventData>.me.GetById(eventId) is not { } row || row is { Id: 17, Condition: 5 })
                continue;
            var entry = new MEventData { mData = row };
            entry.SetEndTime();
            activityIds.TryAdd(row.Type, entry);
        }
        CheckOpenData();
        PanelManage.Visible<UiMain>()?.PublicUpdate();
    }

    /// <summary>Rebuilds the open list, the rows that may be announced and the pages.</summary>
    public void CheckOpenData()
    {
        acIds.Clear();
        _activityTiShiList.Clear();
        foreach (var (key, entry) in _tempActivityIds)
            activityIds[key] = entry;
        intList.Clear();
        foreach (var entry in activityIds.Values)
        {
            if (!entry.CheckActivityOpen())
                continue;
            if (entry.mData.Type == (int)ActivityType.FirstGiftBag && IsGetFirstPayReward())
                continue;
            acIds.Add(entry);
            intList.Add(entry.mData.Type);
        }
        acIds.StableSort(Utils.CompareByActivity);
        foreach (var row in Table<EventData>.me.GetAllDataList())
            if (row.ActivityTextureId != NoPicture)
                _activityTiShiList.Add(new MEventData { mData = row });
        AddPanels(acIds);
    }

    public void AddPanels(List<MEventData> list)
    {
        activityPanels.Clear();
        foreach (var entry in list)
            activityPanels[(ActivityType)entry.mData.Type] = getPanelId((ActivityType)entry.mData.Type);
    }

    /// <summary>The page of each kind.</summary>
    public static PanelID getPanelId(ActivityType type) => Pages.GetValueOrDefault(type, PanelID.Null);

    /// <summary>
    /// Queues the announced rows that run now. A row already queued is known by its id: the rows are made anew by every
    /// rebuild, so the same row must not be queued once more each time.
    /// </summary>
    private void QueueAnnouncements()
    {
        var open = UserData.Player.Event.EventIds;
        foreach (var candidate in _activityTiShiList)
        {
            tempId = open.GetValueOrDefault(candidate.mData.Type);
            if (
                intList.Contains(candidate.mData.Type)
                && tempId == candidate.mData.Id
                && !_activityOpenList.Exists(queued => queued.mData.Id == candidate.mData.Id)
            )
                _activityOpenList.Add(candidate);
        }
        _activityOpenList.StableSort(Utils.CompareByActivity);
    }

    private void CallInfoBack(List<MsgData> reply)
    {
        foreach (var info in reply.ReadAll<CFEventInfo>(MsgId.ACK_EVENT_CFGEVENTINFO))
        {
            configured.Clear();
            foreach (var kind in ConfiguredKinds.All)
                if (info.CnfEvets.TryGetValue(kind.Kind, out var record))
                    configured[kind.Kind] = record;
            (dropRateConf, dropExtConf) = (info.EDropRate, info.EExtDrop);
        }
        UpdateNetActive();
        if (PanelManage.Visible<UiMain>() is { } city)
        {
            city.XiMeiBtnState();
            city.UpdateDropRate();
            // The city showed before the events came: its hub button learns only now whether a tab has a claim.
            city.RefreshEventHubBadge();
        }
    }

    private void UpdateIdMsg(List<MsgData> reply)
    {
        foreach (var open in reply.ReadAll<Event_IDs>(MsgId.ACK_EVENT_IDS))
            UserData.Player.Event.EventIds = open.EventIds;
        UpdateData();
    }

    private void NewCallBack4(List<MsgData> reply)
    {
        isFromNewAc = true;
        if (PanelManage.Visible<UiMain>() is { } city && !UiMain.IsLessNeedLevel())
            city.showGuide();
    }

    private const string NoPicture = "0";

    /// <summary>The id of the announced row under test.</summary>
    private int tempId;
}

/// <summary>The sign-in page's tab.</summary>
public enum SignType
{
    None = 0,
    dailySign = 1,
    highSign = 2,
}

public static partial class DataManager
{
    public static UiNewActivityData getNewActivityData() => Model<UiNewActivityData>();
}
