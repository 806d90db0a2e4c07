/*
 * Fills one row of the chat list from a message, in the player's guise or the game's own. UIChat
 * copies the row's template for each message at every redraw and calls Show on the copy.
 */
namespace Lanternfall.Client;

/// <summary>One message of the chat panel.</summary>
public sealed class UIChatItem : UiCommon
{
    private const int SystemName = 948;
    private const string SystemHead = "C4010";
    private const string SystemFrame = "Team/Frame1000";
    private const int NoHead = 0;

    private SceneObject Level => field ??= Child("Level");
    private Label lvLabel => field ??= Child<Label>("Level/Label");
    private Label nameLabel => field ??= Child<Label>("Name");
    private Label neiRongLabel => field ??= Child<Label>("Text");
    private Label timeLabel => field ??= Child<Label>("Time");
    private Sprite iconSp => field ??= Child<Sprite>("Portrait/Head");
    private Sprite m_sFrameHead => field ??= Child<Sprite>("Portrait/Frame");

    public void Show(ChatData message)
    {
        // The sign of the id decides: the answer to a typed command carries -1, so it gets the
        // system's name, head and frame, and no level.
        var isPlayer = message.PID >= 0;
        Level.Active = isPlayer;
        lvLabel.Text = isPlayer ? $"{message.TeamLevel}" : "";
        nameLabel.Text = isPlayer ? message.Nick : StringManager.GetById(SystemName);
        // A player without a head keeps the template's.
        if (!isPlayer || message.HeadPort != NoHead)
            iconSp.SpriteName = isPlayer ? KeeperHeads.SpriteOf(message.HeadPort, message.Sex) : SystemHead;
        m_sFrameHead.SpriteName = isPlayer ? UserData.me.GetFrameHead(message.Frame) : SystemFrame;
        // The invariant culture keeps the colons whatever the device's language.
        timeLabel.Text = FormattableString.Invariant($"{Utils.GetTime(message.Timestamp):HH:mm:ss}");

        // Only the server's own notices may be coloured.
        neiRongLabel.Literal = isPlayer;
        // Line breaks are dropped without a space, as rows stand a fixed step apart however tall
        // their text.
        neiRongLabel.Text = message.Content.Replace("\n", "");
    }
}
