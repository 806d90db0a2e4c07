/*
 * Checks two ways into the game: "platform/login", which makes or opens an account by name and
 * key, and "fb", which trades such a sign-in for keys to other logins. Both reply with a "status"
 * and their details in JSON, from which a local Form builds the login that Client posts. The order
 * of calls matters, because each sign-in replaces the key before it and each sign-in can be traded
 * only once.
 */
using System.Text.Json.Nodes;

namespace Lanternfall.Server.Tests;

public sealed class PlatformAccountTests : ServerTest
{
    [Fact]
    public async Task ANewNameMakesAnAccountWhoseLatestKeyAloneOpensItsKeeper()
    {
        using HttpClient http = new();
        var cancel = TestContext.Current.CancellationToken;
        async Task<JsonNode> SignIn(string query) =>
            JsonNode.Parse(await http.GetStringAsync($"{Server.Url}platform/login?{query}", cancel))!;
        // The "fid" sends the login to the platform's check; the plain road is the same form
        // without it.
        string Form(JsonNode data) => $"uid={data["uid"]}&keysum={data["keysum"]}&fid=platform&cid=apple0";

        var first = (await SignIn("name=Lamplighter&key=wick-42"))["data"]!;
        // The name differs only in its capital letter and gives the same uid, so names are matched
        // without regard to case.
        var again = await SignIn("name=lamplighter&key=wick-42");
        Assert.Equal("ok", (string?)again["status"]);
        Assert.Equal((string?)first["uid"], (string?)again["data"]!["uid"]);

        // Only the key issued last opens the keeper, and the plain road none of its names.
        Assert.Equal(RefusalId.WrongKey, (RefusalId)Client.Post(ReqURL.LOGIN, Form(first)).Refusal.Id);
        var keeper = Client.Post(ReqURL.LOGIN, Form(again["data"]!)).Last<Player>(MsgId.ACK_LOGIN);
        Assert.Equal((string?)first["uid"], keeper.User.Uid);
        Assert.Contains("kept for", Client.Post(ReqURL.LOGIN, $"uid={first["uid"]}&keysum=1").Refusal.Desc);

        // In turn: a wrong key for a name that exists, a name of two letters, a name with a space
        // (%20), a key of three characters, and a name given twice.
        foreach (
            var (query, why) in (ValueTuple<string, string>[])
                [
                    ("name=Lamplighter&key=wick-43", "does not open"),
                    ("name=ab&key=wick-42", "3 to 20"),
                    ("name=Lamp%20lighter&key=wick-42", "letters or digits"),
                    ("name=Lamplighter&key=abc", "4 to 32"),
                    ("name=Lamplighter&name=Other&key=wick-42", "sent twice"),
                ]
        )
        {
            var refused = await SignIn(query);
            Assert.Equal("fail", (string?)refused["status"]);
            Assert.Contains(why, (string?)refused["data"]!["msg"]);
        }
    }

    [Fact]
    public async Task TheGatewayTradesALiveSignInOnceForKeysThatOpenTheThaiAndMalaysianLogins()
    {
        using HttpClient http = new();
        var cancel = TestContext.Current.CancellationToken;
        var signedIn = JsonNode.Parse(
            await http.GetStringAsync($"{Server.Url}platform/login?name=Lamplighter&key=wick-42", cancel)
        )!["data"]!;
        // The gateway is given the SHA-1 of the key from the sign-in, not the key itself.
        string session = Sha1((string)signedIn["keysum"]!);
        // Reads the body whatever the HTTP status is, so a refusal is parsed like a success.
        async Task<JsonNode> Trade(string uid, string session) =>
            JsonNode.Parse(
                await (
                    await http.PostAsync(
                        $"{Server.Url}fb",
                        new FormUrlEncodedContent([new("uid", uid), new("session", session)]),
                        cancel
                    )
                ).Content.ReadAsStringAsync(cancel)
            )!;

        // A wrong session must not use up the sign-in, since the next line still trades it.
        Assert.Contains("expired", (string?)(await Trade((string)signedIn["uid"]!, Sha1("guess")))["data"]!["msg"]);
        var traded = await Trade((string)signedIn["uid"]!, session);
        Assert.Equal("ok", (string?)traded["status"]);
        // The very same trade fails the second time: the first one spent the sign-in.
        Assert.Equal("fail", (string?)(await Trade((string)signedIn["uid"]!, session))["status"]);

        // "ext" is a string that holds JSON of its own, so it has to be parsed a second time.
        var ext = JsonNode.Parse((string)traded["ext"]!)!;
        string Form(string fid) =>
            $"uid={ext["uid"]}&keysum={ext["keysum"]}&fid={fid}&cid={traded["common"]!["channel"]}&timestamp={ext["timestamp"]}";
        Assert.Equal(
            (string?)signedIn["uid"],
            Client.Post(ReqURL.LOGIN, Form("thai")).Last<Player>(MsgId.ACK_LOGIN).User.Uid
        );
        // The same traded keys open this login after the Thai one, so using them does not spend
        // them.
        Assert.Equal(
            (string?)signedIn["uid"],
            Client.Post(ReqURL.LOGIN, Form("ma")).Last<Player>(MsgId.ACK_LOGIN).User.Uid
        );
        Assert.Equal(
            RefusalId.WrongKey,
            (RefusalId)Client.Post(ReqURL.LOGIN, Form("thai").Replace("timestamp=", "timestamp=9")).Refusal.Id
        );
        // "tw" is a known fid whose check these keys do not pass, while "vn" is refused as not
        // known at all.
        Assert.Equal(RefusalId.WrongKey, (RefusalId)Client.Post(ReqURL.LOGIN, Form("tw")).Refusal.Id);
        Assert.Contains("not known", Client.Post(ReqURL.LOGIN, Form("vn")).Refusal.Desc);
    }

    /// <summary>
    /// Gives 40 hex digits in lower case, from the UTF-8 bytes of the text.
    /// </summary>
    private static string Sha1(string text) =>
        System.Convert.ToHexStringLower(
            System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(text))
        );
}
