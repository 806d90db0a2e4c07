/*
 * Checks on the canvas that a passing tip does not overlap the widgets it refers to. The scenario
 * raises the locked skill tip at each screen shape and hands its subjects to AssertClearOf, which
 * other scenarios can call too. The tip must already be showing then, as TipFrame looks up its
 * panel and waits for it to settle before measuring.
 */
using Lanternfall.Platform;

namespace Lanternfall.Play;

/// <summary>A passing tip stands clear of what it explains: the button pressed, and the names and titles it speaks of.</summary>
public sealed class TipPlacementScenarios
{
    /// <summary>
    /// From 4:3 through 16:9 to an ultra-wide shape of about 2.37:1.
    /// </summary>
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>The tip's frame on the canvas, once it has risen to its place.</summary>
    private static Rect TipFrame(Playthrough game)
    {
        var tip = game.Panel<UiPromopt>();
        // The tip moves as it appears, so bounds taken earlier would not be its resting place.
        game.Wait(0.4f);
        var frame = tip.Root.Require<Sprite>("Sprite/BianKuang");
        return frame.Bounds.Transformed(frame.Owner.ToCanvas());
    }

    /// <summary>Asserts that the tip on screen covers none of the objects it speaks of.</summary>
    internal static void AssertClearOf(Playthrough game, string shape, params SceneObject[] subjects)
    {
        var tip = TipFrame(game);
        foreach (var subject in subjects)
        {
            // Widgets that are not running are left out, and a subject with none left fails, as it
            // would otherwise pass with nothing compared.
            var seen = subject.GetAllInChildren<Widget>().Where(widget => widget.IsRunning).ToArray();
            Assert.NotEmpty(seen);
            var bounds = seen.Select(widget => widget.Bounds.Transformed(widget.Owner.ToCanvas()))
                .Aggregate((all, one) => all.Union(one));
            Assert.True(tip.Intersect(bounds).IsEmpty, $"at {shape} the tip {tip} covers {subject.Name} {bounds}");
        }
    }

    [Fact]
    public Task A_locked_skill_tip_leaves_the_skill_and_the_hero_in_sight_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            // The tip appears only while the skill is locked, so the player must be below team
            // level 7.
            Assert.True(UserData.Player.TeamLevel < 7);
            var screen = HeroScreen.Open(game, UserData.Player.Cards.Keys.First());
            game.ClickText("Skills");
            var row = screen.Root.Require("UiCardSkill/UiCardSkillItem0");
            var profile = screen.Root.Require("UiCardProfile");
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                game.Step();
                game.Click(row.Require("ShengJiButton"));
                game.Read("Reach team level 7 to unlock this.");
                game.Shot($"PromptPanel-skill-{width}x{height}");
                AssertClearOf(
                    game,
                    $"{width}x{height}",
                    row.Require("Sprite/SkName"),
                    row.Require("ShengJiButton"),
                    profile.Require("MingZi"),
                    profile.Require("DengJi")
                );
                // The old tip must be gone before the next shape, or its frame could be measured
                // instead of the new one.
                game.UntilHidden<UiPromopt>();
            }
        });
}
