/*
 * Draws the latest chat messages into a fixed set of labels and rebuilds the list of features soon
 * to unlock. BindChatStrip has to run before UpdateChat, because it fills the two arrays that
 * UpdateChat indexes. Messages are fetched on each show of the panel and then by PollChat from
 * update(), both through FetchChat and its m_prevStartTime, so a show also restarts the wait.
 * ShowTuiSong stands apart from the chat and builds its entries anew on each show.
 */
namespace Lanternfall.Client;

// The chat strip, and the list of features that are about to unlock.
public sealed partial class UiMain
{
    private const string ChatStrip = BottomLeft + "LiaoTian/";
    private const float ChatFetchSeconds = 10;
    private const int SystemTag = 945;
    private const int WorldTag = 946;
    private const int GuildTag = 947;
    private const int UpcomingThatFit = 3;

    private const string ChatScrollPath = ChatStrip + "ScrollViewBody/ScrollView";
    private const int ChatLineCount = 4;

    /// <summary>The strip's lines, from the top one down.</summary>
    private readonly Label[] chats = new Label[ChatLineCount];

    /// <summary>The lines' widgets, whose heights stack them.</summary>
    private readonly Widget[] chatLabWidget = new Widget[ChatLineCount];

    private SceneObject ChatScroll => field ??= Child(ChatScrollPath);
    private SceneObject ChatInvitation => field ??= Child(ChatStrip + "Invitation");
    private SceneObject UpcomingTemplate => field ??= Template("TuiSongItem");
    private ScrollView UpcomingView => field ??= Child<ScrollView>(BottomRight + "TuiSongButton/ScrollView");

    /// <summary>Where the first upcoming feature stands in its list; each further one stands higher.</summary>
    private static readonly Vector3 FirstUpcomingAt = new(45, 0, 0);

    private const float UpcomingSpacing = 110;

    /// <summary>When the chat was last fetched.</summary>
    private float m_prevStartTime;

    /// <summary>Draws the newest message on the bottom line, and stacks the older ones on it.</summary>
    public void UpdateChat()
    {
        var messages = DataManager.getUiMainData().chatList;
        ChatInvitation.Active = messages.Count == 0;
        // Age counts back from the newest message, which is last in the list. With two messages
        // chats[3] gets the newest, chats[2] the one before it, and chats[1] and chats[0] are
        // blanked so that no earlier text stays.
        for (var age = 1; age <= ChatLineCount; age++)
            chats[^age].Text = age <= messages.Count ? LineOf(messages[^age]) : "";
        // Goes upwards from the second-lowest line, since each position builds on the line below,
        // which must already be placed. The bottom line is the fixed base.
        for (var line = ChatLineCount - 2; line >= 0; line--)
            chats[line].Owner.LocalPosition =
                chats[line + 1].Owner.LocalPosition + new Vector3(0, chatLabWidget[line + 1].Height, 0);
    }

    private void BindChatStrip()
    {
        for (var line = 0; line < ChatLineCount; line++)
            chatLabWidget[line] = chats[line] = Child<Label>($"{ChatScrollPath}/Grid/chat{line + 1}");
        // The property is static, so other screens reach the button of whichever UiMain was bound
        // last.
        chatBtn = Child(ChatStrip + "ButtonChat");
        chatBtn.OnClick(OnChatShow);
        Child(ChatStrip + "ButtonSet").OnClick(OnOpenChatSelectClick);
        Child(ChatStrip + "ButtonArea").OnClick(OnChatShow);
    }

    private static void OnChatShow() => Game.TryOpen(PanelID.ChatPanel);

    private static void OnOpenChatSelectClick() => Game.TryOpen(PanelID.ChatSelect);

    private static string LineOf(ChatData message)
    {
        // A negative PID marks a system message, whose content goes in as it is; the nick and
        // content of other messages pass through Markup.Escape.
        if (message.PID < 0)
            return $"[1EBDF1FF]{StringManager.GetById(SystemTag)}[FFFFFFFF]{message.Content}";

        var (color, tag) = message.type == (int)ChatChannel.World ? ("[34FF68FF]", WorldTag) : ("[A30000FF]", GuildTag);
        return $"{color}{StringManager.GetById(tag)}[FFFFFFFF]{Markup.Escape($"{message.Nick}：{message.Content}")}";
    }

    private void FetchChat()
    {
        m_prevStartTime = Clock.Time;
        DataManager.getChatData().UpdateUiMainChatShow();
    }

    private void PollChat()
    {
        if (Clock.Time - m_prevStartTime <= ChatFetchSeconds)
            return;
        FetchChat();
        DataManager.getUiMainData().isUpdate?.Invoke();
    }

    private void ShowTuiSong()
    {
        var features = Events.getNowTuiSongData(Player.TeamLevel);
        features.StableSort(Utils.CompareBySystemUnlock);
        // ToList copies the children first, because destroying an entry changes the collection
        // being walked.
        foreach (var entry in UpcomingView.Owner.Children.ToList())
            entry.DestroyNow();
        foreach (var (i, feature) in features.Index())
        {
            var entry = UpcomingTemplate.Copy(UpcomingView.Owner);
            // Entry 0 stands at (45, 0) and entry 2 at (45, 220).
            entry.LocalPosition = FirstUpcomingAt + new Vector3(0, UpcomingSpacing * i, 0);
            entry.Require<TuiSongItem>().Show(feature);
        }
        UpcomingView.ResetPosition();
        // Up to three entries leave the scroll view disabled; a fourth enables it.
        UpcomingView.Enabled = features.Count > UpcomingThatFit;
    }
}
