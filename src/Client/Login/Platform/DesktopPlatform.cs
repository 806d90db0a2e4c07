using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>
/// The desktop's platform for a build that logs in through a platform: its sign-in is a dialog of its own, drawn in the
/// game's window and marked as the platform's, for a platform account on the game's own server. It answers as a phone
/// platform would, with result messages on the user channel, and it keeps the last account so that signing in again
/// is at once.
/// </summary>
public sealed class DesktopPlatform(string channel) : ISdkUser
{
    /// <summary>Where the last account's name, id and login key are kept between runs.</summary>
    public const string LastAccountKey = "platformAccount";

    public const string FrameId = "platform";

    /// <summary>The reports that it takes, each written to the log.</summary>
    public static readonly IReadOnlySet<string> Reports = new HashSet<string>(StringComparer.Ordinal)
    {
        "submitLoginGameRole",
        "JpushSetsetAlias",
        "JpushSetTags",
        "DataEyeSend",
        "YiJieDataSend",
        "ReYunDataSend",
    };

    private static readonly HashSet<string> Functions = ["login", "ReLogin", "ChangeAcount", "InitSdk", .. Reports];

    private string _uid = "";

    public void Init() => Tell(UserResultCode.kInitSuccess, "desktop");

    /// <summary>Opens the sign-in dialog.</summary>
    public void login() => SignIn(UserResultCode.kLoginSuccess);

    public string getUserID() => _uid;

    public string getUserCahnnelID() => channel;

    public bool isLogined() => _uid != "";

    public bool isFunctionSupported(string functionName) => Functions.Contains(functionName);

    public void callFunction(string functionName)
    {
        Debuger.Log($"The platform is asked for {functionName}.");
        switch (functionName)
        {
            case "ReLogin" when LastAccount() is { } account:
                Tell(UserResultCode.kLoginSuccess, account.ToJsonString());
                break;
            case "ReLogin" or "InitSdk":
                SignIn(UserResultCode.kLoginSuccess);
                break;
            case "ChangeAcount":
                SignIn(UserResultCode.kAccountSwitchSuccess);
                break;
        }
    }

    public void callFunctionMap(string functionName, string parameters)
    {
        if (functionName == "login")
        {
            Debuger.Log($"The platform is asked for {functionName} ({parameters}).");
            SignIn(UserResultCode.kLoginSuccess);
        }
        else if (Reports.Contains(functionName))
            Debuger.Log($"The platform takes the report {functionName}: {Secrets.Mask(parameters)}");
    }

    /// <summary>The player closed the window: the platform asks the game, which asks the player.</summary>
    public bool OnWindowClosing()
    {
        Tell(UserResultCode.kExitPage, "");
        return true;
    }

    private void SignedIn(UserResultCode code, string name, string uid, string key)
    {
        _uid = uid;
        JsonObject login = new()
        {
            ["uid"] = uid,
            ["keysum"] = key,
            ["frameId"] = FrameId,
            ["channelId"] = channel,
            ["HostServerURL"] = SDKParams.CN_HOST,
        };
        ProtectedStore.Set(
            LastAccountKey,
            new JsonObject { ["name"] = name, ["login"] = login.DeepClone() }.ToJsonString()
        );
        Tell(code, login.ToJsonString());
    }

    /// <summary>The name last signed in with, to fill the dialog.</summary>
    public static string LastName() => Stored()?["name"]?.ToString() ?? "";

    private static JsonObject? LastAccount() => Stored()?["login"]?.DeepClone() as JsonObject;

    private static JsonNode? Stored()
    {
        try
        {
            return JsonNode.Parse(ProtectedStore.Get(LastAccountKey, "null"));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private void SignIn(UserResultCode onSuccess) =>
        UiPlatformSignIn.Open(
            (name, uid, key) => SignedIn(onSuccess, name, uid, key),
            () => Tell(UserResultCode.kLoginCancel, "")
        );

    private void Tell(UserResultCode code, string message) =>
        Runtime.AtFrameEnd(() =>
            SdkPluginUtil.messageHandle?.Deliver(SdkPluginType.User, $"code={(int)code}&msg={message}")
        );
}
