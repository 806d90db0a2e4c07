/*
 * Tests the zone file, zones.json in the data folder, and the lists that the server offers from
 * it. The first start writes the file with defaults; the other tests overwrite it, call Restart so
 * that the server reads it, and fetch the lists with Get. A valid file is served with its own
 * values, apart from addresses under its recorded host, which follow the server's current one. A
 * file that breaks a rule is logged and left as it is, while the defaults are served.
 */
using System.Text.Json.Nodes;

namespace Lanternfall.Server.Tests;

public sealed class ZoneListTests : ServerTest
{
    private string ZoneFilePath => Path.Combine(Options.DataFolder, "zones.json");

    [Fact]
    public void TheFirstStartWritesThreeZonesThatEveryListOffersNewestLast()
    {
        var written = JsonNode.Parse(File.ReadAllText(ZoneFilePath))!;
        Assert.Equal(["1", "2", "3"], Keys(written["zones"]!));
        // The file records the address it was written for, which lets a later start tell its own
        // addresses from a tester's.
        Assert.Equal(Server.Url, (string?)written["host"]);

        foreach (
            string path in (string[])["server.lst", "server10.lst", "account/apple/server.lst?fid=100000001&cid=apple0"]
        )
        {
            var list = JsonNode.Parse(Get(path))!;
            Assert.Equal(["1", "2", "3"], Keys(list));
            // The first zone is served at the server's root address, the others under zone/ and
            // their number.
            Assert.Equal(Server.Url, (string?)list["1"]!["Address"]);
            Assert.Equal($"{Server.Url}zone/3/", (string?)list["3"]!["Address"]);
            Assert.Equal("3", (string?)list["3"]!["ID"]);
            Assert.Equal(6, (int)list["2"]!["MinAPKVer"]!);
        }

        foreach (string path in (string[])["market.lst", "account/apple/market.lst"])
            Assert.Equal($"{Server.Url}download/", (string?)JsonNode.Parse(Get(path))!["apple0"]);
        Assert.Equal(Server.Url, (string?)JsonNode.Parse(Get("entry/weixin"))!["Login"]);
        // An unknown entry is answered with an empty body and not with an error status, at which
        // Get would throw.
        Assert.Equal("", Get("entry/nowhere"));
        Assert.Contains("Welcome to Lanternfall", Get("account/notify"));
    }

    [Fact]
    public void AnEditedFileIsServedAsItStandsAndOnlyTheAccountListCarriesThePlaceholder()
    {
        // The keys set a zone's place in the list and need not match its ID: "2" carries the ID
        // 12. The entry "-1" is the placeholder, which only the account list may show.
        File.WriteAllText(
            ZoneFilePath,
            """
            {"zones": {
              "-1": {"ID": "99", "Name": "Waiting room", "Address": "https://example.test/w/", "MinAPKVer": 6},
              "1": {"ID": "1", "Name": "Old pier", "Address": "http://127.0.0.1:1/", "MinAPKVer": 5,
                    "APKAddress": "https://example.test/get"},
              "2": {"ID": "12", "Name": "New pier", "Address": "http://127.0.0.1:2/", "MinAPKVer": 5, "IsPay": true}},
             "markets": {"apple0": "https://example.test/get"}}
            """
        );
        Restart();

        Assert.Equal(["-1", "1", "2"], Keys(JsonNode.Parse(Get("account/apple/server.lst"))!));
        foreach (string path in (string[])["server.lst", "server10.lst"])
        {
            var list = JsonNode.Parse(Get(path))!;
            Assert.Equal(["1", "2"], Keys(list));
            // The file's own values come through unchanged, the optional APKAddress and IsPay
            // included; the default MinAPKVer of 6 does not replace the 5.
            Assert.Equal(5, (int)list["1"]!["MinAPKVer"]!);
            Assert.Equal("https://example.test/get", (string?)list["1"]!["APKAddress"]);
            Assert.True((bool)list["2"]!["IsPay"]!);
        }
        Assert.Equal("""{"apple0":"https://example.test/get"}""", Get("market.lst"));
        Assert.Equal("", Get("entry/weixin"));
    }

