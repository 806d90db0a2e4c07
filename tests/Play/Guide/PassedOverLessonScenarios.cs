/*
 * Plays stage 1-8 as a player without Isaude and checks that the guide still moves from
 * InstanceBack5 to InstanceBack6, on the client and on the server, with no overlay left.
 */
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A lesson of the forced road whose hero the player does not have is passed over, and the road goes on.</summary>
public sealed class PassedOverLessonScenarios
{
    [Fact]
    public Task Without_Isaude_the_second_star_lesson_is_passed_over_after_stage_one_eight() =>
        Scenario.Play(game =>
        {
            var city = game.LogInToTheHub(call =>
            {
                // Emptied before Prepare runs, so that any cards it deals stay.
                call.Player.Cards.Clear();
                Playthrough.Prepare(call, 10108, 10, 1031, 1010);
                call.Player.Guide.Sequeue = (ulong)GuideType.InstanceBack5;
                call.Player.User.Nick = "Keeper Wren";
            });
            game.Click(city.m_instanceBtn);
            game.OpenStage(8);
            game.Click<UiInstanceDesc>("StartBattle");
            game.FillLineupAndFight();
            game.FightByHand();
            game.ClickPastGoodNews(game.Panel<UiWin>().btnNext);

            game.Until(
                () => GuideManager.me.stepCount == (ulong)GuideType.InstanceBack6,
                "the star lessons passed over"
            );
            // The client's step moves first; reading the server before its answers are in could
            // still find InstanceBack5.
            game.UntilAnswered();
            Assert.Equal((ulong)GuideType.InstanceBack6, game.Server.Read(Playthrough.DefaultName).Guide.Sequeue);
            // An overlay that opens late would slip past an immediate check.
            game.Wait(1);
            Assert.False(Overlay.IsVisible());
        });
}
