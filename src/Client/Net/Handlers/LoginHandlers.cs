namespace Lanternfall.Client;

internal sealed class LoginHandlers : DataTrigger
{
    protected override void Register() => OnText(MsgId.ACK_LOGIN, OnLogin);

    private static void OnLogin(string json)
    {
        if (!json.Contains("User"))
            return;
        UserData.me.initialize(json);

        // The global handler of ACK_LOOP_NOTIFY takes the notices.
        HttpMgr.SendMsg(ReqURL.LOOP_NOTIFY, _ => { });
    }
}
