/*
 * Each showing blanks the label and starts a download, whose callback fills in the text and
 * rewinds the scroll. Hiding stops the download manager's routines. The label alone holds the text
 * between these steps.
 */
namespace Lanternfall.Client;

/// <summary>The operators' announcement, fetched anew each time.</summary>
[Panel(PanelID.NoticePanel, "UiNotice/UiNoticeMain")]
[OutlivesSession]
public sealed class UiNotice : PanelBase
{
    private const int DepthOffset = 5;
    /// <summary>
    /// One above DepthOffset, since the scroll view's depth is set apart from the panel's.
    /// </summary>
    private const int TextDepthOffset = 6;

    private ScrollView View => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private Label gonggaoLabel => field ??= Child<Label>("ScrollViewBody/ScrollView/NeiRong");

    /// <summary>The title, whose text is the template's.</summary>
    private Label biaotiLabel => field ??= Child<Label>("BiaoTi");

    protected override void Initimp()
    {
        m_clostBtn = Child("SureBtn");
        // Looked up here, so that a template without its title fails at once.
        _ = biaotiLabel;
    }

    protected override void onShow()
    {
        gonggaoLabel.Text = "";
        RaiseOverAll(DepthOffset);
        GameUIManager.me.SetTopPanelDepth(View.Owner, TextDepthOffset);
        DownloadManager.me.DownNotifyload(DownloadManager.ResourceType.Texture, "", OnPostHandle);
    }

    protected override void onHide()
    {
        base.onHide();
        // Stops by owner: the call names the download manager, not this panel's request.
        Routine.StopAll(DownloadManager.me);
    }

    private void OnPostHandle(DownloadManager.ResourceType type, string name, WebCall download)
    {
        // A status other than 200 leaves the notice blank, with no message to the player.
        gonggaoLabel.Text = download.Status == (int)System.Net.HttpStatusCode.OK ? download.Text : "";
        Debuger.Log(gonggaoLabel.Text);
        // Comes after the text is set, because the new text changes the content's height.
        View.ResetPosition();
    }
}
