namespace Lanternfall.Client;

/// <summary>
/// The Thai and Malaysian editions' token: the desktop platform's sign-in, traded at the gateway "fb" for the game's
/// login credentials, whose reply is the token that their login panels take.
/// </summary>
public static class PlatformToken
{
    public const string GatewayPath = "fb";

    /// <summary>Opens the platform's sign-in; the gateway's reply, success or refusal, goes to the token entries.</summary>
    public static void Ask(Action<string> tokenEntry) =>
        UiPlatformSignIn.Open(
            (_, uid, key) =>
                HttpMgr.SendMsgStr(
                    SDKParams.CN_HOST + GatewayPath,
                    "post",
                    [("uid", uid), ("session", Utils.SHA1HashStringForUTF8String(key))],
                    text => tokenEntry(text),
                    holdsAddress: true
                ),
            () => { }
        );
}
