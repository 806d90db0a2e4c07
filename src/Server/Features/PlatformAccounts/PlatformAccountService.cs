using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Lanternfall.Server;

/// <summary>The desktop platform's accounts: a name and a key of the player's own, kept as a slow hash.</summary>
internal sealed class PlatformAccountBook
{
    public Dictionary<string, PlatformAccount> ByName { get; set; } = [];
}

internal sealed class PlatformAccount
{
    /// <summary>The id that the game's login takes as the uid, of the same kind as the phone accounts'.</summary>
    public string Id { get; set; } = "";

    public byte[] Pass { get; set; } = [];

    /// <summary>The slow hash of the latest login key, the only one that the game's login will take.</summary>
    public byte[] Key { get; set; } = [];

    /// <summary>The SHA-1 of the latest login key, as a gateway's session names it, and when it was issued.</summary>
    public string Session { get; set; } = "";

    public long SessionIssued { get; set; }

    /// <summary>The latest key that the gateway issued for the game's login, as a slow hash, with its time.</summary>
    public byte[] GatewayKey { get; set; } = [];

    public long GatewayTime { get; set; }
}

/// <summary>
/// The desktop platform's own sign-in, "platform/login": a GET with a name and a key, a JSON object in reply, no session.
/// A new name makes an account. A success is <c>{"status": "ok", "data": {"uid", "keysum"}}</c>, a refusal
/// <c>{"status": "fail", "data": {"msg"}}</c>, and each is one transaction.
/// </summary>
internal sealed class PlatformAccountService(Dispatcher dispatcher, TimeProvider time, Action<string> logError)
{
    public const string LoginPath = "platform/login";

    /// <summary>The frame id that the platform's logins send to the game as "fid".</summary>
    public const string FrameId = "platform";

    public const int ShortestName = 3;
    public const int LongestName = 20;
    public const int ShortestKey = 4;
    public const int LongestKey = 32;

    private readonly WrongKeys _wrongKeys = new(time);

    public async Task<string?> Answer(string path, IQueryCollection query)
    {
        if (path != LoginPath)
            return null;
        try
        {
            return Reply("ok", await LogIn(Read(query, "name"), Read(query, "key")));
        }
        catch (ServiceRefusal refusal)
        {
            return Reply("fail", new() { ["msg"] = refusal.Message });
        }
        catch (Refusal tooMany)
        {
            return Reply("fail", new() { ["msg"] = tooMany.Message });
        }
        catch (Exception error)
        {
            logError($"The platform's sign-in failed: {error}");
            return Reply("fail", new() { ["msg"] = "Something went wrong on the server. Nothing was changed." });
        }
    }

    private async Task<Dictionary<string, string>> LogIn(string name, string key)
    {
        ServiceRefusal.Unless(
            name.Length is >= ShortestName and <= LongestName && name.All(char.IsAsciiLetterOrDigit),
            $"A platform name has {ShortestName} to {LongestName} letters or digits."
        );
        ServiceRefusal.Unless(
            key.Length is >= ShortestKey and <= LongestKey,
            $"A platform key has {ShortestKey} to {LongestKey} characters."
        );
        string at = name.ToLowerInvariant();
        _wrongKeys.CheckTurn(at);
        byte[]? stored = await dispatcher.AnswerService(call =>
            call.World<PlatformAccountBook>().ByName.GetValueOrDefault(at)?.Pass
        );
        bool matches = stored is null || Keys.Match(key, stored);
        if (stored is not null)
            _wrongKeys.Count(at, matches);
        var (newPass, issued) = (stored is null ? Keys.Hash(key) : null, NewKey.Make());
        return await dispatcher.AnswerService(call =>
        {
            var book = call.World<PlatformAccountBook>();
            var account = book.ByName.GetValueOrDefault(at);
            ServiceRefusal.Unless(
                matches && (account?.Pass.AsSpan().SequenceEqual(stored) ?? stored is null),
                "That key does not open this platform account."
            );
            if (account is null)
                book.ByName[at] = account = new() { Id = PhoneAccounts.NewId(call), Pass = newPass! };
            account.Key = issued.Hash;
            (account.Session, account.SessionIssued) = (Sha1(issued.Text), call.Now);
            return new Dictionary<string, string> { ["uid"] = account.Id, ["keysum"] = issued.Text };
        });
    }

    /// <summary>Whether the game's login holds the latest key that the platform issued for the account.</summary>
    public static bool Opens(Call call, string uid, string key) =>
        call.World<PlatformAccountBook>().ByName.Values.FirstOrDefault(account => account.Id == uid) is { } account
        && Keys.Match(key, account.Key);

    public static bool Has(Call call, string uid) =>
        call.World<PlatformAccountBook>().ByName.Values.Any(account => account.Id == uid);

    public static string Sha1(string text) =>
        System.Convert.ToHexStringLower(
            System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(text))
        );

    private static string Read(IQueryCollection query, string name)
    {
        var values = query[name];
        ServiceRefusal.Unless(values.Count <= 1, $"The parameter \"{name}\" is sent twice.");
        return values.ToString();
    }

    private static string Reply(string status, Dictionary<string, string> data) =>
        new JsonObject { ["status"] = status, ["data"] = JsonSerializer.SerializeToNode(data) }.ToJsonString();
}
