using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class ArtLibraryTests : UiTest
{
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" />""";

    [Fact]
    public async Task ArtReadAheadIsFoundWithoutItsFile()
    {
        Write("art/sprites/any/gem.svg", Square);
        Write("art/sprites/any/coin.svg", Square);
        var folder = Path.GetDirectoryName(Assets.Files.Locate("art/sprites/any/gem.svg"))!;

        await ArtLibrary.ReadAhead(["gem", "Old/Plate01", "gem", "", "nowhere"]);
        File.Delete(Path.Combine(folder, "gem.svg"));
        File.Delete(Path.Combine(folder, "coin.svg"));
        File.Delete(Path.Combine(folder, "plate.svg"));

        // Read ahead, an alias included; a name not read ahead is read when it is asked for, and its file is gone.
        Assert.NotNull(ArtLibrary.Find("gem"));
        Assert.Same(ArtLibrary.Find("gem"), ArtLibrary.Find("GEM"));
        Assert.NotNull(ArtLibrary.Find("Old/Plate01"));
        Assert.Throws<FileNotFoundException>(() => ArtLibrary.Find("coin"));
        Assert.Null(ArtLibrary.Find("nowhere"));
    }
}
