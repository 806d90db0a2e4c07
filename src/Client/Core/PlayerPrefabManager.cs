namespace Lanternfall.Client;

/// <summary>Stored settings. All but the two plain bool operations are kept apart for each account and server.</summary>
[OutlivesSession]
public sealed class PlayerPrefabManager : Singleton<PlayerPrefabManager>
{
    public bool HasKey(PlayerPreName preName) => Settings.Has(ReadKey(preName));

    public void SetToLocalIntArray(PlayerPreName preName, int[] intArray) => SetToLocalIntArray(preName, "", intArray);

    public void SetToLocalIntArray(PlayerPreName preName, string str, int[] intArray) =>
        Settings.Set(AccountKey(preName, str), string.Join(',', intArray));

    public int[] GetFromLocalIntArray(PlayerPreName preName, int size) => GetFromLocalIntArray(preName, "", size);

    /// <summary>All zeros unless an array of exactly this size is stored.</summary>
    public int[] GetFromLocalIntArray(PlayerPreName preName, string str, int size)
    {
        var stored = Settings.GetString(ReadKey(preName, str)).Split(',', StringSplitOptions.RemoveEmptyEntries);
        return stored.Length == size ? [.. stored.Select(entry => Utils.ToInt(entry, 0))] : new int[size];
    }

    public void SetToLocalInt(PlayerPreName preName, int index) => Settings.Set(AccountKey(preName), index);

    public int GetFromLocalInt(PlayerPreName preName, int index) => Settings.GetInt(ReadKey(preName), index);

    public void SetToLocalBoolNomal(PlayerPreName preName, bool b) => SetBool(AccountKey(preName), b);

    public bool GetFromLocalBoolNormal(PlayerPreName preName, bool bDefault) => GetBool(ReadKey(preName), bDefault);

    /// <summary>For the whole device.</summary>
    public void SetToLocalBool(PlayerPreName preName, bool b) => SetBool(preName.ToString(), b);

    /// <summary>For the whole device.</summary>
    public bool GetFromLocalBool(PlayerPreName preName, bool bDefault) => GetBool(preName.ToString(), bDefault);

    private static void SetBool(string key, bool value) => Settings.Set(key, value ? 1 : 0);

    private static bool GetBool(string key, bool fallback) => Settings.GetInt(key, fallback ? 1 : 0) == 1;

    /// <summary>
    /// A server on this machine is named without its port, which may change from one start to the next: a local
    /// server started on any free port is still the same server, with the same accounts.
    /// </summary>
    private static string AccountKey(PlayerPreName preName, string extra = "") =>
        AccountKey(preName, extra, ServerName(Game.Ins.Urlpath));

    private static string AccountKey(PlayerPreName preName, string extra, string server)
    {
        var user = UserData.Player.User;
        return Utils.ToBase64($"{preName}{extra}{user.Uid}{server}{user.CreateTime}");
    }

    /// <summary>Reads what was stored under the address with its port, until the setting is next written.</summary>
    private static string ReadKey(PlayerPreName preName, string extra = "")
    {
        var key = AccountKey(preName, extra);
        var earlier = AccountKey(preName, extra, Game.Ins.Urlpath);
        return Settings.Has(key) || !Settings.Has(earlier) ? key : earlier;
    }

    private static string ServerName(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsLoopback && !uri.IsDefaultPort
            ? $"{uri.Scheme}://{uri.Host}{uri.AbsolutePath}"
            : address;
}
