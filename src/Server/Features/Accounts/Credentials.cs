using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Server;

/// <summary>An account's key is kept as a salt followed by its slow hash.</summary>
internal static class Keys
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int Rounds = 100_000;

    public static byte[] Hash(string key) => Hash(key, RandomNumberGenerator.GetBytes(SaltBytes));

    /// <summary>Whether the key is the one whose hash is stored. A damaged hash matches no key.</summary>
    public static bool Match(string key, byte[] stored) =>
        IsSound(stored) && CryptographicOperations.FixedTimeEquals(Hash(key, stored[..SaltBytes]), stored);

    public static bool IsSound(byte[] stored) => stored.Length == SaltBytes + HashBytes;

    private static byte[] Hash(string key, byte[] salt) =>
        [.. salt, .. Rfc2898DeriveBytes.Pbkdf2(key, salt, Rounds, HashAlgorithmName.SHA256, HashBytes)];
}

/// <summary>A session lasts until the account's next login. Only the hash of its id is kept.</summary>
internal static class Sessions
{
    private const int IdLength = 32;

    public static string Begin(PlayerCall call)
    {
        string id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        call.Saves.WriteSession(call.Player.User.Pid, Hash(id));
        return id;
    }

    public static PlayerCall Resume(Call call, string id) =>
        call.Open(
            call.Saves.FindBySession(Hash(id))
                ?? throw new Refusal("Your session has ended. Please log in again.", RefusalId.SessionLost)
        );

    private static byte[] Hash(string id) => SHA256.HashData(Encoding.UTF8.GetBytes(id));
}
