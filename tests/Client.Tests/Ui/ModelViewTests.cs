/*
 * Checks the scale a model name gives: 0.8 for three names, 1 for another, an empty one or null.
 */
namespace Lanternfall.Client.Tests;

public sealed class ModelViewTests
{
    [Theory]
    [InlineData("bram", 0.8f)]
    [InlineData("garrick", 0.8f)]
    [InlineData("hollis", 0.8f)]
    [InlineData("isaude", 1f)]
    [InlineData("", 1f)]
    [InlineData(null, 1f)]
    public void Three_broad_heroes_speak_a_fifth_smaller(string? name, float scale) =>
        Assert.Equal(scale, UiDialogModel.GetScaleByModelName(name));
}
