namespace Lanternfall.Client;

// The customer-service SDK of the phone platform: its chat, and its board of the players' messages.
public sealed partial class UiMain
{
    public const string KefuSdkClass = "com.lumenbay.qtrkefu.QtrKefuSdk";
    public const string KefuGameCode = "vorn";

    /// <summary>The platform's running activity, which the SDK opens its screens over.</summary>
    private static object? activityContext;

    private static void OnChatServiceClickHandle() => OpenKefu("OpenChat");

    private static void OnBoardMsgClickHandle() => OpenKefu("OpenBoardMessage");

    /// <summary>Calls one of the SDK's screens. Where the platform has no such classes, nothing is called.</summary>
    public static void OpenKefu(string method)
    {
        using var player = NativeClasses.Open?.Invoke(NativeClasses.PlayerClass);
        activityContext = player?.GetStatic("currentActivity");
        using var sdk = NativeClasses.Open?.Invoke(KefuSdkClass);
        sdk?.CallStatic(
            method,
            NativeClasses.KefuAppKey,
            NativeClasses.KefuAppSecret,
            Player.Uid,
            KefuGameCode,
            activityContext
        );
    }
}
