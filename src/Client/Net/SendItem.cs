using System.Globalization;

namespace Lanternfall.Client;

/// <summary>A request as its caller made it.</summary>
/// <param name="ReqId">The path of a game request, or the address of a plain one.</param>
internal sealed record SendItem(string ReqId, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    public bool IsGameRequest { get; init; }
    public bool IsRepeatSend { get; init; }

    /// <summary>A poll or a keep-alive: no click gate, no wait panel, and a loss goes to its caller alone.</summary>
    public bool IsQuiet { get; init; }

    /// <summary>How often it has gone out, counting the first time.</summary>
    public int Tries { get; init; } = 1;
    public bool IsGet { get; init; }
    public bool CarriesSession { get; init; }
    public MsgCallBackHandler? handler { get; init; }
    public MsgCallBackHandlerStr? handlerStr { get; init; }
    public Action? OnFailure { get; init; }

    /// <summary>Stays the same when the request is sent again, since the server may have applied it the first time.</summary>
    public string RetryKey { get; init; } = Guid.NewGuid().ToString("N");

    /// <summary>While it is queued or in flight, further requests to its path are dropped.</summary>
    public bool HoldsPath => (IsGameRequest && !IsRepeatSend) || HoldsAddress;

    /// <summary>A plain request that is not sent again while it is queued or in flight.</summary>
    public bool HoldsAddress { get; init; }

    public static List<KeyValuePair<string, string>> TextsOf(UrlParam?[] args) =>
        [
            .. args.OfType<UrlParam>()
                .Select(arg =>
                    KeyValuePair.Create(
                        arg.Param,
                        System.Convert.ToString(arg.Value, CultureInfo.InvariantCulture) ?? ""
                    )
                ),
        ];

    public bool AsksTheSameAs(SendItem other) => ReqId == other.ReqId && Parameters.SequenceEqual(other.Parameters);

    /// <summary>Fixes the address and the session as they are now.</summary>
    /// <returns>What puts the request on the wire.</returns>
    public Func<WebCall> GetRequest()
    {
        var url = IsGameRequest ? GameData.Ins.hostURL + ReqId : ReqId;
        var sid = CarriesSession ? UserData.me.sid : null;
        List<KeyValuePair<string, string>> fields = [.. Parameters];
        if (sid is not null)
            fields.Add(new("sid", sid));

        Debuger.Log($"GetRequest url = {url}{LoggedFields(sid)}");
        return IsGet ? () => WebCall.Get(url + Query(fields)) : () => WebCall.Post(url, fields, retryKey: RetryKey);
    }

    /// <summary>The session, masked, then the form's fields; a "get" has its fields in the address, which is left out.</summary>
    private string LoggedFields(string? sid)
    {
        var session = sid is null ? "" : $"?sid={Secrets.Mask(KeyValuePair.Create("sid", sid)).Value}";
        var form = IsGet ? "" : string.Concat(Parameters.Select(Secrets.Mask).Select(f => $"&{f.Key}={f.Value}"));
        return session + form;
    }

    // Whoever sends a "get" has escaped its values already.
    private static string Query(IEnumerable<KeyValuePair<string, string>> fields) =>
        string.Concat(fields.Select((field, index) => $"{(index == 0 ? '?' : '&')}{field.Key}={field.Value}"));
}
