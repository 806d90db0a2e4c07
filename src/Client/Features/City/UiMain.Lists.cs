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

    private Label[] ChatLines =>
        field ??= [.. Child(ChatStrip + "ScrollViewBody/ScrollView/Grid").GetAllInChildren<Label>()];
    private SceneObject ChatInvitation => field ??= Child(ChatStrip + "Invitation");
    private SceneObject UpcomingTemplate => field ??= Template("TuiSongItem");
    private ScrollView UpcomingView => field ??= Child<ScrollView>(BottomRight + "TuiSongButton/ScrollView");
    private SceneObject UpcomingList => field ??= UpcomingView.Owner.Require("List");

    /// <summary>When the chat was last fetched.</summary>
    private float m_prevStartTime;

    /// <summary>Draws the newest message on the bottom line, and stacks the older ones on it.</summary>
    public void UpdateChat()
    {
        var messages = DataManager.getUiMainData().chatList;
        ChatInvitation.Active = messages.Count == 0;
        var position = ChatLines[^1].Owner.LocalPosition;
        for (var age = 1; age <= ChatLines.Length; age++)
        {
            var line = ChatLines[^age];
            line.Text = age <= messages.Count ? LineOf(messages[^age]) : "";
            line.Owner.LocalPosition = position;
            position.Y += line.Height;
        }
    }

    private static string LineOf(ChatData message)
    {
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
        UpcomingList.Fill(
            UpcomingTemplate,
            features,
            (TuiSongItem entry, SystemUnlockData feature) => entry.Show(feature)
        );
        UpcomingView.ResetPosition();
        UpcomingView.Enabled = features.Count > UpcomingThatFit;
    }
}
