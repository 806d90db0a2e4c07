/*
 * Pins which activity groups are open on each weekday and how a stage id follows from group and
 * level.
 */
namespace Lanternfall.Rules.Tests;

public sealed class ActivityInstanceRulesTests
{
    /// <summary>
    /// The expected string joins the numbers of the open groups in rising order, so "012" means
    /// groups 0, 1 and 2, and one missing or extra group fails the case.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Sunday, "012")]
    [InlineData(DayOfWeek.Monday, "0")]
    [InlineData(DayOfWeek.Tuesday, "1")]
    [InlineData(DayOfWeek.Wednesday, "2")]
    [InlineData(DayOfWeek.Thursday, "0")]
    [InlineData(DayOfWeek.Friday, "1")]
    [InlineData(DayOfWeek.Saturday, "2")]
    public void EachWeekdayOpensItsActivity(DayOfWeek day, string open) =>
        Assert.Equal(
            open,
            string.Concat(
                Enumerable
                    .Range(0, ActivityInstanceRules.Groups)
                    .Where(group => ActivityInstanceRules.IsOpen(group, day))
            )
        );

    [Fact]
    public void ALevelsStageIsCountedFromTheActivityAndTheLevel()
    {
        Assert.Equal(ActivityInstanceRules.First, ActivityInstanceRules.StageOf(group: 0, level: 1));
        Assert.Equal(63003, ActivityInstanceRules.StageOf(group: 2, level: 3));
    }
}
