using Lanternfall.Engine;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A new player on the hero-growth lesson, who raises Isaude's quality where the hand leads.</summary>
public sealed class QualityLessonScenarios
{
    private static bool IsLessonDrawn => Overlay.IsVisible() && Overlay.Root.Require<DrawPanel>().Alpha > 0;

    [Fact]
    public Task The_lessons_hand_waits_under_no_growth_result_and_comes_to_Back_once_it_is_read() =>
        Scenario.Play(game =>
        {
            Newcomer.Arrive(game);
            Newcomer.FollowTheGuideTo(game, GuideType.GuideStep53);
            // The last part's breakthrough is read first, and only then does the hand come to the quality.
            game.Wait(2);
            if (PanelManage.Visible<UIUpSuccessPanel>() is { } part)
            {
                Assert.False(IsLessonDrawn, "The lesson's hand shows beneath the part's result");
                game.ClickAt(Playthrough.CentreOf(part.Root.Require("Bg")));
            }
            game.Until(
                () => Overlay.IsPointing && IsLessonDrawn && Overlay.m_objDest?.Name == "YingXiongTuPoButton",
                "the hand on the quality breakthrough"
            );
            game.Wait(1);
            game.ClickAt(Playthrough.CentreOf(Overlay.m_alphaBtn));

            // The result is read on its own: the hand that leads on is not drawn beneath it.
            var result = game.Panel<UIUpSuccessPanel>();
            game.Read("Breakthrough!");
            game.Wait(1);
            Assert.False(IsLessonDrawn, "The lesson's hand shows beneath the result");
            game.Shot("UIUpSuccess-over-lesson");
            game.ClickAt(Playthrough.CentreOf(result.Root.Require("Bg")));
            game.Wait(1.5f);
            game.Read("Unlocks a skill");
            Assert.False(IsLessonDrawn, "The lesson's hand shows beneath the new skill");
            game.ClickAt(Playthrough.CentreOf(result.Root.Require("Bg")));
            game.UntilHidden<UIUpSuccessPanel>();

            // Then the hand comes to Back, and the first press there leaves the advancement screen.
            var back = PanelManage.Get<UiCardAdvancedPanel>().getCloseBtn();
            game.Until(
                () => Overlay.IsPointing && IsLessonDrawn && Overlay.m_objDest == back,
                "the hand on the advancement screen's Back"
            );
            game.Shot("UICardAdvancedPanel-lesson-back");
            game.Wait(1);
            game.ClickAt(Playthrough.CentreOf(back));
            game.UntilHidden<UiCardAdvancedPanel>();
        });
}
