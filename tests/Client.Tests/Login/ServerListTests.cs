using System.Text.Json.Nodes;

namespace Lanternfall.Client.Tests;

public sealed class ServerListTests : IDisposable
{
    public ServerListTests() => Settings.Clear();

    public void Dispose() => Settings.Clear();

    [Theory]
    // keys, stored id, pages' sizes, preselected id, page of the zone last used
    [InlineData("1-25", "", "10 10 5", "25", 0)]
    [InlineData("1-25", "17", "10 10 5", "17", 1)]
    [InlineData("1-25", "99", "10 10 5", "25", 0)]
    [InlineData("1-120", "115", "10 10 10 10 10 10 10 10 10 10 10 10", "115", 11)]
    // The placeholder goes when there are others, and stays alone; the page is the zone's place, not its key.
    [InlineData("-1 1-3", "", "3", "3", 0)]
    [InlineData("-1", "", "1", "-1", 0)]
    // Entries that skip a key are read in the order of their keys.
    [InlineData("5 1 3", "5", "3", "5", 0)]
    public void PagesOfTenAndTheZoneLastUsedOrTheNewest(
        string keys,
        string stored,
        string pages,
        string chosen,
        int page
    )
    {
        if (stored != "")
            Settings.Set(ServerList.PrevLoginServerKey, stored);
        ServerList list = new();
        Assert.True(list.Take(ListOf(keys)));
        Assert.False(list.IsTipsUpdate());
        Assert.True(list.BuildPages(byKeyOrder: true));
        Assert.Equal(pages, string.Join(' ', list.serverdatas.Select(zones => zones.Count)));
        Assert.Equal(chosen, list.Preselected().ID);
        Assert.Equal(page, list.LastLoginIndex);
        if (keys == "1-120")
            Assert.Equal(11f / 12, list.InitialScroll);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void ZonesForAnotherClientAreNotOffered(int version)
    {
        ServerList list = new();
        Assert.True(list.Take(ListOf("1-3", version)));
        Assert.True(list.IsTipsUpdate());
        Assert.False(list.BuildPages(byKeyOrder: false));
        Assert.False(list.Take("not a list"));
    }

    [Fact]
    public void AfterTheFilterThePageOfTheZoneLastUsedIsItsPlaceNotItsKey()
    {
        // Zones 1 to 5 want another client, so zone 12 is the seventh left and stands on the first page; its key would
        // send the list to the second page, and zone 25's to a third that does not exist.
        var older = JsonNode.Parse(ListOf("1-5", version: 5))!.AsObject();
        var list = JsonNode.Parse(ListOf("6-25"))!.AsObject();
        foreach (var (key, zone) in list.ToArray())
        {
            list.Remove(key);
            older[key] = zone;
        }
        ServerList zones = new();
        Assert.True(zones.Take(older.ToJsonString()));
        foreach (var (stored, page) in (ValueTuple<string, int>[])[("12", 0), ("25", 1)])
        {
            Settings.Set(ServerList.PrevLoginServerKey, stored);
            Assert.True(zones.BuildPages(byKeyOrder: false));
            Assert.Equal("10 10", string.Join(' ', zones.serverdatas.Select(zonesOfPage => zonesOfPage.Count)));
            Assert.Equal((stored, page), (zones.Preselected().ID, zones.LastLoginIndex));
        }
    }

    [Theory]
    [InlineData("https://store.test/get", true)]
    [InlineData("http://127.0.0.1:1/download/", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market.lst", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opened)
    {
        List<string> handed = [];
        AddressOpener.Platform = handed.Add;
        Assert.Equal(opened, AddressOpener.Open(address));
        Assert.Equal(opened ? 1 : 0, handed.Count);
        AddressOpener.Platform = null;
    }

    /// <summary>"1-3" is keys 1 to 3, whose ids are their keys; the placeholder's id is "-1".</summary>
    private static string ListOf(string keys, int version = SDKParams.version)
    {
        JsonObject list = [];
        foreach (var part in keys.Split(' '))
        {
            var range = part.StartsWith('-') ? [part] : part.Split('-');
            var (first, last) = (Utils.ToInt(range[0], 0), Utils.ToInt(range[^1], 0));
            for (var key = first; key <= last; key++)
                list[$"{key}"] = new JsonObject
                {
                    ["ID"] = $"{key}",
                    ["Name"] = $"Zone {key}",
                    ["Address"] = "http://127.0.0.1:1/",
                    ["MinAPKVer"] = version,
                };
        }
        return list.ToJsonString();
    }
}
