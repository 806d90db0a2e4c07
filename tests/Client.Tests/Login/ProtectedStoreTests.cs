/*
 * Checks that login values leave the plain settings for an enciphered file, and that one damaged
 * value does not take the others with it. The constructor points the static data folder at a
 * temporary one and opens the settings there; Dispose puts the former folder back.
 */
namespace Lanternfall.Client.Tests;

public sealed class ProtectedStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("credentials").FullName;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the folder as it was
    /// before the switch.
    /// </summary>
    private readonly string _before = Runtime.DataFolder;

    public ProtectedStoreTests()
    {
        Runtime.DataFolder = _folder;
        Settings.Open(Path.Combine(_folder, "settings.json"));
    }

    public void Dispose()
    {
        Settings.Clear();
        Runtime.DataFolder = _before;
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void APlainPasswordMovesOutOfTheSettingsAndIsKeptEncipheredForTheOwnerAlone()
    {
        Settings.Set(SDKParams.PLAYER_LOGIN_PASS_TAG, "lamp&=42");
        // The first read makes the move: it returns the plain value and takes it out of the
        // settings.
        Assert.Equal("lamp&=42", ProtectedStore.Get(SDKParams.PLAYER_LOGIN_PASS_TAG));
        Assert.False(Settings.Has(SDKParams.PLAYER_LOGIN_PASS_TAG));

        ProtectedStore.Set(SDKParams.PLAYER_LOGIN_KEY_TAG, "9f3a-key");
        var file = Path.Combine(_folder, ProtectedStore.FileName);
        string stored = File.ReadAllText(file);
        Assert.DoesNotContain("lamp&=42", stored);
        Assert.DoesNotContain("9f3a-key", stored);
        if (!OperatingSystem.IsWindows())
            foreach (var path in (string[])[file, Path.Combine(_folder, ProtectedStore.KeyFileName)])
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // A value spoiled on the disk is left out, and the others still read.
        var flipped = stored[^5] == 'A' ? 'B' : 'A';
        // One character is swapped and the length kept, which spoils the value stored last.
        File.WriteAllText(file, stored[..^5] + flipped + stored[^4..]);
        Assert.Equal("", ProtectedStore.Get(SDKParams.PLAYER_LOGIN_KEY_TAG));
        Assert.Equal("lamp&=42", ProtectedStore.Get(SDKParams.PLAYER_LOGIN_PASS_TAG));
    }
}
