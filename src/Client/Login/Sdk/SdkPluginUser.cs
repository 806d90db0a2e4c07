namespace Lanternfall.Client;

/// <summary>The game's side of the platform SDK. Without one, every call does nothing and every answer is empty.</summary>
public sealed class SdkPluginUser
{
    public const string WeixinChannel = "weixin";

    private static SdkPluginUser? _instance;

    public static SdkPluginUser getInstance() => _instance ??= new();

    /// <summary>Calls a function if the SDK supports it.</summary>
    /// <returns>Whether it does.</returns>
    public static bool TryCall(string functionName, params UrlParam[] values)
    {
        var user = getInstance();
        if (!user.isFunctionSupported(functionName))
            return false;
        if (values is [])
            user.callFunction(functionName);
        else
            user.callFunction(functionName, SendItem.TextsOf(values));
        return true;
    }

    public void Init() => SdkPluginUserBridge.Init();

    public void login() => SdkPluginUserBridge.login();

    public string getUserID() => SdkPluginUserBridge.getUserID();

    public string getUserChannelID() => SdkPluginUserBridge.getUserChannelID();

    public bool isLogined() => SdkPluginUserBridge.isLogined();

    public bool isFunctionSupported(string functionName) => SdkPluginUserBridge.isFunctionSupported(functionName);

    public void callFunction(string functionName) => SdkPluginUserBridge.callFunction(functionName);

    public void callFunction(string functionName, IEnumerable<KeyValuePair<string, string>> datas) =>
        SdkPluginUserBridge.callFunction(functionName, SdkPluginUtil.dictionaryToString(datas));

    /// <summary>Has the user channel's results delivered to the method of that name on the behaviour's object.</summary>
    public void setListener(Behaviour behaviour, string functionName) =>
        SdkPluginUtil.registerActionCallback(SdkPluginType.User, behaviour, functionName);
}

/// <summary>Reaches the platform's user object by its functions' names. Without one, each call has its empty result.</summary>
public static class SdkPluginUserBridge
{
    /// <summary>Set before the client starts, by the launcher of a platform that has an SDK.</summary>
    public static ISdkUser? Platform { get; set; }

    public static void Init() => Platform?.Init();

    public static void login() => Platform?.login();

    public static string getUserID() => Platform?.getUserID() ?? "";

    /// <summary>The platform spells the function "getUserCahnnelID".</summary>
    public static string getUserChannelID() => Platform?.getUserCahnnelID() ?? "";

    public static bool isLogined() => Platform?.isLogined() ?? false;

    public static bool isFunctionSupported(string functionName) => Platform?.isFunctionSupported(functionName) ?? false;

    public static void callFunction(string functionName) => Platform?.callFunction(functionName);

    /// <param name="datas">A parameter text of <see cref="SdkPluginUtil.dictionaryToString"/>.</param>
    public static void callFunction(string functionName, string datas) =>
        Platform?.callFunctionMap(functionName, datas);
}
