namespace Lanternfall.Client;

/// <summary>
/// The customer-service SDK's chat as the desktop draws it: the keeper writes a message, and the support desk beside
/// the game's server keeps it with the account. It belongs to the platform, not to the game, and says so.
/// </summary>
[Panel(PanelID.SupportChat, "Platform/UiSupportChat")]
public sealed class UiSupportChat : PanelBase
{
    private const int DepthOffset = 40;
    private const int SentAt = 21576;
    public const int Unreadable = 21579;

    private TextInput Message => field ??= Child<TextInput>("Message");
    private Label Sent => field ??= Child<Label>("Sent");
    private Label Fault => field ??= Child<Label>("Fault");

    private (string Uid, string Game) _keeper = ("", "");

    /// <summary>Opens the chat for the keeper of that uid, in the game of that code.</summary>
    public static void Open(string uid, string game)
    {
        var chat = PanelManage.Get<UiSupportChat>();
        chat._keeper = (uid, game);
        chat.Show();
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("Close");
        Message.Limit = SupportPaths.LongestText;
        Message.Submitted = _ => OnSend();
        Child("Send").OnClick(OnSend);
    }

    protected override void onShow()
    {
        base.onShow();
        RaiseOverAll(DepthOffset);
        (Sent.Text, Fault.Text) = ("", "");
        Message.HasFocus = true;
    }

    private void OnSend()
    {
        (Sent.Text, Fault.Text) = ("", "");
        DesktopSupport.Send(_keeper.Uid, _keeper.Game, Message.Value, OnKept, why => Fault.Text = why);
    }

    private void OnKept(List<SupportLetter> letters)
    {
        Message.Value = "";
        // As after a chat line, Escape now closes the chat at once.
        Message.IsSent = true;
        if (letters is [.., var last])
            Sent.Text = StringManager.Format(SentAt, FormattableString.Invariant($"{Utils.GetTime(last.Time):HH:mm}"));
    }
}
