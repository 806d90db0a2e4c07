namespace Lanternfall.Client;

/// <summary>The operators' announcement, fetched anew each time.</summary>
[Panel(PanelID.NoticePanel, "UiNotice/UiNoticeMain")]
[OutlivesSession]
public sealed class UiNotice : PanelBase
{
    private const int DepthOffset = 5;

    private ScrollView View => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private Label Text => field ??= Child<Label>("ScrollViewBody/ScrollView/NeiRong");

    protected override void Initimp() => m_clostBtn = Child("SureBtn");

    protected override void onShow()
    {
        Text.Text = "";
        RaiseOverAll(DepthOffset);
        DownloadManager.me.DownNotifyload(DownloadManager.ResourceType.Texture, "", OnPostHandle);
    }

    protected override void onHide()
    {
        base.onHide();
        Routine.StopAll(DownloadManager.me);
    }

    private void OnPostHandle(DownloadManager.ResourceType type, string name, WebCall download)
    {
        Text.Text = download.Status == (int)System.Net.HttpStatusCode.OK ? download.Text : "";
        Debuger.Log(Text.Text);
        View.ResetPosition();
    }
}
