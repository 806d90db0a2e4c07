using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lanternfall.Client;

/// <summary>
/// The credentials that the login roads keep between runs: passwords and login keys. They live apart from the other
/// settings, in a file that only its owner may read, each value enciphered with a key of its own file beside it. A
/// plain value that an older client left in the settings is moved here when it is first read.
/// </summary>
public static class ProtectedStore
{
    public const string FileName = "credentials.dat";
    public const string KeyFileName = "credentials.key";

    /// <summary>The settings that are kept here and nowhere else.</summary>
    public static readonly IReadOnlySet<string> Keys = new HashSet<string>(StringComparer.Ordinal)
    {
        SDKParams.PLAYER_LOGIN_PASS_TAG,
        SDKParams.PLAYER_LOGIN_KEY_TAG,
        "userPwd",
        DesktopPlatform.LastAccountKey,
    };

    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private static readonly FileStreamOptions OwnerOnly = new()
    {
        Mode = FileMode.Create,
        Access = FileAccess.Write,
        UnixCreateMode = OperatingSystem.IsWindows() ? null : UnixFileMode.UserRead | UnixFileMode.UserWrite,
    };

    private static string Folder => Runtime.DataFolder;

    /// <summary>A protected value, or the fallback if there is none or it cannot be read.</summary>
    public static string Get(string key, string fallback = "")
    {
        MoveFromSettings(key);
        var values = Read();
        if (!values.TryGetValue(key, out var sealedValue))
            return fallback;
        try
        {
            return Open(System.Convert.FromBase64String(sealedValue));
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            Log.Warning($"The stored value of {key} cannot be read, and is left out.");
            return fallback;
        }
    }

    public static bool Has(string key)
    {
        MoveFromSettings(key);
        return Read().ContainsKey(key);
    }

    public static void Set(string key, string value)
    {
        Settings.Remove(key);
        var values = Read();
        values[key] = System.Convert.ToBase64String(Seal(value));
        Write(values);
    }

    /// <summary>An older client kept it among the plain settings: it moves here and leaves them.</summary>
    private static void MoveFromSettings(string key)
    {
        if (!Settings.Has(key))
            return;
        var plain = Settings.GetString(key);
        Set(key, plain);
    }

    private static byte[] Seal(string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        var sealedValue = new byte[NonceBytes + TagBytes + plain.Length];
        var nonce = sealedValue.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using AesGcm cipher = new(CipherKey(), TagBytes);
        cipher.Encrypt(
            nonce,
            plain,
            sealedValue.AsSpan(NonceBytes + TagBytes),
            sealedValue.AsSpan(NonceBytes, TagBytes)
        );
        return sealedValue;
    }

    private static string Open(byte[] sealedValue)
    {
        if (sealedValue.Length < NonceBytes + TagBytes)
            throw new ArgumentException("too short");
        var plain = new byte[sealedValue.Length - NonceBytes - TagBytes];
        using AesGcm cipher = new(CipherKey(), TagBytes);
        cipher.Decrypt(
            sealedValue.AsSpan(0, NonceBytes),
            sealedValue.AsSpan(NonceBytes + TagBytes),
            sealedValue.AsSpan(NonceBytes, TagBytes),
            plain
        );
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>Made once for each data folder.</summary>
    private static byte[] CipherKey()
    {
        var path = Path.Combine(Folder, KeyFileName);
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeyBytes } key)
            return key;
        key = RandomNumberGenerator.GetBytes(KeyBytes);
        ReplaceFile(path, key);
        return key;
    }

    private static Dictionary<string, string> Read()
    {
        var path = Path.Combine(Folder, FileName);
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? []
                : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stored credentials cannot be read: {error.Message}");
            return [];
        }
    }

    private static void Write(Dictionary<string, string> values) =>
        ReplaceFile(Path.Combine(Folder, FileName), JsonSerializer.SerializeToUtf8Bytes(values));

    /// <summary>In one step, so that a crash leaves the old file or the new.</summary>
    private static void ReplaceFile(string path, byte[] content)
    {
        Directory.CreateDirectory(Folder);
        var draft = path + ".new";
        using (var stream = new FileStream(draft, OwnerOnly))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
