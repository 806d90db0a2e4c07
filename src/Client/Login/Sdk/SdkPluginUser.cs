namespace Lanternfall.Client;

/// <summary>The game's side of the platform SDK. Without one, every call does nothing and every answer is empty.</summary>
public sealed class SdkPluginUser
{
    public const string WeixinChannel = "weixin";

    private static readonly SdkPluginUser _instance = new();

    /// <summary>Set before the client starts, by the launcher of a platform that has an SDK.</summary>
    public ISdkUser? Platform { get; set; }

    public static SdkPluginUser getInstance() => _instance;

    /// <summary>Calls a function if the SDK supports it.</summary>
    /// <returns>Whether it does.</returns>
    public static bool TryCall(string functionName, params UrlParam[] values)
    {
        if (!_instance.isFunctionSupported(functionName))
            return false;
        if (values is [])
            _instance.callFunction(functionName);
        else
            _instance.callFunction(functionName, SendItem.TextsOf(values));
        return true;
    }

    public void Init() => Platform?.Init();

    public void login() => Platform?.login();

    public string getUserID() => Platform?.getUserID() ?? "";

    public string getUserChannelID() => Platform?.getUserCahnnelID() ?? "";

    public bool isLogined() => Platform?.isLogined() ?? false;

    public bool isFunctionSupported(string functionName) => Platform?.isFunctionSupported(functionName) ?? false;

    public void callFunction(string functionName) => Platform?.callFunction(functionName);

    public void callFunction(string functionName, IEnumerable<KeyValuePair<string, string>> datas) =>
        Platform?.callFunctionMap(functionName, SdkPluginUtil.dictionaryToString(datas));

    public void setListener(Action<string> callback) =>
        Platform?.registerActionResultCallback(SdkPluginType.User, callback);
}
