using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Lanternfall.Server;

/// <summary>
/// The gateways that trade a live sign-in for the game's login credentials: "fb" for the Thai and Malaysian editions,
/// whose <c>session</c> is the SHA-1 of a platform sign-in's key, and "tw" for the Taiwanese, the SHA-1 of a passport
/// token. Each is a form POST of the account's <c>uid</c> and that <c>session</c>. A success is
/// <c>{"status": "ok", "data": {}, "ext": "{uid, keysum, timestamp}", "common": {"channel"}}</c>, with <c>ext</c> a
/// JSON text; a refusal is <c>{"status": "fail", "data": {"msg"}}</c>, and each is one transaction.
/// </summary>
internal sealed class TokenGateway(Dispatcher dispatcher, Action<string> logError)
{
    public const string Path = "fb";
    public const string TaiwanPath = "tw";

    /// <summary>The channel that the game's login sends as "cid".</summary>
    public const string Channel = "fb";

    /// <summary>The editions whose game login the gateway's keys open.</summary>
    public static readonly IReadOnlySet<string> Editions = new HashSet<string>(StringComparer.Ordinal)
    {
        "thai",
        "ma",
        TaiwanEdition,
    };

    public const string TaiwanEdition = "tw";

    /// <summary>How long a sign-in key may be traded here.</summary>
    public const int SessionSeconds = 10 * 60;

    private const int LongestField = 64;

    public async Task<string?> Answer(string path, HttpRequest request)
    {
        if (path is not (Path or TaiwanPath))
            return null;
        try
        {
            Refuse.Unless(HttpMethods.IsPost(request.Method) && request.HasFormContentType, "Send the gateway a form.");
            var form = await request.ReadFormAsync();
            string Field(string name)
            {
                var values = form[name];
                Refuse.Unless(
                    values.Count == 1 && values[0]!.Length is > 0 and <= LongestField,
                    $"The gateway lacks a sound \"{name}\"."
                );
                return values[0]!;
            }
            var (uid, session) = (Field("uid"), Field("session"));
            var key = NewKey.Make();
            return await dispatcher.AnswerService(call =>
                Trade(Accounts(call, path == TaiwanPath), call, uid, session, key)
            );
        }
        catch (Refusal refusal)
        {
            return Fail(refusal.Message);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or BadHttpRequestException)
        {
            return Fail("Send the gateway a form.");
        }
        catch (Exception error)
        {
            logError($"The gateway failed: {error}");
            return Fail("Something went wrong on the server. Nothing was changed.");
        }
    }

    private static IEnumerable<PlatformAccount> Accounts(Call call, bool isPassport) =>
        isPassport ? call.World<PassportBook>().All : call.World<PlatformAccountBook>().ByName.Values;

    private static string Trade(
        IEnumerable<PlatformAccount> accounts,
        Call call,
        string uid,
        string session,
        NewKey key
    )
    {
        var account = accounts.FirstOrDefault(account => account.Id == uid);
        bool isLive =
            account is { Session.Length: > 0 }
            && call.Now - account.SessionIssued < SessionSeconds
            && CryptographicOperations.FixedTimeEquals(
                System.Text.Encoding.ASCII.GetBytes(account.Session),
                System.Text.Encoding.ASCII.GetBytes(session.ToLowerInvariant())
            );
        Refuse.Unless(isLive, "That sign-in has expired. Please sign in again.");
        // A session serves once.
        account!.Session = "";
        (account.GatewayKey, account.GatewayTime) = (key.Hash, call.Now);
        JsonObject ext = new()
        {
            ["uid"] = account.Id,
            ["keysum"] = key.Text,
            ["timestamp"] = call.Now.ToString(CultureInfo.InvariantCulture),
        };
        return new JsonObject
        {
            ["status"] = "ok",
            ["data"] = new JsonObject(),
            ["ext"] = ext.ToJsonString(),
            ["common"] = new JsonObject { ["channel"] = Channel },
        }.ToJsonString();
    }

    /// <summary>Whether the game's login holds the latest key that the gateway issued, and its time where one is sent.</summary>
    public static bool Opens(Call call, string fid, string uid, string key, string? timestamp) =>
        Accounts(call, fid == TaiwanEdition).FirstOrDefault(account => account.Id == uid) is { } account
        && account.GatewayKey.Length > 0
        && (timestamp is null || timestamp == account.GatewayTime.ToString(CultureInfo.InvariantCulture))
        && Keys.Match(key, account.GatewayKey);

    private static string Fail(string why) =>
        new JsonObject
        {
            ["status"] = "fail",
            ["data"] = new JsonObject { ["msg"] = why },
        }.ToJsonString();
}
