using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Lanternfall.Server;

/// <summary>
/// The phone-account service of the phone-account editions, under "account/": guests, phone accounts with a password,
/// the codes that confirm a phone, binding a guest to a phone and resetting a password. It is no game route: a GET
/// with a query, a JSON object in reply, no session. Each request is one transaction, and a refusal is the service's
/// own failure reply, "Id" "0" with "Desc", that changes nothing but the count of a wrong code.
/// </summary>
internal sealed class PhoneAccountService(Dispatcher dispatcher, TimeProvider time, Action<string> logError)
{
    /// <summary>The wrong passwords given for each phone, which make its next logins wait as wrong keys do.</summary>
    private readonly WrongKeys _wrongPasses = new(time);

    public const string Base = "account/";

    private const int LongestValue = 64;
    private const int GuestPassLength = 10;

    private const string Failed = "0";
    private const string PhoneLogin = "1";
    private const string GuestLogin = "2";

    /// <returns>The reply, or null if the path is not one of the service's.</returns>
    public async Task<string?> Answer(string path, IQueryCollection query)
    {
        if (!path.StartsWith(Base, StringComparison.Ordinal))
            return null;
        Func<Task<Dictionary<string, string>>>? work = path[Base.Length..] switch
        {
            "guest" => () => Guest(),
            "login" => () => LogIn(Read(query, "phone"), Read(query, "pass")),
            "check" => () => Code(Read(query, "phone"), CodeUse.Register),
            "reset" => () => Code(Read(query, "phone"), CodeUse.Reset),
            "bindGen" => () => Code(Read(query, "newPhone"), CodeUse.Bind, Read(query, "oldPhone")),
            "reg" => () => Register(Read(query, "phone"), Read(query, "code"), Read(query, "pass")),
            "bindReg" => () =>
                Bind(Read(query, "oldPhone"), Read(query, "newPhone"), Read(query, "code"), Read(query, "pass")),
            _ => null,
        };
        if (work is null)
            return null;

        try
        {
            return JsonSerializer.Serialize(await work());
        }
        catch (ServiceRefusal refusal)
        {
            return Failure(refusal.Message);
        }
        catch (Exception error)
        {
            logError($"The account service failed on \"{path}\": {error}");
            return Failure("Something went wrong on the server. Nothing was changed.");
        }
    }

    /// <summary>
    /// Checks a game login of another world against the key that the service issued last, as this world's own login
    /// does.
    /// </summary>
    /// <exception cref="Refusal">The key is not the one issued last, or the request lacks one.</exception>
    public Task VouchForLogin(IReadOnlyDictionary<string, string> form)
    {
        string Field(string name) => form.GetValueOrDefault(name) ?? "";
        Refuse.Unless(
            Field("uid").Length is > 0 and <= Login.LongestName
                && Field("keysum").Length is > 0 and <= Login.LongestKey,
            "Enter a name and a key."
        );
        return dispatcher.AnswerService(call =>
        {
            PhoneAccounts.CheckGameLogin(
                call,
                Field("fid"),
                Field("uid"),
                Field("keysum"),
                form.GetValueOrDefault("timestamp")
            );
            return true;
        });
    }

    private async Task<Dictionary<string, string>> Guest()
    {
        string pass = RandomNumberGenerator.GetString("abcdefghijkmnpqrstuvwxyz23456789", GuestPassLength);
        var (passHash, key) = (Keys.Hash(pass), NewKey.Make());
        return await In(call =>
        {
            var account = PhoneAccounts.NewAccount(call, guest: true, passHash);
            string name = "guest" + account.Id[1..];
            call.World<PhoneAccountBook>().ByPhone[name] = account;
            var reply = PhoneAccounts.LoggedIn(call, account, GuestLogin, key);
            reply["Phone"] = name;
            reply["Pass"] = pass;
            return reply;
        });
    }

    private async Task<Dictionary<string, string>> LogIn(string phone, string pass)
    {
        // Like a code, a password is not to be found by trying: after a few wrong ones each try waits longer.
        try
        {
            _wrongPasses.CheckTurn(phone);
        }
        catch (Refusal tooMany)
        {
            throw new ServiceRefusal(
                tooMany.Message.Replace(
                    "keys were given for this name",
                    "passwords were given for this phone",
                    StringComparison.Ordinal
                )
            );
        }

        // The stored hash is read in one turn and compared outside, so that nobody waits for the slow hash; the login
        // then holds only if the password has not changed since.
        byte[]? stored = await In(call => call.World<PhoneAccountBook>().ByPhone.GetValueOrDefault(phone)?.Pass);
        bool matches = Keys.Match(pass, stored ?? Keys.Hash(pass));
        if (stored is not null)
            _wrongPasses.Count(phone, matches);
        var key = NewKey.Make();
        return await In(call =>
        {
            var account = call.World<PhoneAccountBook>().ByPhone.GetValueOrDefault(phone);
            ServiceRefusal.Unless(
                matches && stored is not null && account is not null && account.Pass.AsSpan().SequenceEqual(stored),
                PhoneAccounts.WrongLogin
            );
            return PhoneAccounts.LoggedIn(call, account!, PhoneLogin, key);
        });
    }

