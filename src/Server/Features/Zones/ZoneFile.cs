using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternfall.Server;

/// <summary>
/// The zones that the lists offer and the store address of each channel, from "zones.json" in the data folder. The file
/// is written with three zones at the first start, and a tester may edit it; it is read at each start. A file that does
/// not hold up is told in the log, left as it is, and the defaults are served instead.
/// </summary>
internal sealed class ZoneFile
{
    public const string FileName = "zones.json";

    /// <summary>The key of the placeholder zone, offered only when no other zone is usable.</summary>
    public const string PlaceholderKey = "-1";

    /// <summary>The client version that the written zones accept.</summary>
    public const int ClientVersion = 6;

    /// <summary>The channels that a store address is written for at the first start.</summary>
    private static readonly string[] Channels = ["apple0", "weixin"];

    private static readonly string[] ZoneNames = ["Harbour Light", "Ember Ridge", "Tidewatch"];

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private ZoneFile(
        IReadOnlyList<KeyValuePair<string, ChannelInfo>> zones,
        IReadOnlyList<KeyValuePair<string, string>> markets,
        string host = ""
    )
    {
        Zones = zones;
        Markets = markets;
        Host = host;
    }

    /// <summary>
    /// The stand-in's address when the file was written. The addresses that begin with it follow the stand-in to
    /// wherever it listens now; those that a tester wrote stay as they are.
    /// </summary>
    public string Host { get; }

    /// <summary>The zones in the order of the file: "1" to N, the newest last, and perhaps the placeholder.</summary>
    public IReadOnlyList<KeyValuePair<string, ChannelInfo>> Zones { get; }

    /// <summary>Each channel's store address of the current client.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Markets { get; }

    /// <summary>The address of a zone other than the first, whose world lives under the stand-in's own.</summary>
    public static string ZoneAddress(string url, int zone) => zone == 1 ? url : $"{url}zone/{zone}/";

    /// <summary>Where the store addresses lead: a page of the stand-in's, since no newer client is published here.</summary>
    public static string StoreAddress(string url) => url + ZoneLists.StorePath;

    /// <summary>Reads the file, writing it first if it is missing.</summary>
    /// <param name="url">The stand-in's own address, which the written zones and store addresses start with.</param>
    public static ZoneFile Load(string dataFolder, string url, Action<string> log)
    {
        string path = Path.Combine(dataFolder, FileName);
        var defaults = Defaults(url);
        try
        {
            if (!File.Exists(path))
            {
                File.WriteAllText(path, defaults.ToJson());
                DataFolder.KeepPrivate(path);
                return defaults;
            }
            return Parse(File.ReadAllText(path)).FollowedTo(url);
        }
        catch (UnauthorizedAccessException error)
        {
            log(
                $"The zone file {path} cannot be used, and the three zones of the first start are offered: {error.Message}"
            );
            return defaults;
        }
        catch (Exception error) when (error is ZoneFileException or JsonException or ArgumentException or IOException)
        {
            log(
                $"The zone file {path} is not used, and the three zones of the first start are offered: {error.Message}"
            );
            return defaults;
        }
    }

    /// <exception cref="ZoneFileException">Says what does not hold up.</exception>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static ZoneFile Parse(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new ZoneFileException("it is not a JSON object.");
        var zoneNodes = root["zones"] as JsonObject ?? throw new ZoneFileException("it has no object \"zones\".");
        var marketNodes = root["markets"] as JsonObject ?? throw new ZoneFileException("it has no object \"markets\".");

