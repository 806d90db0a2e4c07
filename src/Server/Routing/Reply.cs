namespace Lanternfall.Server;

/// <summary>The messages of one reply, in the order in which they were sent.</summary>
public sealed class Reply
{
    private readonly List<(MsgId Id, string Json)> _messages = [];

    /// <summary>The record is written at once, so later changes to it do not show.</summary>
    public void Add(MsgId id, object record) => _messages.Add((id, MsgJson.JsonSerializeObject(record)));

    /// <summary>A record that was written before, for a reply that many requests share.</summary>
    internal void AddWritten(MsgId id, string json) => _messages.Add((id, json));

    public void Clear() => _messages.Clear();

    internal string ToText(string path) =>
        string.Join('\r', _messages.Select(message => MsgJson.FrameJson(message.Id, path, message.Json)));
}
