/*
 * Serves four passport actions and an agreement page by turning a request path into one job whose
 * parameters are read from the query. Each job checks its input and does its slow hashing first,
 * then enters the dispatcher to read or change the PassportBook. Every successful job ends in
 * Issue, which stores the digest of a fresh token on the account and hands the token to the
 * client. TokenGateway later trades that digest for the key which the game's login takes. A
 * refusal thrown on the way becomes a reply with result 1002.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Lanternfall.Server;

/// <summary>The Taiwanese passport accounts: named ones, and the trial account of each device.</summary>
internal sealed class PassportBook
{
    /// <summary>
    /// The keys are lower-cased names, so each lookup must lower-case first: "Alice1" and "ALICE1"
    /// are both found at "alice1".
    /// </summary>
    public Dictionary<string, PlatformAccount> ByName { get; set; } = [];

    /// <summary>The trial accounts by the device's trial id, until they are bound to a name.</summary>
    public Dictionary<string, PlatformAccount> Trials { get; set; } = [];

    /// <summary>
    /// Reads both dictionaries as it is enumerated, without a copy. A bind moves an account from
    /// one to the other within a single turn, so the account turns up here once.
    /// </summary>
    public IEnumerable<PlatformAccount> All => ByName.Values.Concat(Trials.Values);
}

/// <summary>
/// The Taiwanese edition's passport service under "mobile/user/": a trial login, a login, a registration and a bind,
/// each a GET with a query, and the agreement page. A reply is <c>{"result", "msg", "guid", "token"}</c>, a success
/// with <c>result</c> 1001; anything else is a refusal that changes nothing. The password of a login travels as its
/// SHA-1, so that SHA-1 is what is kept, as a slow hash; the token is traded once at the gateway "tw".
/// </summary>
internal sealed class PassportService(Dispatcher dispatcher, ServerOptions options)
{
    public const string Base = "mobile/user/";
    public const string AgreementPath = Base + "agreement.htm";
    public const int Success = 1001;
    public const int Refused = 1002;

    public const string Agreement = """
        <h2>Lanternfall: the keepers' agreement</h2>
        <p>Your passport account names you in every zone of this server; its password is kept only as a one-way hash.</p>
        <p>A trial account lives on one device until it is bound to a passport name, which keeps its keepers.</p>
        <p>Play fair: no tools that play for you, no trading of accounts, and kind words in the chat.</p>
        """;

    private const int ShortestName = 4;
    private const int LongestName = 20;
    private const int ShortestPass = 6;
    private const int LongestPass = 15;
    private const int LongestValue = 64;
    private const string Site = "2";

    /// <summary>
    /// Counts wrong passwords by lower-cased name, apart from call.WrongKeys, which the game's
    /// login counts by account id.
    /// </summary>
    private readonly WrongKeys _wrongKeys = new(options.Time);

    /// <summary>
    /// Null means that the path is not one of this service's, which differs from a refusal: that is
    /// a reply of its own.
    /// </summary>
    public async Task<string?> Answer(string path, IQueryCollection query)
    {
        if (path == AgreementPath)
            return Agreement;
        if (!path.StartsWith(Base, StringComparison.Ordinal))
            return null;
        // A missing parameter reads as an empty string, so each job must refuse an empty value
        // itself. A value of 64 characters passes and one of 65 is refused.
        string Read(string name)
        {
            var values = query[name];
            ServiceRefusal.Unless(values.Count <= 1, $"The parameter \"{name}\" is sent twice.");
            ServiceRefusal.Unless(values.ToString().Length <= LongestValue, $"The parameter \"{name}\" is too long.");
            return values.ToString();
        }
        try
        {
            // The jobs are lambdas so that only the chosen action's parameters are read, and only
            // inside this try, where a refusal from Read still becomes a reply.
            Func<Task<JsonObject>>? work = path[Base.Length..] switch
            {
                "passport.trdlogin.action.php" => () => Trial(Read("trd_uid"), Read("password")),
                "passport.login.action.php" => () => LogIn(Read("passport"), Read("password")),
                "passport.register.action.php" => () => Register(Read("passport"), Read("password")),
                "passport.bindpassport.php" => () =>
                    Bind(Read("trd_uid"), Read("newpassport"), Read("password"), Read("site"), Read("sign")),
                _ => null,
            };
            return work is null ? null : (await work()).ToJsonString();
        }
        catch (ServiceRefusal refusal)
        {
            return Reply(Refused, refusal.Message).ToJsonString();
        }
        catch (Refusal tooMany)
        {
            return Reply(Refused, tooMany.Message).ToJsonString();
        }
    }

    private Task<JsonObject> Trial(string trial, string password)
    {
        ServiceRefusal.Unless(trial.Length is > 0, "The trial needs the device's id.");
        // The trial's password is no secret of the player's: it must be the SHA-1 of the
        // configured prefix followed by the device's id.
        ServiceRefusal.Unless(
            Matches(password, Digest(options.PassportPrefix + trial)),
            "The trial's password is not this game's."
        );
        var token = Token();
        return dispatcher.AnswerService(call =>
        {
            var book = call.World<PassportBook>();
            // A device that comes back finds the same account and id, and only its token is new.
            // Once the trial is bound, its entry is gone, so the same device starts afresh with
            // another id.
            if (!book.Trials.TryGetValue(trial, out var account))
                book.Trials[trial] = account = new() { Id = PhoneAccounts.NewId(call) };
            return Issue(call, account, token, "Welcome, trial keeper.");
        });
    }

    private async Task<JsonObject> LogIn(string name, string digest)
    {
        string at = name.ToLowerInvariant();
        _wrongKeys.CheckTurn(at);
        // The first turn only fetches the stored hash. The slow match runs between the two turns,
        // so it does not hold up other work.
        byte[]? stored = await dispatcher.AnswerService(call =>
            call.World<PassportBook>().ByName.GetValueOrDefault(at)?.Pass
        );
        // An unknown name still goes through a hash and a match, but their outcome does not
        // matter, as the second turn also demands a stored hash. The digest is lower-cased because
        // the kept hash was made from lower-case hex.
        bool matches = Keys.Match(digest.ToLowerInvariant(), stored ?? Keys.Hash(digest));
        if (stored is not null)
            _wrongKeys.Count(at, matches);
        var token = Token();
        return await dispatcher.AnswerService(call =>
        {
            // Other work may run between the turns, so the account is looked up again, and its
            // hash must still be byte for byte the one that was matched.
            var account = call.World<PassportBook>().ByName.GetValueOrDefault(at);
            ServiceRefusal.Unless(
                matches && stored is not null && account is not null && account.Pass.AsSpan().SequenceEqual(stored),
                "The passport or the password is wrong."
            );
            return Issue(call, account!, token, "Welcome back.");
        });
    }

    private Task<JsonObject> Register(string name, string password)
    {
        CheckName(name);
        CheckPass(password);
        // Here the password arrives in plain text, while a login sends its SHA-1. Hashing the
        // digest, not the text, is what lets the later login match.
        var (pass, token) = (Keys.Hash(Digest(password)), Token());
        return dispatcher.AnswerService(call =>
        {
            var book = call.World<PassportBook>();
            // The check and the insertion share one turn, so two registrations cannot both take a
            // name. It comes before NewId, so a taken name uses up no id.
            ServiceRefusal.Unless(!book.ByName.ContainsKey(name.ToLowerInvariant()), "That passport name is taken.");
            PlatformAccount account = new() { Id = PhoneAccounts.NewId(call), Pass = pass };
            book.ByName[name.ToLowerInvariant()] = account;
            return Issue(call, account, token, "Your passport is ready.");
        });
    }

    /// <summary>The trial becomes the named account, with the same id, so that its keepers stay its own.</summary>
    private Task<JsonObject> Bind(string trial, string name, string password, string site, string sign)
    {
        CheckName(name);
        CheckPass(password);
        // The signature covers the values as sent, in this order and with the name's case kept:
        // for trial "d1", name "Alice1" and password "secret" it is the SHA-1 of the prefix and
        // "d1Alice1secret2".
        ServiceRefusal.Unless(
            site == Site && Matches(sign, Digest(options.PassportPrefix + trial + name + password + Site)),
            "The bind's signature is not this game's."
        );
        var (pass, token) = (Keys.Hash(Digest(password)), Token());
        return dispatcher.AnswerService(call =>
        {
            var book = call.World<PassportBook>();
            // Both checks come before the first change, so a refused bind leaves the trial as it
            // was.
            ServiceRefusal.Unless(book.Trials.TryGetValue(trial, out var account), "Play a trial first.");
            ServiceRefusal.Unless(!book.ByName.ContainsKey(name.ToLowerInvariant()), "That passport name is taken.");
            book.Trials.Remove(trial);
            account!.Pass = pass;
            book.ByName[name.ToLowerInvariant()] = account;
            return Issue(call, account, token, "Your trial keeper now has a passport.");
        });
    }

    /// <summary>A new token, of which the account keeps the SHA-1 that the gateway's session will name.</summary>
    private static JsonObject Issue(Call call, PlatformAccount account, string token, string message)
    {
        (account.Session, account.SessionIssued) = (Digest(token), call.Now);
        var reply = Reply(Success, message);
        // The client trades these two at the gateway: the guid as uid, and the token's SHA-1 as
        // session. Only the latest digest is kept, so another login before the trade voids the
        // earlier token.
        reply["guid"] = account.Id;
        reply["token"] = token;
        return reply;
    }

    private static void CheckName(string name) =>
        ServiceRefusal.Unless(
            name.Length is >= ShortestName and <= LongestName && name.All(char.IsAsciiLetterOrDigit),
            $"A passport name has {ShortestName} to {LongestName} letters or digits."
        );

    /// <summary>
    /// Serves the register and the bind, which get the plain password. A login gets a digest, whose
    /// length says nothing about the password.
    /// </summary>
    private static void CheckPass(string password) =>
        ServiceRefusal.Unless(
            password.Length is >= ShortestPass and <= LongestPass,
            $"A password has {ShortestPass} to {LongestPass} characters."
        );

    private static string Token() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string Digest(string text) => PlatformAccountService.Sha1(text);

    /// <summary>
    /// The given text may be in upper-case hex, but the expected one must already be lower-case, as
    /// Digest makes it. Texts of different lengths do not match, so a missing value fails.
    /// </summary>
    private static bool Matches(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(given.ToLowerInvariant()),
            System.Text.Encoding.ASCII.GetBytes(expected)
        );

    /// <summary>
    /// The result goes out as a JSON string, "1001", not as a number.
    /// </summary>
    private static JsonObject Reply(int result, string message) =>
        new() { ["result"] = result.ToString(CultureInfo.InvariantCulture), ["msg"] = message };
}
