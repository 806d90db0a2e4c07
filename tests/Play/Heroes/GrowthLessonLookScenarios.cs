using Lanternfall.Platform;

namespace Lanternfall.Play;

/// <summary>A new player's first look at a hero's screen and its lantern parts, where the lesson leads.</summary>
public sealed class GrowthLessonLookScenarios
{
    private const string HeroName = "UiCardProfile/MingZi";

    [Fact]
    public Task Isaudes_first_name_reads_on_its_well_and_her_parts_motes_rise_behind_the_words() =>
        Scenario.Play(game =>
        {
            Newcomer.Arrive(game);
            Newcomer.FollowTheGuideTo(game, GuideType.GuideStep37);
            var hero = game.Panel<UiCard>();
            game.Wait(1);
            game.Shot("UiCard-first-quality-name");

            // The first quality draws the name light grey in a dark grey ring: the letters, not the ring, fill its print.
            var name = hero.Root.Require<Label>(HeroName);
            Assert.Equal(("Isaude", 1), (name.Text, UiCardData.me.card.card.Quality));
            var (letters, ring) = Inked(name, ring: name.OutlineColor);
            Assert.True(letters > ring, $"The name's ring covers {ring} pixels, its letters {letters}.");

            // On the part's page the motes behind each cell's icon are drawn before the part's name and its value.
            Newcomer.FollowTheGuideTo(game, GuideType.GuideStep38);
            var parts = game.Panel<UiCardAdvancedPanel>();
            game.Wait(1);
            game.Shot("UICardAdvancedPanel-motes");
            foreach (var side in new[] { "TuPo/Before", "TuPo/After" })
            {
                var cell = parts.Root.Require(side);
                var motes = cell.Children.Single(child => child.GetAllInChildren<ParticleEmitter>().Count > 0);
                var words = cell.Require<Label>("TalentName").Owner;
                Assert.True(
                    motes.SiblingIndex < words.SiblingIndex
                        && motes.SiblingIndex < cell.Require("ItemIcon").SiblingIndex,
                    $"{side}: the motes are drawn at {motes.SiblingIndex}, the name at {words.SiblingIndex}."
                );
            }
        });

    /// <summary>
    /// Of the pixels inside the name's printed box on the window: how many are near the letters' lightest colour, and
    /// how many near the ring's colour.
    /// </summary>
    private static (int Letters, int Ring) Inked(Label label, Color ring)
    {
        using var frame = Offscreen.CaptureFrame();
        var box = UiRoot.ToScreen(label.TextBounds.Transformed(label.Owner.ToCanvas()));
        var (letters, ringed) = (0, 0);
        for (var x = (int)box.Min.X; x < (int)box.Max.X; x++)
        {
            for (var y = (int)box.Min.Y; y < (int)box.Max.Y; y++)
            {
                var pixel = frame.GetPixel(x, frame.Height - 1 - y);
                var (r, g, b) = (pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f);
                if (Near(r, g, b, ring))
                    ringed++;
                else if ((r + g + b) / 3 > 0.55f)
                    letters++;
            }
        }
        return (letters, ringed);
    }

    private static bool Near(float r, float g, float b, Color colour) =>
        MathF.Abs(r - colour.R) < 0.06f && MathF.Abs(g - colour.G) < 0.06f && MathF.Abs(b - colour.B) < 0.06f;
}
