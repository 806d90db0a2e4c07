namespace Lanternfall.Client;

/// <summary>The values are those of <see cref="ChatData.type"/>.</summary>
public enum ChatChannel
{
    World,
    Guild,
    System,
}

/// <summary>The recent messages of each channel, oldest first. They feed the chat panel and the hub's strip.</summary>
public sealed class UiChatData : IFeatureModel
{
    private const int MessagesKept = 30;

    /// <summary>The sender of the game's own lines; a player's id is never negative.</summary>
    private const long CommandSender = -1;

    private List<ChatData> m_WordList = [];
    private List<ChatData> mLabourChatList = [];

    /// <summary>The notices that the hub's strip has not taken yet.</summary>
    private List<ChatData> mMainSystemChatList = [];

    private List<ChatData> mSystemChatList = [];

    /// <summary>The chat panel, found at the first reply.</summary>
    private UIChat? _chat;

    /// <summary>The guild whose messages are held.</summary>
    private int _guildId;

    /// <summary>The channel that is open in the chat panel.</summary>
    public ChatChannel state { get; set; }

    public void Init() => (m_WordList, mLabourChatList, mMainSystemChatList, mSystemChatList) = ([], [], [], []);

    public static bool IsInGuild => UserData.Player.Labour.Id != 0;

    public List<ChatData> MessagesOf(ChatChannel channel) =>
        channel switch
        {
            ChatChannel.World => m_WordList,
            ChatChannel.Guild => mLabourChatList,
            _ => mSystemChatList,
        };

    /// <summary>The hub's poll, which the player does not wait for.</summary>
    public void UpdateUiMainChatShow()
    {
        ForgetFormerGuild();
        GetChatWorldOpen(quiet: true);
        if (IsInGuild)
            GetChatLabourOpen(quiet: true);
    }

    /// <summary>Asks for the channel's history, or for what is new once some of it is held.</summary>
    /// <param name="quiet">For a poll: see <see cref="HttpMgr.SendMsg(string, UrlParam[], MsgCallBackHandler, Action, bool, bool)"/>.</param>
    public void GetChatWorldOpen(bool quiet = false) =>
        Send(m_WordList.Count == 0 ? ReqURL.CHAT_WORLD_OPEN : ReqURL.CHAT_WORLD_REF, quiet);

    /// <inheritdoc cref="GetChatWorldOpen"/>
    public void GetChatLabourOpen(bool quiet = false)
    {
        ForgetFormerGuild();
        Send(mLabourChatList.Count == 0 ? ReqURL.CHAT_LABOUR_OPEN : ReqURL.CHAT_LABOUR_REF, quiet);
    }

    /// <summary>Asks for what is new in the world channel (0) or else in the guild's.</summary>
    public void GetNewDataByChannel(int channel) =>
        Send(channel != 0 ? ReqURL.CHAT_LABOUR_REF : ReqURL.CHAT_WORLD_REF, quiet: false);

    public void GetChatWorld(string text) => Send(ReqURL.CHAT_WORLD, quiet: false, ("text", text));

    public void GetChatLabour(string text) => Send(ReqURL.CHAT_LABOUR, quiet: false, ("text", text));

    /// <summary>It shows with the next chat reply.</summary>
    public void AddSystemNotice(ChatData data)
    {
        Keep(ChatChannel.System, [data]);
        if (DataManager.getUiMainData().isShowSystem)
            mMainSystemChatList.Add(data);
    }

    /// <summary>A line of the game's own in the world channel, such as what became of a typed command.</summary>
    public void AddCommandLine(string text)
    {
        Keep(
            ChatChannel.World,
            [
                new()
                {
                    PID = CommandSender,
                    Content = text,
                    Timestamp = ServerTime.Now,
                },
            ]
        );
        // It answers what the player typed, who reads it at once: the list goes to it, wherever it stood.
        if (state == ChatChannel.World && PanelManage.me.IsVisiblePanelById(PanelID.ChatPanel))
            (_chat ??= PanelManage.Get<UIChat>()).ShowNewestWorld();
    }

    private void Send(string path, bool quiet, params UrlParam[] args) =>
        HttpMgr.SendMsg(path, args, OnChatWordOpenHandler, quiet: quiet);

    private void OnChatWordOpenHandler(List<MsgData> reply)
    {
        _chat ??= PanelManage.Get<UIChat>();
        var world = Receive(reply, MsgId.ACK_WORLD_CHAT_LIST, ChatChannel.World);
        var guild = Receive(reply, MsgId.ACK_LABOUR_CHAT_LIST, ChatChannel.Guild);
        Redraw(ChatChannel.System);
        DataManager.getUiMainData().UpdateChatListData(world, guild, mMainSystemChatList);
    }

    /// <returns>The channel's new messages.</returns>
    private ChatData[] Receive(List<MsgData> reply, MsgId id, ChatChannel channel)
    {
        ChatData[] news = [];
        foreach (var batch in reply.ReadAll<ChatBaseData>(id))
        {
            Keep(channel, news = batch.ChatList);
            Redraw(channel);
        }
        return news;
    }

    private void Keep(ChatChannel channel, ChatData[] news)
    {
        Array.ForEach(news, message => message.type = (int)channel);
        var messages = MessagesOf(channel);
        messages.AddRange(news);
        messages.RemoveRange(0, Math.Max(messages.Count - MessagesKept, 0));
    }

    private void Redraw(ChatChannel channel)
    {
        if (state == channel && PanelManage.me.IsVisiblePanelById(PanelID.ChatPanel))
            (_chat ??= PanelManage.Get<UIChat>()).UpdateChannel(channel);
    }

    private void ForgetFormerGuild()
    {
        if (_guildId == UserData.Player.Labour.Id)
            return;
        _guildId = UserData.Player.Labour.Id;
        mLabourChatList.Clear();
        if (DataManager.getUiMainData().chatList.RemoveAll(message => message.type == (int)ChatChannel.Guild) > 0)
            PanelManage.Get<UiMain>().UpdateChat();
    }
}

public static partial class DataManager
{
    public static UiChatData getChatData() => Model<UiChatData>();
}
