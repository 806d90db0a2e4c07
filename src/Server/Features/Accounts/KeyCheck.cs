namespace Lanternfall.Server;

/// <summary>
/// The slow hashing of a login's key, done before the request takes its turn, so that the requests of everyone else do
/// not wait for it. The login itself then uses the outcome if the account's stored key is still the one checked.
/// </summary>
internal sealed class KeyCheck
{
    private KeyCheck(string name, string key, byte[]? stored)
    {
        (Name, Key, Stored) = (name, key, stored);
        if (stored is null)
            NewHash = Keys.Hash(key);
        else
            Matches = Keys.Match(key, stored);
    }

    public string Name { get; }
    public string Key { get; }

    /// <summary>The hash that the key was checked against, or null for a name that had no account.</summary>
    public byte[]? Stored { get; }

    public bool Matches { get; }

    /// <summary>The hash to store for a new account.</summary>
    public byte[]? NewHash { get; }

    /// <summary>Checks the key of a login request. Other requests, and logins that the route will refuse, need none.</summary>
    /// <exception cref="Refusal">The name has had too many wrong keys lately.</exception>
    public static KeyCheck? Before(
        SaveFile saves,
        WrongKeys wrongKeys,
        string path,
        IReadOnlyDictionary<string, string> form
    )
    {
        if (
            path != ReqURL.LOGIN
            || !form.TryGetValue("uid", out string? name)
            || !form.TryGetValue("keysum", out string? key)
            || name.Length > Login.LongestName
            || key.Length is 0 or > Login.LongestKey
        )
            return null;

        wrongKeys.CheckTurn(name);
        // The key of the account service's login is checked, and counted, in its turn against the one it issued.
        if (form.ContainsKey("fid"))
            return null;
        KeyCheck check = new(name, key, saves.Transact(() => saves.FindByName(name)?.KeyHash));
        // A damaged hash is the save's fault, not the player's: the login says so, and counts no wrong key.
        if (check.Stored is { } stored && Keys.IsSound(stored))
            wrongKeys.Count(name, check.Matches);
        return check;
    }

    /// <summary>Whether the key opens the account, checked now unless it was before the request's turn.</summary>
    public static bool Opens(Call request, string name, string key, byte[] stored) =>
        request.KeyCheck is { } check && check.Name == name && check.Key == key && check.Stored is { } checkedHash
            ? checkedHash.AsSpan().SequenceEqual(stored) && check.Matches
            : Keys.Match(key, stored);

    /// <summary>The hash for a new account's key.</summary>
    public static byte[] HashFor(Call request, string name, string key) =>
        request.KeyCheck is { NewHash: { } hash } check && check.Name == name && check.Key == key
            ? hash
            : Keys.Hash(key);
}
