using System.Globalization;
using System.Text.Json;

namespace Lanternfall.Client;

/// <summary>
/// A zone list as the login screens hold it: the usable zones, cut into pages of ten, the zone last used and the one
/// selected. The list doubles as a version gate: with no zone left for this client, a store address is asked for.
/// </summary>
public sealed class ServerList
{
    public const string PrevLoginServerKey = "prevLoginserverId";
    public const string PlaceholderKey = "-1";
    public const int PageSize = 10;

    private const int ZoneNumber = 735;
    private const int NewerClient = 967;
    private const int NewestTag = 1071;
    private const int OtherTag = 1072;

    /// <summary>The usable zones of the last list, by their keys, in the order of the list.</summary>
    public OrderedDictionary<string, ChannelInfo> msgChannelList { get; private set; } = [];

    public List<List<ChannelInfo>> serverdatas { get; } = [];

    /// <summary>The zone whose id was stored as the last used, if the list has it.</summary>
    public ChannelInfo? lastLogin { get; private set; }

    /// <summary>The page of the zone last used; later the page last opened.</summary>
    public int LastLoginIndex { get; set; }

    public ChannelInfo? mChannelInfoData { get; set; }

    /// <summary>Where a client too old for every zone gets a new one.</summary>
    public string mOpenNewAppUrl { get; set; } = "";

    /// <summary>A list has arrived and been read.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>Reads a list, or null if it is not a JSON object of zones.</summary>
    public static OrderedDictionary<string, ChannelInfo>? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            OrderedDictionary<string, ChannelInfo> zones = [];
            foreach (var member in document.RootElement.EnumerateObject())
                zones[member.Name] = member.Value.Deserialize<ChannelInfo>() ?? throw new JsonException("no zone");
            return zones;
        }
        catch (JsonException)
        {
            Debuger.LogWarning("The zone list cannot be read.");
            return null;
        }
    }

    /// <summary>Takes a list, through the version filter unless told not to. False if it cannot be read, which leaves
    /// the state as it was.</summary>
    public bool Take(string text, bool filter = true)
    {
        if (Parse(text) is not { } zones)
            return false;
        msgChannelList = filter ? new(Utils.FilterServerList(zones)) : zones;
        HasArrived = true;
        return true;
    }

    /// <summary>Tells the player that this client is too old, with a button that opens where a new one is.</summary>
    public void OfferNewClient(string address)
    {
        mOpenNewAppUrl = address;
        PanelManage.me.ShowCommonTipsNew(
            StringManager.GetById(NewerClient),
            ErrorID.Def,
            () => AddressOpener.Open(mOpenNewAppUrl)
        );
    }

    /// <summary>A store list's address for this build's channel, if it has one, offered as the new client's.</summary>
    public void TakeStoreList(string text)
    {
        if (
            PhoneAccount.Read(text) is { } stores
            && PhoneAccount.Member(stores, SDKParams.CN_CHANNEL_ID) is { Length: > 0 } address
        )
            OfferNewClient(address);
    }

    /// <summary>Drops the placeholder unless it is the only zone. True if no zone is left, so the client is too old.</summary>
    public bool IsTipsUpdate()
    {
        if (msgChannelList.Count > 1)
            msgChannelList.Remove(PlaceholderKey);
        return msgChannelList.Count == 0;
    }

    /// <summary>Builds the pages and finds the zone last used. False with no zone, when nothing is selected.</summary>
    /// <param name="byKeyOrder">The zones in the ascending order of their keys, rather than the list's.</param>
    /// <param name="recentKey">The setting that names the zone last used.</param>
    public bool BuildPages(bool byKeyOrder, string recentKey = PrevLoginServerKey)
    {
        LastLoginIndex = 0;
        lastLogin = null;
        var stored = Settings.GetString(recentKey);
        if (msgChannelList.Count == 0)
        {
            Debuger.LogWarning("ProcessServerList:msgChannelList == 0!");
            return false;
        }

        serverdatas.Clear();
        IEnumerable<KeyValuePair<string, ChannelInfo>> entries = msgChannelList;
        if (byKeyOrder)
            entries = entries.OrderBy(entry => Utils.ToInt(entry.Key, int.MaxValue));
        var position = 0;
        foreach (var (_, zone) in entries)
        {
            if (position % PageSize == 0)
                serverdatas.Add([]);
            serverdatas[^1].Add(zone);
            // The page comes from the zone's place in the list: its key may be the placeholder's.
            if (stored != "" && zone.ID == stored)
                (lastLogin, LastLoginIndex) = (zone, position / PageSize);
            position++;
        }
        return true;
    }

    /// <summary>The zone to select once the pages are built: the one last used, else the newest.</summary>
    /// <param name="logsStored">Logs the id of the zone last used when it is found.</param>
    public ChannelInfo Preselected(bool logsStored = false)
    {
        var stored = Settings.GetString(PrevLoginServerKey);
        if (stored != "" && serverdatas.SelectMany(page => page).FirstOrDefault(zone => zone.ID == stored) is { } found)
        {
            if (logsStored)
                Debuger.Log("prevLoginserverId " + stored);
            return found;
        }
        return lastLogin ?? Newest!;
    }

    public ChannelInfo? Newest => serverdatas is [.., [.., var last]] ? last : null;

    public bool IsNewest(ChannelInfo zone) => ReferenceEquals(zone, Newest);

    /// <summary>The scroll of the page list that shows the page of the zone last used.</summary>
    public float InitialScroll => LastLoginIndex < PageSize ? 0 : (float)LastLoginIndex / serverdatas.Count;

    /// <summary>Text 735 with the value: "Server 12".</summary>
    public static string Numbered(string value) => StringManager.Format(ZoneNumber, value);

    public static string PageText(List<ChannelInfo> page) => Numbered(page[0].ID + "-" + page[^1].ID);

    /// <summary>The tag of a zone: green for the newest, red for the others.</summary>
    public string Tag(ChannelInfo zone) =>
        IsNewest(zone)
            ? "[00FF00]" + StringManager.GetById(NewestTag) + "[-]"
            : "[FF0000]" + StringManager.GetById(OtherTag) + "[-]";

    /// <summary>The line of the zone last used.</summary>
    public string RecentText(ChannelInfo zone) => Numbered(zone.ID) + zone.Name + "    " + Tag(zone);

    /// <summary>What choosing a zone sets in the builds that log in at once with the zone's address.</summary>
    public static void Apply(ChannelInfo zone)
    {
        GameData.Ins.channelInfo = zone;
        GameData.m_HostServerURL = zone.Address;
        GameData.Ins.hostURL = zone.Address;
        GameData.m_Ext = zone.Address;
        GameData.m_serverId = zone.ID;
        GameData.m_serverName = zone.Name;
        GameData.Ins.mGooglePayOrders["gssid"] = (Utils.ToInt(zone.ID, 0) + 110000).ToString(
            CultureInfo.InvariantCulture
        );
    }
}
