namespace Lanternfall.Client;

/// <summary>The game's side of the platform's analytics. It takes every report and passes none on.</summary>
public sealed class SdkPluginAnalytics
{
    private static readonly SdkPluginAnalytics _instance = new();

    public static SdkPluginAnalytics getInstance() => _instance;

    public void setListener(Behaviour behaviour, string functionName) { }

    public void callFunction(string functionName, string datas) { }

    public void callFunction(string functionName, IEnumerable<KeyValuePair<string, string>> datas) { }

    public void logEvent(string datas) { }

    public void startSession() { }

    public void startTask(IEnumerable<KeyValuePair<string, string>> datas) { }

    public void finishTask(string datas) { }

    public void finishLevel(string datas) { }
}

/// <summary>A platform's analytics object, reached by name. The desktop has none.</summary>
public interface ISdkAnalytics
{
    /// <param name="arguments">Texts, or parameter texts of <see cref="SdkPluginUtil.dictionaryToString"/>.</param>
    void call(string method, params string[] arguments);
}

/// <summary>Forwards to the platform's analytics object. Nothing in the game calls it.</summary>
public static class SdkPluginDataeyeBridge
{
    public static ISdkAnalytics? Platform { get; set; }

    public static void startPush() => Platform?.call("startPush");

    public static void closePush() => Platform?.call("closePush");

    public static void setAlias(string alias) => Platform?.call("setAlias", alias);

    public static void delAlias(string alias) => Platform?.call("delAlias", alias);

    public static void setTags(string tags) => Platform?.call("setTags", tags);

    public static void delTags(string tags) => Platform?.call("delTags", tags);

    public static void callFunction(string functionName) => Platform?.call("callFunction", functionName);

    public static void startSession() => Platform?.call("startSession");

    public static void startTask(IEnumerable<KeyValuePair<string, string>> datas) =>
        Platform?.call("startTask", SdkPluginUtil.dictionaryToString(datas));

    public static void finishTask(string datas) => Platform?.call("finishTask", datas);

    public static void finishLevel(string datas) => Platform?.call("finishLevel", datas);

    public static void logEvent(string datas) => Platform?.call("logEvent", datas);

    public static void callFunction(string functionName, string datas) => Platform?.call(functionName, datas);

    public static void callFunction(string functionName, IEnumerable<KeyValuePair<string, string>> datas) =>
        Platform?.call("callFunctionMap", functionName, SdkPluginUtil.dictionaryToString(datas));
}

/// <summary>The game's side of the platform's push notifications. Topics and aliases go through the user facade instead.</summary>
public sealed class SdkPluginPush
{
    private static readonly SdkPluginPush _instance = new();

    public static SdkPluginPush getInstance() => _instance;

    public void startPush() => SdkPluginPushBridge.call("startPush");

    public void closePush() => SdkPluginPushBridge.call("closePush");

    public void setAlias(string alias) => SdkPluginPushBridge.call("setAlias", alias);

    public void delAlias(string alias) => SdkPluginPushBridge.call("delAlias", alias);

    public void setTags(string tags) => SdkPluginPushBridge.call("setTags", tags);

    public void delTags(string tags) => SdkPluginPushBridge.call("delTags", tags);

    /// <summary>The push has no channel of its own: its results come on the user channel.</summary>
    public void setListener(Behaviour behaviour, string functionName) =>
        SdkPluginUser.getInstance().setListener(behaviour, functionName);
}

/// <summary>Forwards to the platform's push object. The desktop has none.</summary>
public static class SdkPluginPushBridge
{
    public static ISdkAnalytics? Platform { get; set; }

    public static void call(string method, params string[] arguments) => Platform?.call(method, arguments);

    public static void callFunction(string functionName) => call("callFunction", functionName);
}