    [Fact]
    public void TheWrittenAddressesFollowTheStandInToItsNewPortAndATestersOwnStay()
    {
        // The recorded host has an old port. Zones 1 and 3, the package address and one market lie
        // under it; zone 2 and the other market are a tester's own.
        File.WriteAllText(
            ZoneFilePath,
            """
            {"host": "http://127.0.0.1:1/",
             "zones": {
              "1": {"ID": "1", "Address": "http://127.0.0.1:1/", "MinAPKVer": 6, "APKAddress": "http://127.0.0.1:1/download/"},
              "2": {"ID": "2", "Address": "https://example.test/two/", "MinAPKVer": 6},
              "3": {"ID": "3", "Address": "http://127.0.0.1:1/zone/3/", "MinAPKVer": 6}},
             "markets": {"apple0": "http://127.0.0.1:1/download/", "weixin": "https://example.test/get"}}
            """
        );
        Restart();

        var list = JsonNode.Parse(Get("server.lst"))!;
        // Only the host part is replaced: zone 3 keeps its path zone/3/ under the new address.
        Assert.Equal(
            [Server.Url, "https://example.test/two/", $"{Server.Url}zone/3/"],
            Keys(list).Select(key => (string?)list[key]!["Address"])
        );
        Assert.Equal($"{Server.Url}download/", (string?)list["1"]!["APKAddress"]);
        var markets = JsonNode.Parse(Get("market.lst"))!;
        Assert.Equal(
            [$"{Server.Url}download/", "https://example.test/get"],
            [(string?)markets["apple0"], (string?)markets["weixin"]]
        );
    }

    /// <summary>
    /// Each case breaks one rule: the text must be JSON, the zones must run 1, 2, 3 in file order
    /// without a gap, the ID must be a number, addresses must be http or https with the expected
    /// ending, markets need a proper address too, and MinAPKVer must be a number and not text.
    /// </summary>
    [Theory]
    [InlineData("not json", "")]
    [InlineData("""{"zones": {}, "markets": {}}""", "no zone \"1\"")]
    [InlineData("""{"zones": {"1": ZONE, "3": ZONE}, "markets": {}}""", "\"3\" stands where \"2\"")]
    [InlineData("""{"zones": {"2": ZONE, "1": ZONE}, "markets": {}}""", "\"2\" stands where \"1\"")]
    [InlineData("""{"zones": {"1": {"ID": "one", "Address": "http://a.test/"}}, "markets": {}}""", "not a number")]
    [InlineData("""{"zones": {"1": {"ID": "1", "Address": "ftp://a.test/"}}, "markets": {}}""", "not http or https")]
    [InlineData("""{"zones": {"1": {"ID": "1", "Address": "http://a.test"}}, "markets": {}}""", "ending in")]
    [InlineData("""{"zones": {"1": ZONE}, "markets": {"apple0": "javascript:alert(1)"}}""", "\"apple0\"")]
    [InlineData("""{"zones": {"1": {"ID": "1", "Address": "http://a.test/", "MinAPKVer": "6"}}, "markets": {}}""", "")]
    public void AFileThatDoesNotHoldUpIsToldInTheLogAndTheDefaultsAreServed(string text, string why)
    {
        // ZONE stands for a valid entry, so a case that uses it fails only for the order of its
        // keys or for its market.
        text = text.Replace("ZONE", """{"ID": "1", "Address": "http://a.test/", "MinAPKVer": 6}""");
        File.WriteAllText(ZoneFilePath, text);
        List<string> log = [];
        Restart(Options with { Log = log.Add });

        // One line is logged for the whole file, and it must name both the file and the reason.
        var line = Assert.Single(log);
        Assert.Contains("zones.json", line);
        Assert.Contains(why, line);
        // The faulty file is not overwritten with the defaults, so a tester's edits are still
        // there to be corrected.
        Assert.Equal(text, File.ReadAllText(ZoneFilePath));
        var list = JsonNode.Parse(Get("server.lst"))!;
        Assert.Equal(["1", "2", "3"], Keys(list));
        Assert.Equal(Server.Url, (string?)list["1"]!["Address"]);
    }

    /// <summary>
    /// The names come in the order in which they stand in the JSON, so comparing them also checks
    /// the order of the zones.
    /// </summary>
    private static string[] Keys(JsonNode node) => [.. node.AsObject().Select(member => member.Key)];

    private string Get(string path)
    {
        using HttpClient http = new();
        // Server.Url ends in a slash, so paths are passed without a leading one. It is read at
        // each call because a restart may change the port. An error status throws and fails the
        // test.
        return http.GetStringAsync(Server.Url + path, TestContext.Current.CancellationToken).GetAwaiter().GetResult();
    }
}
