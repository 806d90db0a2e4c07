using System.Text.Json;

namespace Lanternfall.Server.Tests;

public sealed class ZoneWorldTests : ServerTest
{
    [Fact]
    public async Task EachZoneKeepsItsOwnAccountsAndChatAndTakesTheServicesLatestKeyOnly()
    {
        using HttpClient http = new();
        var cancel = TestContext.Current.CancellationToken;
        var guest = JsonSerializer.Deserialize<Dictionary<string, string>>(
            await http.GetStringAsync($"{Server.Url}account/guest", cancel)
        )!;
        string Form(string key) => $"uid={guest["GUID"]}&keysum={key}&fid=100000001&timestamp={guest["LoginTime"]}";

        // The plain account of the first zone is unknown in the second, where its name makes a new one.
        TestClient second = new($"{Server.Url}zone/2/");
        Assert.Equal(Name, second.LogIn(Name, "111").User.Uid);
        Assert.Contains("does not open", second.Post(ReqURL.LOGIN, $"uid={Name}&keysum={Key}").Refusal.Desc);
        Assert.Equal(Name, Client.LogIn(Name, Key).User.Uid);

        // A service account has a character of its own in each zone, opened only by the key issued last.
        var inFirst = Client.Post(ReqURL.LOGIN, Form(guest["Key"])).Last<Player>(MsgId.ACK_LOGIN);
        var inSecond = second.Post(ReqURL.LOGIN, Form(guest["Key"])).Last<Player>(MsgId.ACK_LOGIN);
        Assert.Equal((guest["GUID"], guest["GUID"]), (inFirst.User.Uid, inSecond.User.Uid));
        Assert.Equal(RefusalId.WrongKey, (RefusalId)second.Post(ReqURL.LOGIN, Form("0" + guest["Key"])).Refusal.Id);
        Assert.True(File.Exists(Path.Combine(StandIn.ZoneFolder(Options.DataFolder, 2), "saves.db")));

        // A chat line stays in its zone.
        second.Sid = inSecond.Sid;
        second.Post(ReqURL.CHAT_WORLD, "text=Only+the+second+zone");
        Client.LogIn(Name, Key);
        Assert.DoesNotContain("Only the second zone", Client.PostText(ReqURL.CHAT_WORLD_OPEN));
        Assert.Contains("Only the second zone", second.PostText(ReqURL.CHAT_WORLD_OPEN));

        // Only the zones of the file are served.
        foreach (string zone in (string[])["4", "1", "02", "x"])
            Assert.Contains(
                "not served",
                new TestClient($"{Server.Url}zone/{zone}/").Post(ReqURL.LOGIN, "uid=a&keysum=1").Refusal.Desc
            );
    }
}
