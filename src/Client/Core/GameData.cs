using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>
/// Global state: who is logged in where, and what one screen leaves for the next. A new login resets the instance's fields
/// to their first values, but those marked <see cref="OutlivesSessionAttribute"/>; the class-level fields are the run's.
/// </summary>
public sealed partial class GameData
{
    public const string DevelopmentServer = "http://127.0.0.1:80/api/";

    public const string MainSceneName = "MainCity";
    public const string DefSceneName = "Empty";
    public const string CallSceneName = "BattleScene031";
    public const string SeaWaySceneName = "seamap1";

    // Daily limits, and sizes.
    public const int m_ArenaTimes = 5;
    public const int m_ArenaOnlineTimes = 8;
    public const int m_GodTimes = 3;
    public const int m_BagEquipBaseCount = 200;

    [OutlivesSession]
    public int MaxTeamLevel = 80;

    public static GameData Ins { get; } = HeldInSession(new());

    /// <summary>The background picture of each shop.</summary>
    public static readonly string[] m_ShopBg =
    [
        "ShangDian",
        "JingJiChangShangDian",
        "GongHuiShangDian",
        "YiJiShangDian",
        "HaiShangHeiShi",
        "GaoJiShangDian",
        "GaoJiShangDian",
    ];

    /// <summary>The item frame of each quality, from quality 1.</summary>
    public static readonly string[] m_BgQuality = [.. Enumerable.Range(1, 15).Select(n => $"itemquality/ItemBG{n:00}")];

    /// <summary>The item frame of a quality, read as the nearest of qualities 1 to 15 when it falls outside them.</summary>
    public static string BgQualityOf(int quality) => m_BgQuality[Math.Clamp(quality, 1, m_BgQuality.Length) - 1];

    // The back-stack: the panel of the current entry, and the panel of the last switch of any type.
    public static PanelID m_panelId;
    public static PanelID m_curPanelId;

    // The account and its server.
    public static string m_loginUid = Settings.GetString("developmentUid", "keeper");
    public static string m_Keysum = Settings.GetString("developmentKeysum", "000");
    public static string m_frameId = "platform";
    public static string m_channelId = "000007";
    public static string m_appleSubmitOpen = "platform";
    public static string m_serverId = "11";
    public static string m_serverName = "11";

    /// <summary>Where the server lists are. While it is set, the client counts as logged in to the SDK.</summary>
    public static string? m_HostServerURL;

    /// <summary>The base address of every game request.</summary>
    [OutlivesSession]
    public string hostURL = DevelopmentServer;

    [OutlivesSession]
    public ChannelInfo? channelInfo;

    [OutlivesSession]
    public Dictionary<string, ChannelInfo>? m_msgChannelList;

    [OutlivesSession]
    public Dictionary<string, string>? mAppleLoadingMapData;

    [OutlivesSession]
    public bool isServerInit;

    [OutlivesSession]
    public JsonNode? m_jsonData;

    /// <summary>The Taiwanese gateway's reply of the last passport login, which the zones' login sends.</summary>
    [OutlivesSession]
    public JsonNode? _jsonData;

    [OutlivesSession]
    public string gamecenterId = "";

    [OutlivesSession]
    public string m_pushTag = "";

    /// <summary>0 Facebook, 1 Game Center.</summary>
    [OutlivesSession]
    public int m_thaiLoginType;

    /// <summary>1 log in, 2 bind a guest, 3 reset the password, 4 register.</summary>
    [OutlivesSession]
    public int m_cnAccountType;

    /// <summary>How a regional login began: 2 a trial account, 4 an account.</summary>
    [OutlivesSession]
    public int fromId;

    /// <summary>The player's state has been built from the login reply.</summary>
    public bool IsStartGame;

    [OutlivesSession]
    public bool IsFirstLogin = true;

    /// <summary>The real time of the last keep-alive request.</summary>
    [OutlivesSession]
    public double PreTime;

    /// <summary>The chosen server's address, which purchases pass on. It is the run's, set before the login.</summary>
    public static string m_Ext = "";

