/*
 * Checks how a lesson's hero is forced into a lineup.
 */
namespace Lanternfall.Client.Tests;

public sealed class TutorialLineupTests
{
    /// <summary>
    /// The displaced hero 1 goes to where 9 stood, or else to the first free place; with five
    /// standing already, 2 is dropped to keep the number.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 0, 0, 0, 0, 9 }, new[] { 9, 2, 0, 0, 0, 0, 1 })]
    [InlineData(new[] { 0, 2, 0, 0, 0, 0, 0 }, new[] { 9, 2, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 1, 2, 0, 0, 0, 0, 0 }, new[] { 9, 2, 1, 0, 0, 0, 0 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 0, 0 }, new[] { 9, 0, 3, 4, 5, 1, 0 })]
    public void A_forced_hero_takes_its_place_and_five_at_most_stand(int[] lineup, int[] expected)
    {
        TutorialLineup.FroceInstanceUpGridHeroPos(lineup, cardId: 9, position: 0);
        Assert.Equal(expected, lineup);
    }
}
