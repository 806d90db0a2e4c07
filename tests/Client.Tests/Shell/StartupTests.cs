/*
 * Checks that adding a Game applies the screen and frame rate settings at once, though it is
 * disabled and no frame is stepped.
 */
namespace Lanternfall.Client.Tests;

public sealed class StartupTests : ShellTest
{
    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 30)]
    public void The_client_keeps_the_screen_awake_without_vsync_at_the_frame_rate_of_its_device(bool isPhone, int rate)
    {
        // VSync and the sleep flag start opposite to the expected values, so that only the Game
        // can bring them about.
        var wasPhone = Runtime.IsPhone;
        (Runtime.IsPhone, Runtime.VSync, Runtime.ScreenNeverSleeps) = (isPhone, true, false);
        try
        {
            new SceneObject("Another").Add(new Game { Enabled = false });
            Assert.Equal((false, true, rate), (Runtime.VSync, Runtime.ScreenNeverSleeps, Runtime.TargetFrameRate));
        }
        finally
        {
            (Runtime.IsPhone, Runtime.TargetFrameRate) = (wasPhone, 60);
        }
    }
}
