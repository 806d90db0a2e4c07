/*
 * Checks the wheel's spin, which is worked out beforehand as a list of slots from 1 to 14 and a
 * delay for each step.
 */
namespace Lanternfall.Client.Tests;

public sealed class DialPathTests
{
    /// <summary>
    /// The length is two full turns of 14 plus the forward distance: 14 to 1 is 28 + 1, 3 to 3 is
    /// 28 + 0, and 1 to 14 is 28 + 13.
    /// </summary>
    [Theory]
    [InlineData(14, 1, 29)]
    [InlineData(3, 3, 28)]
    [InlineData(1, 14, 41)]
    public void A_path_turns_twice_or_three_times_and_ends_on_the_slot_won(int from, int to, int steps)
    {
        var path = UIDial.PathOf(from, to);
        Assert.Equal(steps, path.Count);
        Assert.Equal(from % 14 + 1, path[0]);
        Assert.Equal(to, path[^1]);
        Assert.All(path, slot => Assert.InRange(slot, 1, 14));
    }

    [Fact]
    public void A_path_runs_fast_then_slower_and_slowest_for_its_last_six_steps()
    {
        var phases = UIDial.PhasesOf(28);
        // Steps 0 to 19 are fast, 20 and 21 slower, and 22 to 27 are the slow last six.
        float[] delays = [.. Enumerable.Range(0, 28).Select(step => UIDial.DelayAt(step, phases))];
        Assert.All(delays[..20], delay => Assert.Equal(0.05f, delay));
        Assert.All(delays[20..22], delay => Assert.Equal(0.1f, delay));
        Assert.All(delays[22..], delay => Assert.Equal(0.3f, delay));
    }
}
