namespace Lanternfall.Client;

/// <summary>
/// The customer-service SDK's board as the desktop draws it: the messages that the keeper has sent to the support desk,
/// newest first, with the time that the desk took each. It belongs to the platform, not to the game, and says so.
/// </summary>
[Panel(PanelID.SupportBoard, "Platform/UiSupportBoard", "Platform/UiSupportLetter")]
public sealed class UiSupportBoard : PanelBase
{
    private const int DepthOffset = 40;
    private const int KeptCount = 21580;

    private SceneObject Letter => field ??= Template("UiSupportLetter");
    private ScrollView List => field ??= Child<ScrollView>("Body/ScrollView");
    private SceneObject Grid => field ??= Child("Body/ScrollView/Grid");
    private SceneObject Empty => field ??= Child("Empty");
    private Label Fault => field ??= Child<Label>("Fault");
    private Label Kept => field ??= Child<Label>("Kept");

    /// <summary>Opens the board of the keeper of that uid, in the game of that code, and asks the desk for it.</summary>
    public static void Open(string uid, string game)
    {
        var board = PanelManage.Get<UiSupportBoard>();
        board.Show();
        DesktopSupport.Board(uid, game, board.ShowLetters, board.ShowFault);
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("Close");
        Kept.Text = StringManager.Format(KeptCount, SupportPaths.LettersKept);
    }

    protected override void onShow()
    {
        base.onShow();
        RaiseOverAll(DepthOffset);
        Raise(List.Owner);
        Grid.Clear();
        (Empty.Active, Fault.Text) = (false, "");
    }

    private void ShowLetters(List<SupportLetter> letters)
    {
        Empty.Active = letters.Count == 0;
        Grid.Fill(
            Letter,
            Enumerable.Reverse(letters),
            (SceneObject row, SupportLetter letter) =>
            {
                row.Require<Label>("Time").Text = FormattableString.Invariant(
                    $"{Utils.GetTime(letter.Time):yyyy-MM-dd HH:mm:ss}"
                );
                row.Require<Label>("Text").Text = letter.Text;
            }
        );
        List.ResetPosition();
    }

    private void ShowFault(string why) => (Empty.Active, Fault.Text) = (false, why);
}