    private Task<Dictionary<string, string>> Code(string phone, CodeUse use, string guest = "")
    {
        PhoneAccounts.CheckPhone(phone);
        return In(call =>
        {
            var accounts = call.World<PhoneAccountBook>().ByPhone;
            var owner = accounts.GetValueOrDefault(phone);
            if (use == CodeUse.Reset)
                ServiceRefusal.Unless(owner is { Guest: false }, "No account has this phone number.");
            else
                ServiceRefusal.Unless(
                    owner is null,
                    "This phone has an account already. Log in, or reset its password."
                );
            if (use == CodeUse.Bind)
                ServiceRefusal.Unless(
                    accounts.GetValueOrDefault(guest) is { Guest: true },
                    "Only a guest account can be bound to a phone."
                );
            return new Dictionary<string, string>
            {
                ["Id"] = PhoneLogin,
                ["Sms"] = PhoneAccounts.SendCode(call, phone, use, use == CodeUse.Bind ? guest : ""),
            };
        });
    }

    private Task<Dictionary<string, string>> Register(string phone, string code, string pass)
    {
        PhoneAccounts.CheckPhone(phone);
        PhoneAccounts.CheckPass(pass);
        var (passHash, key) = (Keys.Hash(pass), NewKey.Make());
        return In(call =>
        {
            var accounts = call.World<PhoneAccountBook>().ByPhone;
            var owner = accounts.GetValueOrDefault(phone);
            // A wrong code's refusal is an answer, not a throw, so that its count is kept.
            if (PhoneAccounts.UseCode(call, phone, code) is not { } use)
                return FailureReply(PhoneAccounts.WrongCode);
            if (use == CodeUse.Reset)
            {
                // The code was sent to the account's own phone, so this is its password's reset.
                ServiceRefusal.Unless(owner is { Guest: false }, "No account has this phone number.");
                owner!.Pass = passHash;
                return PhoneAccounts.LoggedIn(call, owner, PhoneLogin, key);
            }
            ServiceRefusal.Unless(owner is null, "This phone has an account already. Log in, or reset its password.");
            var account = PhoneAccounts.NewAccount(call, guest: false, passHash);
            accounts[phone] = account;
            return PhoneAccounts.LoggedIn(call, account, PhoneLogin, key);
        });
    }

    /// <summary>The guest becomes the phone's account, with the same id, so that its characters stay its own.</summary>
    private Task<Dictionary<string, string>> Bind(string oldPhone, string newPhone, string code, string pass)
    {
        PhoneAccounts.CheckPhone(newPhone);
        PhoneAccounts.CheckPass(pass);
        var (passHash, key) = (Keys.Hash(pass), NewKey.Make());
        return In(call =>
        {
            var accounts = call.World<PhoneAccountBook>().ByPhone;
            var guest = accounts.GetValueOrDefault(oldPhone);
            ServiceRefusal.Unless(guest is { Guest: true }, "Only a guest account can be bound to a phone.");
            ServiceRefusal.Unless(
                !accounts.ContainsKey(newPhone),
                "This phone has an account already. Log in, or reset its password."
            );
            if (PhoneAccounts.UseCode(call, newPhone, code, guest: oldPhone) is null)
                return FailureReply(PhoneAccounts.WrongCode);
            accounts.Remove(oldPhone);
            (guest!.Guest, guest.Pass) = (false, passHash);
            accounts[newPhone] = guest;
            return PhoneAccounts.LoggedIn(call, guest, PhoneLogin, key);
        });
    }

    private Task<T> In<T>(Func<Call, T> work) => dispatcher.AnswerService(work);

    private static string Read(IQueryCollection query, string name)
    {
        var values = query[name];
        ServiceRefusal.Unless(values.Count <= 1, $"The parameter \"{name}\" is sent twice.");
        string value = values.ToString();
        ServiceRefusal.Unless(value.Length is > 0 and <= LongestValue, $"The request lacks a sound \"{name}\".");
        return value;
    }

    private static string Failure(string why) => JsonSerializer.Serialize(FailureReply(why));

    private static Dictionary<string, string> FailureReply(string why) => new() { ["Id"] = Failed, ["Desc"] = why };
}
