using System.Security.Cryptography;
using System.Text.Json;

namespace Lanternfall.Server;

/// <summary>
/// The key that a client gives a request, and keeps when it sends the request again because the reply was lost. The
/// resend must get that reply: a second purchase would charge twice, and a second claim would be refused. Each
/// account's keys are kept with their replies in the save, written in the request's own transaction, so a resend is
/// known after a restart and after a new login too.
/// </summary>
internal sealed class RetryKey
{
    /// <summary>How long a reply stays ready for a resend.</summary>
    public const int KeptSeconds = GameDay.Seconds;

    private const int MaxLength = 64;
    private const string SessionParameter = "sid";

    private readonly PlayerCall _call;
    private readonly string _key;
    private readonly byte[] _request;

    private RetryKey(PlayerCall call, string key, byte[] request) => (_call, _key, _request) = (call, key, request);

    private long Pid => _call.Player.User.Pid;

    /// <returns>Null for a request without a key.</returns>
    public static RetryKey? Of(PlayerCall call, string path, IReadOnlyDictionary<string, string> form, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        Refuse.Unless(
            key.Length <= MaxLength && key.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'),
            "The request's retry key is not valid.",
            RefusalId.BadRequest
        );
        return new RetryKey(call, key, Summary(path, form));
    }

    /// <summary>The reply that the key got before, or null if it is new. The same key with other parameters is refused.</summary>
    public string? EarlierReply()
    {
        if (_call.Saves.FindAnswered(Pid, _key) is not { } earlier)
            return null;
        Refuse.Unless(
            earlier.Request.AsSpan().SequenceEqual(_request),
            "This request was made before with other details, so it was not made again.",
            RefusalId.BadRequest
        );
        return earlier.Reply;
    }

    public void Keep(string reply) =>
        _call.Saves.WriteAnswered(Pid, _key, new AnsweredRequest(_request, reply), _call.Now, _call.Now - KeptSeconds);

    /// <summary>The path and the parameters but the session, which a new login changes.</summary>
    private static byte[] Summary(string path, IReadOnlyDictionary<string, string> form)
    {
        string[] request =
        [
            path,
            .. form.Where(field => field.Key != SessionParameter)
                .OrderBy(field => field.Key, StringComparer.Ordinal)
                .SelectMany(field => (string[])[field.Key, field.Value]),
        ];
        return SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(request));
    }
}
