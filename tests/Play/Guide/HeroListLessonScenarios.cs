using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The lesson's hand on a hero of the hero list, with the list's divider just under the hero's cell.</summary>
public sealed class HeroListLessonScenarios
{
    [Fact]
    public Task The_lessons_frame_round_Isaude_stays_clear_of_the_still_to_recruit_label() =>
        Scenario.Play(game =>
        {
            // Back on the campaign after stage 1-2 with the two first heroes: one row of owned heroes, so the divider
            // runs just under Isaude's cell.
            TutorialScenarios.LogInOnTheRoad(
                game,
                GuideType.GuideStep34,
                10103,
                2,
                [Isaude, Brannock],
                call =>
                {
                    call.Player.Cards.Remove(Olwen);
                    foreach (var card in call.Player.Cards.Values)
                        (card.Quality, card.Star) = (1, 1);
                }
            );
            game.Until(() => Overlay.IsVisible(), "the guide");
            if (!Overlay.IsPointing)
                game.Click(Overlay.Bg);
            game.Until(() => Overlay.IsPointing, "the hand on the hero button");
            game.Wait(0.7f);
            game.Click(Overlay.ClickSpot!);
            var list = game.Panel<UiListhero>();
            game.Until(() => Overlay.IsPointing, "the hand on Isaude");
            game.Wait(1);
            game.Shot("HeroListLesson-divider");

            Assert.Equal(list.GetAppointHero(Isaude), Overlay.m_objDest);
            var label = list.Root.Require<Label>("List/ScrollView/splitLine/Tag/Label");
            Assert.Equal(StringManager.GetById(7851), label.Text);
            var words = label.Owner.Parent!.Require<Sprite>().Bounds.Transformed(label.Owner.Parent.ToCanvas());
            var frames = Overlay
                .HandAnimation.GetAllInChildren<Sprite>()
                .Where(sprite => sprite.IsRunning && sprite.SpriteName == "frame-glow")
                .Select(frame => frame.Bounds.Transformed(frame.Owner.ToCanvas()))
                .ToList();
            Assert.NotEmpty(frames);
            Assert.All(
                frames,
                frame => Assert.True(frame.Intersect(words).IsEmpty, $"The frame {frame} lies over the label {words}.")
            );

            // The label and the line stand in the band between the owned heroes and the rest, touching no card above
            // or below, at every shape.
            var tag = label.Owner.Parent.Require<Sprite>();
            var cards = list
                .Root.Require("List/ScrollView")
                .GetAllInChildren<Sprite>()
                .Where(sprite => sprite.IsRunning && sprite.SpriteName.StartsWith("row"))
                .ToList();
            Assert.True(cards.Count >= 4, $"{cards.Count} cards");
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                game.Shot($"HeroListLesson-divider-{width}x{height}");
                var band = tag.Owner.ScreenBounds();
                var touched = cards
                    .Select(card => card.Owner.ScreenBounds())
                    .Where(card => !card.Intersect(band).IsEmpty)
                    .Select(card => card.ToString());
                Assert.True(
                    !touched.Any(),
                    $"at {width}x{height} the label at {band} touches " + string.Join("; ", touched)
                );
            }
        });
}
