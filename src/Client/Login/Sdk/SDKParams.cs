namespace Lanternfall.Client;

/// <summary>What the login roads of all editions share.</summary>
public static class SDKParams
{
    /// <summary>The client's version, which a server list may refuse.</summary>
    public const int version = 6;

    // Keys of stored settings. All but the first belong to the phone-account road.
    public const string PUSH_TAG = "pushTag";
    public const string PLAYER_LOGIN_PHONE_TAG = "cnloginPhone";
    public const string PLAYER_LOGIN_PASS_TAG = "cnloginUPass";
    public const string PLAYER_GUEST_LOGIN_TAG = "cnguestLoginTag";
    public const string PLAYER_LOGIN_GUID_TAG = "cnguidLoginTag";
    public const string PLAYER_LOGIN_KEY_TAG = "cnkeyLoginTag";
    public const string PLAYER_LOGIN_TIMESTAMP_TAG = "cntimestampLoginTag";

    // Paths of the phone-account service.
    public const string CN_LOGIN_COMMON_URL = "login";
    public const string CN_LOGIN_GUEST_URL = "guest";
    public const string CN_LOGIN_REGISTER_URL = "reg";
    public const string CN_LOGIN_BINDING_URL = "bindReg";
    public const string CN_LOGIN_CHECK_CODE_URL = "check";
    public const string CN_LOGIN_RESET_CODE_URL = "reset";
    public const string CN_LOGIN_GUEST_CODE_URL = "bindGen";
    public const string CN_CHANNEL_SERVERLIST_ID = "apple/";
    public const string CN_FROME_ID = "100000001";

    /// <summary>The path of the notice on a game host.</summary>
    public const string PostURL = "notify";

    public const string THAI_MoldPay_Channel = "mold";

    /// <summary>The build's channel.</summary>
    public static string CN_CHANNEL_ID { get; set; } = "apple0";

    /// <summary>The base of the phone-account service, of its lists and of the notice. The game server's host serves them.</summary>
    public static string CN_HOST => Game.Ins.Urlpath;

    public static string THAI_ServerList_URL => CN_HOST + "server.lst";

    public static string TW_ServerList_URL => CN_HOST + "server10.lst";

    /// <summary>The Taiwanese passport service's host, which the game server's host serves.</summary>
    public static string TW_Passport_URL => CN_HOST;

    /// <summary>The Taiwanese gateway that trades a passport's token for the game's login.</summary>
    public static string TW_LoginBack_URL => CN_HOST + "tw";

    /// <summary>The passport's prefix, which the passport service shares: a setting, chosen with the service.</summary>
    public static string TW_Passport_Prefix { get; set; } = "lanterns";
}
