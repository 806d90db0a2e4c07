using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A swipe on the hero list just as the tutorial's hand comes to point at a hero in it.</summary>
public sealed class HeroListSwipeScenarios
{
    [Fact]
    public Task A_swipe_on_the_hero_list_as_the_hand_comes_leaves_Isaude_under_the_hand() =>
        Scenario.Play(game =>
        {
            // Back in the hub after stage 1-3, with many heroes: the hand leads to the hero list, to point at Isaude there.
            // Enough heroes that the list runs well past the window.
            var heroes = Table<CardTableData>.me.GetAllDataList().Where(card => card.Type == 1);
            TutorialScenarios.LogInOnTheRoad(
                game,
                GuideType.InstanceBack2,
                10104,
                5,
                [.. heroes.Select(card => card.Id).Take(24)]
            );
            game.Until(() => Overlay.IsVisible(), "the guide in the hub");
            if (!Overlay.IsPointing)
                game.Click(Overlay.Bg);
            game.Until(() => Overlay.IsPointing, "the hand on the hero button");
            game.Wait(0.7f);
            var list = PanelManage.Get<UiListhero>();

            // The click opens the list; the finger comes down on it before the list is ready, and sets off downwards
            // only once the hand has started to point.
            game.ClickAt(Playthrough.CentreOf(Overlay.ClickSpot!));
            Assert.True(list.IsVisible());
            var start = Playthrough.CentreOf(list.GetAppointHero(Isaude)!);
            game.Until(
                () => Overlay.IsVisible() || Pointer.HitTest(start)?.Owner.IsWithin(list.Root) == true,
                "the list to take the finger"
            );
            Assert.False(Overlay.IsVisible(), "The hand pointed before the finger came down.");
            Input.Post(new PointerMoved(start));
            Input.Post(new PointerButton(start, true));
            game.Until(() => Overlay.IsVisible(), "the hand in the hero list");
            for (var frame = 1; frame <= 8; frame++)
            {
                Input.Post(new PointerMoved(start + new Vector2(0, 60 * frame)));
                game.Step();
            }
            Input.Post(new PointerButton(start + new Vector2(0, 480), false));
            game.Wait(2);

            // The hand lies on Isaude's cell, and a tap there opens her screen.
            game.Until(() => Overlay.IsPointing, "the hand on Isaude");
            var cell = Playthrough.CentreOf(list.GetAppointHero(Isaude)!);
            var spot = Overlay.ClickSpot!.ScreenBounds();
            Assert.True(spot.Contains(cell), $"Isaude's cell lies at {cell}, the hand's spot at {spot}.");
            game.Click(Overlay.ClickSpot!);
            game.Panel<UiCard>();
        });
}
