/*
 * Fixes when an event row counts as open and which end time it reports, in Unix seconds. A row's
 * Condition chooses how its start and end arrays are read: as hours from the opening or the
 * creation, as calendar dates, or not at all. The last test covers the slot machine's rolls per
 * VIP level instead.
 */
using Lanternfall.Rules.Events;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

public sealed class EventWindowTests
{
    /// <summary>
    /// The two bases lie five hours apart, so a row measured from the wrong one fails the edge
    /// checks.
    /// </summary>
    private const long Opened = 1_700_000_000;
    private const long Created = Opened + 5 * 3600;
    private static readonly EventWindow.Bases Bases = new(Created, Opened);

    private static EventData Row(int condition, int[] start, int[] end, int type = 113) =>
        new()
        {
            Type = type,
            Condition = condition,
            StartTime = start,
            EndTime = end,
        };

    /// <summary>
    /// The window includes its first second and excludes its last: with hours 24 and 72 it is open
    /// from base + 86400 up to base + 259199.
    /// </summary>
    [Theory]
    [InlineData(EventWindow.FromOpening, Opened)]
    [InlineData(EventWindow.FromCreation, Created)]
    public void HoursFromABaseOpenAtTheStartCloseAtTheEndAndCountDownToIt(int condition, long from)
    {
        var row = Row(condition, [24], [72]);
        Assert.False(EventWindow.IsOpen(row, from + 24 * 3600 - 1, Bases));
        Assert.True(EventWindow.IsOpen(row, from + 24 * 3600, Bases));
        Assert.True(EventWindow.IsOpen(row, from + 72 * 3600 - 1, Bases));
        Assert.False(EventWindow.IsOpen(row, from + 72 * 3600, Bases));
        Assert.Equal(from + 72 * 3600, EventWindow.EndOf(row, Bases));
    }

    [Fact]
    public void HoursFromTheOpeningPastThirtyTwoBitsStillEndLater()
    {
        // 700,000 hours are 2,520,000,000 seconds, above the int limit of 2,147,483,647, so the
        // product has to be taken in 64 bits.
        var row = Row(EventWindow.FromOpening, [0], [700_000]);
        Assert.Equal(Opened + 700_000L * 3600, EventWindow.EndOf(row, Bases));
        Assert.True(EventWindow.IsOpen(row, Opened + 600_000L * 3600, Bases));
    }

    [Fact]
    public void DatesAreReadOnTheClockOfTheTableWhateverTheMachine()
    {
        // The table's clock runs eight hours ahead of UTC, so its 08:00 is midnight UTC. A date
        // that does not exist, such as 30 February, gives null.
        var start = EventWindow.Date([2027, 1, 4, 8, 0, 0]);
        Assert.Equal(new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), start);
        var row = Row(EventWindow.FixedDates, [2027, 1, 4, 8, 0, 0], [2027, 1, 5, 8, 0, 0]);
        Assert.True(EventWindow.IsOpen(row, start!.Value, Bases));
        Assert.False(EventWindow.IsOpen(row, start.Value + 86400, Bases));
        Assert.Equal([2027, 1, 4, 8, 0, 0], EventWindow.DateParts(start.Value));
        Assert.Null(EventWindow.Date([2027, 2, 30, 0, 0, 0]));
    }

    /// <summary>
    /// With condition 0 the type decides: 110 and 117 are open, 113 is not. Such an open row still
    /// reports an end of 0, so an end of 0 does not mean closed.
    /// </summary>
    [Theory]
    [InlineData(EventWindow.Always, 113, true)]
    [InlineData(0, 113, false)]
    [InlineData(5, 113, false)]
    [InlineData(0, 110, true)]
    [InlineData(0, 117, true)]
    public void SomeRowsAreAlwaysOpenAndOthersNever(int condition, int type, bool isOpen)
    {
        var row = Row(condition, [], [], type);
        Assert.Equal(isOpen, EventWindow.IsOpen(row, Opened, Bases));
        Assert.Equal(condition == EventWindow.Always ? EventWindow.Endless : 0, EventWindow.EndOf(row, Bases));
    }

    [Fact]
    public void TheSlotMachineAllowsMoreRollsAsTheVipLevelRises()
    {
        Assert.Equal(
            [3, 3, 4, 4, 5, 5, 6, 6, 7, 8],
            new[] { 0, 4, 5, 6, 7, 9, 10, 11, 12, 14 }.Select(SlotMachineRules.RollsAllowed)
        );
        // Level 4 still allows 3 rolls, so the next gain after level 0 comes at 5.
        Assert.Equal(5, SlotMachineRules.NextVipWithMoreRolls(0));
        Assert.Null(SlotMachineRules.NextVipWithMoreRolls(14));
    }
}
