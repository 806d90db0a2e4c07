namespace Lanternfall.Rules.Tests;

public sealed class StageRulesTests
{
    /// <summary>A count the price table does not know, below it as well as above it, pays the top price.</summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 20)]
    [InlineData(2, 50)]
    [InlineData(3, 50)]
    [InlineData(4, 100)]
    [InlineData(9, 100)]
    [InlineData(-1, 100)]
    public void AResetCostsByTheResetsBoughtToday(int resetsToday, int diamonds) =>
        Assert.Equal(diamonds, StageRules.ResetPrice(resetsToday));
}
