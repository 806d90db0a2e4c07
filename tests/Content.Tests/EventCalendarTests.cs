using Lanternfall.Rules.Events;

namespace Lanternfall.Content.Tests;

/// <summary>The index of rounds by kind names the same rounds as a walk of the whole table.</summary>
public sealed class EventCalendarTests : ContentTest
{
    private const long Hour = 3600;

    /// <summary>Each kind's first open row in table order, kinds in the order that the walk meets them.</summary>
    private static Dictionary<int, int> Walk(long now, EventWindow.Bases bases)
    {
        Dictionary<int, int> running = [];
        foreach (var row in Table<EventData>.me.GetAllDataList())
            if (
                EventCalendar.IsCalendared(row)
                && !running.ContainsKey(row.Type)
                && EventWindow.IsOpen(row, now, bases)
            )
                running[row.Type] = row.Id;
        return running;
    }

    [Fact]
    public void Over_a_year_the_index_names_the_rounds_that_a_walk_of_the_table_names()
    {
        // The account made a day and a half after the world opened; 2030-01-01 on the table's clock.
        long opening = EventWindow.Date([2030, 1, 1, 0, 0, 0])!.Value;
        EventWindow.Bases bases = new(opening + 36 * Hour, opening);
        var kinds = Table<EventData>.me.GetAllDataList().Select(row => row.Type).Distinct().Append(-1).ToList();
        int changes = 0;
        Dictionary<int, int> last = [];
        // Every five hours, a step that falls on each hour of the day in turn, across round edges of any length.
        for (long now = opening - 2 * Hour; now < opening + 370 * 24 * Hour; now += 5 * Hour)
        {
            var walked = Walk(now, bases);
            var indexed = EventCalendar.Running(now, bases);
            Assert.Equal(walked.ToList(), indexed.ToList());
            foreach (int kind in kinds)
                Assert.Equal(walked.GetValueOrDefault(kind), EventCalendar.RoundOf(kind, now, bases)?.Id ?? 0);
            if (!walked.ToList().SequenceEqual(last))
                changes++;
            last = walked;
        }
        // The year holds rounds that come and go, not one set that never moves.
        Assert.True(changes > 50, $"{changes} changes");
    }
}
