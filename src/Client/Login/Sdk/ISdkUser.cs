namespace Lanternfall.Client;

/// <summary>
/// The user object of a platform's SDK. The launcher of such a platform supplies it; the desktop has none. It hands its
/// results to <see cref="SdkPluginUtil.messageHandle"/> on the user channel.
/// </summary>
public interface ISdkUser
{
    void Init();
    void login();
    string getUserID();

    /// <summary>The channel's id. The platform spells it so.</summary>
    string getUserCahnnelID();
    bool isLogined();
    bool isFunctionSupported(string functionName);
    void callFunction(string functionName);

    /// <param name="parameters">As written by <see cref="SdkPluginUtil.dictionaryToString"/>.</param>
    void callFunctionMap(string functionName, string parameters);
}

public enum SdkPluginType
{
    IAP = 1,
    User = 2,
}
