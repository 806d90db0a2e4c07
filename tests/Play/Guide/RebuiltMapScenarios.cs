using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The guide's hand on the campaign map after the map has built its chapter anew.</summary>
public sealed class RebuiltMapScenarios
{
    private const int WonStage = 10103;
    private const int NextStage = 10105;

    [Fact]
    public Task A_task_that_opens_the_map_at_a_stage_under_the_hand_leaves_the_hand_on_the_next_stage() =>
        Scenario.Play(game =>
        {
            // Stages up to 1-4 won: the hand leads to the campaign, and there to stage 1-5.
            TutorialScenarios.LogInOnTheRoad(game, GuideType.GridGuide64, NextStage, 5, [Isaude]);
            game.Until(() => Overlay.IsPointing, "the hand on the campaign button");
            game.Click(Overlay.ClickSpot!);
            var map = game.Panel<UIInstance>();
            game.Until(() => Overlay.IsPointing && Overlay.m_objDest == map.m_passItem, "the hand on stage 1-5");

            // A task's target opens the map at a stage won before, which builds the chapter anew; a tap beside the
            // hand then puts the spot on its target again.
            map.UpdataInsView(WonStage);
            game.Step();
            game.Click(Overlay.Bg);
            game.Until(() => Overlay.IsPointing, "the hand after the tap");
            var spot = Playthrough.CentreOf(Overlay.ClickSpot!);
            Assert.True(
                spot is { X: >= 0, Y: >= 0 } && spot.X < Screen.Width && spot.Y < Screen.Height,
                $"The spot lies at {spot}, outside the {Screen.Width} x {Screen.Height} window."
            );
            Assert.Same(map.m_passItem, Overlay.m_objDest);
            Assert.True(
                Vector2.Distance(Playthrough.CentreOf(map.m_passItem!), spot) < 40,
                $"The spot lies at {spot}."
            );

            game.ClickAt(spot);
            game.Panel<UiInstanceDesc>();
            Assert.Equal(NextStage, DataManager.getInstaceDescData().curretInstanceId);
        });
}