    // The purchase under way.
    public static int m_productId;
    public static float m_productPrice;

    public bool rechargeFinish;
    public bool isOpenMol;
    public string? orderId;
    public string? remark;
    public string? notifyURL;
    public Dictionary<string, string> mGooglePayOrders = [];

    /// <summary>Table files still being parsed. Workers change it atomically.</summary>
    [OutlivesSession]
    public int numThreads;

    /// <summary>All table files have been handed to workers.</summary>
    [OutlivesSession]
    public bool mIsCsvLoadingComplete;

    /// <summary>The effects that play undisturbed.</summary>
    private readonly HashSet<object> _clickHolders = [];

    /// <summary>
    /// The click gate: false while a request that the player waits for is queued or under way, or an effect holds the
    /// clicks back. It opens when the last of them is done.
    /// </summary>
    public bool IsCanClick => _clickHolders.Count == 0 && !HttpMgr.HoldsClicks;

    [OutlivesSession]
    public bool canMusicPlay;

    [OutlivesSession]
    public bool canSoundPlay;

    /// <summary>The camera of the city or the sea route.</summary>
    [OutlivesSession]
    public Camera? m_mainCamera;

    // Where a tip should appear: for the battle's label tip, and for the tips panel.
    [OutlivesSession]
    public Vector3 mMousePressPos;

    [OutlivesSession]
    public Vector3 MousePressPos;

    /// <summary>The campaign page: 0 normal, otherwise elite.</summary>
    public int mCurrentInstanceType;

    public int currentInsanceChapter = 1;
    public int currentInsanceId;
    public int currentInstanceStep;
    public int currentInstanceSweepCount;
    public bool sweepIsFromArena;

    /// <summary>The button that the trial's sweep hands from one panel to the next.</summary>
    public static SceneObject? xiuxingBtnGo;

    // The item that the player set out to collect, and how many are needed.
    public int mGetItemId;
    public int mGetItemNeedCount;

    /// <summary>The lineup being edited: a card id for each station.</summary>
    public int[] m_gridTempArr = new int[21];

    public int mCurrentGridSelectGodId;
    public SceneObject? GridPressItem;

    /// <summary>Where the result of the battle leads.</summary>
    public SceneTypeEnum SceneTypeEnum;

    public int mBuffDefeat;
    public bool mBattleReplay;
    public bool battleIsSuccess;

    [OutlivesSession]
    public bool IsMainScene;
    public bool m_isRefreshArenaTimes;
    public bool m_RefreshArenaOnlineTimes;

    /// <summary>The god unlock to show after a campaign win; -2 when there is nothing to check.</summary>
    public int m_UnlockAnimalIndex;

    /// <summary>The tutorial's counters for the battle's auto and speed buttons.</summary>
    public int[] skipguideIndexs = [0, 0];

    // The running story, and the rewards of a bond story.
    public int CardId;
    public int LoveGroupId;
    public int LoveCardId;
    public int LoveDialogIndex;
    public int LoveLikeNum;
    public string? LoveCoinNum;

    // The team's level and stamina limit before it last rose, and what led to the rise.
    public int TeamLevelPre;
    public int MaxVigourPre;
    public TeamUpdtaFromType m_TeamUpdteFrom;

    public int BagUpperLimit;

    /// <summary>The summoning scene's animation, while the summoning panel is open.</summary>
    public CallCardAnimationEvent? callCardAni;

    /// <summary>The game time of the last tip that had a cooldown.</summary>
    [OutlivesSession]
    public float StartTime;

    /// <summary>Keeps everything: the state lives for the whole run, and a new login forgets its account's part.</summary>
    public static void Reset() { }

    public int GetGridArrCardCount() => m_gridTempArr.Take(6).Count(cardId => cardId > 0);

    /// <summary>Shuts the click gate until the same holder lets go. Holding twice needs one release.</summary>
    public void HoldClicks(object holder) => _clickHolders.Add(holder);

    public void ReleaseClicks(object holder) => _clickHolders.Remove(holder);
}

public enum TeamUpdtaFromType
{
    Null,
    Task,
}
