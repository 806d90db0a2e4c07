/*
 * Drives the hero screen through four screen sizes and measures two things in screen pixels: the
 * type size of the locked slots' captions and the place of a button in the skills frame. One
 * opened screen serves the whole loop, so a round resizes, lays out again, then visits Growth and
 * Skills. A failed assertion ends the run at that size.
 */
namespace Lanternfall.Play;

public sealed class HeroPanelShapeScenarios
{
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    [Fact]
    public Task At_every_shape_the_slots_lock_captions_read_at_10_pixels_and_draw_again_stands_inside_the_skills_frame() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var screen = HeroScreen.Open(game, UserData.Player.Cards.Keys.First());
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                // The round before ended on Skills, so Growth must be chosen again before its
                // captions are sought.
                game.ClickText("Growth");
                game.Step();

                // A locked slot says at which level it opens, in type a player reads at a glance.
                var lockCaptions = screen
                    .Root.GetAllInChildren<Label>()
                    .Where(label => label.Owner.Name == "lblUnlockLv" && label.IsRunning)
                    .ToList();
                Assert.NotEmpty(lockCaptions);
                foreach (var caption in lockCaptions)
                {
                    // Font size times the drawn-to-laid-out height ratio: size 20 in a label 40
                    // high, drawn 24 pixels high, gives 12.
                    float pixels = caption.ShownFontSize * caption.Owner.ScreenBounds().Size.Y / caption.Size.Y;
                    Assert.True(pixels >= 10, $"\"{caption.PlainText}\" at {pixels} pixels at {width}x{height}");
                }
                game.Shot($"CardPanel-growth-{width}x{height}");

                // The skills page's button stands inside its frame, clear of the trim.
                game.ClickText("Skills");
                var skills = screen.Root.Require("UiCardSkill");
                var frame = skills.Children.Single(child => child.Get<Sprite>()?.SpriteName == "dialog").ScreenBounds();
                var button = skills.Require("TianFuButton").ScreenBounds();
                // The margin scales with the frame: 10 at a height of 584, 7.5 at 438.
                float trim = 10 * frame.Size.Y / 584;
                Assert.True(
                    button.Min.Y >= frame.Min.Y + trim,
                    $"the button {button} on the frame's foot {frame} at {width}x{height}"
                );
                game.Shot($"CardPanel-skills-{width}x{height}");
            }
        });
}
