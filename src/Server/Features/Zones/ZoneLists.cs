using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternfall.Server;

/// <summary>
/// The files that the editions' login screens fetch before they log in: the zone lists, the store addresses, the
/// entry that names the game host of a channel, and the notice beside the account service. They are fetched with GET,
/// need no session, and change nothing.
/// </summary>
internal sealed class ZoneLists(string dataFolder, Action<string> log)
{
    /// <summary>The zone list of the platform builds and of the Thai and Malaysian editions.</summary>
    public const string ServerListPath = "server.lst";

    /// <summary>The Taiwanese edition's zone list.</summary>
    public const string TaiwanServerListPath = "server10.lst";

    /// <summary>The phone-account editions' zone list, beside their account service.</summary>
    public const string AccountServerListPath = "account/apple/server.lst";

    public const string MarketListPath = "market.lst";
    public const string AccountMarketListPath = "account/apple/market.lst";

    /// <summary>Followed by a channel: which host that channel's builds log in at.</summary>
    public const string EntryPath = "entry/";

    public const string AccountNoticePath = "account/" + Notices.BoardPath;

    /// <summary>Where a client too old for every zone is sent.</summary>
    public const string StorePath = "download/";

    public const string StorePage = """
        No newer Lanternfall is published here. The client that came with this server is the newest there is: a zone
        that asks for another version was set so in the zone file "zones.json" of the server's data folder.
        """;

    private ZoneFile? _file;
    private string _host = "";

    /// <summary>Reads the zone file, once the stand-in knows its own address.</summary>
    public void Load(string url)
    {
        _file = ZoneFile.Load(dataFolder, url, log);
        _host = url;
    }

    /// <summary>Whether a zone other than the first lives here, at its address under "zone/N/".</summary>
    public bool HasWorld(int zone) =>
        zone > 1
        && _file is { } file
        && file.Zones.Any(entry => entry.Value.Address == ZoneFile.ZoneAddress(_host, zone));

    /// <returns>The text that answers the path, or null if it is not one of these files.</returns>
    public string? Answer(string path)
    {
        if (_file is not { } file)
            return null;
        return path switch
        {
            ServerListPath or TaiwanServerListPath => ZoneList(file, withPlaceholder: false),
            AccountServerListPath => ZoneList(file, withPlaceholder: true),
            MarketListPath or AccountMarketListPath => MarketList(file),
            AccountNoticePath => Notices.Board,
            StorePath => StorePage,
            _ when path.StartsWith(EntryPath, StringComparison.Ordinal) => Entry(file, path[EntryPath.Length..]),
            _ => null,
        };
    }

    /// <summary>The regional lists read every entry as a zone, so they never carry the placeholder.</summary>
    private static string ZoneList(ZoneFile file, bool withPlaceholder)
    {
        JsonObject list = [];
        foreach (var (key, zone) in file.Zones)
            if (withPlaceholder || key != ZoneFile.PlaceholderKey)
                list[key] = JsonSerializer.SerializeToNode(zone);
        return list.ToJsonString();
    }

    private static string MarketList(ZoneFile file)
    {
        JsonObject list = [];
        foreach (var (channel, address) in file.Markets)
            list[channel] = address;
        return list.ToJsonString();
    }

    /// <summary>A channel that the zone file knows logs in here; for any other the reply is empty, so that the
    /// client asks its next entry.</summary>
    private string Entry(ZoneFile file, string channel) =>
        file.Markets.Any(market => market.Key == channel) ? new JsonObject { ["Login"] = _host }.ToJsonString() : "";
}
