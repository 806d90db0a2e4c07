namespace Lanternfall.Client;

/// <summary>Stored settings. All but the two plain bool operations are kept apart for each account and server.</summary>
[OutlivesSession]
public sealed class PlayerPrefabManager : Singleton<PlayerPrefabManager>
{
    public bool HasKey(PlayerPreName preName) => Settings.Has(AccountKey(preName));

    public void SetToLocalIntArray(PlayerPreName preName, int[] intArray) => SetToLocalIntArray(preName, "", intArray);

    public void SetToLocalIntArray(PlayerPreName preName, string str, int[] intArray) =>
        Settings.Set(AccountKey(preName, str), string.Join(',', intArray));

    public int[] GetFromLocalIntArray(PlayerPreName preName, int size) => GetFromLocalIntArray(preName, "", size);

    /// <summary>All zeros unless an array of exactly this size is stored.</summary>
    public int[] GetFromLocalIntArray(PlayerPreName preName, string str, int size)
    {
        var stored = Settings.GetString(AccountKey(preName, str)).Split(',', StringSplitOptions.RemoveEmptyEntries);
        return stored.Length == size ? [.. stored.Select(entry => Utils.ToInt(entry, 0))] : new int[size];
    }

    public void SetToLocalInt(PlayerPreName preName, int index) => Settings.Set(AccountKey(preName), index);

    public int GetFromLocalInt(PlayerPreName preName, int index) => Settings.GetInt(AccountKey(preName), index);

    public void SetToLocalBoolNomal(PlayerPreName preName, bool b) => SetBool(AccountKey(preName), b);

    public bool GetFromLocalBoolNormal(PlayerPreName preName, bool bDefault) => GetBool(AccountKey(preName), bDefault);

    /// <summary>For the whole device.</summary>
    public void SetToLocalBool(PlayerPreName preName, bool b) => SetBool(preName.ToString(), b);

    /// <summary>For the whole device.</summary>
    public bool GetFromLocalBool(PlayerPreName preName, bool bDefault) => GetBool(preName.ToString(), bDefault);

    private static void SetBool(string key, bool value) => Settings.Set(key, value ? 1 : 0);

    private static bool GetBool(string key, bool fallback) => Settings.GetInt(key, fallback ? 1 : 0) == 1;

    private static string AccountKey(PlayerPreName preName, string extra = "")
    {
        var user = UserData.Player.User;
        return Utils.ToBase64($"{preName}{extra}{user.Uid}{Game.Ins.Urlpath}{user.CreateTime}");
    }
}