        List<KeyValuePair<string, ChannelInfo>> zones = [];
        int position = 0;
        foreach (var (key, node) in zoneNodes)
        {
            if (
                key != PlaceholderKey
                && key != (++position).ToString(System.Globalization.CultureInfo.InvariantCulture)
            )
                throw new ZoneFileException(
                    $"the zone \"{key}\" stands where \"{position}\" should, as the keys run from 1."
                );
            var zone =
                node?.Deserialize<ChannelInfo>()
                ?? throw new ZoneFileException($"the zone \"{key}\" is not an object.");
            if (zone.ID.Length == 0 || !zone.ID.All(char.IsAsciiDigit))
                throw new ZoneFileException($"the zone \"{key}\" has the id \"{zone.ID}\", which is not a number.");
            if (!IsWebAddress(zone.Address) || !zone.Address.EndsWith('/'))
                throw new ZoneFileException(
                    $"the zone \"{key}\" has the address \"{zone.Address}\", which is not http or https ending in \"/\"."
                );
            if (zone.APKAddress.Length > 0 && !IsWebAddress(zone.APKAddress))
                throw new ZoneFileException(
                    $"the zone \"{key}\" has the store address \"{zone.APKAddress}\", which is not http or https."
                );
            zones.Add(new(key, zone));
        }
        if (position == 0)
            throw new ZoneFileException("it names no zone \"1\".");

        List<KeyValuePair<string, string>> markets = [];
        foreach (var (channel, node) in marketNodes)
        {
            string address = node is JsonValue value && value.TryGetValue(out string? text2) ? text2 : "";
            if (!IsWebAddress(address))
                throw new ZoneFileException($"the store address of \"{channel}\" is not http or https.");
            markets.Add(new(channel, address));
        }
        string host = root["host"] is JsonValue written && written.TryGetValue(out string? given) ? given : "";
        if (host.Length > 0 && (!IsWebAddress(host) || !host.EndsWith('/')))
            throw new ZoneFileException($"its host \"{host}\" is not http or https ending in \"/\".");
        return new ZoneFile(zones, markets, host);
    }

    /// <summary>The same zones, with the addresses that began with the written host beginning with this one.</summary>
    public ZoneFile FollowedTo(string url)
    {
        if (Host.Length == 0 || Host == url)
            return this;
        string Follow(string address) =>
            address.StartsWith(Host, StringComparison.Ordinal) ? url + address[Host.Length..] : address;
        var zones = Zones
            .Select(entry =>
            {
                var zone = entry.Value;
                return KeyValuePair.Create(
                    entry.Key,
                    new ChannelInfo
                    {
                        ID = zone.ID,
                        Name = zone.Name,
                        Address = Follow(zone.Address),
                        State = zone.State,
                        MinAPKVer = zone.MinAPKVer,
                        APKAddress = Follow(zone.APKAddress),
                        IsPay = zone.IsPay,
                    }
                );
            })
            .ToList();
        var markets = Markets.Select(entry => KeyValuePair.Create(entry.Key, Follow(entry.Value))).ToList();
        return new ZoneFile(zones, markets, url);
    }

    public string ToJson()
    {
        JsonObject zones = [];
        foreach (var (key, zone) in Zones)
            zones[key] = JsonSerializer.SerializeToNode(zone);
        JsonObject markets = [];
        foreach (var (channel, address) in Markets)
            markets[channel] = address;
        return new JsonObject
        {
            ["host"] = Host,
            ["zones"] = zones,
            ["markets"] = markets,
        }.ToJsonString(Indented);
    }

    private static ZoneFile Defaults(string url)
    {
        var zones = ZoneNames
            .Select(
                (name, index) =>
                {
                    string id = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    return new KeyValuePair<string, ChannelInfo>(
                        id,
                        new ChannelInfo
                        {
                            ID = id,
                            Name = name,
                            Address = ZoneAddress(url, index + 1),
                            State = 1,
                            MinAPKVer = ClientVersion,
                            APKAddress = StoreAddress(url),
                            IsPay = true,
                        }
                    );
                }
            )
            .ToList();
        var markets = Channels.Select(channel => new KeyValuePair<string, string>(channel, StoreAddress(url))).ToList();
        return new ZoneFile(zones, markets, url);
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}

/// <summary>The zone file does not hold up. The message says why, as the end of a sentence.</summary>
internal sealed class ZoneFileException(string message) : Exception(message);
