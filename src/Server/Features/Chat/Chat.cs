namespace Lanternfall.Server;

/// <summary>The world's chat and each guild's. A room keeps its last lines, and a player is told each line once.</summary>
internal static class Chat
{
    /// <summary>Any other room has its guild's id.</summary>
    private const int WorldRoom = 0;

    private const int LinesKept = 30;
    private const int LongestLine = 50;

    /// <summary>Shorter than the client's own pause, whose clock is not ours.</summary>
    private const int WorldPauseSeconds = 5;

    [Route(ReqURL.CHAT_WORLD_OPEN)]
    private static void OpenWorld(PlayerCall call) => Tell(call, WorldRoom, withHistory: true);

    [Route(ReqURL.CHAT_WORLD_REF)]
    private static void RefreshWorld(PlayerCall call) => Tell(call, WorldRoom);

    [Route(ReqURL.CHAT_WORLD)]
    private static void SayToWorld(PlayerCall call, [MaxLength(LongestLine)] string text)
    {
        var reader = call.State<ChatReader>();
        Refuse.If(call.Now < reader.SpokeAt + WorldPauseSeconds, "Give the others a moment to answer.");
        reader.SpokeAt = call.Now;
        Say(call, WorldRoom, text);
    }

    [Route(ReqURL.CHAT_LABOUR_OPEN)]
    private static void OpenGuild(PlayerCall call) => Tell(call, GuildRoom(call), withHistory: true);

    [Route(ReqURL.CHAT_LABOUR_REF)]
    private static void RefreshGuild(PlayerCall call) => Tell(call, GuildRoom(call));

    [Route(ReqURL.CHAT_LABOUR)]
    private static void SayToGuild(PlayerCall call, [MaxLength(LongestLine)] string text) =>
        Say(call, GuildRoom(call), text);

    private static int GuildRoom(PlayerCall call)
    {
        Refuse.If(call.Player.Labour.Id == 0, "You are not in a guild.");
        return call.Player.Labour.Id;
    }

    private static void Say(PlayerCall call, int room, string text)
    {
        Refuse.If(string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl), "That line cannot be sent.");
        var (rooms, user) = (call.World<ChatRooms>(), call.Player.User);
        ChatData line = new()
        {
            ID = ++rooms.LastId,
            PID = user.Pid,
            Sex = user.Sex,
            Nick = user.Nick,
            HeadPort = user.HeadPort,
            Frame = user.Frame,
            TeamLevel = call.Player.TeamLevel,
            Vip = call.Player.Vip,
            Timestamp = call.Now,
            Content = text,
        };
        rooms.Lines[room] = [.. rooms.Lines.GetValueOrDefault(room, []).Append(line).TakeLast(LinesKept)];
        Tell(call, room);
    }

    private static void Tell(PlayerCall call, int room, bool withHistory = false)
    {
        var lastTold = call.State<ChatReader>().LastTold;
        long after = withHistory ? 0 : lastTold.GetValueOrDefault(room);
        ChatData[] news = [.. call.World<ChatRooms>().Lines.GetValueOrDefault(room, []).Where(line => line.ID > after)];
        if (news.Length > 0)
            lastTold[room] = news[^1].ID;
        call.Send(
            room == WorldRoom ? MsgId.ACK_WORLD_CHAT_LIST : MsgId.ACK_LABOUR_CHAT_LIST,
            new ChatBaseData { ChatList = news }
        );
    }

    private sealed class ChatRooms
    {
        public long LastId { get; set; }
        public Dictionary<int, ChatData[]> Lines { get; set; } = [];
    }

    private sealed class ChatReader
    {
        public long SpokeAt { get; set; }

        /// <summary>The id of a line, by room.</summary>
        public Dictionary<int, long> LastTold { get; set; } = [];
    }
}
