namespace Lanternfall.Client;

/// <summary>Comes up when a request got no answer. Its one button sends the request again.</summary>
[Panel(PanelID.ReconnectionTipsPanel, "UiHttpChongLian")]
[OutlivesSession]
public sealed class ReconnectionTips : PanelBase
{
    private const int DepthOffset = 40;

    protected override void Initimp() => Child("ButtonChongLian").OnClick(OnReconnectionHandle);

    protected override void onShow() => RaiseOverAll(DepthOffset);

    private void OnReconnectionHandle()
    {
        Hide();
        HttpMgr.ReconnectionSendMsg();
    }
}
