namespace Lanternfall.Client.Tests;

/// <summary>The codex scales a hero that the player lacks by its starting stars, in single precision.</summary>
public sealed class CodexTests
{
    [Theory]
    [InlineData(3, 1000, 2149)]
    [InlineData(1, 999, 1048)]
    [InlineData(0, 1000, 500)]
    [InlineData(5, 200, 650)]
    public void A_hero_not_owned_shows_its_table_stats_scaled_and_truncated(int star, int value, int shown) =>
        Assert.Equal(shown, UiHeroTuJianPanel.Scaled(value, UiHeroTuJianPanel.StarFactor(star)));
}
