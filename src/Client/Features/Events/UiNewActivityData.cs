namespace Lanternfall.Client;

/// <summary>The register of the events that are running.</summary>
public sealed partial class UiNewActivityData
{
    /// <summary>Drop-rate boosts by stage.</summary>
    public Dictionary<int, DropRate> dropRateConf { get; private set; } = [];

    /// <summary>Extra drops by stage.</summary>
    public Dictionary<int, ExtDropController> dropExtConf { get; private set; } = [];

    /// <summary>The hub may announce the running events.</summary>
    public bool isFromNewAc { get; set; }

    /// <summary>The events have arrived, and their announcement has not been closed.</summary>
    public bool m_CanShowAcPanel { get; set; }

    /// <summary>Asks for the events that the server configures.</summary>
    public void SendNetMsg() => HttpMgr.SendMsg(ReqURL.CFGEVENT_INFO, CallInfoBack);

    /// <summary>Asks which events of the table are open to the player.</summary>
    public void UpdateList() => HttpMgr.SendMsg(ReqURL.EVENTID_UPDATE, UpdateIdMsg);

    public bool CheckActivityAlive(ActivityType type) => NotYet.Built($"events: activityPanels has {type}", false);

    /// <summary>Which lineup of a ranked player is wanted: 1 for the arena's, else 0.</summary>
    public int GetTypeInt() => DataManager.getRankingData().showType == RankingType.ArenaRank ? 1 : 0;

    public bool IsGetFirstPayReward() => UserData.Player is { Product.Count: > 0, OneTime.FirstChargeDone: true };

    /// <summary>The features that the player will unlock soon.</summary>
    public List<SystemUnlockData> getNowTuiSongData(int level) =>
        [
            .. Table<SystemUnlockData>
                .me.GetAllDataList()
                .Where(feature => feature.PushLevel != 0 && feature.PushLevel <= level && level < feature.NeedLevel),
        ];

    private void CallInfoBack(List<MsgData> reply)
    {
        foreach (var info in reply.ReadAll<CFEventInfo>(MsgId.ACK_EVENT_CFGEVENTINFO))
            (dropRateConf, dropExtConf) = (info.EDropRate, info.EExtDrop);
        NotYet.Built("events: keep the records of CnfEvets, then UpdateNetActive");

        var hub = PanelManage.Get<UiMain>();
        hub.XiMeiBtnState();
        hub.UpdateDropRate();
    }

    private static void UpdateIdMsg(List<MsgData> reply)
    {
        foreach (var open in reply.ReadAll<Event_IDs>(MsgId.ACK_EVENT_IDS))
            UserData.Player.Event.EventIds = open.EventIds;
        NotYet.Built("events: UpdateData, which rebuilds the entries and ends with the next line");
        PanelManage.Get<UiMain>().PublicUpdate();
    }
}

public static partial class DataManager
{
    public static UiNewActivityData getNewActivityData() => Model<UiNewActivityData>();
}
