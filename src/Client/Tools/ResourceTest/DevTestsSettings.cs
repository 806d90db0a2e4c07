namespace Lanternfall.Client;

/// <summary>What "dev.json" gives the test scene and its downloader.</summary>
public sealed class DevTestsSettings
{
    /// <summary>The base address on the inner network; empty is the game server's own test folder.</summary>
    public string resurl_in { get; set; } = "";

    /// <summary>The base address on the outer network, used when the inner one does not answer.</summary>
    public string resurl_out { get; set; } = "";

    /// <summary>The file that the hashing test's "GetMD5_File" sums; empty is the first battle scene's description.</summary>
    public string md5File { get; set; } = "";
}
