namespace Lanternfall.Client;

internal sealed class LoginHandlers : DataTrigger
{
    /// <summary>The reply handler of "setting/loop", made on the first login and kept for every later one.</summary>
    private static MsgCallBackHandler? _loopCallBack;

    protected override void Register() => OnText(MsgId.ACK_LOGIN, OnLogin);

    private static void OnLogin(string json)
    {
        if (!json.Contains("User"))
            return;

        // The account that played before leaves nothing behind: its state, its models and its panels go.
        SessionScope.End();
        // Nor its way back: the screens on the back-stack, and the current one, were the ones that just went, and
        // going back to one would show it without the state it was opened with.
        PanelManage.me.ClearOpenPanels();
        Game.Ins.BackJumpInitNull();
        UserData.me.initialize(json);

        HttpMgr.SendMsg(ReqURL.LOOP_NOTIFY, _loopCallBack ??= OnLoop);
    }

    /// <summary>
    /// The global handler of the same message has reloaded the notices already; the list is replaced, not added to, so
    /// they are held once.
    /// </summary>
    private static void OnLoop(List<MsgData> reply)
    {
        if (reply.GetSingleData(MsgId.ACK_LOOP_NOTIFY) is not { } message)
            return;
        DataManager.getTvData().Reload(Present(message.Read<LoopNotifies>().Notify));
    }
}
