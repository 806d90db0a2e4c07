using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Lanternfall.Server;

/// <summary>The phone-account service's accounts, by phone (a guest's by the name that the service gave it).</summary>
internal sealed class PhoneAccountBook
{
    public Dictionary<string, PhoneAccount> ByPhone { get; set; } = [];

    /// <summary>The latest code of each phone, until it is used or another is sent.</summary>
    public Dictionary<string, PhoneCode> Codes { get; set; } = [];

    public long LastId { get; set; } = 10000;
}

internal sealed class PhoneAccount
{
    /// <summary>The account id, which the game's login takes as the uid. It stays the same through a bind.</summary>
    public string Id { get; set; } = "";

    public bool Guest { get; set; }

    /// <summary>The password's slow hash.</summary>
    public byte[] Pass { get; set; } = [];

    /// <summary>The slow hash of the latest login key, the only one that the game's login will take.</summary>
    public byte[] Key { get; set; } = [];

    public long LoginTime { get; set; }
}

internal enum CodeUse
{
    Register,
    Reset,
    Bind,
}

internal sealed class PhoneCode
{
    public string Code { get; set; } = "";
    public CodeUse Use { get; set; }

    /// <summary>For a bind: the guest account that may be bound with it.</summary>
    public string Guest { get; set; } = "";

    public long Sent { get; set; }

    /// <summary>The wrong codes tried for the phone since this one was sent. After a few it serves no more.</summary>
    public int WrongTries { get; set; }
}

/// <summary>What the phone-account service checks and keeps. Every slow hash is made before the work takes its turn.</summary>
internal static partial class PhoneAccounts
{
    public const int CodeSeconds = 10 * 60;
    public const int ResendSeconds = 120;
    public const int MostWrongTries = 5;
    public const int ShortestPass = 6;
    public const int LongestPass = 15;

    public const string WrongLogin = "The phone number or the password is wrong.";
    public const string WrongCode = "The code is wrong or has expired. Ask for a new one.";

    /// <summary>The service's own id, which its editions send with their game login as "fid".</summary>
    public const string ServiceId = "100000001";

    private const string IdPrefix = "P";

    [GeneratedRegex("^P[0-9]+$")]
    private static partial Regex IdPattern();

    /// <summary>
    /// Whether a name is the service's to use: one of its account ids, or one of their form that no game account has
    /// yet. An account of the game named so before the service issued the name is its owner's still.
    /// </summary>
    public static bool IsKept(Call call, string name) =>
        IdPattern().IsMatch(name)
        && (
            call.Saves.FindByName(name) is null
            || call.World<PhoneAccountBook>().ByPhone.Values.Any(account => account.Id == name)
            || PlatformAccountService.Has(call, name)
            || call.World<PassportBook>().All.Any(account => account.Id == name)
        );

    /// <summary>
    /// A game login through the service takes only the latest key that it issued for the account, with its time where
    /// one is sent.
    /// </summary>
    public static void CheckGameLogin(Call call, string fid, string uid, string key, string? timestamp)
    {
        if (fid == PlatformAccountService.FrameId || TokenGateway.Editions.Contains(fid))
        {
            bool opens =
                fid == PlatformAccountService.FrameId
                    ? PlatformAccountService.Opens(call, uid, key)
                    : TokenGateway.Opens(call, fid, uid, key, timestamp);
            if (
                PlatformAccountService.Has(call, uid)
                || call.World<PassportBook>().All.Any(account => account.Id == uid)
            )
                call.WrongKeys?.Count(uid, opens);
            Refuse.Unless(opens, "That login has expired. Please log in again.", RefusalId.WrongKey);
            return;
        }
        Refuse.Unless(fid == ServiceId, "This account service is not known here.");
        var account = call.World<PhoneAccountBook>().ByPhone.Values.FirstOrDefault(account => account.Id == uid);
        bool matches =
            account is not null
            && (timestamp is null || timestamp == account.LoginTime.ToString(CultureInfo.InvariantCulture))
            && Keys.Match(key, account.Key);
        // Like the plain login's keys, the wrong ones for an account count towards its wait.
        if (account is not null)
            call.WrongKeys?.Count(uid, matches);
        Refuse.Unless(matches, "That login has expired. Please log in again.", RefusalId.WrongKey);
    }

