/*
 * Drives the phone account service under "account/" over real HTTP, and then the game login with
 * the keys that service hands out. In the first class Get and Refused both go through Send, which
 * escapes the query and turns the JSON reply into a flat map. The reply's "Id" decides the
 * outcome: "0" is a refusal with its reason in "Desc", and anything else is a success. Codes are
 * read out of the "Sms" text by CodeOf. Waits and lifetimes pass by adding to Clock.Seconds, so
 * the order of steps within a test matters: each leaves accounts, codes and wrong tries behind for
 * the next.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lanternfall.Server.Tests;

public sealed partial class PhoneAccountTests : ServerTest
{
    private const string Phone = "13800000001";
    /// <summary>
    /// The characters &amp; = + # have a meaning of their own in a query, so this password only
    /// survives if it is escaped. Without them it reads "lamp42", which the tests use as the wrong
    /// password.
    /// </summary>
    private const string Pass = "lamp&=+#42";

    [Fact]
    public void AGuestIsBoundToAPhoneKeepingItsIdAndThenLogsInWithThePassword()
    {
        // A guest gets Id "2" and a generated phone and password, which log in like any other
        // pair.
        var guest = Get("guest", ("device", "desk"), ("os", "linux"));
        Assert.Equal("2", guest["Id"]);
        Assert.StartsWith("guest", guest["Phone"]);
        Assert.Equal(guest["GUID"], Get("login", ("phone", guest["Phone"]), ("pass", guest["Pass"]))["GUID"]);

        // Binding takes two steps: bindGen sends a code for this pair of old and new phone, and
        // bindReg needs the same pair with that code.
        string code = CodeOf(Get("bindGen", ("oldPhone", guest["Phone"]), ("newPhone", Phone)));
        var bound = Get("bindReg", ("oldPhone", guest["Phone"]), ("newPhone", Phone), ("code", code), ("pass", Pass));
        // The unchanged GUID shows that the account was kept and not replaced; only its kind moves
        // from "2" to "1".
        Assert.Equal(("1", guest["GUID"]), (bound["Id"], bound["GUID"]));
        Assert.NotEqual(guest["Key"], bound["Key"]);

        // The password travels escaped, and is kept as a hash only.
        Assert.Equal(guest["GUID"], Get("login", ("phone", Phone), ("pass", Pass))["GUID"]);
        Refused("login", PhoneAccountsText.Wrong, ("phone", Phone), ("pass", "lamp42"));
        // After the bind the guest's generated pair is dead, and the answer is the same text as
        // for a wrong password.
        Refused("login", PhoneAccountsText.Wrong, ("phone", guest["Phone"]), ("pass", guest["Pass"]));
        // SQLite writes new pages to this write-ahead log first, so a password saved in plain text
        // would show up here. It is read while the server runs, since closing the last connection
        // normally removes the file.
        Assert.DoesNotContain(Pass, File.ReadAllText(Path.Combine(Options.DataFolder, "saves.db-wal")));
    }

    [Fact]
    public void ACodeServesOnceForItsPhoneAndUseWithinTenMinutesAndIsSentOnceIn120Seconds()
    {
        string code = CodeOf(Get("check", ("phone", Phone)));
        // The clock has not moved since the first request, so the whole 120 s are still to wait.
        Refused("check", "Ask again in 120 s", ("phone", Phone));
        // Gives a code that is sure to be wrong: "000001" if the real one happens to be "000000",
        // otherwise "000000".
        string wrong = code == "000000" ? "000001" : "000000";
        Refused("reg", "code is wrong", ("phone", Phone), ("code", wrong), ("pass", Pass));
        Refused("reg", "code is wrong", ("phone", "13800000002"), ("code", code), ("pass", Pass));
        // "five5" has five characters, one below the minimum. This refusal must leave the code
        // usable, because the registration that follows sends the same one.
        Refused("reg", "6 to 15", ("phone", Phone), ("code", code), ("pass", "five5"));

        var first = Get("reg", ("phone", Phone), ("code", code), ("pass", Pass));
        Assert.Equal("1", first["Id"]);
        Refused("reg", "code is wrong", ("phone", Phone), ("code", code), ("pass", Pass));
        // The reason given is the existing account and not the 120 s wait, although the clock
        // still stands where the first code was sent.
        Refused("check", "has an account already", ("phone", Phone));

        // A reset code is good for ten minutes, and its "reg" keeps the account's id.
        Clock.Seconds += 120;
        Refused("reset", "No account", ("phone", "13800000009"));
        code = CodeOf(Get("reset", ("phone", Phone)));
        // Exactly 600 s is already too late, so a code lives for less than ten minutes. The same
        // step also covers the wait before the next reset.
        Clock.Seconds += 10 * 60;
        Refused("reg", "code is wrong", ("phone", Phone), ("code", code), ("pass", "new-pass"));
        code = CodeOf(Get("reset", ("phone", Phone)));
        // "reg" with a reset code replaces the password of the existing account: the GUID stays,
        // and the old password stops working.
        Assert.Equal(first["GUID"], Get("reg", ("phone", Phone), ("code", code), ("pass", "new-pass"))["GUID"]);
        Refused("login", PhoneAccountsText.Wrong, ("phone", Phone), ("pass", Pass));
        Assert.Equal(first["GUID"], Get("login", ("phone", Phone), ("pass", "new-pass"))["GUID"]);
    }

    [Fact]
    public void ACodeIsVoidAfterFiveWrongTriesAndTheNextWaitsItsTurn()
    {
        string code = CodeOf(Get("check", ("phone", Phone)));
        string wrong = code == "000000" ? "000001" : "000000";
        for (int tries = 0; tries < 5; tries++)
            Refused("reg", "code is wrong", ("phone", Phone), ("code", wrong), ("pass", Pass));
        // The sixth try has the right code and still fails with the same text, so the five wrong
        // ones voided it.
        Refused("reg", "code is wrong", ("phone", Phone), ("code", code), ("pass", Pass));
        // Losing the code does not shorten the wait for the next one.
        Refused("check", "Ask again in 120 s", ("phone", Phone));

        // The wrong tries of a bind count alike, and a new code starts afresh.
        var guest = Get("guest");
        Clock.Seconds += 120;
        code = CodeOf(Get("bindGen", ("oldPhone", guest["Phone"]), ("newPhone", Phone)));
        // The wrong code is chosen again, since the new code could equal the one that was wrong
        // before.
        wrong = code == "000000" ? "000001" : "000000";
        (string, string)[] Bind(string tried) =>
            [("oldPhone", guest["Phone"]), ("newPhone", Phone), ("code", tried), ("pass", Pass)];
        // Four wrong tries stay one below the limit. Had the five from before been carried over,
        // the right code would fail below.
        for (int tries = 0; tries < 4; tries++)
            Refused("bindReg", "code is wrong", Bind(wrong));
        Assert.Equal(guest["GUID"], Get("bindReg", Bind(code))["GUID"]);
    }

    [Fact]
    public void WrongPasswordsMakeThePhonesNextLoginsWaitLongerEachTime()
    {
        string code = CodeOf(Get("check", ("phone", Phone)));
        Get("reg", ("phone", Phone), ("code", code), ("pass", Pass));
        // All five are answered as wrong passwords at one clock time; the wait starts only after
        // the fifth.
        for (int tries = 0; tries < 5; tries++)
            Refused("login", PhoneAccountsText.Wrong, ("phone", Phone), ("pass", "lamp42"));

        // The next try must wait, even with the right password; after a wrong one, the wait doubles.
        Refused("login", "Too many wrong passwords", ("phone", Phone), ("pass", Pass));
        // From here, in seconds: the fifth wrong try at 0 sets a wait of 1, the sixth at 1 sets a
        // wait of 2, so at 2 there is 1 left and at 3 the right password is let in.
        Clock.Seconds += 1;
        Refused("login", PhoneAccountsText.Wrong, ("phone", Phone), ("pass", "lamp42"));
        Clock.Seconds += 1;
        Refused("login", "Try again in 1 second", ("phone", Phone), ("pass", Pass));
        Clock.Seconds += 1;
        Assert.Equal("1", Get("login", ("phone", Phone), ("pass", Pass))["Id"]);

        // The right one clears the count.
        Refused("login", PhoneAccountsText.Wrong, ("phone", Phone), ("pass", "lamp42"));
        // No time has passed since the wrong try above, so a count that was not cleared would hold
        // this login up.
        Assert.Equal("1", Get("login", ("phone", Phone), ("pass", Pass))["Id"]);
    }

    /// <summary>
    /// The cases are a phone of ten digits, one with a letter at its end, one not starting with 1,
    /// none at all, one sent twice, a bind from a phone without a guest, and a login without an
    /// account.
    /// </summary>
    [Theory]
    [InlineData("check", "phone=1380000000")]
    [InlineData("check", "phone=10800000001x")]
    [InlineData("check", "phone=23800000001")]
    [InlineData("check", "")]
    [InlineData("check", "phone=13800000001&phone=13800000002")]
    [InlineData("bindGen", "oldPhone=13800000005&newPhone=13800000001")]
    [InlineData("login", "phone=13800000001&pass=whatever")]
    public async Task BadRequestsGetTheServicesOwnFailure(string path, string query)
    {
        using HttpClient http = new();
        var cancel = TestContext.Current.CancellationToken;
        using var response = await http.GetAsync($"{Server.Url}account/{path}?{query}", cancel);
        // Even a refusal comes with status 200; the failure is told by "Id" and "Desc" alone.
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        var reply = Parse(await response.Content.ReadAsStringAsync(cancel));
        Assert.Equal("0", reply["Id"]);
        Assert.NotEmpty(reply["Desc"]);
    }

    [Fact]
    public void BindingNeedsAGuestAndAFreePhone()
    {
        string code = CodeOf(Get("check", ("phone", Phone)));
        var owner = Get("reg", ("phone", Phone), ("code", code), ("pass", Pass));
        var guest = Get("guest");
        Refused("bindGen", "has an account already", ("oldPhone", guest["Phone"]), ("newPhone", Phone));
        Refused("bindGen", "Only a guest", ("oldPhone", Phone), ("newPhone", "13800000002"));

        // A code for one guest's bind does not bind another.
        var other = Get("guest");
        // The code belongs to the pair of guest and new phone, so another guest naming the same
        // new phone is refused.
        code = CodeOf(Get("bindGen", ("oldPhone", guest["Phone"]), ("newPhone", "13800000002")));
        Refused(
            "bindReg",
            "code is wrong",
            ("oldPhone", other["Phone"]),
            ("newPhone", "13800000002"),
            ("code", code),
            ("pass", Pass)
        );
        Assert.NotEqual(owner["GUID"], guest["GUID"]);
        Assert.NotEqual(other["GUID"], guest["GUID"]);
    }

    /// <summary>
    /// Asserts "1", the Id of a reply that carries a code, and takes the first six digits in a row
    /// from its text. Without such a run the result is an empty string.
    /// </summary>
    private static string CodeOf(Dictionary<string, string> reply)
    {
        Assert.Equal("1", reply["Id"]);
        return SixDigits().Match(reply["Sms"]).Value;
    }

    [GeneratedRegex("[0-9]{6}")]
    private static partial Regex SixDigits();

    private void Refused(string path, string why, params (string Name, string Value)[] query)
    {
        var reply = Send(path, query);
        Assert.Equal("0", reply["Id"]);
        Assert.Contains(why, reply["Desc"]);
    }

    /// <summary>
    /// Accepts each Id but "0", since a guest's replies carry "2" and a phone account's "1".
    /// </summary>
    private Dictionary<string, string> Get(string path, params (string Name, string Value)[] query)
    {
        var reply = Send(path, query);
        Assert.NotEqual("0", reply["Id"]);
        return reply;
    }

    /// <summary>
    /// Only the values are escaped, as the names are plain. It blocks on the request so that the
    /// tests can stay synchronous, and GetStringAsync throws on an HTTP error status, which fails
    /// the test.
    /// </summary>
    private Dictionary<string, string> Send(string path, (string Name, string Value)[] query)
    {
        using HttpClient http = new();
        string text = string.Join('&', query.Select(pair => $"{pair.Name}={Uri.EscapeDataString(pair.Value)}"));
        return Parse(
            http.GetStringAsync($"{Server.Url}account/{path}?{text}", TestContext.Current.CancellationToken)
                .GetAwaiter()
                .GetResult()
        );
    }

    /// <summary>
    /// Deserializing into strings also checks the reply's form: a number or a nested object as a
    /// value would throw.
    /// </summary>
    private static Dictionary<string, string> Parse(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(json)!;

    private static class PhoneAccountsText
    {
        public const string Wrong = "The phone number or the password is wrong.";
    }
}

/// <summary>
/// Takes keys from the account service over HTTP and spends them on the game's own login. A form
/// with fid and timestamp goes the service's road, one with only uid and keysum the plain road.
/// </summary>
public sealed class PhoneGameLoginTests : ServerTest
{
    [Fact]
    public async Task TheGameLoginTakesOnlyTheLatestKeyTheServiceIssuedAndThePlainRoadNoneOfItsNames()
    {
        using HttpClient http = new();
        var cancel = TestContext.Current.CancellationToken;
        async Task<Dictionary<string, string>> Service(string path) =>
            System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
                await http.GetStringAsync($"{Server.Url}account/{path}", cancel)
            )!;

        var guest = await Service("guest");
        // All but the fid comes from one reply of the service, because the key is accepted only
        // together with its own time.
        string Form(Dictionary<string, string> login, string fid = "100000001") =>
            $"uid={login["GUID"]}&keysum={login["Key"]}&fid={fid}&timestamp={login["LoginTime"]}";

        var first = Client.Post(ReqURL.LOGIN, Form(guest)).Last<Player>(MsgId.ACK_LOGIN);
        Assert.Equal(guest["GUID"], first.User.Uid);

        // This second login issues a new key, which makes the guest's first one stale at once.
        var again = await Service($"login?phone={guest["Phone"]}&pass={guest["Pass"]}");
        Assert.Equal(RefusalId.WrongKey, (RefusalId)Client.Post(ReqURL.LOGIN, Form(guest)).Refusal.Id);
        Assert.Equal(first.User.Pid, Client.Post(ReqURL.LOGIN, Form(again)).Last<Player>(MsgId.ACK_LOGIN).User.Pid);
        Assert.Contains("not known", Client.Post(ReqURL.LOGIN, Form(again, fid: "200000002")).Refusal.Desc);
        // Putting a 1 before the digits changes the time while the key stays right, and that is
        // refused as a wrong key.
        Assert.Equal(
            RefusalId.WrongKey,
            (RefusalId)Client.Post(ReqURL.LOGIN, Form(again).Replace("timestamp=", "timestamp=1")).Refusal.Id
        );

        // Wrong keys hold up the account's next tries as on the plain road, and the right one, in its turn, clears them.
        // The wrong time above was the first.
        for (int wrong = 1; wrong < 5; wrong++)
            Assert.Contains(
                "expired",
                Client.Post(ReqURL.LOGIN, Form(again).Replace("keysum=", "keysum=0")).Refusal.Desc
            );
        // One wrong time and four wrong keys make five, so even the right key must now wait a
        // second.
        Assert.Contains("in 1 second.", Client.Post(ReqURL.LOGIN, Form(again)).Refusal.Desc);
        Clock.Seconds += 1;
        Assert.Equal(first.User.Pid, Client.Post(ReqURL.LOGIN, Form(again)).Last<Player>(MsgId.ACK_LOGIN).User.Pid);
        // The answer is "expired" and not a wait, which shows that the login before it cleared the
        // count.
        Assert.Contains("expired", Client.Post(ReqURL.LOGIN, Form(again).Replace("keysum=", "keysum=0")).Refusal.Desc);

        // The plain road opens none of the service's characters, nor makes a name of their form.
        foreach (string name in (string[])[guest["GUID"], "P99999"])
            Assert.Contains("kept for", Client.Post(ReqURL.LOGIN, $"uid={name}&keysum={again["Key"]}").Refusal.Desc);
        Assert.Equal(Name, Client.LogIn(Name, Key).User.Uid);
    }
}
