namespace Lanternfall.Server;

/// <summary>
/// The replies to the latest requests, by their retry keys. A client whose reply was lost sends the request again, and
/// must get that reply: a second purchase would charge it twice, and a second claim would be refused.
/// </summary>
internal sealed class RecentReplies
{
    private const int Capacity = 64;

    private readonly OrderedDictionary<(string Session, string Path, string Key), string> _replies = [];
    private readonly Lock _gate = new();

    /// <summary>Runs <paramref name="answer"/>, unless it has already succeeded for this request.</summary>
    public string Once(string session, string path, string? retryKey, Func<string> answer)
    {
        if (retryKey is null || session == "")
            return answer();

        lock (_gate)
        {
            if (_replies.TryGetValue((session, path, retryKey), out string? reply))
                return reply;
            _replies.Add((session, path, retryKey), reply = answer());
            if (_replies.Count > Capacity)
                _replies.RemoveAt(0);
            return reply;
        }
    }
}