    [GeneratedRegex("^1[0-9]{10}$")]
    private static partial Regex PhonePattern();

    public static void CheckPhone(string phone) =>
        ServiceRefusal.Unless(PhonePattern().IsMatch(phone), "A phone number has 11 digits, the first of them 1.");

    public static void CheckPass(string pass) =>
        ServiceRefusal.Unless(
            pass.Length is >= ShortestPass and <= LongestPass,
            $"A password has {ShortestPass} to {LongestPass} characters."
        );

    /// <summary>Sends a code to a phone, and returns the text message that carries it.</summary>
    public static string SendCode(Call call, string phone, CodeUse use, string guest = "")
    {
        var book = call.World<PhoneAccountBook>();
        if (book.Codes.TryGetValue(phone, out var earlier) && call.Now - earlier.Sent < ResendSeconds)
            throw new ServiceRefusal(
                $"A code was sent to this phone a moment ago. Ask again in {ResendSeconds - (call.Now - earlier.Sent)} s."
            );
        string code = RandomNumberGenerator.GetInt32(1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        book.Codes[phone] = new PhoneCode
        {
            Code = code,
            Use = use,
            Guest = guest,
            Sent = call.Now,
        };
        return $"Lanternfall: your code is {code}. It is good for 10 minutes, once. Tell it to nobody.";
    }

    /// <summary>
    /// Takes the phone's code, which serves once. A wrong code counts against the one sent, which is void after a few,
    /// so that nobody finds it by trying; it stays as sent, so that the next one waits its turn all the same.
    /// </summary>
    /// <returns>What the code was sent for, or null if it is refused. The count of a wrong try is to be kept.</returns>
    public static CodeUse? UseCode(Call call, string phone, string code, string guest = "")
    {
        var book = call.World<PhoneAccountBook>();
        if (
            !book.Codes.TryGetValue(phone, out var sent)
            || call.Now - sent.Sent >= CodeSeconds
            || sent.WrongTries >= MostWrongTries
        )
            return null;
        if (
            !CryptographicOperations.FixedTimeEquals(
                System.Text.Encoding.UTF8.GetBytes(sent.Code),
                System.Text.Encoding.UTF8.GetBytes(code)
            )
        )
        {
            sent.WrongTries++;
            return null;
        }
        if ((sent.Use == CodeUse.Bind) != (guest.Length > 0) || sent.Guest != guest)
            return null;
        book.Codes.Remove(phone);
        return sent.Use;
    }

    public static PhoneAccount NewAccount(Call call, bool guest, byte[] pass) =>
        new()
        {
            Id = NewId(call),
            Guest = guest,
            Pass = pass,
        };

    /// <summary>A short account id of the services, which stands as the keeper's name until the role is named.</summary>
    public static string NewId(Call call)
    {
        var book = call.World<PhoneAccountBook>();
        // An account of the game that was named so before the service kept such names is passed over.
        string id;
        do id = IdPrefix + (++book.LastId).ToString(CultureInfo.InvariantCulture);
        while (call.Saves.FindByName(id) is not null);
        return id;
    }

    /// <summary>Issues the account's login key, whose hash is made beforehand, and returns the reply.</summary>
    public static Dictionary<string, string> LoggedIn(Call call, PhoneAccount account, string id, NewKey key)
    {
        account.Key = key.Hash;
        account.LoginTime = call.Now;
        return new()
        {
            ["Id"] = id,
            ["GUID"] = account.Id,
            ["Key"] = key.Text,
            ["LoginTime"] = account.LoginTime.ToString(CultureInfo.InvariantCulture),
        };
    }
}

/// <summary>A login key and its slow hash.</summary>
internal sealed record NewKey(string Text, byte[] Hash)
{
    public static NewKey Make()
    {
        string text = RandomNumberGenerator.GetHexString(24, lowercase: true);
        return new(text, Keys.Hash(text));
    }
}

/// <summary>The service's own failure: "Id" "0" with "Desc", and nothing changed.</summary>
internal sealed class ServiceRefusal(string message) : Exception(message)
{
    public static void Unless(bool condition, string message)
    {
        if (!condition)
            throw new ServiceRefusal(message);
    }
}
