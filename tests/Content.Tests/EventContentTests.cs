/*
 * Checks the built event table: a repeating kind must have unbroken ids and evenly spaced windows,
 * and a single-row kind exactly one row. Both tests read through RoundsOf, whose order by id lets
 * a row's index serve as its round number.
 */
using Lanternfall.Rules.Events;

namespace Lanternfall.Content.Tests;

/// <summary>The event table's rounds, which the build makes from each kind's base row.</summary>
public sealed class EventContentTests : ContentTest
{
    private static List<EventData> RoundsOf(int type) =>
        [.. Table<EventData>.me.GetAllDataList().Where(row => row.Type == type).OrderBy(row => row.Id)];

    [Theory]
    [InlineData(113, 1300, 168, 672, 14)]
    [InlineData(116, 1600, 72, 168, 53)]
    public void A_kind_that_repeats_has_a_year_of_rounds_one_after_another(
        int type,
        int firstId,
        int length,
        int period,
        int rounds
    )
    {
        var all = RoundsOf(type);
        Assert.Equal(rounds, all.Count);
        Assert.Equal(Enumerable.Range(firstId, rounds), all.Select(row => row.Id));
        foreach (var (index, row) in all.Index())
        {
            Assert.Equal(EventWindow.FromOpening, row.Condition);
            Assert.Equal([index * period], row.StartTime);
            Assert.Equal([index * period + length], row.EndTime);
        }
        // Times are in hours, so the last round must start within the first year: 13 * 672 and 52
        // * 168 both give 8736, below 8760.
        Assert.True(all[^1].StartTime[0] < 365 * 24);
    }

    [Fact]
    public void The_sale_is_row_nine_and_every_kind_lends_its_name_to_configured_events()
    {
        var sale = Assert.Single(RoundsOf(109));
        Assert.Equal(9, sale.Id);
        foreach (var type in new[] { 2000, 3000, 4000, 5000, 6000, 6001, 6002, 6003, 6004, 6005, 6006, 6007, 6008 })
        {
            var name = Assert.Single(RoundsOf(type));
            Assert.NotEqual("", name.Name);
            // A row that is there for its name must not show as an open event.
            Assert.False(EventWindow.IsOpen(name, 0, new(0, 0)));
        }
    }
}
