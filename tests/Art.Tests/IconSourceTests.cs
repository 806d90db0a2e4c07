/*
 * Checks that icons are painted from names of the form kind-motif-palette with an optional
 * variant, and that other names are declined. Paint turns a name into pixels, so two icons are
 * compared by what they show.
 */
using SkiaSharp;

namespace Lanternfall.Art.Tests;

public sealed class IconSourceTests
{
    private readonly IconSource _icons = new();

    /// <summary>
    /// Each name fails as a recipe, and Find must answer null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("item-potion")]
    [InlineData("item-teapot-red")]
    [InlineData("item-potion-beige")]
    [InlineData("item-potion-red-9")]
    [InlineData("spell-potion-red")]
    [InlineData("item-../settings/item-red")]
    public void ANameThatIsNoRecipeIsLeftToOtherSources(string name) => Assert.Null(_icons.Find(name));

    [Fact]
    public void EveryMotifTakesThePalette()
    {
        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(IconSource.Motifs);
        Assert.All(
            IconSource.Motifs,
            motif => Assert.NotEqual(Paint($"item-{motif}-red"), Paint($"item-{motif}-green"))
        );
    }

    [Theory]
    [InlineData("item", "-2")]
    [InlineData("item", "-3")]
    [InlineData("skill", "")]
    [InlineData("skill", "-2")]
    [InlineData("buff", "")]
    [InlineData("buff", "-up")]
    [InlineData("buff", "-down")]
    [InlineData("crest", "")]
    public void EverySettingShowsItsMotif(string kind, string variant) =>
        Assert.NotEqual(Paint($"{kind}-sword-red{variant}"), Paint($"{kind}-heart-red{variant}"));

    /// <summary>
    /// Replacing shade after shade would turn #aaaaaa into #bbbbbb and then into #cccccc. The first
    /// result must stay #bbbbbb, and capitals must match too.
    /// </summary>
    [Fact]
    public void RecolouringSwapsEachShadeOnceAndKeepsOtherColours()
    {
        IconPalette from = new("from", ["#aaaaaa", "#bbbbbb"]);
        IconPalette to = new("to", ["#bbbbbb", "#cccccc"]);

        Assert.Equal("#bbbbbb #cccccc #123456", from.Recolour("#AAAAAA #bbbbbb #123456", to));
    }

    private SKColor[] Paint(string name)
    {
        var icon = _icons.Find(name);
        Assert.NotNull(icon);
        using SKBitmap picture = new((int)icon.Size.X, (int)icon.Size.Y);
        using SKCanvas canvas = new(picture);
        canvas.Clear();
        icon.Draw(canvas);
        return picture.Pixels;
    }
}
