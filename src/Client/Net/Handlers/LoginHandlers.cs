namespace Lanternfall.Client;

internal sealed class LoginHandlers : DataTrigger
{
    protected override void Register() => OnText(MsgId.ACK_LOGIN, OnLogin);

    private static void OnLogin(string json)
    {
        if (!json.Contains("User"))
            return;

        // The account that played before leaves nothing behind: its state, its models and its panels go.
        SessionScope.End();
        UserData.me.initialize(json);

        // The global handler of ACK_LOOP_NOTIFY takes the notices.
        HttpMgr.SendMsg(ReqURL.LOOP_NOTIFY, _ => { });
    }
}
