using Lanternfall.Engine;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>Escape while a lesson points at a way out does what a click on that way out does.</summary>
public sealed class LessonEscapeScenarios
{
    /// <summary>
    /// The road's summon lesson: the keeper follows her hand through both summonings until her words name the hall's
    /// Back ("Click Back to leave the hall").
    /// </summary>
    private static void FollowToTheHallsBack(Playthrough game)
    {
        TutorialScenarios.LogInAt(game, GuideType.MainCallCard);
        for (var clicks = 0; clicks < 40; clicks++)
        {
            game.Wait(1);
            if (
                PanelManage.Get<UiCallHero>() is { } hall
                && hall.IsVisible()
                && Overlay.IsVisible()
                && Overlay.m_objDest == hall.PanelCloseButton
            )
                return;
            if (Overlay.IsPointing)
                game.Click(Overlay.m_alphaBtn);
            else
                game.ClickAt(new(5, 5));
            game.UntilAnswered();
        }
        Assert.Fail("The summon lesson never came to the hall's Back.");
    }

    private static void EscapeLeavesTheHall(Playthrough game)
    {
        game.Press(Key.Escape);
        game.UntilHidden<UiCallHero>();
        game.Panel<UiMain>();
    }

    [Fact]
    public Task Escape_while_Wenna_says_to_click_Back_leaves_the_summoning_hall() =>
        Scenario.Play(game =>
        {
            FollowToTheHallsBack(game);
            Assert.True(Overlay.TipsGo.Active, "Her words are not showing.");
            game.Shot("summon-lesson-back-words");
            EscapeLeavesTheHall(game);
        });

    [Fact]
    public Task Escape_while_Wennas_hand_rests_on_Back_leaves_the_summoning_hall() =>
        Scenario.Play(game =>
        {
            FollowToTheHallsBack(game);
            // A click beside her words puts them away, and the hand comes to rest on Back.
            game.ClickAt(new(5, 5));
            game.Until(() => Overlay.IsPointing, "the hand on Back");
            game.Shot("summon-lesson-back-hand");
            EscapeLeavesTheHall(game);
        });
}
