/*
 * Checks when a timer fires on the game clock and on the real one, and that a story sequencer can
 * be updated with nothing to play.
 */
namespace Lanternfall.Client.Tests;

public sealed class TimePointTests : ShellTest
{
    [Fact]
    public void A_timer_fires_once_for_each_arming_on_its_own_clock_and_never_once_disabled()
    {
        var timer = new TimePoint();
        Assert.False(timer.Try());

        timer.Reset(0);
        // A delay of 0 is due at once, and the first successful Try uses up the arming.
        Assert.Equal([true, false], new[] { timer.Try(), timer.Try() });

        timer.Reset(0.5f);
        Assert.Equal(0.5f, timer.delay);
        Assert.False(timer.Try());
        Pass(0.6f);
        Assert.Equal([true, false], new[] { timer.Try(), timer.Try() });

        timer.Reset(0.1f);
        timer.Disable();
        Pass(0.2f);
        // TryReal is asked only when Try has returned false, so both must refuse for this to pass.
        Assert.False(timer.Try() || timer.TryReal());

        // A stopped game clock holds the game's timer and lets the real one run.
        Clock.Scale = 0;
        try
        {
            timer.Reset(0.2f);
            Pass(0.3f);
            Assert.False(timer.Try());
            // The failed Try above did not use up the arming, so the real clock can still fire it.
            Assert.True(timer.TryReal());
        }
        finally
        {
            Clock.Scale = 1;
        }
    }

    [Fact]
    public void A_battle_s_sequencer_starts_with_no_sequence_and_its_set_up_leaves_it_so()
    {
        var sequences = new StoryOperaManage();
        sequences.Init();
        // An update without a sequence must neither throw nor report an ending.
        sequences.OnUpdate();
        Assert.False(sequences.IsEndStoryOpera());
    }
}
