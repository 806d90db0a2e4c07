/*
 * Checks which files the server hands out from its bundle folder under BundleResources and
 * RemoteRes. Each test lays out a small folder tree, restarts the server with that folder as
 * BundleFolder and asks for one path. A file named secret.txt lies in the data folder, just above
 * the bundles, and the paths that lead to it must end in 404 with an empty body.
 */
using System.Net;

namespace Lanternfall.Server.Tests;

public sealed class BundleServingTests : ServerTest
{
    /// <summary>
    /// The first path carries a query, which must not become part of the file name. The slash after
    /// the dots is written as %2F because a plain ../ would be resolved by the client and never
    /// reach the server.
    /// </summary>
    [Theory]
    [InlineData("Text/version.txt?0.25", HttpStatusCode.OK)]
    [InlineData("Text/missing.txt", HttpStatusCode.NotFound)]
    [InlineData("..%2Fsecret.txt", HttpStatusCode.NotFound)]
    [InlineData("{data}/secret.txt", HttpStatusCode.NotFound)]
    public async Task OnlyFilesOfTheBundleFolderAreServed(string path, HttpStatusCode expected)
    {
        string bundles = Path.Combine(Options.DataFolder, "bundles");
        Directory.CreateDirectory(Path.Combine(bundles, "Text"));
        File.WriteAllText(Path.Combine(bundles, "Text", "version.txt"), "a = 1");
        File.WriteAllText(Path.Combine(Options.DataFolder, "secret.txt"), "secret");
        // The folder is an option given at the start, so the server has to be started again to
        // serve it.
        Restart(Options with { BundleFolder = bundles });

        using HttpClient http = new();
        var cancel = TestContext.Current.CancellationToken;
        // Attribute arguments must be constants, so {data} stands in the path until the real data
        // folder is known, which makes an absolute path.
        string url = $"{Server.Url}BundleResources/android/{path.Replace("{data}", Options.DataFolder)}";
        using var response = await http.GetAsync(url, cancel);

        Assert.Equal(expected, response.StatusCode);
        Assert.Equal(expected == HttpStatusCode.OK ? "a = 1" : "", await response.Content.ReadAsStringAsync(cancel));
    }

    /// <summary>The test downloader's mirror: its lists, the level bundles as scenes, and no other platform or folder.</summary>
    [Theory]
    [InlineData("scenelist.txt", "harbour\n")]
    [InlineData("Linux/reslist.txt", "Level/harbour.bundle,AB\n")]
    [InlineData("Linux/Scenes/harbour.bundle", "scene")]
    [InlineData("Linux/Level/harbour.bundle", "scene")]
    [InlineData("Other/Level/harbour.bundle", null)]
    [InlineData("Linux/..%2F..%2Fsecret.txt", null)]
    [InlineData("Linux/Scenes/..%2F..%2F..%2Fsecret.txt", null)]
    [InlineData("..%2Fsecret.txt", null)]
    public async Task TheMirrorServesThePackedFilesOfAPlatformWithAList(string path, string? expected)
    {
        // The bundle is stored once, in Level, beside the platform folders.
        // Linux/Level/harbour.bundle and Linux/Scenes/harbour.bundle both lead to it, though
        // neither exists under Linux.
        string bundles = Path.Combine(Options.DataFolder, "bundles");
        Directory.CreateDirectory(Path.Combine(bundles, "Level"));
        Directory.CreateDirectory(Path.Combine(bundles, "Linux"));
        File.WriteAllText(Path.Combine(bundles, "Level", "harbour.bundle"), "scene");
        File.WriteAllText(Path.Combine(bundles, "scenelist.txt"), "harbour\n");
        // This list is what makes Linux a platform. Other has none, so the same bundle is not
        // found under it.
        File.WriteAllText(Path.Combine(bundles, "Linux", "reslist.txt"), "Level/harbour.bundle,AB\n");
        File.WriteAllText(Path.Combine(Options.DataFolder, "secret.txt"), "secret");
        Restart(Options with { BundleFolder = bundles });

        using HttpClient http = new();
        var cancel = TestContext.Current.CancellationToken;
        using var response = await http.GetAsync($"{Server.Url}RemoteRes/{path}", cancel);

        // A null expectation stands for a path that is not served.
        Assert.Equal(expected is null ? HttpStatusCode.NotFound : HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(expected ?? "", await response.Content.ReadAsStringAsync(cancel));
    }
}
