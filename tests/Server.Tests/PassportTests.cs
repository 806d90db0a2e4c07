/*
 * Walks an account through the passport pages: a trial by device, its binding to a name and
 * password, logins and a registration. A page answers with a guid and a token, Gateway trades them
 * for login keys, and LogIn uses those keys to enter the game, which shows which player an account
 * leads to. The order matters, as a token works once and a trial can be bound once.
 */
using System.Text.Json.Nodes;

namespace Lanternfall.Server.Tests;

public sealed class PassportTests : ServerTest
{
    private const string Prefix = "lanterns";

    [Fact]
    public async Task ATrialIsBoundToAPassportKeepingItsKeeperAndEachRefusalSaysWhy()
    {
        using HttpClient http = new();
        var cancel = TestContext.Current.CancellationToken;
        // Escapes every value, which the password below depends on: its & and = would otherwise
        // split the query.
        async Task<JsonNode> Ask(string page, params (string Name, string Value)[] query) =>
            JsonNode.Parse(
                await http.GetStringAsync(
                    $"{Server.Url}mobile/user/{page}?"
                        + string.Join('&', query.Select(pair => $"{pair.Name}={Uri.EscapeDataString(pair.Value)}")),
                    cancel
                )
            )!;
        // Checks the result code as well as the text, so a success whose message happens to hold
        // the phrase still fails.
        async Task<JsonNode> Refused(string why, string page, params (string, string)[] query)
        {
            var reply = await Ask(page, query);
            Assert.NotEqual("1001", (string?)reply["result"]);
            Assert.Contains(why, (string?)reply["msg"]);
            return reply;
        }
        const string Device = "d3v1c3";
        const string Trial = "passport.trdlogin.action.php";

        await Refused(
            "not this game's",
            Trial,
            ("trd_uid", Device),
            ("password", Sha1("other" + Device)),
            ("fid", "2")
        );
        var trial = await Ask(Trial, ("trd_uid", Device), ("password", Sha1(Prefix + Device)), ("fid", "2"));
        Assert.Equal("1001", (string?)trial["result"]);

        // The gateway trades the token once, for keys that open the Taiwanese login.
        var keeper = await LogIn(http, trial);
        Assert.Equal((string?)trial["guid"], keeper.User.Uid);
        // LogIn has already traded this token, so a second trade is refused.
        Assert.Contains("expired", await Gateway(http, trial));

        // The bind's sign is the prefix's digest of its parts, and the trial keeps its keeper under the new name.
        string pass = "amber&=42";
        (string, string)[] Bind(string name, string sign) =>
            [("trd_uid", Device), ("newpassport", name), ("password", pass), ("site", "2"), ("sign", sign)];
        // Joins the parts in a fixed order, and the closing "2" must equal the site that Bind
        // sends.
        string Sign(string name) => Sha1(Prefix + Device + name + pass + "2");
        await Refused("signature", "passport.bindpassport.php", Bind("Wickward", Sign("Other")));
        // The sign is right for this name, so its length is what gets refused.
        await Refused("4 to 20", "passport.bindpassport.php", Bind("Wi", Sign("Wi")));
        var bound = await Ask("passport.bindpassport.php", Bind("Wickward", Sign("Wickward")));
        Assert.Equal(((string?)"1001", (string?)trial["guid"]), ((string?)bound["result"], (string?)bound["guid"]));
        // The device's trial was bound just above, so there is none left to bind, even with a
        // valid sign.
        await Refused("trial first", "passport.bindpassport.php", Bind("Wickward2", Sign("Wickward2")));

        // The login sends the password's SHA-1; a registration the password, and a taken name is refused.
        await Refused("wrong", "passport.login.action.php", ("passport", "wickward"), ("password", Sha1("amber&=43")));
        // The name was bound as Wickward and is accepted in lower case, so logins ignore case.
        var again = await Ask("passport.login.action.php", ("passport", "wickward"), ("password", Sha1(pass)));
        Assert.Equal(keeper.User.Pid, (await LogIn(http, again)).User.Pid);
        await Refused("taken", "passport.register.action.php", ("passport", "Wickward"), ("password", "another1"));
        await Refused("6 to 15", "passport.register.action.php", ("passport", "Tallow"), ("password", "five5"));
        var registered = await Ask("passport.register.action.php", ("passport", "Tallow"), ("password", "another1"));
        Assert.NotEqual(keeper.User.Uid, (await LogIn(http, registered)).User.Uid);
        Assert.Contains("agreement", await http.GetStringAsync($"{Server.Url}mobile/user/agreement.htm", cancel));
    }

    /// <summary>
    /// Sends the token's SHA-1 and not the token itself. It returns the raw text, because one
    /// caller looks for a refusal in it and the other parses it.
    /// </summary>
    private async Task<string> Gateway(HttpClient http, JsonNode passport)
    {
        var cancel = TestContext.Current.CancellationToken;
        using var response = await http.PostAsync(
            $"{Server.Url}tw",
            new FormUrlEncodedContent([
                new("uid", (string)passport["guid"]!),
                new("session", Sha1((string)passport["token"]!)),
            ]),
            cancel
        );
        return await response.Content.ReadAsStringAsync(cancel);
    }

    private async Task<Player> LogIn(HttpClient http, JsonNode passport)
    {
        var traded = JsonNode.Parse(await Gateway(http, passport))!;
        // The ext field is a string that holds JSON of its own, so it needs a second parse.
        var ext = JsonNode.Parse((string)traded["ext"]!)!;
        return Client
            .Post(ReqURL.LOGIN, $"uid={ext["uid"]}&keysum={ext["keysum"]}&fid=tw&cid=fb&timestamp={ext["timestamp"]}")
            .Last<Player>(MsgId.ACK_LOGIN);
    }

    /// <summary>
    /// Gives lower-case hex over the text's UTF-8 bytes, the form used for passwords, signs and
    /// tokens alike.
    /// </summary>
    private static string Sha1(string text) =>
        System.Convert.ToHexStringLower(
            System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(text))
        );
}
