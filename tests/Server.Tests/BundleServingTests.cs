using System.Net;

namespace Lanternfall.Server.Tests;

public sealed class BundleServingTests : ServerTest
{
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
        Restart(Options with { BundleFolder = bundles });

        using HttpClient http = new();
        var cancel = TestContext.Current.CancellationToken;
        string url = $"{Server.Url}BundleResources/android/{path.Replace("{data}", Options.DataFolder)}";
        using var response = await http.GetAsync(url, cancel);

        Assert.Equal(expected, response.StatusCode);
        Assert.Equal(expected == HttpStatusCode.OK ? "a = 1" : "", await response.Content.ReadAsStringAsync(cancel));
    }
}
