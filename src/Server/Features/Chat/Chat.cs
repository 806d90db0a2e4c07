using System.Text.Json;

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

    /// <summary>A line that a rival says in its guild's room.</summary>
    public static void SayAs(Call call, int room, GuildMember speaker, string text, long time)
    {
        ChatData line = new()
        {
            PID = speaker.Pid,
            Sex = speaker.Sex,
            Nick = speaker.Nick,
            HeadPort = speaker.HeadPort,
            Frame = speaker.Frame,
            TeamLevel = speaker.TeamLevel,
            Vip = speaker.Vip,
            Timestamp = time,
            Content = text,
        };
        call.Saves.AddLine(ListOf(room), SaveJson.Write(line), LinesKept);
    }

    /// <summary>Moves the lines of an older save file, which kept them all in one record, into rows of their own.</summary>
    public static void MoveOldLines(Call call)
    {
        if (call.Saves.ReadWorld(nameof(ChatRooms)) is not { } old)
            return;
        call.Saves.DropWorld(nameof(ChatRooms));
        try
        {
            foreach (var (room, lines) in SaveJson.Read<ChatRooms>(old).Lines)
            {
                foreach (var line in lines)
                    call.Saves.PutLine(line.ID, ListOf(room), SaveJson.Write(line));
            }
        }
        catch (JsonException)
        {
            // A damaged record held the last lines of talk only: the rooms begin anew.
        }
    }

    private static void Say(PlayerCall call, int room, string text)
    {
        Refuse.If(string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl), "That line cannot be sent.");
        var user = call.Player.User;
        ChatData line = new()
        {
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
        call.Saves.AddLine(ListOf(room), SaveJson.Write(line), LinesKept);
        Tell(call, room);
    }

    private static void Tell(PlayerCall call, int room, bool withHistory = false)
    {
        var lastTold = call.State<ChatReader>().LastTold;
        long after = withHistory ? 0 : lastTold.GetValueOrDefault(room);
        ChatData[] news = [.. call.Saves.ReadLines(ListOf(room), after).Select(Read).OfType<ChatData>()];
        if (news.Length > 0)
            lastTold[room] = news[^1].ID;
        call.Send(
            room == WorldRoom ? MsgId.ACK_WORLD_CHAT_LIST : MsgId.ACK_LABOUR_CHAT_LIST,
            new ChatBaseData { ChatList = news }
        );
    }

    private static string ListOf(int room) => $"chat/{room}";

    /// <summary>A line, or null for one that was damaged: the others are told without it.</summary>
    private static ChatData? Read(StoredLine stored)
    {
        try
        {
            var line = SaveJson.Read<ChatData>(stored.Body);
            line.ID = stored.Id;
            return line.Content is null || line.Nick is null ? null : line;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>How the lines were kept before each had a row of its own.</summary>
    private sealed class ChatRooms
    {
        public Dictionary<int, ChatData[]> Lines { get; set; } = [];
    }

    private sealed class ChatReader
    {
        public long SpokeAt { get; set; }

        /// <summary>The id of a line, by room.</summary>
        public Dictionary<int, long> LastTold { get; set; } = [];
    }
}
