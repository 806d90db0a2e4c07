namespace Lanternfall.Rules.Messages;

/// <summary>A chat history.</summary>
public sealed class ChatBaseData : NetMsg
{
    public ChatData[] ChatList = [];
}

/// <summary>One chat line.</summary>
public sealed class ChatData
{
    /// <summary>Line id.</summary>
    public long ID;

    /// <summary>Sender's role id.</summary>
    public long PID;

    public int Sex;
    public string Nick = "";
    public int HeadPort;
    public int TeamLevel;
    public int Vip;

    /// <summary>Sender's position code.</summary>
    public byte Professtion;

    /// <summary>Time sent, seconds; the chat's order uses it.</summary>
    public long Timestamp;

    public string Content = "";
    public int Frame;

    /// <summary>Kind of line: 2 marks a system notice.</summary>
    public int type;
}

/// <summary>A server notice.</summary>
public sealed class NotifyServer : NetMsg
{
    /// <summary>Notice kind: 2 goes to the chat only.</summary>
    public int Type { get; set; }

    public string Content { get; set; } = "";
}

/// <summary>The repeating notices, answer to "setting/loop" and pushed later.</summary>
public sealed class LoopNotifies : NetMsg
{
    public LoopNotify[] Notify { get; set; } = [];
}

/// <summary>One repeating notice.</summary>
public sealed class LoopNotify
{
    public int Id { get; set; }

    /// <summary>First showing, seconds.</summary>
    public long StartTime { get; set; }

    /// <summary>Last showing, seconds.</summary>
    public long EndTime { get; set; }

    /// <summary>Seconds between showings.</summary>
    public int Interval { get; set; }

    public string Content { get; set; } = "";
}
