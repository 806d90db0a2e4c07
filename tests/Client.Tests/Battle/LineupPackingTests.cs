/*
 * Packs a lineup group by group into a new array and leaves the given one unchanged.
 */
namespace Lanternfall.Client.Tests;

public sealed class LineupPackingTests
{
    [Fact]
    public void Each_group_keeps_its_cards_at_the_front_of_its_own_slots_and_the_lineup_keeps_its_gaps()
    {
        int[] lineup = [0, 7, 0, 9, 0, 0, 0, 0, 5, 0, 4, 0, 0, 0, 0, 3, 8, 0, 0, 0, 2];
        var before = lineup.ToArray();

        var packed = UIGridBase.GetGridInts(lineup);

        // The groups are slots 0-5, 6-10, 11-15 and 16-20, so the 3 moves from slot 15 to 11 and
        // no further.
        int[] expected = [7, 9, 0, 0, 0, 0, 5, 4, 0, 0, 0, 3, 0, 0, 0, 0, 8, 2, 0, 0, 0];
        Assert.Equal(expected, packed);
        Assert.Equal(before, lineup);
        Assert.NotSame(lineup, packed);
    }
}
